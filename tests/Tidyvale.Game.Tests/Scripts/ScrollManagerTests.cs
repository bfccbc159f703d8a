/*
 * Tests the room picker: which cards are locked, where an open card leads and where Back returns
 * to. Open starts the picker scene, so saved keys and the ads facade must be in place before it,
 * while the room the player came from is set afterwards on the running GameManager. Cards and Back
 * store a target and go through the loading scene.
 */
using Tidyvale.Game.Scroller;

namespace Tidyvale.Game.Tests.Scripts;

public sealed class ScrollManagerTests : IDisposable
{
    private readonly GameWorld _world = Shell.World();

    public void Dispose() => _world.Dispose();

    private ScrollManager Open()
    {
        Shell.StartAt(_world, ScenePaths.RoomPicker);
        return EngineObject.FindObjectOfType<ScrollManager>()!;
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void TheCardLocks_FollowTheWashroomAndKitchenKeys(bool washroom, bool kitchen)
    {
        if (washroom) PlayerPrefs.SetInt(ScrollManager.WashroomKey, 1);
        // Stores 0 on purpose: the kitchen opens because its key exists, whatever its value.
        if (kitchen) PlayerPrefs.SetInt(ScrollManager.KitchenKey, 0);

        var picker = Open();

        Assert.Equal(!washroom, picker.lockWashroom!.activeSelf);
        Assert.Equal(!kitchen, picker.kitchenLock!.activeSelf);
    }

    [Fact]
    public void WithAFacade_ThePickerAsksForTheBanner()
    {
        // Created before Open, since the picker asks for its banner while its scene starts.
        var ads = StandInAds.Create();
        Open();
        Assert.Contains(nameof(ads.ShowAdaptiveBanner), ads.Calls);
    }

    /// <summary>
    /// Nothing is saved here, so the washroom and kitchen cards are locked: null means no target is
    /// stored and the picker stays active.
    /// </summary>
    [Theory]
    [InlineData("BedroomCard", ScenePaths.BedroomName)]
    [InlineData("WashroomCard", null)]
    [InlineData("KitchenCard", null)]
    public void ACard_OpensItsRoomThroughTheLoadingScene_UnlessItIsLocked(string card, string? target)
    {
        Open();
        _world.Pointer.Click(Shell.Find(card));
        _world.Step();

        Assert.Equal(target, Loading.SceneLoadingCompleted);
        Assert.Equal(target is null ? ScenePaths.RoomPicker : ScenePaths.Loading, Shell.ActiveScene);
    }

    [Theory]
    [InlineData(GameState.MainMenu, ScenePaths.MainMenu)]
    [InlineData(GameState.Bedroom, ScenePaths.Bedroom)]
    [InlineData(GameState.Washroom, ScenePaths.Washroom)]
    [InlineData(GameState.Kitchen, ScenePaths.KitchenRoom)]
    public void Back_ReturnsToTheRoomThePlayerCameFrom(GameState from, string target)
    {
        Open();
        // Set after Open, because the manager belongs to the running game; Back goes by the value
        // at the time of the click.
        GameManager.instance.currentState = from;
        // Recording begins here so that the sequence holds just the loading scene and the room
        // after it.
        var seen = Shell.RecordScenes();
        _world.Pointer.Click(Shell.Find("BackButton"));
        _world.Step();

        Assert.Equal(target, Loading.SceneLoadingCompleted);
        Shell.UntilLoaded(_world);
        Assert.Equal([ScenePaths.Loading, Shell.LoadingEndsIn(target)], seen);
    }
}
