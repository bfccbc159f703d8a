namespace Tidyvale.Platform.World;

/// <summary>The remote-configuration service's world: what it serves and how.</summary>
public sealed class RemoteSettingsScript
{
    /// <summary>The text served for "AdsSettings"; null serves nothing for the key.</summary>
    public string? AdsSettings { get; set; }

    public double FetchSeconds { get; set; } = 0.5;

    /// <summary>The fetch fails (the device's cached or default values stand).</summary>
    public bool FetchFails { get; set; }
}
