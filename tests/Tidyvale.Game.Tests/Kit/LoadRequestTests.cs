using Tidyvale.Platform.Ads;

namespace Tidyvale.Game.Tests.Kit;

/// <summary>
/// Loads that keep failing: the game's next interstitial request loads again at once, however many loads
/// failed before it; neither network makes a request wait.
/// </summary>
public sealed class LoadRequestTests
{
    public enum Net { Max, Admob }

    [Theory]
    [InlineData(Net.Max)]
    [InlineData(Net.Admob)]
    public void After_failed_loads_every_request_loads_again(Net net)
    {
        using var kit = new KitRig(w =>
        {
            if (net == Net.Admob) KitRig.AdmobAlone(w);
            w.FailEveryLoad();
        });
        StandInNetwork network = net == Net.Max ? kit.Sdk.Max : kit.Sdk.Admob;
        // The networks' own loads at their start (and the mediation network's one retry) are over.
        kit.Until(() => kit.Ads.Admob.isInitialized);
        kit.Seconds(6);
        var start = network.LoadCount(AdKind.Interstitial);

        const int requests = 8;
        for (var i = 0; i < requests; i++)
        {
            kit.Ads.ShowAdmobInterstitial();
            kit.Seconds(1.5f);
        }

        Assert.Equal(requests, network.LoadCount(AdKind.Interstitial) - start);
    }
}
