namespace Tidyvale.Platform.World;

/// <summary>
/// How badly the stand-in SDKs deliver their callbacks: late, twice, out of order, or throwing. All off by
/// default; rolls are made on a random seeded from the world's seed, so a hostile run repeats.
/// </summary>
public sealed class CallbackScript
{
    /// <summary>Seconds added to every callback (a slow SDK).</summary>
    public double LateSeconds { get; set; }

    /// <summary>Up to this many extra seconds, rolled per callback, so callbacks overtake each other.</summary>
    public double ShuffleSeconds { get; set; }

    /// <summary>Share of callbacks delivered a second time (the copy with its own shuffle).</summary>
    public double TwiceRate { get; set; }

    /// <summary>Share of callbacks whose handler throws once it has run (the SDK's thread must survive it).</summary>
    public double ThrowRate { get; set; }

    public bool IsHostile => LateSeconds > 0 || ShuffleSeconds > 0 || TwiceRate > 0 || ThrowRate > 0;
}
