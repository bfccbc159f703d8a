using Tidyvale.Engine.Physics2D;
using Tidyvale.Content.Scenes.Bedroom;
using Tidyvale.Dev.Walkthroughs;
using Tidyvale.Game.Gameplay;
using Tidyvale.Game.Tests.Bedroom;

namespace Tidyvale.Game.Tests.PlayThrough;

/// <summary>
/// The whole bedroom by pointer only: every area worked with its tools and choices, from the intro's popup to
/// the level-complete panel, and out through the loading scene to the level list.
/// </summary>
public sealed class BedroomPlayThroughTests : IDisposable
{
    private const int FrameBudget = 40000;

    private readonly BedroomRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void FromTheIntroToTheLevelList_EveryRepairShowsItsChoice()
    {
        var runtime = _run.World.Runtime;
        var walk = new BedroomWalkthrough((at, down) => runtime.Pointer.Feed(at, down));
        var finished = new List<string>();
        var scenes = new List<string>();
        SceneManager.activeSceneChanged += (_, next) => scenes.Add(next.path);
        var controller = _run.Controller;
        var sofaTargets = SofaToolTargets();
        var frames = 0;
        foreach (var step in walk.Play())
        {
            if (step is Walkthrough.AreaDone done)
            {
                finished.Add(done.Area);
                if (done.Area == "sofa") AssertSofaWorked(sofaTargets);
                if (done.Area == "floor") AssertFloorFinished(controller);
                if (done.Area == "level-end") AssertLevelEnd(controller);
            }
            runtime.Step(1f / 60f);
            Assert.True(++frames < FrameBudget, $"Stuck at {walk.Stage}");
        }

        Assert.Equal(["window", "sofa", "wall", "floor", "small-items", "level-end"], finished);
        Assert.Equal([ScenePaths.Loading, ScenePaths.LevelSelection], scenes);
    }

    /// <summary>Every target of the sofa's tools, in the scene as it starts (the sofa's damage is hidden when it is finished).</summary>
    private static Dictionary<string, Collider2D> SofaToolTargets()
    {
        string[] names = [.. BedroomSofaArea.PliersTargets, .. BedroomSofaArea.CutterTargets, .. BedroomSofaArea.SackTargets, .. BedroomSofaArea.WaterTargets];
        return names.ToDictionary(n => n, n => GameObject.Find(n)!.GetComponent<Collider2D>()!);
    }

    /// <summary>Each tool worked each of its targets (a worked target's trigger is off), and all three seams were stitched.</summary>
    private static void AssertSofaWorked(Dictionary<string, Collider2D> targets)
    {
        Assert.All(targets, t => Assert.False(t.Value.enabled, $"{t.Key} was not worked"));
        var sofa = EngineObject.FindObjectOfType<SofaWorking>()!;
        Assert.Equal(3, sofa._stitchingCount);
        Assert.All(sofa.fadingColorOfCotton, i => Assert.Equal(0f, i.color.a, 3));
    }

    /// <summary>
    /// The finished floor covers the opened hole and the lid, and the new boards lie in the old floor's two gaps
    /// (at 960,900 and 0,960 of the screen, 400x60), under the finished floor.
    /// </summary>
    private static void AssertFloorFinished(BedRoomController room)
    {
        Assert.Null(GameObject.Find("FloorHole"));
        Assert.Null(GameObject.Find("LidSpot"));
        var clean = room.cleanFloor!.transform;
        Vector2[] gapCentres = [new(960 + 200 - 960, 540 - 900 - 30), new(0 + 200 - 960, 540 - 960 - 30)];
        for (var id = 1; id <= 2; id++)
        {
            var board = (RectTransform)GameObject.Find($"PlacedBoard{id}")!.transform;
            Assert.Same(clean.parent, board.parent);
            Assert.True(board.GetSiblingIndex() < clean.GetSiblingIndex(), $"board {id} is drawn over the finished floor");
            Assert.Equal(gapCentres[id - 1], board.anchoredPosition);
            Assert.Equal(new Vector2(400, 60), board.sizeDelta);
            Assert.Equal(Vector3.One, board.localScale);
        }
    }

    private void AssertLevelEnd(BedRoomController room)
    {
        Assert.Equal(1, PlayerPrefs.GetInt(BedRoomController.WashroomKey));
        Assert.True(File.Exists(_run.DirtFile));
        Assert.Equal(
            (1, 1, 2, 1, 2, 1, 1),
            (room.currentSelectedWindowPaint, room.currentSelectedCurtain, room.currentSelectedSofaPaint, room.currentSelectedPillow,
                room.currentSelectedPet, room.currentSelectedWallPaint, room.currentSelectedFloorPaint));
        Assert.Same(room.woodenFrame[1], room.woodenFrameImg!.sprite);
        Assert.Same(room.rightCurtain[1], room.rightCurtainImg!.sprite);
        Assert.Same(room.leftCurtain[1], room.leftCurtainImg!.sprite);
        Assert.Same(room.sofaSprites[2], room.sofaImg!.sprite);
        Assert.Same(room.pillowSprites[1], room.pillowImg!.sprite);
        Assert.Same(room.petSprites[2], room.petImg!.sprite);
        Assert.Same(room.cleanWallSprites[1], room.repairWallBg!.sprite);
        Assert.Same(room.cleanFloorSprites[1], room.cleanFloor!.sprite);
        Assert.True(room.cleanFloor.gameObject.activeInHierarchy && room.cleanWindow!.activeInHierarchy);
    }
}
