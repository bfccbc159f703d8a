/*
 * Runs the splash scene by pointer taps and stepped frames, then checks what was stored, logged,
 * toasted and loaded. Splash must come first in each test: it builds and starts the world that
 * Dispose tears down, with the splash as the first scene and an empty scene, Next, as the second.
 * Preferences that stand for an earlier start are set after Splash but before frames are stepped.
 * Sixty frames make one second, so step counts such as 6 * 60 read as seconds.
 */
using Tidyvale.Content.Kit;
using Tidyvale.Engine.Rendering;
using Tidyvale.Game.NQ_Ads;
using Tidyvale.Platform.World;
using Time = Tidyvale.Engine.Time.Time;

namespace Tidyvale.Game.Tests.Kit.Splash;

/// <summary>The splash's pieces: Accept, a run without the facade, the hidden logs switch, the first touch, the loading screens.</summary>
public sealed class SplashTests : IDisposable
{
    private const string Next = "Next";

    private GameWorld _world = null!;

    public void Dispose() => _world.Dispose();

    /// <summary>A splash scene and the scene it leads to; the facade only when asked.</summary>
    private void Splash(bool withFacade, Func<SplashCallback>? callback = null)
    {
        // The scene is described by a delegate, so its objects are made when the runtime loads it,
        // and the callback given by a test runs at that point too.
        _world = new GameWorld(() => new SceneCatalog()
            .Add("Splash", () =>
            {
                // The facade goes in before SplashManager; a run that leaves it out gets the "no
                // ads facade in the first scene" error.
                if (withFacade) AdsManagerObject.Build();
                KitPrefabs.Register();
                var go = new GameObject("Splash");
                // A test without a callback of its own gets a named loading screen that takes one
                // second to reach Next.
                go.AddComponent<SplashManager>().Callback = callback?.Invoke() ?? Loading(go, 1f);
            })
            .Add(Next, () => { }), static rt => StandInWorld.Install(rt, StandInWorld.Stepped(new WorldScript().FailEveryLoad())).FollowRuntime(rt));
        _world.Runtime.Start();
    }

    private static DemoLoading Loading(GameObject go, float seconds)
    {
        var loading = go.AddComponent<DemoLoading>();
        loading.Scenename = Next;
        loading.LoadingDuration = seconds;
        return loading;
    }

    /// <summary>
    /// Read afresh on each call, so it can serve as a wait condition while scenes change.
    /// </summary>
    private static string ActiveScene => SceneManager.GetActiveScene().name;

    [Fact]
    public void Accept_stores_the_policy_before_the_kit_starts()
    {
        Splash(withFacade: true);
        _world.Step(2);
        // Stays null if the kit never logs its start, which the check for 1 also catches.
        int? storedWhenTheKitStarted = null;
        var sink = Debug.Sink;
        Debug.Sink = e =>
        {
            // The preference is read at the very moment the kit logs its start; reading it after
            // the click would not show which of the two came first.
            if (e.Message.StartsWith("Initializing DODudaduvurove", StringComparison.Ordinal)) storedWhenTheKitStarted = PlayerPrefs.GetInt(AdConstants.PrivacyPolicyKey);
            sink?.Invoke(e);
        };

        _world.Pointer.Click(Shell.Find("AcceptButton"));

        Assert.Equal(1, storedWhenTheKitStarted);
        Assert.True(AdsManager.kit!.Initialized);
    }

    [Fact]
    public void The_policy_button_opens_the_policy_and_says_so_on_screen_with_its_address()
    {
        Splash(withFacade: true);
        _world.Step(2);

        _world.Pointer.Click(Shell.Find("PolicyButton"));

        var address = AdsManager.instance!.PrivacyPolicy;
        // Single fails on no opening as well as on two, so one tap must open the address once and
        // raise one toast.
        Assert.Equal(address, Assert.Single(((Tidyvale.Engine.Application.RecordingUrlOpener)_world.Services.UrlOpener).Opened).AbsoluteUri);
        Assert.Equal(PolicyPage.Opening(address), Assert.Single(StandInWorld.Of(_world.Runtime).Toasts.History).Message);
    }

