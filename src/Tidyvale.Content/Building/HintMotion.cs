namespace Tidyvale.Content.Building;

/// <summary>
/// Where the fingertip of a hint's hand is at a moment of its gesture, and how opaque the hand is: one round of
/// the gesture takes <see cref="Seconds"/> and then starts again. Distances are in picture pixels.
/// </summary>
public static class HintMotion
{
    /// <summary>How far a tapping finger lifts off the spot.</summary>
    public const float TapLift = 22f;
    /// <summary>How far either way a rubbing finger goes, at most (less over a narrow area).</summary>
    public const float RubReach = 70f;
    private const float FadeSeconds = 0.15f;

    public static float Seconds(HintGesture gesture, bool travels) => gesture switch
    {
        HintGesture.Tap => 1f,
        HintGesture.Drag => 2.2f,
        _ => travels ? 2.6f : 1.6f,
    };

    /// <summary>
    /// The fingertip at <paramref name="t"/> seconds into a round: a tap from <paramref name="to"/>, lifting along
    /// <paramref name="lift"/> (a unit vector away from the spot) half the time; a drag from <paramref name="from"/>
    /// to <paramref name="to"/>, held there, then gone to start again; a rub like a drag that rubs side to side at the
    /// end (or, with nothing to carry, rubs on the spot all the time). <paramref name="px"/> is a picture pixel in the
    /// caller's units.
    /// </summary>
    public static (Vector3 At, float Alpha) At(HintGesture gesture, float t, Vector3? from, Vector3 to, Vector3 lift, float rubReach, float px)
    {
        switch (gesture)
        {
            case HintGesture.Tap:
                return (to + lift * (TapLift * px * MathF.Max(0f, MathF.Sin(2f * MathF.PI * t))), 1f);
            case HintGesture.Drag:
                {
                    var start = from ?? to;
                    if (t < 0.3f) return (start, Fade(t, 0f));
                    if (t < 1.3f) return (Vector3.Lerp(start, to, Ease((t - 0.3f) / 1f)), 1f);
                    if (t < 2f) return (to, t < 1.7f ? 1f : 1f - Math.Clamp((t - 1.7f) / 0.3f, 0f, 1f));
                    return (start, 0f);
                }
            default:
                {
                    var side = new Vector3(rubReach * px, 0f, 0f);
                    if (from is not { } start) return (to + side * MathF.Sin(2f * MathF.PI * t / 0.8f), 1f);
                    if (t < 0.3f) return (start, Fade(t, 0f));
                    if (t < 1f) return (Vector3.Lerp(start, to, Ease((t - 0.3f) / 0.7f)), 1f);
                    if (t < 2.1f) return (to + side * MathF.Sin(2f * MathF.PI * (t - 1f) / 0.55f), 1f);
                    if (t < 2.4f) return (to, 1f - (t - 2.1f) / 0.3f);
                    return (start, 0f);
                }
        }
    }

    private static float Fade(float t, float start) => Math.Clamp((t - start) / FadeSeconds, 0f, 1f);

    private static float Ease(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return -(MathF.Cos(MathF.PI * x) - 1f) / 2f;
    }
}
