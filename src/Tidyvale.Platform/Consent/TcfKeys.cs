namespace Tidyvale.Platform.Consent;

/// <summary>The TCF values the consent SDK keeps in the default preferences, under the framework's own names.</summary>
public static class TcfKeys
{
    /// <summary>One "0" or "1" per TCF purpose, purpose 1 first.</summary>
    public const string PurposeConsents = "IABTCF_PurposeConsents";

    /// <summary>1 when the consent law applies to the user, 0 when it does not.</summary>
    public const string GdprApplies = "IABTCF_gdprApplies";

    /// <summary>The eleven purposes of TCF 2.2 all granted, or all refused.</summary>
    public const string AllGranted = "11111111111";
    public const string AllRefused = "00000000000";
}
