using Tidyvale.Game.Gameplay.Kitchen;

namespace Tidyvale.Content.Scenes.KitchenRoom;

/// <summary>
/// Once the three areas are done the kitchen is furnished piece by piece: for each piece a strip of choices with
/// a hint; a choice goes into the room at once, and the strip's tick leads to the next piece's popup. Strips for
/// things on the floor open at the top of the picture, the others at the bottom, so the piece stays in view.
/// </summary>
public static class KitchenDecoration
{
    public const string HolderName = "Decoration";
    public static string ChoiceName(string piece, int i) => $"{piece}Choice{i + 1}";
    public static string TickName(string piece) => $"{piece}Tick";

    private const string Art = KitchenRoomSceneParts.Art;
    private static readonly ChoiceStrip.Layout Bottom = new(new Vector2(0, -430), new Vector2(620, 170), 190f, new Vector2(130, 130), Vector2.Zero);
    private static readonly ChoiceStrip.Layout Top = Bottom with { At = new Vector2(0, 360) };
    /// <summary>A piece's sparkles twinkle over this share of it, so none crosses the picture's edge.</summary>
    private const float SparkleShare = 0.7f;

    /// <summary>
    /// A piece: its name, prompt, art of each choice, the top-left corner on the screen, the layer, the strip's place,
    /// whether it sparkles, and the decoration's operations its choices and its tick call.
    /// </summary>
    private sealed record Piece(string Name, string Prompt, string[] Art, (float Left, float Top) At, Func<RoomStage, Transform> Layer, ChoiceStrip.Layout Strip,
        bool Sparkles, Func<IconHolder, KitchenRoomSceneParts, Action<int>> Choose, Func<IconHolder, Action> Confirm);

    /// <summary>A piece as built: its picture in the room, its tick, strip and hint, the choices' sprites and the sparkles.</summary>
    private sealed record Built(Image Picture, GameObject Tick, GameObject Strip, GameObject Hint, Sprite[] Sprites, GameObject? Vfx)
    {
        public (Image, GameObject, GameObject, GameObject, Sprite[]) Fields() => (Picture, Tick, Strip, Hint, Sprites);
    }

    /// <summary>The pieces in the order the room furnishes them.</summary>
    private static readonly Piece[] Pieces =
    [
        new("Wall", "Pick a wall", RoomLayout.Numbered(Art, "Wall{0}.svg", 3), (0, 0), s => s.Wall, Bottom, false, (h, _) => h.SetWall, h => h.TickForWall),
        new("Floor", "Pick a floor", RoomLayout.Numbered(Art, "Floor{0}.svg", 3), (0, 800), s => s.Floor, Top, false, (h, p) => i =>
        {
            h.SetFloor(i);
            p.Clutter?.SetActive(false);
        }, h => h.TickForFloor),
        new("Cabinet", "Put up the cabinet", [Art + "Cabinet.svg"], (44, 56), s => s.Wall, Bottom, false, (h, _) => _ => h.SetCabinet(), h => h.TickForCabinet),
        new("Table", "Put in the table", [Art + "Table.svg"], (1450, 650), s => s.Furniture, Top, false, (h, _) => _ => h.SetTable(), h => h.TickForTable),
        new("RoofLamp", "Pick a lamp", RoomLayout.Numbered(Art, "RoofLamp{0}.svg", 2), (1560, 0), s => s.Wall, Bottom, true, (h, _) => h.SetRoofLamp, h => h.TickForRoofLam),
        new("UtensilRack", "Pick a utensil rack", RoomLayout.Numbered(Art, "UtensilRack{0}.svg", 2), (970, 330), s => s.Wall, Bottom, true, (h, _) => h.SetUtensilRack, h => h.TickForUtensilRack),
        new("Toaster", "Pick a toaster", RoomLayout.Numbered(Art, "Toaster{0}.svg", 2), (1310, 448), s => s.Furniture, Bottom, true, (h, _) => h.SetToaster, h => h.TickForToaster),
        new("DishRack", "Pick a dish rack", RoomLayout.Numbered(Art, "DishRack{0}.svg", 2), (380, 448), s => s.Furniture, Bottom, true, (h, _) => h.SetDishRack, h => h.TickForDishRack),
        new("Carpet", "Pick a carpet", RoomLayout.Numbered(Art, "Carpet{0}.svg", 2), (1340, 860), s => s.Floor, Top, false, (h, _) => h.SetCarpet, h => h.TickForCarpet),
        new("Cart", "Pick a cart", RoomLayout.Numbered(Art, "Cart{0}.svg", 2), (400, 790), s => s.Furniture, Top, true, (h, _) => h.SetCart, h => h.TickForCart),
        new("Toys", "Pick some toys", RoomLayout.Numbered(Art, "Toys{0}.svg", 2), (700, 930), s => s.Furniture, Top, false, (h, _) => h.SetToys, h => h.TickForToys),
        new("Chair", "Pick a chair", RoomLayout.Numbered(Art, "Chair{0}.svg", 2), (1740, 600), s => s.Furniture, Top, true, (h, _) => h.SetChair, h => h.TickForChair),
    ];

    /// <summary>The pieces' names, in the room's order.</summary>
    public static IEnumerable<string> Order => Pieces.Select(p => p.Name);

    /// <summary>How many choices each piece offers, by its name.</summary>
    public static int Choices(string piece) => Pieces.First(p => p.Name == piece).Art.Length;

