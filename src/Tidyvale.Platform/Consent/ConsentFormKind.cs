namespace Tidyvale.Platform.Consent;

/// <summary>Which of the SDK's two forms is up: the first consent request, or the privacy options opened later.</summary>
public enum ConsentFormKind { Consent, PrivacyOptions }
