/*
 * Checks that a paid impression becomes one "ad_impression" event for analytics and one record for
 * attribution, with the right fields in each. The first tests call the FirebaseAnalytics methods
 * directly from a worker thread, as the ad networks do; later ones show ads through the whole
 * facade and compare the counts. Both services must be up before an impression is reported, which
 * StartServices sees to, and the tests that leave one of them out check what is still sent. Events
 * and Records read back what the two services have sent.
 */
using System.Text.Json.Nodes;
using Tidyvale.Content.Kit;
using Tidyvale.Game.NQ_Ads;
using Tidyvale.Platform.Ads;
using Tidyvale.Platform.Analytics;
using Tidyvale.Platform.Attribution;
using Format = Tidyvale.Game.NQ_Ads.AnalyticsManager.AdFormatX;

namespace Tidyvale.Game.Tests.Kit.Services;

/// <summary>Paid impressions reported to analytics ("ad_impression") and to attribution, from the networks' threads.</summary>
public sealed class RevenueTests : IDisposable
{
    private readonly ServicesRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Read anew at each use. Entries without an "event" member are left out, so the counts below
    /// cover events only.
    /// </summary>
    private List<JsonObject> Events => AnalyticsService.Of(_rig.Runtime).Sent.ReadAll().Where(l => l["event"] is not null).ToList();
    private IReadOnlyList<JsonObject> Records => AttributionService.Of(_rig.Runtime).Sent.ReadAll();

    /// <summary>
    /// The names keep the order in which they were sent, so comparing the list checks the order as
    /// well as the set.
    /// </summary>
    private static List<string> ParameterNames(JsonObject e) => e["parameters"]!.AsObject().Select(p => p.Key).ToList();

    /// <summary>Analytics up and the forwarder started, as after a normal start.</summary>
    private void StartServices()
    {
        var up = false;
        FirebaseInitializer.Initialize(() => up = true);
        // The key is set straight after the component is added and before any frame runs, so the
        // forwarder has it when it starts.
        new GameObject("Attribution").AddComponent<AttributionIntitlize>().AppKey = AdsManagerObject.AttributionAppKey;
        _rig.RunUntil(() => up);
        _rig.Step(30);
    }

    /// <summary>
    /// Join makes the report finish before the assertions read the logs. It also blocks the test's
    /// thread meanwhile, so a report that waited for the main thread would hang here.
    /// </summary>
    private static void OnNetworkThread(Action report)
    {
        var worker = new Thread(() => report());
        worker.Start();
        worker.Join();
    }

    [Fact]
    public void An_AdMob_paid_event_reports_its_six_parameters_and_an_attribution_record()
    {
        StartServices();

        // The amount is in millionths of the currency unit: 1,234,567 stands for 1.234567 euros,
        // which the event reports as its value.
        OnNetworkThread(() => FirebaseAnalytics.SendRevenueAdmob(new AdValue(1_234_567, "EUR", "precise"), new AdImpressionData("ca-app-pub-1/inter", Format.Interstitial)));

        var e = Assert.Single(Events);
        Assert.Equal("ad_impression", (string?)e["event"]);
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency"], ParameterNames(e));
        var p = e["parameters"]!;
        Assert.Equal(("Admob", "Admob_Native", "ca-app-pub-1/inter", "Interstitial", "EUR"),
            ((string?)p["ad_platform"], (string?)p["ad_source"], (string?)p["ad_unit_name"], (string?)p["ad_format"], (string?)p["currency"]));
        // Computed in single precision: close to 1.234567, not exactly it.
        Assert.Equal(1.234567, (double)p["value"]!, 6);
        var r = Assert.Single(Records);
        // The eCPM is the amount in millionths divided by a thousand, in whole numbers: 1,234,567
        // gives 1234.
        Assert.Equal(("Admob", "none", null, 0, 1234.0, "EUR", true),
            ((string?)r["ad_platform"], (string?)r["mediation_platform"], (string?)r["ad_unit_id"], (int)r["ad_type"]!, (double)r["ecpm"]!, (string?)r["currency"], (bool)r["rendered"]!));
        Assert.Equal(("V1", "V2", 2), ((string?)r["custom_properties"]!["K1"], (string?)r["custom_properties"]!["K2"], (int)r["custom_properties"]!["K3"]!));
        Assert.Equal(3, r["custom_properties"]!.AsObject().Count);
    }

