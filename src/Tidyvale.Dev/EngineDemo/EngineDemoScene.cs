/*
 * Builds the showcase scene entirely from code, in two halves with different coordinates. The room
 * half places sprites in world units and layers them by sorting order; the overlay half places UI
 * objects in pixels through Place. Build runs the steps in order: camera, room, overlay, then the
 * button's listener. The overlay step fills the status, bar and button fields, and after that only
 * OnTidyClicked changes them, while the sponge, the bucket and the character move without further
 * calls from here.
 */
using Tidyvale.Content.Assets;
using Tidyvale.Engine.Animation;
using Tidyvale.Engine.Effects;
using Text = Tidyvale.Engine.UI.Text;

namespace Tidyvale.Dev.EngineDemo;

/// <summary>
/// A development scene that exercises the desktop host: art sprites in the world, a sprite mask revealing
/// the clean floor through a round window in the dirty one, a wobbling bucket, and an overlay canvas with a
/// title, a button that changes a line of text, and a filled bar; a sponge that tweens back and forth, and a
/// character whose clip swaps shivering and happy and, at the happy key, calls an event that throws
/// confetti. Start it with <c>--scene EngineDemo</c>.
/// </summary>
public sealed class EngineDemoScene
{
    public const string Path = "Tidyvale/Scenes/EngineDemo";

    private static readonly Color Cream = Color.FromHex("#F6EBD9");
    private static readonly Color Ink = Color.FromHex("#3B2A20");
    /// <summary>
    /// Shared by the starting fill and the click handler, so both count in the same fifths.
    /// </summary>
    private const int BarSteps = 5;

    // World positions in units (100 px); the camera shows x -9.6..9.6, y -5.4..5.4.
    private static readonly Vector3 FloorAt = new(0, -3.6f, 0);
    /// <summary>
    /// Centre of the round window and the base of the sponge's sweep, so moving it moves both
    /// together.
    /// </summary>
    private static readonly Vector3 RevealAt = new(-2.5f, -3.5f, 0);

    /// <summary>
    /// These three fields stay null until BuildOverlay assigns them; the listener and its handler
    /// use them without checking.
    /// </summary>
    private Text _status = null!;
    private Image _barFill = null!;
    private Button _button = null!;
    /// <summary>
    /// Counts on without wrapping, for the status text; only the bar starts over.
    /// </summary>
    private int _clicks;

    /// <summary>
    /// WireEvents has to stay after BuildOverlay, because it reads the button created there.
    /// </summary>
    public void Build()
    {
        BuildCamera();
        BuildRoom();
        BuildOverlay();
        WireEvents();
    }

