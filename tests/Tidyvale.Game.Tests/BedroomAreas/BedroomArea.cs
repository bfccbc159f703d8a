using Tidyvale.Content.Building;
using Tidyvale.Content.Scenes.Bedroom;
using Tidyvale.Engine.Rendering;
using Tidyvale.Engine.Tweens;
using Tidyvale.Game.Gameplay;
using Tidyvale.Game.ScriptableObjects;

namespace Tidyvale.Game.Tests.BedroomAreas;

/// <summary>
/// One work area of the bedroom, built by its real builder in a scene of its own: a sound manager, the
/// scene camera, the room's real stage (camera canvas, layers, popup, transition bar) and a bedroom controller
/// that holds the choices and opens popups but does not play its intro. The scene is named "Bedroom" unless
/// told otherwise.
/// </summary>
public sealed class BedroomArea : IDisposable
{
    public const string BedroomPath = "Tidyvale/Scenes/Bedroom";
    public const int Messages = 14;

    private readonly GameWorld _world;

    public BedroomArea(Action<BedroomSceneParts> build, string scenePath = BedroomPath)
    {
        _world = new GameWorld(() => new SceneCatalog().Add(scenePath, () =>
        {
            SoundRig.Build();
            Camera = SceneCamera.Build();
            Room = new GameObject("BedRoomController").AddComponent<BedRoomController>();
            Room.enabled = false;
            Room.dialogueManager = new DialogueManager
            {
                dialogues = Enumerable.Range(0, Messages).Select(i => new DialogueManager.Dialogues { message = $"Message {i}" }).ToArray(),
            };
            Stage = RoomStage.Build(Camera, PopupPart.Look.Default, TransitionBarPart.Look.Default);
            Room.fillAmount = Stage.TransitionBar;
            build(new BedroomSceneParts(Stage, Room, Room.dialogueManager));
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
    public RoomStage Stage { get; private set; } = null!;
    public Canvas Canvas => Stage.Canvas;
    public BedRoomController Room { get; private set; } = null!;

    /// <summary>The popup's text while it is open, else null.</summary>
    public string? OpenMessage => Stage.Popup.popup!.activeSelf ? Stage.Popup.message!.text : null;

    public void Step(int frames = 1) => Runtime.Run(frames);

    public void StepSeconds(float seconds) => Runtime.RunSeconds(seconds);

    public void Continue() => Stage.Popup.continueBtn!.onClick.Invoke();

    /// <summary>An object of the area by name, active or not.</summary>
    public GameObject Find(string name) => Descendant(Canvas.transform, name) ?? throw new InvalidOperationException($"No '{name}' in the area");

    /// <summary>A texture of one value in every channel: as a mask, a meter reading of value / 255.</summary>
    public static Texture2D Solid(int width, int height, byte value)
    {
        var texture = new Texture2D(width, height, "solid");
        texture.Fill(new Color32(value, value, value, 255));
        texture.Apply();
        return texture;
    }

    public void Dispose() => _world.Dispose();

    private static GameObject? Descendant(Transform root, string name)
    {
        for (var i = 0; i < root.childCount; i++)
        {
            var child = root.GetChild(i);
            if (child.gameObject.name == name) return child.gameObject;
            if (Descendant(child, name) is { } found) return found;
        }
        return null;
    }
}
