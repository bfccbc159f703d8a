using Tidyvale.Game.Gameplay.Kitchen;

namespace Tidyvale.Content.Scenes.KitchenRoom;

/// <summary>
/// The fridge's new look: the clean fridge, painted with a spray can in the chosen colour (a quarter sprayed
/// paints it all), then a sticker chosen for its door; the sticker's tick takes the room back to its view.
/// </summary>
public static class KitchenFridgePaint
{
    public const string TickName = "FridgePaintTick";
    public const string SprayName = "FridgePaintSpray";
    public const string StickerTickName = "StickerTick";
    public static string SwatchName(int i) => $"FridgeSwatch{i + 1}";
    public static string StickerName(int i) => $"Sticker{i + 1}";

    private const string Art = KitchenRoomSceneParts.Art;
    private static readonly ChoiceStrip.Layout Strip = new(new Vector2(-560, -330), new Vector2(620, 170), 140f, new Vector2(110, 110), Vector2.Zero, Prompt: "Pick a colour for the fridge");
    private static readonly ChoiceStrip.Layout StickerStrip = Strip with { Prompt = "Pick a sticker", Gap = 160f, ChoiceBox = new Vector2(130, 130) };

    public static readonly PaintStationPart.Spec Paint = new("Fridge",
        RoomLayout.Numbered(Art, "FridgePaint{0}.svg", 3), [Color.FromHex("#A8DCC5"), Color.FromHex("#F4B3A8"), Color.FromHex("#F6D98B")],
        KitchenFridgeArea.FridgeAt, null, BrushDiameter: 170, OwnPixelsOnly: true, Strip, SwatchName, TickName,
        new PaintStationPart.Tool(SprayName, new Vector2(640, 60), (-900, 900, -500, 500), SprayArt: RoomLayout.Tools + "SprayCan.svg", NozzleFromCentre: new Vector2(-22, 90)));

    /// <summary>The clean fridge, its paint surface and the sticker on its door, in the fridge's view.</summary>
    public static PaintStationPart.Parts BuildSurface(KitchenRoomSceneParts parts, Transform view, FridgeController fridge)
    {
        var (stage, controller) = (parts.Stage, parts.Controller);
        var clean = UiBuilder.Picture(view, "FridgeClean", KitchenFridgeArea.FridgeAt, Art + "FridgeClean.svg");
        clean.gameObject.SetActive(false);
        controller.cleanFridge = clean.gameObject;
        var station = PaintStationPart.Build(stage, view, Paint, fridge.SetFridgePaint, fridge.EnableFridgePainting);
        (fridge.rubsheetManager, fridge.scratchEraseProgress, fridge.targetImage, fridge.fridgeFadingColorImage) = (station.Manager, station.Meter, station.Surface, station.Preview);
        (fridge.fridgeTextures, fridge.fridgeSprites, fridge.sprayColor) = (station.Textures, station.Sprites, [.. Paint.Colours]);
        (fridge.paintHolder, fridge.fridgePaintTick, fridge.spray, fridge.sprayPaint) = (station.Panel, station.Strip.Tick.gameObject, station.Tools, station.Mist);
        controller.fridgeSprites = station.Sprites;
        var sticker = UiBuilder.Image(view, "FridgeSticker", KitchenFridgeArea.FridgeAt + KitchenRoomView.StickerOnDoor, new Vector2(160, 160), Art + "Sticker1.svg");
        sticker.gameObject.SetActive(false);
        fridge.sticker = sticker.gameObject;
        return station;
    }

    /// <summary>The sticker strip, shown once the fridge is painted; its tick leads the room out of the fridge.</summary>
    public static void BuildStrips(KitchenRoomSceneParts parts, FridgeController fridge, PaintStationPart.Parts station)
    {
        var (stage, controller) = (parts.Stage, parts.Controller);
        var art = RoomLayout.Numbered(Art, "Sticker{0}.svg", 3);
        ChoiceStrip.Parts? strip = null;
        strip = ChoiceStrip.Build(stage.Tools, "StickerPanel", StickerStrip, ChoiceStrip.Pictures(art, StickerName), fridge.SetSticker, StickerTickName, () =>
        {
            // One tick: a second press while the strip slides away would finish the fridge twice.
            strip!.Tick.gameObject.SetActive(false);
            controller.SetFridge();
        });
        (fridge.stickerHolder, fridge.stickerTick) = (strip.Holder, strip.Tick.gameObject);
        fridge.stickerSprites = controller.stickerSprites = RoomLayout.Sprites(art);
        var clean = controller.cleanFridge!.GetComponent<Image>()!;
        fridge.paintingComplete.AddConfiguredListener(() =>
        {
            // The whole fridge shows the new colour at once, whatever the spray left unpainted.
            clean.sprite = station.Sprites[controller.currentSelectedFridgePaint];
            station.PutAway(surface: false);
            strip.Holder.gameObject.SetActive(true);
        });
    }
}
