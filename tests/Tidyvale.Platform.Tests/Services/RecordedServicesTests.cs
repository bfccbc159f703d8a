using Tidyvale.Engine;
using Tidyvale.Platform.Analytics;
using Tidyvale.Platform.Attribution;
using Tidyvale.Platform.RemoteConfig;
using Tidyvale.Platform.World;

namespace Tidyvale.Platform.Tests.Services;

/// <summary>The analytics and attribution stand-ins write what they were handed, one JSON line each, readable back.</summary>
public sealed class RecordedServicesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tidyvale-services-").FullName;
    private readonly GameRuntime _runtime;
    private readonly StandInWorld _world;

    public RecordedServicesTests()
    {
        _runtime = new GameRuntime(dataFolder: _folder);
        _world = StandInWorld.Of(_runtime);
    }

    public void Dispose()
    {
        // The folder is deleted last, after the runtime and world that use it are gone.
        _runtime.Dispose();
        _world.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Analytics_records_every_event_with_its_parameters_from_any_thread_and_nothing_while_collection_is_off()
    {
        var analytics = AnalyticsService.Of(_runtime);
        // Each parallel call carries its own number n, so a lost or doubled record shows up in the
        // checks below.
        Parallel.For(0, 40, i => analytics.LogEvent("ad_impression", new Parameter("ad_platform", "Admob"), new Parameter("value", i / 1000.0), new Parameter("n", (long)i)));
        analytics.SetAnalyticsCollectionEnabled(false);
        analytics.LogEvent("ad_impression", new Parameter("ad_platform", "dropped"));
        // Consent is recorded even with collection off, which makes it the last line in the file.
        analytics.SetConsent(new Dictionary<ConsentType, ConsentStatus> { [ConsentType.AdStorage] = ConsentStatus.Denied });

        var lines = analytics.Sent.ReadAll();

        Assert.Equal(Path.Combine(_folder, AnalyticsService.FileName), analytics.Sent.FilePath);
        // Consent lines have no event field and drop out here. Had the call made with collection
        // off been recorded, the count would be 41.
        var events = lines.Where(l => l["event"] is not null).ToList();
        Assert.Equal(40, events.Count);
        Assert.All(events, e => Assert.Equal("Admob", (string?)e["parameters"]!["ad_platform"]));
        // The parallel calls may be written in any order, so the numbers are sorted before being
        // compared with 0 to 39.
        Assert.Equal(Enumerable.Range(0, 40), events.Select(e => (int)e["parameters"]!["n"]!).Order());
        Assert.Equal("denied", (string?)lines[^1]["consent"]!["ad_storage"]);
    }

    [Theory]
    [InlineData("0123456789abcdef", 0)]
    [InlineData("not a key", 1)]
    public void Attribution_starts_on_its_own_thread_with_a_16_digit_key_and_records_each_impression(string key, int code)
    {
        var attribution = AttributionService.Of(_runtime);
        var caller = Environment.CurrentManagedThreadId;
        int? answered = null;
        // Starts as the caller's own thread id, so the check below can pass only if the callback
        // ran, and on another thread.
        var answeredOn = caller;
        attribution.PreInit(key);
        attribution.Init(new AttributionConfig
        {
            AppKey = key,
            LogEnabled = true,
            InitCallback = c => (answered, answeredOn) = (c, Environment.CurrentManagedThreadId),
        });
        _world.Advance(1);
        attribution.TrackAdImpression(new AdImpressionRecord("AppLovin", "AppLovin", null, "unit-1", 5, 0.42, "USD", true, null, null));

        Assert.Equal(code, answered);
        Assert.NotEqual(caller, answeredOn);
        var record = Assert.Single(attribution.Sent.ReadAll());
        // An impression is recorded for the refused key too; its started field is then false,
        // matching the answer code 1.
        Assert.Equal((5, 0.42, "unit-1", code == 0), ((int)record["ad_type"]!, (double)record["ecpm"]!, (string?)record["ad_unit_id"], (bool)record["started"]!));
    }

    /// <summary>
    /// A null in a row means that reading the text as that type must throw FormatException: "1"
    /// reads as both types, "off" only as a boolean and "25" only as an integer. 4294967296 is one
    /// more than 32 bits can hold, so integers must be read as 64-bit.
    /// </summary>
    [Theory]
    [InlineData("true", true, null)]
    [InlineData("1", true, 1L)]
    [InlineData("off", false, null)]
    [InlineData("", false, 0L)]
    [InlineData("25", null, 25L)]
    [InlineData("4294967296", null, 4294967296L)]
    [InlineData("{\"a\":1}", null, null)]
    public void Remote_values_read_as_each_type_or_refuse(string text, bool? boolean, long? integer)
    {
        var value = new ConfigValue(text, ValueSource.RemoteValue);

        if (boolean is { } b) Assert.Equal(b, value.BooleanValue);
        else Assert.Throws<FormatException>(() => value.BooleanValue);
        if (integer is { } n) Assert.Equal(n, value.LongValue);
        else Assert.Throws<FormatException>(() => value.LongValue);
    }
}
