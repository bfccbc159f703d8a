using Tidyvale.Dev.Reliability;
using Tidyvale.Game.Gameplay;
using Tidyvale.Platform.World;

namespace Tidyvale.Game.Tests.Kit;

/// <summary>
/// The bedroom and the washroom played through by pointer, with the kit's facade, in worlds whose ad
/// networks misbehave: every load and show failing; callbacks late, doubled and out of order; handlers that
/// throw. Each room still finishes, a rewarded ad grants once per ad watched, and the banner comes back.
/// </summary>
public sealed class HostileAdWorldTests
{
    public static TheoryData<string> Worlds => new(HostileAdRun.Worlds);

    [Theory]
    [MemberData(nameof(Worlds))]
    [Trait(TestSpeed.Trait, TestSpeed.Slow)]
    public void Every_room_finishes_a_reward_is_granted_once_per_ad_watched_and_the_banner_comes_back(string name)
    {
        // The SDK threads outlive each throwing handler and log it as an error, as the game's log would show it.
        if (name == HostileAdRun.Throwing) LogWatch.Expect(LogLevel.Error, "callback failed: Tidyvale.Platform.Threading.CallbackMischief+HandlerFaultException");
        using var world = Shell.World(HostileAdRun.Script(name));
        using var sdk = StandInWorld.Of(world.Runtime);
        PlayerPrefs.SetInt("PrivacyPolicy", 1);
        Shell.StartAt(world, ScenePaths.Bedroom);

        var outcome = HostileAdRun.Play(world.Runtime, sdk);

        Assert.Null(outcome.Stuck);
        Assert.Equal(HostileAdRun.HubScene(), outcome.EndScene);
        Assert.Equal(1, PlayerPrefs.GetInt(WashroomController.KitchenKey));
        // However often or late the reward's callback came, each ad watched to the end grants once.
        Assert.Equal(outcome.RewardedWatched, outcome.Grants);
        // However often a paid event came, its impression is recorded once (one may still be on its way at the end).
        Assert.InRange(outcome.Records, Math.Max(0, outcome.Impressions - 3), outcome.Impressions);
        if (name != HostileAdRun.Failing) Assert.InRange(outcome.Grants, 1, 3);
        Assert.False(outcome.FullScreenLeftUp);
        Assert.False(outcome.BannersHeldHidden);
        Assert.True(outcome.BannerWanted);
        Assert.Equal(name != HostileAdRun.Failing, outcome.BannerDrawn);
    }
}
