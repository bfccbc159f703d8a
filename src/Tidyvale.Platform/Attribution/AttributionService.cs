using System.Globalization;
using System.Text.Json.Nodes;
using Tidyvale.Engine;
using Tidyvale.Platform.Recording;
using Tidyvale.Platform.Threading;
using Tidyvale.Platform.World;

namespace Tidyvale.Platform.Attribution;

/// <summary>
/// The attribution SDK stand-in. It starts with an application key (16 hexadecimal digits) and answers its
/// callbacks on its own thread; every impression it is handed is written to <see cref="FileName"/> in the
/// data folder, one JSON line each, so a tester can read what would have been sent. Safe from any thread.
/// </summary>
public sealed class AttributionService
{
    public const string FileName = "attribution_events.jsonl";

    private readonly SdkThread _thread;
    private readonly object _gate = new();
    private string? _preInitKey;
    private volatile string? _startedWith;

    private AttributionService(GameRuntime runtime, StandInWorld world)
    {
        _thread = world.CreateThread("Attribution");
        Sent = new JsonLinesFile(runtime, FileName);
    }

    public static AttributionService Of(GameRuntime runtime) => runtime.Service(static rt => new AttributionService(rt, StandInWorld.Of(rt)));

    public static AttributionService Current => Of(GameRuntime.Current);

    public JsonLinesFile Sent { get; }

    /// <summary>The key the SDK was started with; null until a start succeeded.</summary>
    public string? StartedWith => _startedWith;

    public void PreInit(string appKey)
    {
        lock (_gate) _preInitKey = appKey;
    }

    public void Init(AttributionConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        _thread.Post(() =>
        {
            string? preInit;
            lock (_gate) preInit = _preInitKey;
            var code = IsAppKey(config.AppKey) && preInit == config.AppKey ? 0 : 1;
            if (code == 0) _startedWith = config.AppKey;
            config.InitCallback?.Invoke(code);
            if (code == 0) config.AttributionCallback?.Invoke(0, "{\"network\":\"Organic\",\"campaign\":\"\"}");
        }, 0.2);
    }

    public void TrackAdImpression(AdImpressionRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var custom = new JsonObject();
        foreach (var (key, value) in record.CustomProperties ?? new Dictionary<string, object>())
            custom[key] = JsonValue.Create(value);
        Sent.Append(new JsonObject
        {
            ["time"] = DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture),
            ["started"] = StartedWith is not null,
            ["ad_platform"] = record.AdPlatform,
            ["mediation_platform"] = record.MediationPlatform,
            ["ad_app_id"] = record.AdAppId,
            ["ad_unit_id"] = record.AdUnitId,
            ["ad_type"] = record.AdType,
            ["ecpm"] = double.IsFinite(record.Ecpm) ? record.Ecpm : null,
            ["currency"] = record.Currency,
            ["rendered"] = record.Rendered,
            ["custom_properties"] = custom,
            ["check_id"] = record.CheckId,
        });
    }

    private static bool IsAppKey(string key) => key.Length == 16 && key.All(Uri.IsHexDigit);
}
