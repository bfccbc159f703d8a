using System.Globalization;
using System.Text.Json.Nodes;
using Tidyvale.Engine;
using Tidyvale.Platform.Recording;

namespace Tidyvale.Platform.Analytics;

/// <summary>
/// The analytics SDK stand-in. Nothing leaves the machine: every event logged while collection is on is
/// written with its parameters to <see cref="FileName"/> in the data folder, and so is every consent
/// setting, so a player or a tester can read what would have been sent. Safe from any thread (revenue
/// reports come from the ad networks' threads).
/// </summary>
public sealed class AnalyticsService
{
    public const string FileName = "analytics_events.jsonl";

    private readonly object _gate = new();
    private readonly Dictionary<ConsentType, ConsentStatus> _consent = new();
    private bool _collectionEnabled = true;

    private AnalyticsService(GameRuntime runtime) => Sent = new JsonLinesFile(runtime, FileName);

    public static AnalyticsService Of(GameRuntime runtime) => runtime.Service(static rt => new AnalyticsService(rt));

    public static AnalyticsService Current => Of(GameRuntime.Current);

    /// <summary>What was sent, one line per event or consent setting.</summary>
    public JsonLinesFile Sent { get; }

    public bool CollectionEnabled
    {
        get { lock (_gate) return _collectionEnabled; }
    }

    public IReadOnlyDictionary<ConsentType, ConsentStatus> Consent
    {
        get { lock (_gate) return new Dictionary<ConsentType, ConsentStatus>(_consent); }
    }

    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
        lock (_gate) _collectionEnabled = enabled;
    }

    /// <summary>Sets the listed kinds of consent; kinds left out keep their earlier setting.</summary>
    public void SetConsent(IReadOnlyDictionary<ConsentType, ConsentStatus> consent)
    {
        var line = new JsonObject();
        lock (_gate)
        {
            foreach (var (type, status) in consent)
            {
                _consent[type] = status;
                line[Name(type)] = status == ConsentStatus.Granted ? "granted" : "denied";
            }
        }
        Sent.Append(new JsonObject { ["time"] = Stamp(), ["consent"] = line });
    }

    public void LogEvent(string name, params Parameter[] parameters)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (!CollectionEnabled) return;
        var values = new JsonObject();
        foreach (var p in parameters)
        {
            values[p.Name] = p.Value switch
            {
                string s => JsonValue.Create(s),
                long l => JsonValue.Create(l),
                double d when double.IsFinite(d) => JsonValue.Create(d),
                double d => JsonValue.Create(d.ToString(CultureInfo.InvariantCulture)),
                _ => throw new ArgumentException($"Parameter '{p.Name}' must be text or a number", nameof(parameters)),
            };
        }
        Sent.Append(new JsonObject { ["time"] = Stamp(), ["event"] = name, ["parameters"] = values });
    }

    private static string Name(ConsentType type) => type switch
    {
        ConsentType.AdStorage => "ad_storage",
        ConsentType.AnalyticsStorage => "analytics_storage",
        ConsentType.AdUserData => "ad_user_data",
        _ => "ad_personalization",
    };

    private static string Stamp() => DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture);
}
