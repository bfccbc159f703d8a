using Tidyvale.Content.Scenes.Bedroom;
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
        var frames = 0;
        foreach (var step in walk.Play())
        {
            if (step is BedroomWalkthrough.AreaDone done)
            {
                finished.Add(done.Area);
                if (done.Area == "level-end") AssertLevelEnd(controller);
            }
            runtime.Step(1f / 60f);
            Assert.True(++frames < FrameBudget, $"Stuck at {walk.Stage}");
        }

        Assert.Equal(["window", "sofa", "wall", "floor", "small-items", "level-end"], finished);
        Assert.Equal([ScenePaths.Loading, ScenePaths.LevelSelection], scenes);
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
