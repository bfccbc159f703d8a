using Tidyvale.Content.Scenes;

namespace Tidyvale.Game.Tests.Rewards;

public sealed class InterstitialRequesterTests : IDisposable
{
    private const string First = "Tidyvale/Scenes/First";
    private const string Later = "Tidyvale/Scenes/Later";

    private readonly GameWorld _world = new(() => new SceneCatalog().Add(First, ShellServices.Build).Add(Later, ShellServices.Build));

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TheFirstRequester_IsKept_AndALaterCopyLeavesTheCountAlone()
    {
        _world.Runtime.Start(First);
        _world.Step();
        var first = ShowAds_KitchenMode_Tidyvale.instance;
        Assert.NotNull(first);
        Assert.Equal(0, ShowAds_KitchenMode_Tidyvale.InterstitalAd_Count);
        // Three differs from the starting 0, so a later copy that reset the static count would be
        // noticed.
        ShowAds_KitchenMode_Tidyvale.InterstitalAd_Count = 3;

        SceneManager.LoadScene(Later);
        _world.Step(2);

        Assert.Same(first, ShowAds_KitchenMode_Tidyvale.instance);
        Assert.Single(EngineObject.FindObjectsOfType<ShowAds_KitchenMode_Tidyvale>());
        Assert.Equal(3, ShowAds_KitchenMode_Tidyvale.InterstitalAd_Count);
    }

    [Fact]
    public void ARequest_GoesToTheFacade_WhenThereIsOne()
    {
        _world.Runtime.Start(First);
        var ads = StandInAds.Create();
        _world.Step();

        ShowAds_KitchenMode_Tidyvale.RequestInterstitial();

        Assert.Equal(["ShowAdmobInterstitial"], ads.Calls);
    }

    [Fact]
    public void ARequest_WithoutAFacade_OrWithoutARequester_PlaysOn()
    {
        LogWatch.Expect(LogLevel.Warning, "ShowAds_KitchenMode_Tidyvale: no requester in this run; the interstitial is skipped");
        _world.Runtime.Start(First);
        _world.Step();
        ShowAds_KitchenMode_Tidyvale.RequestInterstitial();
        // Here the requester exists and only the facade is missing, so the warning expected above
        // must not have come yet.
        Assert.False(GameWorld.Logged(LogLevel.Warning, "no requester"));

        _world.Restart();
        _world.Runtime.Start(Later);
        // Destroyed before the first step, so the request below finds no requester and logs the
        // warning.
        EngineObject.Destroy(ShowAds_KitchenMode_Tidyvale.instance!.gameObject);
        _world.Step();

        ShowAds_KitchenMode_Tidyvale.RequestInterstitial();
        Assert.True(GameWorld.Logged(LogLevel.Warning, "no requester"));
    }
}
