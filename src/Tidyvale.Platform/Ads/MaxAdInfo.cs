namespace Tidyvale.Platform.Ads;

/// <summary>What the mediation stand-in tells about an ad: its unit, format, serving network and, on paid events, its revenue.</summary>
public sealed record MaxAdInfo(string AdUnitIdentifier, string AdFormat, string NetworkName, string Placement, double Revenue, string RevenuePrecision);
