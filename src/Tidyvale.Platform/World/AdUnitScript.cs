namespace Tidyvale.Platform.World;

/// <summary>How one ad kind of one network behaves in the stand-in world.</summary>
public sealed class AdUnitScript
{
    /// <summary>Seconds from a load request to its answer.</summary>
    public double LoadSeconds { get; set; } = 1.0;

    /// <summary>Share of load requests that fill (0 never, 1 always), rolled on the world's seeded random.</summary>
    public double FillRate { get; set; } = 1.0;

    /// <summary>The first this many loads fail whatever the fill rate (a network that recovers).</summary>
    public int FailFirstLoads { get; set; }

    /// <summary>Every show of a loaded ad fails to display.</summary>
    public bool FailShow { get; set; }

    /// <summary>Revenue of one impression, in <see cref="AdNetworkScript.Currency"/>.</summary>
    public double Revenue { get; set; } = 0.002;

    /// <summary>Full-screen ads: seconds before the close button appears (rewarded: before the reward is earned).</summary>
    public double CountdownSeconds { get; set; } = 3.0;

    public AdUnitScript Copy() => (AdUnitScript)MemberwiseClone();
}
