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
}
