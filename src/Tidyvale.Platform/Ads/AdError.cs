/*
 * Describes an ad failure as a code and a message; as a record it compares by value, so an equal
 * pair matches the shared instances.
 */
namespace Tidyvale.Platform.Ads;

/// <summary>A load or display failure reported by a stand-in network.</summary>
public sealed record AdError(int Code, string Message)
{
    public static readonly AdError NoFill = new(204, "No fill");
    public static readonly AdError NotStarted = new(-1, "The SDK has not started");
    public static readonly AdError DisplayFailed = new(-23, "The ad failed to display");
    public static readonly AdError NotReady = new(-24, "The ad is not ready");
    public static readonly AdError EmptyUnit = new(-25, "No ad unit id");

    /// <summary>
    /// Replaces the record's generated text: NoFill prints as "204: No fill".
    /// </summary>
    public override string ToString() => $"{Code}: {Message}";
}
