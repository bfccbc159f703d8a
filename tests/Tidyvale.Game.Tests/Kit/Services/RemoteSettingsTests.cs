using Tidyvale.Engine.Threading;
using Tidyvale.Game.NQ_Ads;
using Tidyvale.Platform.Analytics;

namespace Tidyvale.Game.Tests.Kit.Services;

/// <summary>The analytics start, the fetch of "AdsSettings" into the facade's switches and the typed lookups.</summary>
public sealed class RemoteSettingsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in written order, so the rig is up before the facade below is
    /// created; keep them in this order.
    /// </summary>
    private readonly ServicesRig _rig = new();
    private readonly StandInAds _facade = StandInAds.Create();

    public void Dispose() => _rig.Dispose();

    /// <summary>Starts the services and runs until the consent step would be called, then long enough for the fetch.</summary>
    private void Start(float secondsAfter = 2f)
    {
        var handedBack = false;
        FirebaseInitializer.Initialize(() => handedBack = true);
        _rig.RunUntil(() => handedBack);
        // Seconds become frames at sixty a second, so the default of 2 gives 120 steps; the cast
        // drops any part of a frame.
        _rig.Step((int)(secondsAfter * 60));
    }

    /// <summary>
    /// The order of the tuple matters: the start values, the literals in the tests and Item8
    /// (NextInterstitialDelay) all rely on it, and the compiler will not notice two switches of the
    /// same type changing places.
    /// </summary>
    private (bool allAds, bool popup, bool admob, bool admobAppOpen, bool maxAppOpen, bool collapsible, bool disableMax, int delay, int banner, int mrec) Switches() =>
        (_facade.ShowAllAds, _facade.ShowInternetPopup, _facade.UseAdmobSDK, _facade.UseAdmobAppopen, _facade.UseMaxAppopen,
         _facade.UseAdmobCollapsible, _facade.DisableMaxOn2GBDevices, _facade.NextInterstitialDelay, _facade.BannerRefreshRate, _facade.MRecRefreshRate);

    // The facade's start values: what the switches keep when the remote value cannot be used.
    private static readonly (bool, bool, bool, bool, bool, bool, bool, int, int, int) StartValues = (true, false, true, true, true, false, true, 3, 10, 10);

    [Fact]
    public void A_full_value_sets_all_ten_switches()
    {
        // Each value differs from the facade's start value, so a switch that was skipped would
        // show. The members stand in another order than in the tuple: ShowInternetPopup comes
        // first here and second there.
        _rig.Script.Remote.AdsSettings = """
            {"ShowInternetPopup":true,"ShowAllAds":false,"UseAdmobSDK":false,"UseAdmobAppopen":false,"UseMaxAppopen":false,
             "UseAdmobCollapsible":true,"DisableMaxOn2GBDevices":false,"NextInterstitialDelay":25,"BannerRefreshRate":30,"MRecRefreshRate":40}
            """;

        Start();

        Assert.Equal((false, true, false, false, false, true, false, 25, 30, 40), Switches());
        Assert.True(GameWorld.Logged(LogLevel.Info, "[Firebase] AdsSettings applied"));
        Assert.True(FirebaseInitializer.hasInitialized);
    }

    [Fact]
    public void A_partial_value_gives_the_missing_switches_the_remote_defaults_not_the_facade_values()
    {
        _rig.Script.Remote.AdsSettings = """{"ShowAllAds":false}""";

        Start();

        // Only NextInterstitialDelay tells the two sets of defaults apart: the facade starts at 3
        // and the remote default is 10. The 10 in eighth place shows that a missing member is
        // overwritten and not left alone.
        Assert.Equal((false, false, true, true, true, false, true, 10, 10, 10), Switches());
    }

    [Fact]
    public void A_member_of_the_wrong_type_takes_its_default_with_a_line_naming_it()
    {
        LogWatch.Expect(LogLevel.Warning, "[Firebase] AdsSettings: wrong type for ShowAllAds, BannerRefreshRate; their defaults stand");
        // A string stands where a boolean belongs, and 2.5 where a whole number does. The two bad
        // members take their defaults (true and 10) and share one warning, while the valid delay
        // of 5 is still applied.
        _rig.Script.Remote.AdsSettings = """{"ShowAllAds":"no","NextInterstitialDelay":5,"BannerRefreshRate":2.5}""";

        Start();

        Assert.Equal((true, false, true, true, true, false, true, 5, 10, 10), Switches());
        Assert.True(GameWorld.Logged(LogLevel.Warning, "[Firebase] AdsSettings: wrong type for ShowAllAds, BannerRefreshRate; their defaults stand"));
    }

    [Theory]
    [InlineData("", LogLevel.Info, "[Firebase] AdsSettings is empty; the ads switches keep their values")]
    [InlineData(null, LogLevel.Info, "[Firebase] AdsSettings is empty; the ads switches keep their values")]
    [InlineData("{\"ShowAllAds\":false,", LogLevel.Warning, "[Firebase] AdsSettings ignored: the value is not JSON")]
    [InlineData("[{\"ShowAllAds\":false}]", LogLevel.Warning, "[Firebase] AdsSettings ignored: the value is a JSON array, not an object; the switches stay as they were")]
    [InlineData("off", LogLevel.Warning, "[Firebase] AdsSettings ignored: the value is not JSON")]
    public void An_empty_or_unreadable_value_changes_no_switch_and_says_so(string? served, LogLevel level, string line)
    {
        // Warnings are announced before the run; the two rows for an empty value log at Info and
        // need no announcement.
        if (level != LogLevel.Info) LogWatch.Expect(level, line);
        _rig.Script.Remote.AdsSettings = served;
        // 7 is neither the facade's start value (3) nor the remote default (10), so a switch set
        // back to either would be noticed.
        _facade.NextInterstitialDelay = 7;

        Start();

        Assert.Equal(StartValues with { Item8 = 7 }, Switches());
        Assert.True(GameWorld.Logged(level, line));
    }

    [Fact]
    public void A_failed_fetch_logs_its_status_and_keeps_the_switches()
    {
        LogWatch.Expect(LogLevel.Error, "RemoteConfig FetchComplete was unsuccessful info.LastFetchStatus : Failure");
        _rig.Script.Remote.FetchFails = true;
        // A usable value is scripted along with the failure: if it were applied in spite of the
        // failed fetch, ShowAllAds would turn false.
        _rig.Script.Remote.AdsSettings = """{"ShowAllAds":false}""";

        Start();

        Assert.Equal(StartValues, Switches());
        Assert.True(GameWorld.Logged(LogLevel.Error, "RemoteConfig FetchComplete was unsuccessful info.LastFetchStatus : Failure"));
    }

    [Fact]
    public void A_slow_fetch_lands_later_on_the_main_thread_and_raises_the_fetch_event()
    {
        _rig.Script.Remote.FetchSeconds = 20;
        _rig.Script.Remote.AdsSettings = """{"NextInterstitialDelay":4}""";
        var onMain = new List<bool>();
        // The list gets one entry for each time the event is raised, so the final comparison with
        // a single true checks both the thread and that it was raised just once.
        FirebaseRemote.OnFetchComplete += () => onMain.Add(MainThread.IsCurrent);

        // Control comes back long before the twenty-second fetch ends. After fifteen seconds the
        // old delay of 3 still stands; the six seconds added below take the clock past twenty.
        Start(secondsAfter: 15);
        Assert.Equal(3, _facade.NextInterstitialDelay);
        Assert.Empty(onMain);

        _rig.Step(6 * 60);
        Assert.Equal(4, _facade.NextInterstitialDelay);
        Assert.Equal([true], onMain);
    }

    [Theory]
    [InlineData("UnavailableMissing", false)]
    [InlineData("Available", true)]
    public void The_caller_gets_control_back_whatever_the_dependency_check_finds(string status, bool servicesUp)
    {
        _rig.Script.Analytics.DependencyStatus = status;
        _rig.Script.Remote.AdsSettings = """{"ShowAllAds":false}""";
        var handedBackOnMain = false;

        // The flag turns true only if the callback runs on the main thread, so a callback from
        // another thread would never end the wait below.
        FirebaseInitializer.Initialize(() => handedBackOnMain = MainThread.IsCurrent);
        _rig.RunUntil(() => handedBackOnMain);
        _rig.Step(120);

        Assert.Equal(servicesUp, FirebaseInitializer.hasInitialized);
        // The served value turns ShowAllAds off, so the switch stays on only when the services are
        // down and nothing was fetched.
        Assert.Equal(!servicesUp, _facade.ShowAllAds);
        // Services reported unavailable start nothing and write no line of their own.
        Assert.Equal(servicesUp, GameWorld.Logged(LogLevel.Info, "[Firebase] Successfully initialized"));
        // Filtered to the kit's own lines and cut to the first: whatever the check finds, the
        // start announces itself before anything else.
        Assert.Equal(["[Firebase] Initializing..."], Debug.Entries.Select(e => e.Message).Where(m => m.Contains("[Firebase]")).Take(1));
        // With the services down, two things must not appear: an entry at any level other than
        // Info, and a second line from the kit.
        if (!servicesUp) Assert.DoesNotContain(Debug.Entries, e => e.Level != LogLevel.Info || (e.Message.Contains("[Firebase]") && e.Message != "[Firebase] Initializing..."));
    }

    [Fact]
    public void Lookups_come_from_the_service_once_it_is_up_and_from_the_local_defaults_before()
    {
        LogWatch.Expect(LogLevel.Warning, "[Firebase] RemoteKey Updated : intvalue");
        FirebaseRemote.AddOrUpdateValue("intvalue", 25);
        // Setting a key again replaces its value and logs the warning; 26 is therefore what the
        // lookups return.
        FirebaseRemote.AddOrUpdateValue("intvalue", 26);
        Assert.True(GameWorld.Logged(LogLevel.Warning, "[Firebase] RemoteKey Updated : intvalue"));

        var before = FirebaseRemote.GetValueInteger("intvalue");
        Assert.Equal((26, FetchSource.DefaultValue), (before.Value, before.Source));
        Assert.True(GameWorld.Logged(LogLevel.Info, "[Firebase] 2nd RemoteValue of key 'intvalue' is '26' with source 'DefaultValue'"));
        // A key found nowhere gives the type's zero value and yet reports RemoteValue as its
        // source, so before the start that source is no proof of a fetch.
        var missing = FirebaseRemote.GetValueFloat("nothing");
        Assert.Equal((0f, FetchSource.RemoteValue), (missing.Value, missing.Source));
        Assert.True(GameWorld.Logged(LogLevel.Info, "[Firebase] 3rd RemoteValue of key 'nothing' is '0' with source 'RemoteValue'"));

        _rig.Script.Remote.AdsSettings = """{"ShowAllAds":true}""";
        Start();

        // The log now says 1st and not 2nd: the service itself answers, and the locally added 26
        // comes back from it marked as a default.
        var fromDefaults = FirebaseRemote.GetValueInteger("intvalue");
        Assert.Equal((26, FetchSource.DefaultValue), (fromDefaults.Value, fromDefaults.Source));
        Assert.True(GameWorld.Logged(LogLevel.Info, "[Firebase] 1st RemoteValue of key 'intvalue' is '26' with source 'DefaultValue'"));
        var fetched = FirebaseRemote.GetValueString("AdsSettings");
        Assert.Equal(("""{"ShowAllAds":true}""", FetchSource.RemoteValue), (fetched.Value, fetched.Source));
        // Once the service is up it answers for unknown keys too, with StaticValue, where the same
        // kind of lookup before the start reported RemoteValue.
        var unknown = FirebaseRemote.GetValueBoolean("unknown");
        Assert.Equal((false, FetchSource.StaticValue), (unknown.Value, unknown.Source));
    }

    [Fact]
    public void A_lookup_that_cannot_be_converted_logs_the_failure_and_falls_to_the_next_source()
    {
        LogWatch.Expect(LogLevel.Error, "[Firebase] 1st RemoteValue of key 'AdsSettings' failed!");
        LogWatch.Expect(LogLevel.Error, "[Firebase] Exception > Message : Arithmetic operation resulted in an overflow.");
        LogWatch.Expect(LogLevel.Error, "[Firebase] 1st RemoteValue of key 'flag' failed!");
        LogWatch.Expect(LogLevel.Error, "[Firebase] Exception > Message : 'yes please' is not a boolean");
        LogWatch.Expect(LogLevel.Warning, "[Firebase] 2nd RemoteValue of key 'flag' is a String, not a Boolean; not used");
        LogWatch.Expect(LogLevel.Warning, "[Firebase] AdsSettings ignored: the value is a JSON number, not an object; the switches stay as they were");
        // Added before the start, so the text is held by the service as well as locally. The
        // lookup below therefore fails twice, first on conversion and then on the stored type,
        // before it ends at false.
        FirebaseRemote.AddOrUpdateValue("flag", "yes please");
        // This is 2 to the power of 32. It is valid JSON but no object, so the switches ignore it
        // with a warning, and it is too large for an int, so the integer lookup overflows.
        _rig.Script.Remote.AdsSettings = "4294967296";
        Start();

        // Beyond 32 bits: the fetched value cannot be an int, and there is no local default.
        var big = FirebaseRemote.GetValueInteger("AdsSettings");
        Assert.Equal((0, FetchSource.RemoteValue), (big.Value, big.Source));
        Assert.True(GameWorld.Logged(LogLevel.Error, "[Firebase] 1st RemoteValue of key 'AdsSettings' failed!"));
        Assert.True(GameWorld.Logged(LogLevel.Error, "[Firebase] Exception > Message : Arithmetic operation resulted in an overflow."));

        var flag = FirebaseRemote.GetValueBoolean("flag");

        Assert.Equal((false, FetchSource.RemoteValue), (flag.Value, flag.Source));
        Assert.True(GameWorld.Logged(LogLevel.Error, "[Firebase] 1st RemoteValue of key 'flag' failed!"));
        Assert.True(GameWorld.Logged(LogLevel.Warning, "[Firebase] 2nd RemoteValue of key 'flag' is a String, not a Boolean; not used"));
    }

    [Theory]
    [InlineData(1, ServicesLogLevel.Info)]
    [InlineData(2, ServicesLogLevel.Error)]
    [InlineData(null, ServicesLogLevel.Error)]
    public void The_services_log_at_info_only_with_the_kits_logs_on(int? useLogs, ServicesLogLevel level)
    {
        // The null row leaves the key unset and must behave like 2: the quieter level is the
        // default, and only a stored 1 gives Info.
        if (useLogs is { } v) PlayerPrefs.SetInt("UseLogs", v);

        FirebaseInitializer.Initialize(() => { });

        // Read without a single step in between, so the level has to be set within the call to
        // Initialize itself.
        Assert.Equal(level, ServicesApp.Of(_rig.Runtime).LogLevel);
    }

    [Fact]
    public void Inside_the_editor_lookups_skip_the_service_even_once_it_is_up()
    {
        FirebaseRemote.AddOrUpdateValue("stringvalue", "string value");
        Start();
        // Switched on only after the start, so the service is up and could answer. The local key
        // then comes from the 2nd source, and "AdsSettings", which has no local default, ends as
        // an empty string from the 3rd.
        _rig.World.Services.IsEditor = true;

        var local = FirebaseRemote.GetValueString("stringvalue");
        var fetched = FirebaseRemote.GetValueString("AdsSettings");

        Assert.Equal(("string value", FetchSource.DefaultValue), (local.Value, local.Source));
        Assert.Equal(("", FetchSource.RemoteValue), (fetched.Value, fetched.Source));
        Assert.True(GameWorld.Logged(LogLevel.Info, "[Firebase] 3rd RemoteValue of key 'AdsSettings' is '' with source 'RemoteValue'"));
    }
}
