using Tidyvale.Content.Kit;
using Tidyvale.Game.NQ_Ads;
using Tidyvale.Platform.World;

namespace Tidyvale.Game.Tests.Fixtures;

/// <summary>
/// The kit in a headless run on a virtual clock: a stepped stand-in world (scripted as the test says) that
/// moves with the runtime's frames, the interstitial requester, and the game's facade object. Tests
/// change the world's script, then step frames; SDK callbacks arrive on the stand-ins' own threads.
/// </summary>
public sealed class KitRig : IDisposable
{
    public const float Frame = 1f / 60f;

    public KitRig(Action<WorldScript>? script = null, Action<AdsManager>? configure = null, bool start = true)
    {
        World = new GameWorld();
        var worldScript = new WorldScript();
        script?.Invoke(worldScript);
        Sdk = StandInWorld.Install(World.Runtime, StandInWorld.Stepped(worldScript)).FollowRuntime(World.Runtime);
        new GameObject("ShowAds_KitchenMode").AddComponent<ShowAds_KitchenMode_Tidyvale>();
        Ads = AdsManagerObject.Build();
        configure?.Invoke(Ads);
        World.Step();
        if (start) Ads.Initialize();
    }

    public GameWorld World { get; }
    public StandInWorld Sdk { get; }
    public AdsManager Ads { get; }
    public GameRuntime Runtime => World.Runtime;
    public WorldScript Script => Sdk.Script;

    /// <summary>
    /// A world where AdMob serves alone: on a device under 2048 MB the mediation network is skipped, which the kit
    /// notes as a warning.
    /// </summary>
    public static void AdmobAlone(WorldScript world)
    {
        world.DeviceMemoryMb = 1024;
        LogWatch.Expect(LogLevel.Warning, "[Applovin] Failed to initialize MAX because of 2GB device!");
    }

    public float Now => Runtime.Clock.time;
    public float RealNow => Runtime.Clock.realtimeSinceStartup;

    public void Frames(int count = 1) => World.Step(count, Frame);

    public void Seconds(float seconds) => Runtime.RunSeconds(seconds, Frame);

    /// <summary>Runs frames until the condition holds; returns the game time then.</summary>
    public float Until(Func<bool> condition, float maxSeconds = 120)
    {
        Runtime.RunUntil(condition, (int)(maxSeconds / Frame), Frame);
        return Now;
    }

    /// <summary>Both networks up (AdMob follows the mediation network by 3 s) and their full-screen ads loaded.</summary>
    public void UntilNetworksReady()
    {
        Until(() => Ads.Applovin.isInitialized && Ads.Admob.isInitialized);
        Until(() => Ads.Applovin.HasInterstitial(false) && Ads.Admob.HasInterstitial(false) && Ads.Applovin.HasRewarded(false) && Ads.Admob.HasRewarded(false));
    }

    /// <summary>The player switches to another app and back: focus lost, paused, resumed, focus back, then two frames.</summary>
    public void PlayerLeavesAndComesBack()
    {
        Runtime.SetFocus(false);
        Runtime.SetPaused(true);
        Frames();
        Runtime.SetPaused(false);
        Runtime.SetFocus(true);
        Frames(2);
    }

    public static bool Logged(LogLevel level, string fragment) => GameWorld.Logged(level, fragment);

    public void Dispose()
    {
        World.Dispose();
        Sdk.Dispose();
    }
}