    [Theory]
    [InlineData(true)]    // accepted on an earlier start
    [InlineData(false)]   // the panel's Accept
    public void Without_a_facade_in_the_run_the_splash_says_so_and_still_leads_on_without_ads(bool acceptedBefore)
    {
        LogWatch.Expect(LogLevel.Error, "SplashManager: no ads facade in the first scene; the game goes on without ads");
        // The policy button, tapped on the way to Accept, has no facade to open the policy with.
        if (!acceptedBefore) LogWatch.Expect(LogLevel.Error, "SplashManager: no ads facade to open the privacy policy");
        Splash(withFacade: false);
        // In this case nothing is tapped, so the run can reach Next only if the splash finds this
        // stored value by itself.
        if (acceptedBefore) PlayerPrefs.SetInt(AdConstants.PrivacyPolicyKey, 1);
        _world.Step(2);
        if (!acceptedBefore) _world.Pointer.Click(Shell.Find("PolicyButton")).Click(Shell.Find("AcceptButton"));

        // The default loading screen needs about 60 frames, so 200 leave a wide margin.
        _world.Runtime.RunUntil(() => ActiveScene == Next, maxFrames: 200);

        Assert.Equal(Next, ActiveScene);
        Assert.True(GameWorld.Logged(LogLevel.Error, "no ads facade in the first scene"));
        Assert.Equal(1, PlayerPrefs.GetInt(AdConstants.PrivacyPolicyKey));
    }

    [Theory]
    [InlineData(6, true, false, 0)]    // one tap short
    [InlineData(7, true, true, 1)]     // a development build keeps the choice
    [InlineData(9, true, true, 1)]     // further taps do nothing more
    [InlineData(7, false, true, 1)]    // a release build keeps it as well
    public void The_hidden_logs_switch_turns_the_logs_on_at_its_tap_count(int taps, bool developmentBuild, bool stored, int toasts)
    {
        Splash(withFacade: true);
        _world.Services.IsDevelopmentBuild = developmentBuild;
        _world.Step(2);
        var debugger = Shell.Find(SplashManager.DebuggerName).GetComponent<MonetizationDebugger>()!;
        // The invisible button's middle, in pointer terms (y up).
        var rect = debugger.ButtonRect;
        // ButtonRect counts y from the top, so its middle is taken from the screen height: on a
        // screen 1080 high, a rect at y 0 and 100 high is tapped at 1030.
        var at = new Vector2(rect.x + rect.width / 2, Screen.height - (rect.y + rect.height / 2));

        for (var i = 0; i < taps; i++) _world.Pointer.Click(at);

        Assert.Equal(stored, PlayerPrefs.GetInt(AdConstants.UseLogsKey) == 1);
        // Checked before the restart, so the logs must come on in the running game and not just at
        // the next start.
        Assert.Equal(taps >= 7, AdConstants.UseLogs);
        Assert.Equal(toasts, StandInWorld.Of(_world.Runtime).Toasts.History.Count(t => t.Message == "Logs Enabled"));
        // The choice is saved: the next start has the logs on as well, in a release build too.
        _world.Restart();
        Assert.Equal(stored, AdConstants.UseLogs);
    }

    [Fact]
    public void The_hidden_button_lives_ten_seconds_and_taps_elsewhere_do_not_count()
    {
        Splash(withFacade: true);
        _world.Step(2);
        var debugger = Shell.Find(SplashManager.DebuggerName).GetComponent<MonetizationDebugger>()!;
        // Seven taps would be enough to turn the logs on, so a count of 0 shows that their place
        // ruled them out.
        for (var i = 0; i < 7; i++) _world.Pointer.Click(new Vector2(Screen.width / 2f, Screen.height / 2f));
        Assert.Equal(0, debugger.logsCount);

        // Ten seconds of frames on top of the two already stepped, which puts the button just past
        // its lifetime.
        _world.Step(10 * 60);
        Assert.Null(GameObject.Find(SplashManager.DebuggerName));
    }

