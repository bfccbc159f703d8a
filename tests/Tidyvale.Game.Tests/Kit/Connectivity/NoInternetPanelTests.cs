/*
 * Drives the no-internet panel through the real facade frame by frame: a test sets the world's
 * reachability, starts the kit, steps the rig and reads the panel, the time scale, the audio pause
 * or the banner flags. By default the panel follows the connectivity poll, so a change of network
 * shows only after the poll's next test, and tests step past that moment or run until the panel
 * changes. A retry tap and, in one mode, a scene change act without waiting for the poll. The
 * facade must be built before the panel is read.
 */
using Tidyvale.Content.Kit;
using Tidyvale.Engine.Application;
using Tidyvale.Engine.Audio;
using Tidyvale.Game.NQ_Ads;
using Tidyvale.Platform.Consent;
using Time = Tidyvale.Engine.Time.Time;

namespace Tidyvale.Game.Tests.Kit.Connectivity;

/// <summary>The no-internet panel: when it comes and goes, what it holds while up, and its retry.</summary>
public sealed class NoInternetPanelTests : IDisposable
{
    // Two empty scenes to change between.
    private readonly ServicesRig _rig = new(() => new SceneCatalog().Add("A", () => { }).Add("B", () => { }));

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Null until StartKit or a test builds the facade; reading Panel before that throws.
    /// </summary>
    private AdsManager _facade = null!;

    private void Online(bool online) => _rig.World.Services.InternetReachability =
        online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;

    /// <summary>
    /// Read afresh on each use and null once the panel has gone, so a test that follows one panel
    /// object across loads keeps its own reference.
    /// </summary>
    private GameObject? Panel => _facade.InternetPanel.Panel;

    private NoInternetPanel ShownPanel => Panel!.GetComponent<NoInternetPanel>()!;

    /// <summary>
    /// The callback runs between Build and Initialize, so switches it sets are in place before the
    /// kit starts.
    /// </summary>
    private AdsManager StartKit(Action<AdsManager>? set = null)
    {
        _facade = AdsManagerObject.Build();
        set?.Invoke(_facade);
        _facade.Initialize();
        return _facade;
    }

    private IReadOnlyList<string> Toasts => _rig.StandIns.Toasts.History.Select(t => t.Message).ToList();

    [Fact]
    public void Offline_from_the_start_the_panel_comes_at_the_first_test_holding_time_and_audio_and_goes_when_the_network_returns()
    {
        Online(false);
        StartKit();
        // 178 frames at 60 a second is about 2.97 s, just short of the poll's first test; the 4
        // frames that follow reach about 3.03 s, just past it.
        _rig.Step(3 * 60 - 2);
        Assert.Null(Panel);

        _rig.Step(4);
        Assert.NotNull(Panel);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(AudioListener.pause);

        Online(true);
        // 125 frames is about 2.08 s, enough for one poll period of a little over 2 s.
        _rig.Step(2 * 60 + 5);
        Assert.Null(Panel);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(AudioListener.pause);
    }