    [Fact]
    public void A_mediation_paid_event_reports_the_network_and_revenue_as_given_in_dollars()
    {
        StartServices();

        OnNetworkThread(() => FirebaseAnalytics.SendRevenueApplovin(new MaxAdInfo("max-banner", "BANNER", "AppLovin Exchange", "", 0.00042, "exact"), Format.Banner));

        var p = Assert.Single(Events)["parameters"]!;
        Assert.Equal(("AppLovin", "AppLovin Exchange", "max-banner", "Banner", 0.00042, "USD"),
            ((string?)p["ad_platform"], (string?)p["ad_source"], (string?)p["ad_unit_name"], (string?)p["ad_format"], (double)p["value"]!, (string?)p["currency"]));
        var r = Assert.Single(Records);
        Assert.Equal(("AppLovin Exchange", "AppLovin", "max-banner", 5, "USD"),
            ((string?)r["ad_platform"], (string?)r["mediation_platform"], (string?)r["ad_unit_id"], (int)r["ad_type"]!, (string?)r["currency"]));
        // eCPM is revenue per thousand impressions: 0.00042 times 1000 is 0.42, compared to ten
        // decimals because the product need not be exact in floating point.
        Assert.Equal(0.42, (double)r["ecpm"]!, 10);
        Assert.Equal("""{"K1":"V1","K2":"V2","K3":2}""", r["custom_properties"]!.ToJsonString());
    }

    /// <summary>
    /// The labels are the mediation network's own, so "INTER" is known and "Interstitial" is not.
    /// Outer spaces are dropped but case counts: "  MREC " gives 8 and "mrec" gives 0, the value
    /// for any label not recognised. "LEADER" shares type 8 with "MREC".
    /// </summary>
    [Theory]
    [InlineData("BANNER", 5)]
    [InlineData("INTER", 3)]
    [InlineData("MREC", 8)]
    [InlineData("  MREC ", 8)]
    [InlineData("LEADER", 8)]
    [InlineData("REWARDED", 4)]
    [InlineData("mrec", 0)]
    [InlineData("APPOPEN", 0)]
    [InlineData("Interstitial", 0)]
    public void The_attribution_ad_type_comes_from_the_trimmed_label_compared_exactly(string label, int type) =>
        Assert.Equal(type, AttributionIntitlize.AdTypeOf(label));

    [Fact]
    public void Before_analytics_is_up_only_the_attribution_record_is_sent_and_an_absent_ad_is_ignored()
    {
        // The dependency check never answers, so analytics stays down for the whole test, while
        // the forwarder starts by itself within the five frames below.
        _rig.Script.Analytics.DependencyCheckHangs = true;
        new GameObject("Attribution").AddComponent<AttributionIntitlize>().AppKey = AdsManagerObject.AttributionAppKey;
        _rig.Step(5);

        // Of the three reports only the first has an ad; the two with null must return quietly,
        // which leaves one record.
        OnNetworkThread(() =>
        {
            FirebaseAnalytics.SendRevenueAdmob(new AdValue(5000, "USD", "estimated"), new AdImpressionData("unit", Format.Banner));
            FirebaseAnalytics.SendRevenueAdmob(null, new AdImpressionData("unit", Format.Banner));
            FirebaseAnalytics.SendRevenueApplovin(null, Format.Banner);
        });

        Assert.Empty(Events);
        Assert.Single(Records);
    }

    [Fact]
    public void A_paid_event_before_the_forwarder_has_started_is_logged_and_the_network_thread_goes_on()
    {
        LogWatch.Expect(LogLevel.Warning, "Attribution: no forwarder has started; the AppLovin impression record is not sent");
        // Analytics is brought up without StartServices, because that would start the forwarder as
        // well.
        var up = false;
        FirebaseInitializer.Initialize(() => up = true);
        _rig.RunUntil(() => up);
        Exception? thrown = null;

        OnNetworkThread(() =>
        {
            // Caught on the worker itself: an exception that escaped a plain thread would end the
            // test process and not just fail this test.
            try { FirebaseAnalytics.SendRevenueApplovin(new MaxAdInfo("u", "INTER", "AppLovin", "", 0.01, "exact"), Format.Interstitial); }
            catch (Exception e) { thrown = e; }
        });

        Assert.Null(thrown);
        // The missing forwarder costs only the attribution record; the analytics event is still
        // sent.
        Assert.Single(Events);
        Assert.Empty(Records);
        Assert.True(GameWorld.Logged(LogLevel.Warning, "Attribution: no forwarder has started; the AppLovin impression record is not sent"));
    }

