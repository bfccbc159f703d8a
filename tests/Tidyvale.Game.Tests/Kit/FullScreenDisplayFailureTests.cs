using Tidyvale.Game.NQ_Ads;
using Tidyvale.Platform.Ads;

namespace Tidyvale.Game.Tests.Kit;

/// <summary>
/// A full-screen ad that the network cannot put on screen. The mediation network's rewarded ad grants its reward
/// all the same; AdMob's rewarded ad has no handler for it, and neither network reloads a failed interstitial:
/// the game's next request loads one.
/// </summary>
public sealed class FullScreenDisplayFailureTests
{
    public enum Net { Max, Admob }

    private static KitRig Rig(Net net, AdKind failing) => new(w =>
    {
        if (net == Net.Admob) KitRig.AdmobAlone(w);
        var network = net == Net.Max ? w.Max : w.Admob;
        (failing == AdKind.Rewarded ? network.Rewarded : network.Interstitial).FailShow = true;
    });

    private static StandInNetwork Network(KitRig kit, Net net) => net == Net.Max ? kit.Sdk.Max : kit.Sdk.Admob;

    private static AdNetworkBase Adapter(KitRig kit, Net net) => net == Net.Max ? kit.Ads.Applovin : kit.Ads.Admob;

    private static IEnumerable<string> Toasts(KitRig kit) => kit.Sdk.Toasts.History.Select(t => t.Message);

    [Theory]
    [InlineData(Net.Max, 1)]     // the mediation network grants the reward of an ad it could not show
    [InlineData(Net.Admob, 0)]   // AdMob has no handler for it: nothing is granted and the callback waits
    public void A_rewarded_ad_that_fails_to_display(Net net, int grants)
    {
        using var kit = Rig(net, AdKind.Rewarded);
        kit.Until(() => Adapter(kit, net).HasRewarded(false));
        var granted = 0;

        Assert.True(kit.Ads.ShowRewardedAD(() => granted++));
        kit.Seconds(3);

        Assert.Equal(grants, granted);
        Assert.Null(kit.Sdk.Ads.FullScreen);
        Assert.Empty(Toasts(kit));
        Assert.Equal(grants == 0, kit.Ads.OnRewardComplete is not null);
        // A reward reported again later finds nothing left to grant.
        ThreadDispatcher.Enqueue(kit.Ads.InvokeReward);
        kit.Frames(2);
        Assert.Equal(grants == 0 ? 1 : grants, granted);
        Assert.DoesNotContain(Debug.Entries, e => e.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(Net.Max)]
    [InlineData(Net.Admob)]
    public void An_interstitial_that_fails_to_display_is_not_reloaded_until_the_games_next_request(Net net)
    {
        using var kit = Rig(net, AdKind.Interstitial);
        kit.Until(() => Adapter(kit, net).HasInterstitial(false));
        var loads = Network(kit, net).LoadCount(AdKind.Interstitial);

        kit.Ads.ShowAdmobInterstitial();
        kit.Seconds(5);
        Assert.Null(kit.Sdk.Ads.FullScreen);
        Assert.False(Adapter(kit, net).HasInterstitial(false));
        Assert.Equal(loads, Network(kit, net).LoadCount(AdKind.Interstitial));

        // The pause after the attempt has run out: the next request finds none ready and loads one.
        kit.Ads.ShowAdmobInterstitial();
        kit.Seconds(3);
        Assert.Equal(loads + 1, Network(kit, net).LoadCount(AdKind.Interstitial));
        Assert.True(Adapter(kit, net).HasInterstitial(false));
    }
}
