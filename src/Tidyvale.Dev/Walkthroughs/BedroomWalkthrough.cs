/*
 * Plays the bedroom level with a simulated pointer, as one lazy sequence of steps. Play chains the
 * area routines in a fixed order, and a routine's body runs only while the caller pulls items, so
 * objects of an area are looked up after the steps before it have been played. The window, sofa,
 * wall and floor routines start with a tap, work through their tools and end with Finished; the
 * small items share one loop and lead into the level's end. Stage is set before the steps it
 * names, so it tells how far the run has come.
 */
using Tidyvale.Content.Scenes.Bedroom;

namespace Tidyvale.Dev.Walkthroughs;

/// <summary>
/// The whole bedroom, from the intro's popup out through an exit of the level-complete panel (the level list
/// unless told otherwise) to the scene it leads to.
/// </summary>
public sealed class BedroomWalkthrough(Action<Vector2, bool> setPointer, string exit = BedroomLevelEnd.LevelsName, string leadsTo = ScenePaths.LevelSelection)
    : Walkthrough(setPointer)
{
    /// <summary>
    /// Passed to Hold for every screw that is found. The loop moves on by this count alone and does
    /// not ask the screw whether it is out, so the number has to cover the whole unscrewing.
    /// </summary>
    private const int ScrewHoldFrames = 50;

    public override IEnumerable<object?> Play()
    {
        // An iterator cannot hand out a whole sequence at once, so the items are passed on one by
        // one. Calling Intro() without enumerating it would run none of its body.
        foreach (var step in Intro()) yield return step;
        foreach (var step in Window()) yield return step;
        foreach (var step in Sofa()) yield return step;
        foreach (var step in Wall()) yield return step;
        foreach (var step in Floor()) yield return step;
        foreach (var step in SmallItemsAndEnd()) yield return step;
    }

    private IEnumerable<object?> Intro()
    {
        Stage = "intro";
        foreach (var f in Continue()) yield return f;
    }

    private IEnumerable<object?> Window()
    {
        Stage = "window: curtains";
        foreach (var f in Click(BedroomWindowArea.CurtainTapName(0))) yield return f;
        foreach (var f in Click(BedroomWindowArea.CurtainTapName(1))) yield return f;
        foreach (var f in Continue()) yield return f;
        Stage = "window: panes";
        // Panes and slots are numbered from 1 and paired by the same id, while the curtain taps
        // above count from 0.
        for (var id = 1; id <= 2; id++)
            foreach (var f in DragOnto(BedroomWindowArea.PaneName(id), BedroomWindowArea.SlotName(id))) yield return f;
        foreach (var f in Continue()) yield return f;
        Stage = "window: frame paint";
        foreach (var f in Click(BedroomWindowArea.SwatchName(1))) yield return f;
        foreach (var f in Click(BedroomWindowArea.TickName)) yield return f;
        // Looked up only now, because the brush's path and the picture belong to the scene as it
        // stands after the tick. The null-forgiving marks check nothing at run time: a missing
        // object ends the run here with a null reference.
        var window = EngineObject.FindObjectOfType<WindowWorking>()!;
        // Painting counts as done when the curtain choice becomes active. The sofa, wall and floor
        // wait for a popup instead, so this condition cannot be swapped for theirs.
        foreach (var f in Paint(BedroomWindowArea.BrushName, window.paintingPosition!, window.targetImage!.gameObject, () => window.curtainSelection!.activeSelf))
            yield return f;
        Stage = "window: curtains chosen";
        foreach (var f in Click(BedroomWindowArea.CurtainChoiceName(1))) yield return f;
        foreach (var f in Click(BedroomWindowArea.DoneName)) yield return f;
        foreach (var f in Finished("window")) yield return f;
    }

    private IEnumerable<object?> Sofa()
    {
        Stage = "sofa: pliers";
        foreach (var f in Click(BedroomSofaArea.SofaTapName)) yield return f;
        foreach (var f in WorkTargets(BedroomSofaArea.PliersName, BedroomSofaArea.PliersTargets)) yield return f;
        Stage = "sofa: wire cutter";
        foreach (var f in WorkTargets(BedroomSofaArea.CutterName, BedroomSofaArea.CutterTargets)) yield return f;
        Stage = "sofa: sack";
        foreach (var f in WorkTargets(BedroomSofaArea.SackName, BedroomSofaArea.SackTargets)) yield return f;
        Stage = "sofa: water spray";
        foreach (var f in SprayOver(BedroomSofaArea.WaterSprayName, BedroomSofaArea.WaterTargets)) yield return f;
        Stage = "sofa: seams";
        for (var i = 0; i < 3; i++)
            foreach (var f in Stitch(BedroomSofaArea.SeamName(i))) yield return f;
        Stage = "sofa: spray";
        foreach (var f in Click(BedroomSofaArea.SwatchName(2))) yield return f;
        foreach (var f in Click(BedroomSofaArea.TickName)) yield return f;
        var sofa = EngineObject.FindObjectOfType<SofaWorking>()!;
        foreach (var f in Paint(BedroomSofaArea.SprayName, sofa.rubsheetManager!.Card!.scratchPosition!, sofa.targetImage!.gameObject, () => PopupOpen))
            yield return f;
        // The popup that ended the painting has to be dealt with before a pillow can be picked. On
        // the wall and the floor the same popup is left to Finished, as nothing more is played
        // there.
        foreach (var f in Continue()) yield return f;
        Stage = "sofa: pillow and pet";
        foreach (var f in Click(BedroomSofaArea.PillowName(1))) yield return f;
        foreach (var f in Click(BedroomSofaArea.PillowTickName)) yield return f;
        foreach (var f in Click(BedroomSofaArea.PetName(2))) yield return f;
        foreach (var f in Click(BedroomSofaArea.PetTickName)) yield return f;
        foreach (var f in Finished("sofa")) yield return f;
    }

    private IEnumerable<object?> Wall()
    {
        Stage = "wall";
        foreach (var f in Click(BedroomWallArea.WallTapName)) yield return f;
        foreach (var f in Click(BedroomWallArea.SwatchName(1))) yield return f;
        foreach (var f in Click(BedroomWallArea.TickName)) yield return f;
        var wall = EngineObject.FindObjectOfType<WallWorking>()!;
        foreach (var f in Paint(BedroomWallArea.BrushName, wall.rubsheetManager!.Card!.scratchPosition!, wall.targetImage!.gameObject, () => PopupOpen))
            yield return f;
        foreach (var f in Finished("wall")) yield return f;
    }

    private IEnumerable<object?> Floor()
    {
        Stage = "floor: screws";
        foreach (var f in Click(BedroomFloorArea.FloorTapName)) yield return f;
        GameObject? driver = null;
        // The condition also stores what it finds, so once it has come true driver is set and the
        // null-forgiving use below holds.
        foreach (var f in Until(() => (driver = GameObject.Find(BedroomFloorArea.ScrewDriverName)) is not null)) yield return f;
        // The pointer stays pressed from here until Release after the loop, so one drag carries
        // the screwdriver over all the screws.
        foreach (var f in Press(ScreenOf(driver!))) yield return f;
        for (var id = 1; id <= 4; id++)
        {
            var screw = GameObject.Find(BedroomFloorArea.ScrewName(id));
            // A screw that cannot be found by name is passed over instead of ending the run; the
            // driver then goes straight on to the next id.
            if (screw is null) continue;
            foreach (var f in MoveTo(ScreenOf(screw), 20)) yield return f;
            foreach (var f in Hold(ScrewHoldFrames)) yield return f;
        }
        foreach (var f in Release()) yield return f;
        foreach (var f in Continue()) yield return f;
        Stage = "floor: tiles";
        for (var i = 0; i < 9; i++)
        {
            var tile = GameObject.Find(BedroomFloorArea.TileName(i))!;
            var piece = tile.GetComponent<MiniGamePiece>()!;
            // The flag is read before each click, so a tile that already lies right gets none, and
            // one that matches after its second click gets two. The tile's place on the screen is
            // worked out anew for each click.
            while (!piece._pieceMatched)
                foreach (var f in Click(ScreenOf(tile))) yield return f;
        }
        foreach (var f in Continue()) yield return f;
        Stage = "floor: boards";
        for (var id = 1; id <= 2; id++)
            foreach (var f in DragOnto(BedroomFloorArea.BoardName(id), BedroomFloorArea.GapName(id))) yield return f;
        Stage = "floor: paint";
        foreach (var f in Click(BedroomFloorArea.SwatchName(1))) yield return f;
        foreach (var f in Click(BedroomFloorArea.TickName)) yield return f;
        var floor = FloorWorking.Instance!;
        foreach (var f in Paint(BedroomFloorArea.BrushName, floor.rubsheetManager!.Card!.scratchPosition!, floor.targetImage!.gameObject, () => PopupOpen))
            yield return f;
        foreach (var f in Finished("floor")) yield return f;
    }

    private IEnumerable<object?> SmallItemsAndEnd()
    {
        for (var i = 0; i < 3; i++)
        {
            // The label counts from 1 and the tap names from 0: with i = 0 the stage reads "small
            // item 1".
            Stage = $"small item {i + 1}";
            foreach (var f in Click(BedroomSmallItems.TapName(i))) yield return f;
            foreach (var f in Continue()) yield return f;
        }
        // These items have no Finished call, so the report is handed out here, after the third
        // popup and before the level's end is played.
        yield return new AreaDone("small-items");
        // The two constructor values belong together: a caller that chooses another exit must also
        // give the scene that exit opens.
        foreach (var f in LevelEnd(exit, leadsTo)) yield return f;
    }
}
