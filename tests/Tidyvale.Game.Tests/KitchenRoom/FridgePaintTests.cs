/*
 * Checks when the fridge's paint station counts as finished. The constructor builds the stage, a
 * fridge controller and a paint station, and joins them by callbacks and fields. Each test then
 * picks a paint, enables painting and replaces the scratch mask with a texture of one grey value,
 * so that the share sprayed is known exactly.
 */
using Tidyvale.Content.Building;
using Tidyvale.Content.Scenes.Washroom;
using Tidyvale.Engine.Rendering;
using Tidyvale.Game.Gameplay.Kitchen;
using Tidyvale.Game.Tests.Gameplay;

namespace Tidyvale.Game.Tests.KitchenRoom;

/// <summary>The fridge's paint station built from the paint part with a spray; the mask is set through a texture of one value.</summary>
public sealed class FridgePaintTests : IDisposable
{
    private readonly GameplayScene _scene;
    private FridgeController _fridge = null!;
    /// <summary>
    /// A count and not a flag, so that finishing twice can be told from finishing once.
    /// </summary>
    private int _completions;

    public FridgePaintTests()
    {
        _scene = new GameplayScene(s =>
        {
            var stage = RoomStage.Build(SceneCamera.Build(), PopupPart.Look.Default, TransitionBarPart.Look.Default);
            var room = new GameObject("KitchenController").AddComponent<KitchenController>();
            // Switched off so that its own frames do not run, yet the instance must exist because
            // the chosen paint is read from it.
            room.enabled = false;
            _fridge = new GameObject("Fridge").AddComponent<FridgeController>();
            var spec = WashroomWallArea.Paint with { PaintTool = new PaintStationPart.Tool("FridgeSpray", new Vector2(600, 0), (-900, 900, -500, 500), SprayArt: RoomLayout.Tools + "SprayCan.svg") };
            // The station takes the fridge's two methods as callbacks, so the fridge has to be
            // created before this call.
            var station = PaintStationPart.Build(stage, stage.Furniture, spec, _fridge.SetFridgePaint, _fridge.EnableFridgePainting);
            (_fridge.rubsheetManager, _fridge.scratchEraseProgress, _fridge.targetImage) = (station.Manager, station.Meter, station.Surface);
            (_fridge.fridgeTextures, _fridge.fridgeSprites, _fridge.paintHolder) = (station.Textures, station.Sprites, station.Panel);
            (_fridge.fridgePaintTick, _fridge.fridgeFadingColorImage, _fridge.spray) = (station.Strip.Tick.gameObject, station.Preview, station.Tools);
            _fridge.paintingComplete.AddConfiguredListener(() => _completions++);
        });
        _scene.Step();
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// With a single pixel, the mask's average is that pixel: 193 / 255 is about 0.757 and 191 /
    /// 255 about 0.749. The two rows of the theory thus lie on either side of 0.75, where a quarter
    /// has been sprayed away.
    /// </summary>
    private void MaskAt(byte value)
    {
        var texture = new Texture2D(1, 1);
        texture.SetPixel32(0, 0, new Color32(value, value, value, 255));
        _fridge.rubsheetManager!.Card!.SetScratchTexture(texture);
        _scene.Step();
    }

    [Theory]
    [InlineData(255, false)]
    [InlineData(193, false)]
    [InlineData(191, true)]
    [InlineData(1, true)]
    public void TheFridge_IsPaintedOnceAQuarterIsSprayed(byte reading, bool completes)
    {
        _fridge.SetFridgePaint(1);
        _fridge.EnableFridgePainting();
        _scene.Step();
        MaskAt(reading);

        Assert.Equal(completes ? 1 : 0, _completions);
        // Finishing hides the rub sheet, while the spray tool stays on in both cases.
        Assert.Equal(!completes, _fridge.rubsheetManager!.gameObject.activeSelf);
        Assert.True(_fridge.spray!.activeSelf);
        Assert.Equal(1, KitchenController.Instance!.currentSelectedFridgePaint);
    }

    [Fact]
    public void ASecondReadingAfterThePaint_ChangesNothing()
    {
        _fridge.SetFridgePaint(0);
        _fridge.EnableFridgePainting();
        _scene.Step();
        // 100 is already below the limit and finishes the paint. 10 is below it too, so only a
        // guard against a second finish keeps the count at 1.
        MaskAt(100);
        MaskAt(10);

        Assert.Equal(1, _completions);
    }
}