    [Fact]
    public void An_offline_start_already_reported_before_the_kit_started_still_brings_the_panel()
    {
        // The policy screen waits: the poll has seen the device offline long before the kit starts.
        Online(false);
        // Built but not initialized: the poll already runs, yet no panel may come. The poll
        // reports changes only, so after Initialize no new report is due and the panel has to come
        // from the status already stored.
        _facade = AdsManagerObject.Build();
        _rig.Step(8 * 60);
        Assert.False(_facade.InternetChecker.status);

        _facade.Initialize();
        _rig.Step();

        Assert.NotNull(Panel);
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void The_panel_hides_a_wanted_banner_while_up_and_brings_it_back_when_it_goes()
    {
        StartKit();
        _rig.Step(2);
        _facade.ShowAdaptiveBanner();
        Online(false);
        _rig.RunUntil(() => Panel is not null, maxFrames: 400);
        _rig.Step();
        // While the panel is up the banner is no longer active, but BannerWasActive remembers that
        // it was wanted, which is what lets it return.
        Assert.False(_facade.BannerStatus);
        Assert.True(_facade.BannerWasActive);

        Online(true);
        _rig.RunUntil(() => Panel is null, maxFrames: 400);
        _rig.Step();
        Assert.True(_facade.BannerStatus);
    }

    [Theory]
    [InlineData(false, false)]   // ShowInternetPopup off
    [InlineData(true, true)]     // ads removed
    public void No_panel_comes_while_its_switch_is_off_or_ads_are_removed(bool showPopup, bool adsRemoved)
    {
        if (adsRemoved) PlayerPrefs.SetInt(AdConstants.RemoveAdsKey, 1);
        Online(false);
        // In the row with ads removed the switch is on, so only the stored removal can keep the
        // panel away. Ten seconds spans several poll tests.
        StartKit(f => f.ShowInternetPopup = showPopup);
        _rig.Step(10 * 60);

        Assert.Null(Panel);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(AudioListener.pause);
    }

    [Fact]
    public void Following_scene_changes_the_panel_comes_at_a_change_while_offline_and_lives_through_later_loads_until_a_change_while_online()
    {
        StartKit(f => f.InternetPanel.Visibility = InternetPanelManager.PopupStatus.OnSceneChange);
        Online(false);
        // In this mode the loss alone is not enough: five seconds offline pass several poll tests
        // and still bring nothing until a scene loads.
        _rig.Step(5 * 60);
        Assert.Null(Panel);

        SceneManager.LoadScene("A");
        _rig.Step(2);
        Assert.NotNull(Panel);
        var shown = Panel;
        SceneManager.LoadScene("B");
        _rig.Step(2);
        // The same object after the second load shows that the panel outlives its scene and that
        // no second one replaces it.
        Assert.Same(shown, Panel);
        Assert.True(shown!.IsAlive);

        Online(true);
        SceneManager.LoadScene("A");
        _rig.Step(2);
        Assert.Null(Panel);
        // The kept reference shows that the object itself was destroyed, not just that the manager
        // let go of it.
        Assert.False(shown.IsAlive);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Following_the_poll_a_scene_change_while_offline_brings_no_panel_before_the_poll_has_seen_the_loss()
    {
        StartKit();
        // Four seconds let the poll make its first test while online, so the loss has to wait for
        // a later one.
        _rig.Step(4 * 60);
        Online(false);
        SceneManager.LoadScene("A");
        _rig.Step(2);

        Assert.Null(Panel);
        _rig.RunUntil(() => Panel is not null, maxFrames: 200);
        Assert.NotNull(Panel);
    }

    /// <summary>
    /// Offline, the language decides: English or unknown gets the toast, French gets the picker,
    /// and French without a picker falls back to the toast. Online at the tap, the panel goes with
    /// neither.
    /// </summary>
    public static TheoryData<SystemLanguage, bool, bool, string?, int> RetryCases => new()
    {
        // language, online at the tap, picker on the device, toast, picker openings
        { SystemLanguage.English, false, true, NoInternetPanel.NoInternetText, 0 },
        { SystemLanguage.French, false, true, null, 1 },
        { SystemLanguage.Unknown, false, true, NoInternetPanel.NoInternetText, 0 },   // a language that cannot be told counts as English
        { SystemLanguage.French, false, false, NoInternetPanel.NoInternetText, 0 },
        { SystemLanguage.English, true, true, null, 0 },
    };

    [Theory]
    [MemberData(nameof(RetryCases))]
    public void Retry_removes_the_panel_once_online_and_otherwise_toasts_in_English_or_opens_the_WiFi_picker(
        SystemLanguage language, bool onlineAtTap, bool pickerThere, string? toast, int pickerOpened)
    {
        if (!pickerThere) LogWatch.Expect(LogLevel.Error, "System.InvalidOperationException: No activity handles android.net.wifi.PICK_WIFI_NETWORK");
        _rig.World.Services.SystemLanguage = language;
        _rig.StandIns.WifiPicker.Available = pickerThere;
        Online(false);
        StartKit();
        _rig.RunUntil(() => Panel is not null, maxFrames: 400);
        _rig.Step();
        // The panel has only just come, so the poll's next test is about two seconds off; a panel
        // gone a frame after the tap was removed by the retry itself.
        Online(onlineAtTap);

        _rig.Pointer.Click(Shell.Find("RetryButton"));
        _rig.Step();

        Assert.Equal(onlineAtTap, Panel is null);
        Assert.Equal(toast is null ? [] : [toast], Toasts);
        Assert.Equal(pickerOpened, _rig.StandIns.WifiPicker.Opened);
        Assert.Equal(!pickerThere, GameWorld.Logged(LogLevel.Error, "PICK_WIFI_NETWORK"));
    }

    [Fact]
    public void Without_a_consent_form_waiting_the_panel_brings_back_the_time_scale_it_found()
    {
        Online(false);
        StartKit();
        // Set before the panel comes and different from 1, so a panel that simply reset the scale
        // to normal would fail.
        Time.timeScale = 0.5f;
        _rig.RunUntil(() => Panel is not null, maxFrames: 400);
        _rig.Step();
        Assert.Equal(0f, Time.timeScale);

        Online(true);
        _rig.Pointer.Click(Shell.Find("RetryButton"));
        _rig.Step();

        Assert.Null(Panel);
        Assert.Equal(0.5f, Time.timeScale);
    }

    [Theory]
    [InlineData(true)]    // the consent form first, then the panel over it
    [InlineData(false)]   // the panel first, then the consent form
    public void A_panel_that_goes_while_the_consent_form_still_waits_leaves_the_game_stopped_until_consent_is_given(bool formFirst)
    {
        // With this region and answer the form opens and stays open until the test clicks its
        // button.
        _rig.Script.Consent.Region = "EEA";
        _rig.Script.Consent.Answer = "None";
        var form = ConsentSdk.Of(_rig.Runtime).Form;
        if (!formFirst) Online(false);
        StartKit();
        if (formFirst)
        {
            _rig.RunUntil(() => form.IsOpen, maxFrames: 400);
            Online(false);
        }
        // Both are up now. With the panel first, it found a running game, and putting that scale
        // back would restart play behind the form; with the form first, it found time already
        // stopped.
        _rig.RunUntil(() => Panel is not null && form.IsOpen, maxFrames: 600);
        Assert.Equal(0f, Time.timeScale);

        Online(true);
        _rig.RunUntil(() => Panel is null, maxFrames: 400);
        _rig.Step(60);
        Assert.Equal(0f, Time.timeScale);
        // Audio is released with the panel even though time stays stopped for the form.
        Assert.False(AudioListener.pause);

        var button = form.ConsentButton;
        _rig.Pointer.Click(new Vector2(button.X + button.Width / 2, button.Y + button.Height / 2));
        _rig.RunUntil(() => !form.IsOpen, maxFrames: 400);
        _rig.Step(2);
        Assert.Equal(1f, Time.timeScale);
    }
}
