namespace Tidyvale.Platform.Attribution;

/// <summary>How the attribution SDK is started: its logging and the two callbacks it answers with.</summary>
public sealed class AttributionConfig
{
    public required string AppKey { get; init; }
    public bool LogEnabled { get; init; }
    public bool RemoteConfigEnabled { get; init; }

    /// <summary>The start's result code (0: started).</summary>
    public Action<int>? InitCallback { get; init; }

    /// <summary>The attribution's error code (0: none) and its data as text.</summary>
    public Action<int, string>? AttributionCallback { get; init; }
}

/// <summary>One ad impression as the attribution SDK takes it.</summary>
public sealed record AdImpressionRecord(
    string AdPlatform,
    string MediationPlatform,
    string? AdAppId,
    string? AdUnitId,
    int AdType,
    double Ecpm,
    string Currency,
    bool Rendered,
    IReadOnlyDictionary<string, object>? CustomProperties,
    string? CheckId);
