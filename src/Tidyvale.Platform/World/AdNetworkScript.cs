namespace Tidyvale.Platform.World;

/// <summary>How one ad network behaves in the stand-in world: its start and each of its ad kinds.</summary>
public sealed class AdNetworkScript
{
    /// <summary>Seconds from the SDK's start to its ready report.</summary>
    public double InitSeconds { get; set; } = 0.5;

    /// <summary>The SDK never reports ready.</summary>
    public bool NeverReady { get; set; }

    public string Currency { get; set; } = "USD";

    public AdUnitScript Banner { get; set; } = new() { LoadSeconds = 0.8, Revenue = 0.0004 };
    public AdUnitScript MRec { get; set; } = new() { LoadSeconds = 0.8, Revenue = 0.0006 };
    public AdUnitScript Interstitial { get; set; } = new() { LoadSeconds = 1.2, Revenue = 0.004, CountdownSeconds = 3 };
    public AdUnitScript Rewarded { get; set; } = new() { LoadSeconds = 1.5, Revenue = 0.01, CountdownSeconds = 6 };
    public AdUnitScript AppOpen { get; set; } = new() { LoadSeconds = 1.0, Revenue = 0.003, CountdownSeconds = 2 };

    public IEnumerable<AdUnitScript> Units => [Banner, MRec, Interstitial, Rewarded, AppOpen];

    /// <summary>Every load of every ad kind fails from now on.</summary>
    public void FailEveryLoad()
    {
        foreach (var unit in Units) unit.FillRate = 0;
    }
}
