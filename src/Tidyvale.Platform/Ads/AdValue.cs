namespace Tidyvale.Platform.Ads;

/// <summary>The paid value of one impression reported by the AdMob stand-in: micros of the currency, and its precision.</summary>
public sealed record AdValue(long Value, string CurrencyCode, string Precision);