    [Fact]
    public void With_personalised_ads_refused_all_three_analytics_consent_types_are_denied()
    {
        // Stored before the services start, in place of a consent flow, which this test does not
        // run.
        PlayerPrefs.SetInt("UMP_isPersonalized", 0);
        StartServices();

        FirebaseAnalytics.UpdateConsentStatus();

        var consent = AnalyticsService.Of(_rig.Runtime).Consent;
        // The whole dictionary is compared, so a consent type that is missing or one too many
        // fails as well as a wrong status.
        Assert.Equal(
            new Dictionary<ConsentType, ConsentStatus> { [ConsentType.AdStorage] = ConsentStatus.Denied, [ConsentType.AdUserData] = ConsentStatus.Denied, [ConsentType.AdPersonalization] = ConsentStatus.Denied },
            consent);
        Assert.True(GameWorld.Logged(LogLevel.Info, "[Firebase] Consent status is Denied"));
    }

    [Fact]
    public void Every_mediation_impression_through_the_facade_makes_one_event_and_one_record()
    {
        var paid = 0;
        // Counted with Interlocked because the networks raise their events from their own threads.
        _rig.StandIns.Max.AdRevenuePaid += (_, _) => Interlocked.Increment(ref paid);
        var facade = AdsManagerObject.Build();
        facade.Initialize();
        _rig.Step(10 * 60);

        facade.ShowAdaptiveBanner();
        // Twenty-five seconds on screen give the banner time to load, show and refresh.
        _rig.Step(25 * 60);
        // The world's player watches the interstitial and closes it.
        facade.ShowAdmobInterstitial();
        _rig.Step(15 * 60);

        // The number of banner refreshes is not fixed, so only a lower bound is set here, and the
        // records and events are compared with the number actually paid.
        Assert.True(paid >= 2, $"only {paid} paid impressions");
        Assert.Equal(paid, Records.Count);
        // Although the method called has AdMob in its name, the interstitial too was served by the
        // mediation network.
        Assert.All(Records, r => Assert.Equal("AppLovin", (string?)r["mediation_platform"]));
        Assert.Equal(paid, Events.Count);
        Assert.Contains(Events, e => (string?)e["parameters"]!["ad_format"] == "Interstitial");
    }

    [Fact]
    public void Every_AdMob_impression_through_the_facade_makes_one_event_and_one_record()
    {
        LogWatch.Expect(LogLevel.Warning, "[Applovin] Failed to initialize MAX because of 2GB device!");
        // Under 2048 MB the mediation network is skipped: AdMob serves alone.
        _rig.World.Services.SystemMemorySize = 1024;
        var shown = 0;
        // The event reports opening and closing; counting only the openings gives one per ad
        // shown.
        _rig.StandIns.Ads.FullScreenChanged += open => { if (open) Interlocked.Increment(ref shown); };
        var facade = AdsManagerObject.Build();
        facade.Initialize();
        _rig.Step(10 * 60);

        for (var i = 0; i < 2; i++)
        {
            facade.ShowAdmobInterstitial();
            _rig.Step(15 * 60);
        }

        // The count is exact here, unlike in the mediation test, because no banner is asked for
        // and each pass of the loop shows one interstitial.
        Assert.Equal(2, shown);
        Assert.Equal(2, Records.Count);
        Assert.All(Records, r => Assert.Equal(("Admob", "none"), ((string?)r["ad_platform"], (string?)r["mediation_platform"])));
        Assert.Equal(2, Events.Count);
        Assert.All(Events, e => Assert.Equal(facade.InterstitialID, (string?)e["parameters"]!["ad_unit_name"]));
    }

    [Fact]
    public void The_forwarder_starts_its_SDK_with_the_first_facade_object_and_a_later_copy_starts_nothing()
    {
        // Building the object is enough to start the forwarder; Initialize is not called in this
        // test.
        AdsManagerObject.Build();
        _rig.Step(30);
        var first = AttributionIntitlize.instance;

        AdsManagerObject.Build();
        _rig.Step(30);

        // Checked first, because two null references would also pass as the same instance.
        Assert.NotNull(first);
        Assert.Same(first, AttributionIntitlize.instance);
        // The second object had its thirty frames to start as well, so a single start line shows
        // that it held back.
        Assert.Single(Debug.Entries, e => e.Message == "Attribution: starting the SDK");
        Assert.Equal(AdsManagerObject.AttributionAppKey, AttributionService.Of(_rig.Runtime).StartedWith);
    }
}
