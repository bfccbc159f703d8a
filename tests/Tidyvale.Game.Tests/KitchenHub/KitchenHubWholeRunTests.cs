using Tidyvale.Content.Scenes.KitchenHub;
using Tidyvale.Dev;
using Tidyvale.Dev.Walkthroughs;
using Tidyvale.Game.Gameplay;
using Tidyvale.Game.Level_01;

namespace Tidyvale.Game.Tests.KitchenModes;

/// <summary>
/// The whole kitchen level from a fresh save: the bedroom's kitchen exit, the hub, every mode in the hub's
/// order by pointer (a stage whose mode is not played yet stands in with the keys its Next stores), out to the
/// washroom; then the level list opens the washroom's level.
/// </summary>
public sealed class KitchenHubWholeRunTests : IDisposable
{
    private const int FrameBudget = 60000;
    private readonly GameWorld _world = new(() => DevBuildList.Create());

    public void Dispose() => _world.Dispose();

    [Fact]
    public void FromAFreshSave_TheBedroomsKitchenExit_EveryStage_ThenTheWashroom_AndItsLevelOpens()
    {
        Shell.StartAt(_world, ScenePaths.Bedroom);
        Assert.False(PlayerPrefs.HasKey(KitchenHubProgress.CurrentModeKey));
        BedRoomController.Instance!.Load_KitchenMode_NEW();
        Assert.Equal(1, _world.StoreOnDisk().GetInt(LevelProgress.UnlockNextModeKey));

        var runtime = _world.Runtime;
        var walk = new KitchenHubWalkthrough((at, down) => runtime.Pointer.Feed(at, down));
        var hubs = new List<(string area, int stage)>();
        var frames = 0;
        foreach (var step in walk.Play())
        {
            if (step is Walkthrough.AreaDone { Area: var area } done && area.StartsWith("hub-", StringComparison.Ordinal)) hubs.Add((done.Area, _world.StoreOnDisk().GetInt(KitchenHubProgress.CurrentModeKey)));
            runtime.Step(1f / 60f);
            Assert.True(++frames < FrameBudget, $"stuck at {walk.Stage}");
        }

        Assert.Equal([("hub-1", 1), ("hub-2", 2), ("hub-3", 3), ("hub-4", 4)], hubs);
        var disk = _world.StoreOnDisk();
        Assert.Equal(1, disk.GetInt(KitchenHubProgress.SinkSelectedKey));
        Assert.Equal(0, disk.GetInt(KitchenHubProgress.StoveSelectedKey));
        Assert.Equal(2, disk.GetInt(KitchenHubProgress.CushionsSelectedKey));
        Assert.Equal(1, disk.GetInt(KitchenHubProgress.BabyChairSelectedKey));
        Assert.Equal(2, disk.GetInt(KitchenHubProgress.DecorationSelectedKey));
        Assert.Equal(KitchenHubProgress.Finished, disk.GetInt(KitchenHubProgress.CurrentModeKey));
        Assert.Equal(2, disk.GetInt(LevelProgress.UnlockNextModeKey));
        Assert.Equal(ScenePaths.Washroom, Shell.ActiveScene);
        // All six modes were played by the pointer; none was stood in for by storing its keys.
        Assert.Empty(walk.StoodIn);

        SceneManager.LoadScene(ScenePaths.LevelSelection);
        _world.Step(30);
        var list = EngineObject.FindObjectOfType<LevelsController>()!;
        var washroom = KitchenHubProgress.WashroomLevelIndex;
        Assert.True(list.levelButtons[washroom].gameObject.activeSelf);
        Assert.False(list.LockedButtons[washroom].activeSelf);
        Assert.Equal(1, _world.StoreOnDisk().GetInt(LevelProgress.UnlockKey(washroom)));
        _world.Pointer.Click(list.levelButtons[washroom].gameObject);
        runtime.RunUntil(() => Shell.ActiveScene == ScenePaths.Washroom, 1200);
        Assert.Equal(ScenePaths.Washroom, Shell.ActiveScene);
    }
}
