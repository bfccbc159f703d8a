using Tidyvale.Game.NQ_Ads;
using GameTime = Tidyvale.Engine.Time.Time;

namespace Tidyvale.Game.Tests.Fixtures;

/// <summary>
/// A stand-in ads facade: it records the game's calls, refuses a rewarded request within the facade's
/// 1.5 s real-time guard of the last accepted one, keeps the newest callback, and grants it when told. It
/// takes the game's handle over from the kit's own facade, which the shell scenes build.
/// </summary>
public sealed class StandInAds : AdsManager
{
    public const float RewardGuardSeconds = 1.5f;
    private Action? _pendingReward;
    private float _lastAccepted = float.NegativeInfinity;

    public List<string> Calls { get; } = new();

    protected override bool StandsInForTheKit => true;

    /// <summary>A persistent facade object in the run, as the kit's first scene would create it.</summary>
    public static StandInAds Create() => new GameObject("AdsManager").AddComponent<StandInAds>();

    public override void ShowAdaptiveBanner() => Calls.Add(nameof(ShowAdaptiveBanner));
    public override void HideBanner() => Calls.Add(nameof(HideBanner));
    public override void ShowRectBanner() => Calls.Add(nameof(ShowRectBanner));
    public override void HideRectBanners() => Calls.Add(nameof(HideRectBanners));
    public override void ShowAdmobInterstitial() => Calls.Add(nameof(ShowAdmobInterstitial));

    public override bool ShowRewardedAD(Action UserReward)
    {
        Calls.Add(nameof(ShowRewardedAD));
        var now = GameTime.realtimeSinceStartup;
        if (now - _lastAccepted < RewardGuardSeconds) return false;
        _lastAccepted = now;
        _pendingReward = UserReward;
        return true;
    }

    /// <summary>The network reports the reward: the pending callback runs once.</summary>
    public void GrantReward()
    {
        var reward = _pendingReward;
        _pendingReward = null;
        reward?.Invoke();
    }
}
