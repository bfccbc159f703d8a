namespace Tidyvale.Platform.World;

/// <summary>The consent SDK's world: where the player is and how the form is answered.</summary>
public sealed class ConsentScript
{
    /// <summary>"Other" (no form is required) or "EEA" (the form is shown).</summary>
    public string Region { get; set; } = "Other";

    /// <summary>The scripted answer to the form: "Accept", "Reject", or "None" (left for the player to answer).</summary>
    public string Answer { get; set; } = "Accept";

    /// <summary>Seconds the SDK takes for its consent-information update.</summary>
    public double UpdateSeconds { get; set; } = 0.3;

    /// <summary>Seconds the form stays up before a scripted answer is given.</summary>
    public double FormSeconds { get; set; } = 1.0;

    /// <summary>The purpose string the SDK stores on any answer; null stores all granted on consent, all refused otherwise.</summary>
    public string? PurposeConsents { get; set; }

    /// <summary>The "gdprApplies" value the SDK stores with a form's answer; null stores 1 (the user is in the area).</summary>
    public int? GdprApplies { get; set; }

    /// <summary>The update fails with this message.</summary>
    public string? UpdateError { get; set; }

    /// <summary>Loading or showing a form fails with this message.</summary>
    public string? FormError { get; set; }
}
