using Tidyvale.Engine.Application;
using Tidyvale.Game.NQ_Ads;
using Tidyvale.Platform.World;
using Time = Tidyvale.Engine.Time.Time;

namespace Tidyvale.Game.Tests.Kit.Connectivity;

/// <summary>The world the desktop plays without a world file: a player whose network goes is told so, as in the README (F9).</summary>
public sealed class DesktopWorldPanelTests : IDisposable
{
    private readonly GameWorld _world = Shell.World(WorldScript.Desktop());

    public void Dispose() => _world.Dispose();

    [Fact]
    public void In_the_desktop_world_going_offline_brings_the_no_internet_panel_over_the_game_and_coming_back_takes_it_away()
    {
        PlayerPrefs.SetInt(AdConstants.PrivacyPolicyKey, 1);
        Shell.StartAt(_world, ScenePaths.MainMenu);
        // The kit has started and taken the remote settings the desktop world serves (interstitials a minute apart).
        _world.Runtime.RunUntil(() => AdsManager.kit is { NextInterstitialDelay: 60 }, maxFrames: 900);

        _world.Services.InternetReachability = NetworkReachability.NotReachable;
        _world.Runtime.RunUntil(() => AdsManager.kit!.InternetPanel.Panel is { activeInHierarchy: true }, maxFrames: 600);
        _world.Step();
        Assert.Equal(0f, Time.timeScale);

        _world.Services.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        _world.Runtime.RunUntil(() => AdsManager.kit!.InternetPanel.Panel is null, maxFrames: 600);
        Assert.Equal(1f, Time.timeScale);
    }
}
