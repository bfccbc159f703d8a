/*
 * Checks the decoration panel and the fridge's sticker on small scenes built per test. OpenPanel
 * sets up the popup, sets the shared dialogue cursor, adds an IconHolder with its wall strip and
 * lamp, and stores the scene and objects in fields the test then reads. The sticker test builds
 * its own scene, because it needs a FridgeController and a KitchenController instead of the panel.
 * Dispose tears down whichever scene was made.
 */
using Tidyvale.Content.Building;
using Tidyvale.Content.Dialogue;
using Tidyvale.Game.Gameplay;
using Tidyvale.Game.Gameplay.Kitchen;
using Tidyvale.Game.Tests.Gameplay;
using Texture2D = Tidyvale.Engine.Rendering.Texture2D;
using Sprite = Tidyvale.Engine.Rendering.Sprite;
using Rect = Tidyvale.Engine.Objects.Rect;

namespace Tidyvale.Game.Tests.KitchenRoom;

/// <summary>The fridge's sticker and the decoration's road: its first popup, and when an interstitial is due.</summary>
public sealed class KitchenDecorationTests : IDisposable
{
    private GameplayScene? _scene;
    private IconHolder _panel = null!;
    private GameObject _wallStrip = null!;

    public void Dispose() => _scene?.Dispose();

    /// <summary>
    /// The name goes to the sprite as well as its texture, since the tests recognise a chosen
    /// picture by the sprite's name.
    /// </summary>
    private static Sprite Picture(string name, int size = 40) =>
        Sprite.Create(new Texture2D(size, size, name), new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f), name: name);

    private static bool PopupOpen => Popup.Instance!.popup!.activeInHierarchy;

    /// <summary>The panel, shown with the dialogue cursor at <paramref name="cursor"/>.</summary>
    private GameplayScene OpenPanel(int cursor)
    {
        _scene = new GameplayScene(s =>
        {
            PopupPart.Build(s.Canvas.transform, PopupPart.Look.Default);
            // The cursor is set before the panel is added, so the panel starts with the value the
            // test chose.
            DialogueAsset.Shared.SetDialogueValue(cursor);
            var go = s.Ui("IconHolder", new Vector2(960, 540), new Vector2(10, 10));
            _panel = go.AddComponent<IconHolder>();
            _panel.dialogueManager = DialogueAsset.Shared;
            _wallStrip = s.Ui("WallScroll", new Vector2(960, 100), new Vector2(10, 10));
            // Hidden at first, so that seeing it active later proves that Continue opened it.
            _wallStrip.SetActive(false);
            _panel.wallScroll = _wallStrip;
            _panel.roofLamp = s.Ui("RoofLamp", new Vector2(960, 900), new Vector2(10, 10)).GetComponent<Image>();
            _panel.roofLampSprites = [Picture("Lamp1"), Picture("Lamp2")];
        });
        return _scene;
    }

    [Fact]
    public void StartedOnItsOwn_ItOpensEntry48AtOnce_WithItsVoice()
    {
        var scene = OpenPanel(40);

        // No time is stepped here: the popup has to be open as soon as the scene is built,
        // although the cursor stood at 40.
        Assert.True(PopupOpen);
        Assert.Equal(DialogueAsset.Shared.dialogues[48].message, Popup.Instance!.message!.text);
        Assert.Same(DialogueAsset.Shared.dialogues[48].clip, SoundManager.Instance.voiceOverSource!.clip);
        Assert.False(_wallStrip.activeSelf);

        scene.Pointer.Click(Popup.Instance.continueBtn!.gameObject);
        Assert.True(_wallStrip.activeSelf);
    }

    [Fact]
    public void TheTablesTick_MakesAnInterstitialDue_AndChoosingTheLamp_TakesItBack()
    {
        var scene = OpenPanel(IconHolder.FirstDialogue + 4);

        // The counter goes from the due value back to 0 when a lamp is chosen, and the lamp's own
        // tick must leave it at 0 instead of making an interstitial due again.
        _panel.TickForTable();
        Assert.Equal(IconHolder.InterstitialDue, _panel.iconCounter);
        scene.Pointer.Click(Popup.Instance!.continueBtn!.gameObject);
        _panel.SetRoofLamp(1);
        Assert.Equal(0, _panel.iconCounter);
        _panel.TickForRoofLam();
        Assert.Equal(0, _panel.iconCounter);

        scene.StepSeconds(0.5f);
        // Index 1 is the second picture. Half a second is enough for the lamp to have come to rest
        // at full scale.
        Assert.Equal("Lamp2", _panel.roofLamp!.sprite!.name);
        Assert.Equal(Vector3.One, _panel.roofLamp.transform.localScale);
    }

    [Fact]
    public void ASecondStickerWhileTheFirstGrows_EndsAtTheStickersOwnSize()
    {
        FridgeController fridge = null!;
        GameObject sticker = null!;
        // Deliberately not 1, so that a sticker growing to a fixed scale of 1 would fail the test.
        var own = new Vector3(0.8f, 0.8f, 1f);
        _scene = new GameplayScene(s =>
        {
            var room = new GameObject("KitchenController");
            room.AddComponent<KitchenController>();
            var fridgeGo = new GameObject("Fridge");
            fridge = fridgeGo.AddComponent<FridgeController>();
            sticker = s.Ui("Sticker", new Vector2(960, 540), new Vector2(40, 40));
            sticker.transform.localScale = own;
            sticker.SetActive(false);
            (fridge.sticker, fridge.stickerSprites) = (sticker, [Picture("Star"), Picture("Heart", 60)]);
            fridge.stickerTick = s.Ui("StickerTick", new Vector2(1500, 100), new Vector2(10, 10));
            // Only the sticker is under test: the room's and the fridge's first frames do not run.
            room.GetComponent<KitchenController>()!.enabled = false;
            fridge.enabled = false;
        });

        fridge.SetSticker(0);
        _scene.StepSeconds(0.15f);
        // Chosen while the first growth is under way, when the transform holds an in-between
        // scale. Taking that scale as the sticker's size would leave it too small at the end.
        fridge.SetSticker(1);
        // Waits the full growth time of the second sticker plus a margin of 0.2 s.
        _scene.StepSeconds(FridgeController.StickerGrowSeconds + 0.2f);

        Assert.Equal(own.X, sticker.transform.localScale.X, 3);
        Assert.Equal(own.Y, sticker.transform.localScale.Y, 3);
        Assert.Equal("Heart", sticker.GetComponent<Image>()!.sprite!.name);
        // The choice is recorded on the room's controller, which is reachable through Instance
        // even though it is disabled.
        Assert.Equal(1, KitchenController.Instance!.currentSelectedSticker);
        Assert.True(fridge.stickerTick!.activeSelf);
    }
}