    [Fact]
    public void The_first_touch_after_a_second_hides_the_splash_touch_catcher_once_per_process()
    {
        Splash(withFacade: true);
        var catcher = new GameObject("AvoidAppOpen").AddComponent<AvoidAppOpen>();
        _world.Step(2);
        // Only two frames have passed, so this touch comes before the first second is over and
        // must leave the catcher up.
        _world.Pointer.Click(new Vector2(900, 500));
        Assert.True(catcher.gameObject.activeSelf);

        _world.Step(60);
        // Pressed and held, not clicked, so the touch is still down in the frame stepped next.
        _world.Pointer.Press(new Vector2(900, 500));
        _world.Step();
        Assert.False(catcher.gameObject.activeSelf);
        Assert.False(AvoidAppOpen.flag);

        // The flag belongs to the class and is false by now, so a new catcher hides in its first
        // frame without a new press.
        var later = new GameObject("AvoidAppOpen again").AddComponent<AvoidAppOpen>();
        _world.Step();
        Assert.False(later.gameObject.activeSelf);
    }

    [Fact]
    public void The_loading_bars_stand_still_while_time_is_stopped_and_the_simple_one_loads_by_build_index_after_7_seconds()
    {
        // Filled by the callback when the splash scene is built, so it may be read only after
        // Splash has run.
        SplashLoadingDummy dummy = null!;
        Splash(withFacade: true, () =>
        {
            var go = new GameObject("Dummy");
            dummy = go.AddComponent<SplashLoadingDummy>();
            dummy.LoadingBar = new GameObject("Bar", null, ui: true).AddComponent<Image>();
            // Next was added to the catalogue second, which gives it build index 1.
            dummy.SceneToLoadIndex = 1;
            return dummy;
        });
        PlayerPrefs.SetInt(AdConstants.PrivacyPolicyKey, 1);
        // Five seconds of frames pass at scale 0; a bar driven by real time would be well filled
        // by the check.
        Time.timeScale = 0f;
        _world.Step(5 * 60);
        Assert.Equal(0f, dummy.LoadingBar!.fillAmount);

        Time.timeScale = 1f;
        _world.Step(6 * 60);
        Assert.Equal("Splash", ActiveScene);
        // Six of seven seconds give 6 / 7, about 0.86, so the bar is nearly full and the splash is
        // still the active scene.
        Assert.InRange(dummy.LoadingBar.fillAmount, 0.8f, 0.9f);
        _world.Runtime.RunUntil(() => ActiveScene == Next, maxFrames: 90);
        Assert.Equal(Next, ActiveScene);
    }

    [Fact]
    public void The_named_loading_screen_asks_once_for_an_app_open_ad_as_its_bar_passes_0_8_and_loads_its_scene_when_full()
    {
        // With a duration of 10 s the bar passes 0.8 at 8 s and is full at 10 s, which are the two
        // times checked below.
        Splash(withFacade: true, () => Loading(new GameObject("Loading"), 10f));
        PlayerPrefs.SetInt(AdConstants.PrivacyPolicyKey, 1);
        _world.Runtime.RunUntil(() => ActiveScene == Next, maxFrames: 11 * 60);

        Assert.Equal(Next, ActiveScene);
        // The one request stamped the app-open timer a little after 8 s of game time; a later one would have moved it on.
        Assert.InRange(AdsManager.kit!.AppOpenTimer, 8f, 8.05f);
        Assert.InRange(Time.time, 10f, 10.1f);
    }

    [Fact]
    public void The_kits_own_event_system_stays_off_in_a_scene_that_has_one()
    {
        Splash(withFacade: true);
        var go = new GameObject("Kit UI");
        var events = go.AddComponent<Marker>();
        var input = go.AddComponent<Marker>();
        // Switched off before the enabler is added, so that it does not wake before its two fields
        // are set; SetActive(true) then wakes it with both in place.
        go.SetActive(false);
        var enabler = go.AddComponent<EventSystemEnabler>();
        (enabler.m_EventSystem, enabler.m_InputModule) = (events, input);

        go.SetActive(true);

        Assert.False(events.enabled);
        Assert.False(input.enabled);
    }

    /// <summary>
    /// Stands in for both the event system and the input module, since the test needs only a
    /// behaviour that can be enabled or disabled.
    /// </summary>
    private sealed class Marker : MonoBehaviour;
}
