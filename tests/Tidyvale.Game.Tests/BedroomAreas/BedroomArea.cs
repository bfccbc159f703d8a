using Tidyvale.Engine.Rendering;
using Tidyvale.Engine.Tweens;
using Tidyvale.Game.Gameplay;
using Tidyvale.Game.ScriptableObjects;
using Color = Tidyvale.Engine.Rendering.Color;

namespace Tidyvale.Game.Tests.BedroomAreas;

/// <summary>
/// One work area of the bedroom in a scene of its own: a sound manager, a camera, a camera canvas (100
/// canvas pixels per world unit), the room's popup and a bedroom controller that holds the choices and opens
/// popups but does not play its intro. The scene is named "Bedroom" unless told otherwise.
/// </summary>
public sealed class BedroomArea : IDisposable
{
    public const string BedroomPath = "Tidyvale/Scenes/Bedroom";
    public const int Messages = 14;

    private readonly GameWorld _world;
    private Button _continue = null!;
    private Text _message = null!;

    public BedroomArea(Action<BedroomArea> build, string scenePath = BedroomPath)
    {
        _world = new GameWorld(() => new SceneCatalog().Add(scenePath, () =>
        {
            SoundRig.Build();
            Camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
            Camera.transform.position = new Vector3(0, 0, -10);
            Canvas = new GameObject("Canvas", null, ui: true).AddComponent<Canvas>();
            Canvas.renderMode = RenderMode.ScreenSpaceCamera;
            Canvas.worldCamera = Camera;
            BuildRoom();
            build(this);
            // The engine makes its tween system with the first tween, and one first made inside a trigger
            // callback changes the frame's list of systems while it runs; a real room has tweened long before.
            Tweens.DelayedCall(0f, static () => { });
        }));
        Runtime.Start(scenePath);
        Pointer = new TestPointer(Runtime);
        Step();
    }

    public GameRuntime Runtime => _world.Runtime;
    public TestPointer Pointer { get; }
    public Camera Camera { get; private set; } = null!;
    public Canvas Canvas { get; private set; } = null!;
    public BedRoomController Room { get; private set; } = null!;

    /// <summary>The popup's text while it is open, else null.</summary>
    public string? OpenMessage => _message.transform.parent!.gameObject.activeSelf ? _message.text : null;

    public void Step(int frames = 1) => Runtime.Run(frames);

    public void StepSeconds(float seconds) => Runtime.RunSeconds(seconds);

    public void Continue() => _continue.onClick.Invoke();

    /// <summary>A UI object with an image, centred at a canvas point (pixels from the canvas's centre).</summary>
    public GameObject Ui(string name, Vector2 at, Vector2 size, Transform? parent = null)
    {
        var go = new GameObject(name, parent ?? Canvas.transform, ui: true);
        var rt = (RectTransform)go.transform;
        rt.sizeDelta = size;
        rt.anchoredPosition = at;
        go.AddComponent<Image>().color = Color.white;
        return go;
    }

    /// <summary>
    /// A paint surface as the stations have it: the manager's object (off until its station starts) holds the
    /// surface and its meter; the surface's image is the painted picture; input starts off.
    /// </summary>
    public (RubsheetManager manager, EraseProgress meter, Image image) Surface(string name, Vector2 at, Vector2 size)
    {
        var holder = new GameObject(name, Canvas.transform, ui: true);
        holder.SetActive(false);
        var image = Ui(name + "Image", at, size, holder.transform).GetComponent<Image>()!;
        image.enabled = false;
        var card = holder.AddComponent<Rubsheet>();
        card.InputEnabled = false;
        var manager = holder.AddComponent<RubsheetManager>();
        (manager.Card, manager.ImageCard, manager.RenderType) = (card, image.gameObject, RubsheetManager.RubsheetRenderType.CanvasRenderer);
        manager.EraseTexture = Solid(20, 20, 255);
        var meter = holder.AddComponent<EraseProgress>();
        meter.Card = card;
        return (manager, meter, image);
    }

    /// <summary>A texture of one value in every channel: as a mask, a meter reading of value / 255.</summary>
    public static Texture2D Solid(int width, int height, byte value)
    {
        var texture = new Texture2D(width, height, "solid");
        texture.Fill(new Color32(value, value, value, 255));
        texture.Apply();
        return texture;
    }

    public static Sprite Picture(int width, int height) => Sprite.Create(Solid(width, height, 200));

    public void Dispose() => _world.Dispose();

    private void BuildRoom()
    {
        var holder = new GameObject("Popup", Canvas.transform, ui: true);
        var panel = Ui("Panel", Vector2.Zero, new Vector2(900, 500), holder.transform);
        _message = new GameObject("Message", panel.transform, ui: true).AddComponent<Text>();
        _continue = Ui("Continue", new Vector2(0, -160), new Vector2(300, 100), panel.transform).AddComponent<Button>();
        var popup = holder.AddComponent<Popup>();
        (popup.popup, popup.message, popup.continueBtn) = (panel, _message, _continue);
        panel.SetActive(false);
        _continue.onClick.AddConfiguredListener(() => panel.SetActive(false));

        Room = new GameObject("BedRoomController").AddComponent<BedRoomController>();
        Room.enabled = false;
        Room.dialogueManager = new DialogueManager
        {
            dialogues = Enumerable.Range(0, Messages).Select(i => new DialogueManager.Dialogues { message = $"Message {i}" }).ToArray(),
        };
    }
}
