namespace Tidyvale.Platform.World;

/// <summary>
/// What the stand-in world does: the two ad networks' fill, latency, failures and revenue, the consent
/// region and answer, the remote settings, the analytics start, the device's memory and connectivity. Tests
/// build and change it as they go; the desktop build reads it from <see cref="FileName"/> in the data folder.
/// </summary>
public sealed class WorldScript
{
    public const string FileName = "standin-world.json";

    /// <summary>Seed of the random rolls (fill rates), so a scripted run repeats exactly.</summary>
    public int Seed { get; set; } = 1;

    /// <summary>Device memory in megabytes; null keeps what the application services report.</summary>
    public int? DeviceMemoryMb { get; set; }

    /// <summary>Whether the device is online; null keeps what the application services report.</summary>
    public bool? Online { get; set; }

    /// <summary>The mediation network (MAX).</summary>
    public AdNetworkScript Max { get; set; } = new();

    /// <summary>The second network (AdMob).</summary>
    public AdNetworkScript Admob { get; set; } = new();

    /// <summary>How the SDKs deliver their callbacks (hostile worlds).</summary>
    public CallbackScript Callbacks { get; set; } = new();

    public ConsentScript Consent { get; set; } = new();
    public RemoteSettingsScript Remote { get; set; } = new();
    public AnalyticsScript Analytics { get; set; } = new();
    public PlayerScript Player { get; set; } = new();

    /// <summary>The world the desktop game plays unless its file says otherwise: this one, serving what a release's remote settings would.</summary>
    public static WorldScript Desktop() => new() { Remote = { AdsSettings = RemoteSettingsScript.ReleaseAdsSettings } };

    /// <summary>Both networks fail every load from now on.</summary>
    public WorldScript FailEveryLoad()
    {
        Max.FailEveryLoad();
        Admob.FailEveryLoad();
        return this;
    }
}
