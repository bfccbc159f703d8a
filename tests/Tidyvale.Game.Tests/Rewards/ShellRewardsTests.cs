using Tidyvale.Content.Scenes.Rewards;
using Tidyvale.Game.Rewards;

namespace Tidyvale.Game.Tests.Rewards;

/// <summary>The reward pieces where a player meets them in the real shell, by pointer only.</summary>
public sealed class ShellRewardsTests : IDisposable
{
    private readonly GameWorld _world = Shell.World();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TheLevelListsWheel_SpendsTheOneSpin_AndPaysItsPieceInCoins()
    {
        Shell.StartAt(_world, ScenePaths.LevelSelection);
        _world.Pointer.Click(Shell.Find("WheelButton"));
        var wheel = Shell.Find(SpinPanel.PanelName).GetComponent<SpinWheel>()!.prizeWheel!;

        _world.Pointer.Click(Shell.Find(SpinPanel.SpinName));
        Assert.True(wheel.isSpinning);
        _world.Runtime.RunUntil(() => !wheel.isSpinning, maxFrames: 600);
        _world.Step();

        Assert.Equal(0, _world.StoreOnDisk().GetInt(GlobalValues.TotalSpinKey, -1));
        var won = _world.StoreOnDisk().GetInt(GlobalValues.TotalCoinsKey) - 50;
        Assert.Contains(SpinPanel.Pieces, p => p.Amount == won);
        Assert.True(GameWorld.Logged(LogLevel.Info, "Amount  : " + won));
        Assert.Equal((50 + won).ToString(), Shell.Find("Coins").GetComponent<Text>()!.text);
        Assert.NotNull(GameObject.Find(SpinPanel.NoSpinName));
        Assert.Null(GameObject.Find(SpinPanel.SpinName));

        _world.Pointer.Click(Shell.Find(SpinPanel.NoThanksName));
        Assert.Null(GameObject.Find(SpinPanel.PanelName));
    }

    [Fact]
    public void TheLoadingScene_ShowsTheRectangleWhileItsBarFills_AndTheBannerWhenItGoes()
    {
        _world.Runtime.Start();
        var ads = StandInAds.Create();
        _world.Step();
        ads.Calls.Clear();

        Loading.LoadThrough(ScenePaths.BedroomName, ScenePaths.LoadingName);
        _world.Runtime.RunUntil(() => Shell.ActiveScene == ScenePaths.Bedroom, maxFrames: 600);

        Assert.Equal(["ShowRectBanner", "HideBanner", "HideRectBanners", "ShowAdaptiveBanner"], ads.Calls.Take(4));
    }
}
