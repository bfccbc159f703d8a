namespace Tidyvale.Platform.Consent;

/// <summary>Where the consent SDK places the user: the form is required only in the European economic area.</summary>
public enum DebugGeography { Disabled, Eea, NotEea }

/// <summary>The SDK's view of the user's consent after an update.</summary>
public enum ConsentStatus { Unknown, NotRequired, Required, Obtained }

/// <summary>Whether the game must offer a way back to the privacy-options form.</summary>
public enum PrivacyOptionsRequirementStatus { Unknown, NotRequired, Required }

/// <summary>A failure the SDK reports to a callback (update, form load or show).</summary>
public sealed record FormError(int ErrorCode, string Message);

/// <summary>Debug settings of an update request: a forced geography for listed test devices.</summary>
public sealed class ConsentDebugSettings
{
    public DebugGeography DebugGeography { get; init; }
    public IReadOnlyList<string> TestDeviceHashedIds { get; init; } = [];
}

/// <summary>What an update request tells the SDK.</summary>
public sealed class ConsentRequestParameters
{
    public bool TagForUnderAgeOfConsent { get; init; }
    public ConsentDebugSettings? ConsentDebugSettings { get; init; }
}