    public static void Build(KitchenRoomSceneParts parts)
    {
        var (stage, controller) = (parts.Stage, parts.Controller);
        var holder = UiBuilder.Node(stage.Tools, HolderName, Vector2.Zero, Vector2.Zero).gameObject;
        var icons = holder.AddComponent<IconHolder>();
        icons.dialogueManager = parts.Dialogue;
        var built = Pieces.ToDictionary(p => p.Name, p => BuildPiece(parts, holder.transform, p, icons));
        var (wall, floor, cabinet, table) = (built["Wall"], built["Floor"], built["Cabinet"], built["Table"]);
        (icons.wall, icons.wallTick, icons.wallScroll, icons.wallIndication, icons.wallSprites) = wall.Fields();
        (icons.floor, icons.floorTick, icons.floorScroll, icons.floorIndication, icons.floorSprites) = floor.Fields();
        (icons.cabinet, icons.cabinetTick, icons.cabinetScroll, icons.cabinetIndication, var cabinetSprites) = cabinet.Fields();
        icons.cabinetSprite = cabinetSprites[0];
        (icons.table, icons.tableTick, icons.tableScroll, icons.tableIndication, var tableSprites) = table.Fields();
        icons.tableSprite = tableSprites[0];
        icons.tableItem = RoomLayout.PlaceHidden(stage.Furniture, "TableItem", Art + "TableItem.svg", 1500, 582).gameObject;
        icons.teaPort = RoomLayout.PlaceHidden(stage.Furniture, "TeaPot", Art + "TeaPot.svg", 1660, 562).gameObject;
        (icons.roofLamp, icons.roofLampTick, icons.roofLampScroll, icons.rooflampIndication, icons.roofLampSprites) = built["RoofLamp"].Fields();
        icons.roofLampVfx = built["RoofLamp"].Vfx;
        (icons.utensilRack, icons.utensilRackTick, icons.utensilRackScroll, icons.utensilRackIndication, icons.utensilRackSprites) = built["UtensilRack"].Fields();
        icons.utensilRackVfx = built["UtensilRack"].Vfx;
        (icons.toaster, icons.toasterTick, icons.toasterScroll, icons.toasterIndication, icons.toasterSprites) = built["Toaster"].Fields();
        icons.toasterVfx = built["Toaster"].Vfx;
        (icons.dishRack, icons.dishRackTick, icons.dishRackScroll, icons.dishRackIndication, icons.dishRackSprites) = built["DishRack"].Fields();
        icons.dishRackVfx = built["DishRack"].Vfx;
        (icons.carpet, icons.carpetTick, icons.carpetScroll, icons.carpetIndication, icons.carpetSprites) = built["Carpet"].Fields();
        (icons.cart, icons.cartTick, icons.cartScroll, icons.cartIndication, icons.cartSprites) = built["Cart"].Fields();
        icons.cartVfx = built["Cart"].Vfx;
        (icons.toys, icons.toysTick, icons.toysScroll, icons.toysIndication, icons.toysSprites) = built["Toys"].Fields();
        (icons.chair, icons.chairTick, icons.chairScroll, icons.chairIndication, icons.chairSprites) = built["Chair"].Fields();
        icons.chairVfx = built["Chair"].Vfx;

        controller.iconHolder = holder;
        holder.SetActive(false);
    }

    private static Built BuildPiece(KitchenRoomSceneParts parts, Transform holder, Piece piece, IconHolder icons)
    {
        var layer = piece.Layer(parts.Stage);
        Image picture;
        if (piece.Name == "RoofLamp")
        {
            // The old kitchen's bare bulb hangs there until a lamp is chosen: the choice swaps its picture. It hangs
            // from its top, so the new lamp drops down from the ceiling and never past the picture's edge.
            picture = RoomLayout.Place(layer, piece.Name, Art + "RoofLampOld.svg", piece.At.Left, piece.At.Top);
            var rect = picture.rectTransform;
            (rect.pivot, rect.anchoredPosition) = (new Vector2(0.5f, 1f), rect.anchoredPosition + new Vector2(0, rect.sizeDelta.Y / 2));
        }
        else
        {
            picture = RoomLayout.PlaceHidden(layer, piece.Name, piece.Art[0], piece.At.Left, piece.At.Top);
            var restart = picture.gameObject.AddComponent<TweenPreset>();
            (restart.id, restart.kind, restart.endVector, restart.duration, restart.autoPlay) = (IconHolder.RestartId, TweenPresetKind.PunchScale, new Vector3(0.1f, 0.1f, 0f), 0.45f, false);
        }
        var vfx = piece.Sparkles ? KitchenRoomSceneParts.Sparkles(picture.transform, piece.Name + "Sparkles", picture.rectTransform.sizeDelta * SparkleShare / 100f) : null;
        // Over the piece's middle, wherever its pivot lies (the lamp hangs from its top).
        vfx?.transform.localPosition = new Vector3(picture.rectTransform.rect.center, 0);
        var layout = piece.Strip with { Prompt = piece.Prompt };
        var strip = ChoiceStrip.Build(holder, piece.Name + "Strip", layout, ChoiceStrip.Pictures(piece.Art, i => ChoiceName(piece.Name, i)),
            piece.Choose(icons, parts), TickName(piece.Name), piece.Confirm(icons));
        return new Built(picture, strip.Tick.gameObject, strip.Holder.gameObject, strip.Hint, RoomLayout.Sprites(piece.Art), vfx);
    }
}
