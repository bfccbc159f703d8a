namespace Tidyvale.Platform.World;

/// <summary>What a scripted player does with the stand-in ads (tests; in the window the real player taps).</summary>
public sealed class PlayerScript
{
    /// <summary>Closes every full-screen ad as soon as its close button shows (a rewarded ad after its reward).</summary>
    public bool ClosesAdsAfterCountdown { get; set; }
}