    private static void BuildCamera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        // Set back to z -10 so that the sprites, which all stand at z 0, lie in front of the
        // camera.
        go.transform.position = new Vector3(0, 0, -10);
        go.AddComponent<Camera>().backgroundColor = Cream;
    }

    private static void BuildRoom()
    {
        var art = ArtLibrary.Shared;
        AddSprite("DirtyFloor", "Art/Bedroom/FloorDirty.svg", FloorAt, order: 0);

        // The mask is ordered below the floor it clips, as sprite masks require.
        var mask = new GameObject("RevealMask");
        mask.transform.position = RevealAt;
        // Equal x and y scales keep the window round.
        mask.transform.localScale = new Vector3(7f, 7f, 1f);
        var maskShape = mask.AddComponent<SpriteMask>();
        maskShape.sprite = art.Sprite("Art/Props/ParticleDot.svg");
        maskShape.sortingOrder = 1;
        // Same place as the dirty floor but one layer above the mask. Being visible only inside
        // the mask, it covers the dirty floor in the window and leaves it showing elsewhere.
        AddSprite("CleanFloor", "Art/Bedroom/FloorClean1.svg", FloorAt, order: 2).maskInteraction = SpriteMaskInteraction.VisibleInsideMask;

        var sponge = AddSprite("Sponge", "Art/Tools/Sponge.svg", RevealAt + new Vector3(0.9f, 0.6f, 0), order: 3).transform;
        sponge.localEulerAngles = new Vector3(0, 0, 15);
        // Moves from (-1.6, -2.9) to (0.1, -3.3) in 1.2 seconds and back again; -1 loops means
        // without end.
        sponge.DOMove(RevealAt + new Vector3(2.6f, 0.2f, 0), 1.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var bucket = AddSprite("Bucket", "Art/Tools/Bucket.svg", new Vector3(-7.2f, -1.6f, 0), order: 3);
        var wobble = bucket.gameObject.AddComponent<WobbleEffect>();
        wobble.amplitude = 10f;
        wobble.speed = 0.8f;
        BuildCharacter(AddSprite("Owner", "Art/Bedroom/CharacterShivering.svg", CharacterAt, order: 3).gameObject);
    }

    private static readonly Vector3 CharacterAt = new(6.6f, -1.4f, 0);
    /// <summary>
    /// Used for both the happy picture and the event, so the confetti flies just as the face
    /// changes. It must lie within ClipLength.
    /// </summary>
    private const float CheerAt = 1f;
    private const float ClipLength = 2f;

    private static void BuildCharacter(GameObject owner)
    {
        var art = ArtLibrary.Shared;
        // Shivering shows from 0 to 1 second and happy from 1 to 2, then the clip loops, so Cheer
        // is called once every two seconds. The event finds its method by name; nameof keeps that
        // name right when the method is renamed.
        var clip = new AnimationClip("ShiverThenCheer", ClipLength, loop: true)
            .Sprites("", (0f, art.Sprite("Art/Bedroom/CharacterShivering.svg")), (CheerAt, art.Sprite("Art/Bedroom/CharacterHappy.svg")))
            .Event(CheerAt, nameof(DemoCheer.Cheer));
        var controller = new AnimatorController("Owner");
        controller.AddState("ShiverThenCheer", clip);
        owner.AddComponent<Animator>().runtimeAnimatorController = controller;
        var confetti = Effects.Confetti(owner.transform, "Confetti", sortingOrder: 5);
        confetti.transform.localPosition = new Vector3(0, 2.4f, 0);
        confetti.main.startColor = Color.FromHex("#F28C7A");
        // Sits on the same object as the Animator, where the clip's event looks for Cheer.
        owner.AddComponent<DemoCheer>().confetti = confetti;
    }

    /// <summary>
    /// Returns the renderer so that callers can go on to set its masking or reach its transform and
    /// object.
    /// </summary>
    private static SpriteRenderer AddSprite(string name, string art, Vector3 position, int order)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = ArtLibrary.Shared.Sprite(art);
        renderer.sortingOrder = order;
        return renderer;
    }

    private void BuildOverlay()
    {
        // The ui flag matters for everything in the overlay: Place casts the transform to
        // RectTransform.
        var canvas = new GameObject("Canvas", null, ui: true);
        canvas.AddComponent<Canvas>();
        var top = canvas.transform;

        AddText(top, "Title", "Tidyvale", 96, bold: true, new Vector2(0, -110), new Vector2(1600, 140));
        AddText(top, "Subtitle", "Engine demo: press the button to tidy up", 40, bold: false, new Vector2(0, -200), new Vector2(1600, 70));
        _status = AddText(top, "Status", "Nothing tidied yet", 44, bold: false, new Vector2(0, -280), new Vector2(1200, 70));

        var buttonGo = new GameObject("TidyButton", top, ui: true);
        var face = buttonGo.AddComponent<Image>();
        face.sprite = ArtLibrary.Shared.Sprite("Art/UI/ButtonCoral.svg");
        Place(buttonGo, TopCentre, new Vector2(0, -400), new Vector2(360, 120));
        _button = buttonGo.AddComponent<Button>();
        var label = AddText(buttonGo.transform, "Label", "Tidy up!", 52, bold: true, new Vector2(0, 3), new Vector2(360, 110));
        label.color = Color.white;
        // AddText anchors to the parent's top edge, which would centre the label 3 px above the
        // button's top. Placing it again from the button's centre puts it on the face.
        Place(label.gameObject, Centre, new Vector2(0, 3), new Vector2(360, 110));

        var track = new GameObject("BarTrack", top, ui: true);
        track.AddComponent<Image>().sprite = ArtLibrary.Shared.Sprite("Art/UI/BarTrack.svg");
        // The 620 by 52 track leaves the 600 by 36 fill an equal margin on opposite sides: 10 px
        // left and right, 8 px above and below.
        Place(track, TopCentre, new Vector2(0, -530), new Vector2(620, 52));
        var fill = new GameObject("BarFill", track.transform, ui: true);
        _barFill = fill.AddComponent<Image>();
        _barFill.sprite = ArtLibrary.Shared.Sprite("Art/UI/BarFill.svg");
        _barFill.type = ImageType.Filled;
        _barFill.fillMethod = FillMethod.Horizontal;
        // One fifth is also what the click formula gives for zero clicks.
        _barFill.fillAmount = 1f / BarSteps;
        // The fill sits 10 px in and 8 px up from the track's corner, as the art is drawn.
        Place(fill, BottomLeft, new Vector2(10, 8), new Vector2(600, 36), pivot: Vector2.Zero);
    }

    private void WireEvents() => _button.onClick.AddConfiguredListener(OnTidyClicked);

    private void OnTidyClicked()
    {
        _clicks++;
        _status.text = _clicks == 1 ? "Tidied once" : $"Tidied {_clicks} times";
        // The bar wraps while the count goes on: click 1 gives 0.4, click 4 gives 1, click 5 falls
        // back to 0.2. The float cast prevents an integer division.
        _barFill.fillAmount = (_clicks % BarSteps + 1) / (float)BarSteps;
    }

    private static readonly Vector2 TopCentre = new(0.5f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 BottomLeft = Vector2.Zero;

    /// <summary>
    /// Position is measured from the parent's top centre, so a negative y goes down. For any other
    /// anchor, call Place again on the result.
    /// </summary>
    private static Text AddText(Transform parent, string name, string content, int size, bool bold, Vector2 position, Vector2 box)
    {
        var go = new GameObject(name, parent, ui: true);
        Place(go, TopCentre, position, box);
        var text = go.AddComponent<Text>();
        text.text = content;
        text.fontSize = size;
        text.fontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        text.color = Ink;
        text.alignment = TextAnchor.MiddleCenter;
        return text;
    }

    /// <summary>
    /// Both anchors share one point, so sizeDelta is the true size and not an addition to the
    /// parent's. With the default pivot the position is the box's centre; with a zero pivot it is
    /// the lower left corner.
    /// </summary>
    private static void Place(GameObject go, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rt = (RectTransform)go.transform;
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
    }
}
