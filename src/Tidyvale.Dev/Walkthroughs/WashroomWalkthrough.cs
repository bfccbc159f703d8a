/*
 * Plays the washroom as one lazy sequence of pointer frames: the caller advances the game between
 * items, and the waits inside depend on that. Play chains the area methods, and each begins by
 * clicking its area's tap, so the area before must have had its last popup continued. The
 * inherited helpers carry the pointer's position and button from one step to the next. PaintWith
 * serves both wall and floor, while Chase handles targets that move.
 */
using Tidyvale.Content.Scenes.Washroom;
using Tidyvale.Engine.Physics2D;

namespace Tidyvale.Dev.Walkthroughs;

/// <summary>
/// The whole washroom, from the intro's popup out through an exit of the level-complete panel (the kitchen
/// unless told otherwise) to the scene it leads to. The wall and the floor take the colours given.
/// </summary>
public sealed class WashroomWalkthrough(Action<Vector2, bool> setPointer, string leadsTo, string exit = WashroomLevelEnd.NextRoomName,
    int wallColour = 1, int floorColour = 2) : Walkthrough(setPointer)
{
    /// <summary>
    /// Counts moves, not frames: Chase spends two frames on each, so one target gets up to 800
    /// frames.
    /// </summary>
    private const int ChaseFrames = 400;

    /// <summary>
    /// Searched for again on each read, so no controller is kept from an earlier scene; one must
    /// exist when it is read.
    /// </summary>
    private static WashroomController Room => EngineObject.FindObjectOfType<WashroomController>()!;

    public override IEnumerable<object?> Play()
    {
        Stage = "intro";
        foreach (var f in Continue()) yield return f;
        foreach (var f in Toilet()) yield return f;
        foreach (var f in Bathtub()) yield return f;
        foreach (var f in Wall()) yield return f;
        foreach (var f in Floor()) yield return f;
        // Tap names count from 0 and the stage text from 1. The four items share one AreaDone
        // after the loop, so each popup is passed with Continue rather than Finished.
        for (var i = 0; i < 4; i++)
        {
            Stage = $"small item {i + 1}";
            foreach (var f in Click(WashroomSmallItems.TapName(i))) yield return f;
            foreach (var f in Continue()) yield return f;
        }
        yield return new AreaDone("small-items");
        foreach (var f in LevelEnd(exit, leadsTo)) yield return f;
    }

    private IEnumerable<object?> Toilet()
    {
        Stage = "toilet: valve";
        foreach (var f in Click(WashroomToiletArea.ToiletTapName)) yield return f;
        foreach (var f in Continue()) yield return f;
        foreach (var f in Click(WashroomToiletArea.ValveName)) yield return f;
        foreach (var f in Continue()) yield return f;
        Stage = "toilet: mosquitoes";
        // A second popup after the valve's. The stage has already changed, so a wait stuck here is
        // reported under mosquitoes.
        foreach (var f in Continue()) yield return f;
        foreach (var f in Chase(WashroomToiletArea.MosquitoSprayName, Enumerable.Range(1, 4).Select(WashroomToiletArea.MosquitoName))) yield return f;
        Stage = "toilet: cleaner";
        foreach (var f in Continue()) yield return f;
        // SprayOver aims once per point and then waits there, which suits stains that stay put.
        foreach (var f in SprayOver(WashroomToiletArea.ChemicalTubeName, Enumerable.Range(1, 3).Select(WashroomToiletArea.StainName).ToArray())) yield return f;
        foreach (var f in Finished("toilet")) yield return f;
    }

    private IEnumerable<object?> Bathtub()
    {
        Stage = "bathtub";
        foreach (var f in Click(WashroomBathtubArea.BathTubTapName)) yield return f;
        // No popup comes between tap and sponge; Rub itself waits for the sponge to appear.
        foreach (var f in Rub(WashroomBathtubArea.SpongeName, Enumerable.Range(1, 4).Select(WashroomBathtubArea.StainName))) yield return f;
        foreach (var f in Finished("bathtub")) yield return f;
    }

    private IEnumerable<object?> Wall()
    {
        Stage = "wall: trowel";
        foreach (var f in Click(WashroomWallArea.WallTapName)) yield return f;
        foreach (var f in Continue()) yield return f;
        foreach (var f in WorkTargets(WashroomWallArea.TrowelName, Enumerable.Range(1, 3).Select(WashroomWallArea.CrackName).ToArray())) yield return f;
        Stage = "wall: cleaner";
        foreach (var f in Continue()) yield return f;
        foreach (var f in SprayOver(WashroomWallArea.CleanerName, Enumerable.Range(1, 4).Select(WashroomWallArea.MouldName).ToArray())) yield return f;
        Stage = "wall: paint";
        foreach (var f in Continue()) yield return f;
        foreach (var f in PaintWith(() => Room.wallPaint!, WashroomWallArea.SwatchName(wallColour), WashroomWallArea.TickName, WashroomWallArea.BrushName)) yield return f;
        foreach (var f in Finished("wall")) yield return f;
    }

    private IEnumerable<object?> Floor()
    {
        Stage = "floor";
        foreach (var f in Click(WashroomFloorArea.FloorTapName)) yield return f;
        foreach (var f in Continue()) yield return f;
        foreach (var f in PaintWith(() => Room.floorPaint!, WashroomFloorArea.SwatchName(floorColour), WashroomFloorArea.TickName, WashroomFloorArea.BrushName)) yield return f;
        foreach (var f in Finished("floor")) yield return f;
    }

    /// <summary>A colour, the tick, then the brush swept over the station's surface until the area's popup opens.</summary>
    private IEnumerable<object?> PaintWith(Func<PaintingHolder> station, string swatch, string tick, string brush)
    {
        foreach (var f in Click(swatch)) yield return f;
        foreach (var f in Click(tick)) yield return f;
        // Asked for only after the swatch and tick clicks, so the card, tip and surface are those
        // in place once the colour is confirmed.
        var holder = station();
        // Paint checks for the popup between rows and, after its last pass, waits for it. The
        // popup is left open for the caller's Finished to continue.
        foreach (var f in Paint(brush, holder.rubsheetManager!.Card!.scratchPosition!, holder.targetImage!.gameObject, () => PopupOpen)) yield return f;
    }

    /// <summary>Takes up the spray and follows each flying target until it is sprayed.</summary>
    private IEnumerable<object?> Chase(string toolName, IEnumerable<string> targets)
    {
        GameObject? tool = null;
        foreach (var f in Until(() => (tool = GameObject.Find(toolName)) is not null)) yield return f;
        foreach (var f in Press(ScreenOf(tool!))) yield return f;
        foreach (var name in targets)
        {
            var target = GameObject.Find(name)!;
            var spot = target.GetComponent<Collider2D>()!;
            // A target whose collider is already off, perhaps sprayed on the way to another, is
            // passed over without a move.
            for (var frame = 0; spot.enabled; frame++)
            {
                if (frame >= ChaseFrames) throw new InvalidOperationException($"{toolName} does not reach {name}");
                // The target's position is read afresh for each move. From x 100 to a target at
                // 140 the pointer goes to 120, then 140, and then aims again. The button stays
                // down between targets.
                foreach (var f in MoveTo(ScreenOf(target), 2)) yield return f;
            }
        }
        foreach (var f in Release()) yield return f;
    }
}
