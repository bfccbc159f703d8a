/*
 * Plays the kitchen room as one lazy sequence: Play runs the fridge, sink, stove and decoration
 * scripts in turn and ends with the base class's LevelEnd. Each area starts with a click on its
 * tap target, and most steps start with Continue, which waits for a popup and closes it, so the
 * popups set the pace. The gestures come from the base class and share its pointer state. A step
 * that does not take effect within its limit throws an exception naming what failed, and Stage
 * tells how far the play had come.
 */
using Tidyvale.Content.Scenes.KitchenRoom;
using Tidyvale.Game.FridgeItems;
using Tidyvale.Game.Gameplay.Kitchen;

namespace Tidyvale.Dev.Walkthroughs;

/// <summary>
/// The whole kitchen room, from the intro's popup through the fridge, the sink, the stove and the twelve pieces of
/// the decoration to the level-complete panel, and out through an exit (home unless told otherwise) to the scene it
/// leads to. The fridge takes the colour and sticker given; each decoration piece takes choice <c>pick(piece)</c>.
/// </summary>
public sealed class KitchenRoomWalkthrough(Action<Vector2, bool> setPointer, string leadsTo, string exit = KitchenRoomLevelEnd.HomeName,
    int fridgeColour = 1, int sticker = 2, Func<string, int>? pick = null) : Walkthrough(setPointer)
{
    /// <summary>
    /// The number of frames the extinguisher may be held on the fire before HoldOnFire gives up.
    /// </summary>
    private const int FireFrames = 900;
    /// <summary>
    /// Without a pick given, each piece takes its last choice: with 3 choices that is index 2.
    /// </summary>
    private readonly Func<string, int> _pick = pick ?? (piece => KitchenDecoration.Choices(piece) - 1);

    private static KitchenController Room => EngineObject.FindObjectOfType<KitchenController>()!;

    /// <summary>
    /// The order is fixed, because each script waits for objects and popups that show only when the
    /// one before it has been played.
    /// </summary>
    public override IEnumerable<object?> Play()
    {
        Stage = "intro";
        foreach (var f in Continue()) yield return f;
        foreach (var f in Fridge()) yield return f;
        foreach (var f in Sink()) yield return f;
        foreach (var f in Stove()) yield return f;
        foreach (var f in Decoration()) yield return f;
        foreach (var f in LevelEnd(exit, leadsTo)) yield return f;
    }

    private IEnumerable<object?> Fridge()
    {
        Stage = "fridge: spray";
        foreach (var f in Click(KitchenRoomView.FridgeTapName)) yield return f;
        foreach (var f in Continue()) yield return f;
        foreach (var f in SprayOver(KitchenFridgeArea.SprayName, Names(KitchenFridgeArea.GrimeName, 5))) yield return f;
        Stage = "fridge: glove";
        foreach (var f in Continue()) yield return f;
        foreach (var f in Rub(KitchenFridgeArea.GloveName, Names(KitchenFridgeArea.MessName, 3))) yield return f;
        Stage = "fridge: brush";
        foreach (var f in Continue()) yield return f;
        foreach (var f in Rub(KitchenFridgeArea.BrushName, Names(KitchenFridgeArea.StainName, 3))) yield return f;
        Stage = "fridge: wires";
        foreach (var f in Continue()) yield return f;
        // The wire tiles are numbered from 0, unlike the targets made by Names, which start at 1.
        foreach (var f in TurnUntilSolved(Enumerable.Range(0, KitchenFridgeArea.WireTiles).Select(KitchenFridgeArea.WireTileName), go => go.GetComponent<MiniGamePiece>()!._pieceMatched))
            yield return f;
        Stage = "fridge: food";
        foreach (var f in Continue()) yield return f;
        // Food i belongs in slot i, so one index names both.
        for (var i = 0; i < KitchenFridgeShelves.Foods.Length; i++)
            foreach (var f in Place(KitchenFridgeShelves.FoodName(i), KitchenFridgeShelves.SlotName(i))) yield return f;
        Stage = "fridge: paint";
        foreach (var f in Continue()) yield return f;
        foreach (var f in Click(KitchenFridgePaint.SwatchName(fridgeColour))) yield return f;
        foreach (var f in Click(KitchenFridgePaint.TickName)) yield return f;
        var fridge = FridgeController.Instance!;
        // A reference is kept because the painting counts as done when this object goes inactive,
        // and from then on it could not be looked up by name.
        var painted = fridge.rubsheetManager!.gameObject;
        // The scratch position is the tip of the spray: Paint sweeps that point over the picture,
        // not the point where the tool is held.
        foreach (var f in Paint(KitchenFridgePaint.SprayName, fridge.rubsheetManager.Card!.scratchPosition!, fridge.targetImage!.gameObject, () => !painted.activeSelf)) yield return f;
        Stage = "fridge: sticker";
        foreach (var f in Click(KitchenFridgePaint.StickerName(sticker))) yield return f;
        foreach (var f in Click(KitchenFridgePaint.StickerTickName)) yield return f;
        foreach (var f in Finished("fridge")) yield return f;
    }

    private IEnumerable<object?> Sink()
    {
        Stage = "sink: tweezers";
        foreach (var f in Click(KitchenRoomView.SinkTapName)) yield return f;
        foreach (var f in Continue()) yield return f;
        foreach (var f in WorkTargets(KitchenSinkArea.TweezerName, Names(KitchenSinkArea.GunkName, 3))) yield return f;
        Stage = "sink: spray";
        foreach (var f in Continue()) yield return f;
        foreach (var f in SprayOver(KitchenSinkArea.SprayName, Names(KitchenSinkArea.StainName, 4))) yield return f;
        Stage = "sink: pipe";
        foreach (var f in Continue()) yield return f;
        // The four pipe bits are numbered from 0 and carry a different component from the fridge's
        // wire tiles, hence the separate test.
        foreach (var f in TurnUntilSolved(Enumerable.Range(0, 4).Select(KitchenSinkArea.PipeName), go => go.GetComponent<MiniGame>()!._pieceMatched)) yield return f;
        Stage = "sink: tick";
        foreach (var f in Click(KitchenSinkArea.TickName)) yield return f;
        foreach (var f in Finished("sink")) yield return f;
    }

    private IEnumerable<object?> Stove()
    {
        Stage = "stove: fire";
        foreach (var f in Click(KitchenRoomView.StoveTapName)) yield return f;
        foreach (var f in Continue()) yield return f;
        foreach (var f in HoldOnFire()) yield return f;
        Stage = "stove: trowel";
        foreach (var f in Continue()) yield return f;
        foreach (var f in WorkTargets(KitchenStoveArea.TrowelName, Names(KitchenStoveArea.CrustName, 3))) yield return f;
        Stage = "stove: spray";
        foreach (var f in Continue()) yield return f;
        foreach (var f in SprayOver(KitchenStoveArea.SprayName, Names(KitchenStoveArea.GreaseName, 4))) yield return f;
        Stage = "stove: utensils";
        foreach (var f in Continue()) yield return f;
        foreach (var f in Place(KitchenStoveArea.PanName, KitchenStoveArea.PanSlotName)) yield return f;
        // The stove's popup is waited for only after this, so both the pan and the kettle must be
        // in their slots first.
        foreach (var f in Place(KitchenStoveArea.KettleName, KitchenStoveArea.KettleSlotName)) yield return f;
        foreach (var f in Finished("stove")) yield return f;
    }

    /// <summary>The decoration's first popup, then each piece: its choice, its tick, its popup; the room is reported with the last piece chosen.</summary>
    private IEnumerable<object?> Decoration()
    {
        Stage = "decoration: first popup";
        foreach (var f in Continue()) yield return f;
        foreach (var piece in KitchenDecoration.Order)
        {
            Stage = $"decoration: {piece}";
            foreach (var f in Click(KitchenDecoration.ChoiceName(piece, _pick(piece)))) yield return f;
            // The last piece is reported before its tick is pressed, after 30 frames for the
            // chosen look to show with nothing over the room.
            if (piece == KitchenDecoration.Order.Last())
            {
                foreach (var f in Hold(30)) yield return f;
                yield return new AreaDone("decoration");
            }
            foreach (var f in Click(KitchenDecoration.TickName(piece))) yield return f;
            // The popup after the last piece is left open here, because LevelEnd begins by waiting
            // for a popup and continuing it. Continuing it here as well would leave LevelEnd
            // waiting for another one.
            if (piece != KitchenDecoration.Order.Last()) foreach (var f in Continue()) yield return f;
        }
    }

    /// <summary>Takes up the extinguisher and holds it on the fire until every flame is out.</summary>
    private IEnumerable<object?> HoldOnFire()
    {
        GameObject? tool = null;
        // The lambda also stores what it finds, so the tool is known to be set when the wait ends.
        foreach (var f in Until(() => (tool = GameObject.Find(KitchenStoveArea.ExtinguisherName)) is not null)) yield return f;
        var fire = GameObject.Find(KitchenStoveArea.FireName)!.GetComponent<FireExtinguisher>()!;
        foreach (var f in Press(ScreenOf(tool!))) yield return f;
        foreach (var f in MoveTo(ScreenOf(fire.gameObject), ToolMoveFrames)) yield return f;
        var held = 0;
        // The count goes up once per check while the fire burns, so the wait ends at the latest
        // after 900 frames. The test below then tells a fire put out from a wait that ran out.
        foreach (var f in Until(() => fire.Extinguished || ++held > FireFrames)) yield return f;
        if (!fire.Extinguished) throw new InvalidOperationException("the extinguisher does not put the fire out");
        foreach (var f in Release()) yield return f;
    }

    /// <summary>Taps each tile or pipe bit until it lies at its solved turn.</summary>
    private IEnumerable<object?> TurnUntilSolved(IEnumerable<string> names, Func<GameObject, bool> solved)
    {
        foreach (var name in names)
        {
            GameObject? bit = null;
            foreach (var f in Until(() => (bit = GameObject.Find(name)) is not null)) yield return f;
            // The test comes before each tap, so a bit that already lies right is not touched. One
            // that needs three turns gets taps 0, 1 and 2, and one still wrong after its fourth
            // tap throws.
            for (var tap = 0; !solved(bit!); tap++)
            {
                if (tap >= 4) throw new InvalidOperationException($"{name} does not come right in four turns");
                foreach (var f in Click(ScreenOf(bit!))) yield return f;
            }
        }
    }

    /// <summary>Waits until the item may be dragged, then drags it onto its slot and waits until it is in.</summary>
    private IEnumerable<object?> Place(string item, string slot)
    {
        DragAndDrop? drag = null;
        // An item that is missing or whose dragging is disabled keeps this waiting, as a press on
        // it too early would move nothing.
        foreach (var f in Until(() => (drag = GameObject.Find(item)?.GetComponent<DragAndDrop>()) is { enabled: true })) yield return f;
        foreach (var f in DragOnto(item, slot)) yield return f;
        // Checked right after the release, so an item that missed its slot stops the play here and
        // not at some later wait.
        if (!drag!.Matched) throw new InvalidOperationException($"{item} does not go onto {slot}");
        foreach (var f in Hold(20)) yield return f;
    }

    /// <summary>
    /// Numbers from 1: a count of 3 gives the names for 1, 2 and 3.
    /// </summary>
    private static string[] Names(Func<int, string> name, int count) => Enumerable.Range(1, count).Select(name).ToArray();
}
