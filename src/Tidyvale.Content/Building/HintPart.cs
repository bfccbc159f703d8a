using Tidyvale.Engine.Storage;

namespace Tidyvale.Content.Building;

/// <summary>
/// A hint: the pointing hand with its fingertip on a spot, and the <see cref="HintFollowsWork"/> that shows the step's
/// gesture with it (a tap on the spot until the caller gives it targets to follow); it starts hidden. The hand hangs
/// below the spot, or above it, pointing down, where below would run past the picture's bottom edge.
/// </summary>
public static class HintPart
{
    /// <summary>The hand's size in the settings' big mode.</summary>
    public const float BigScale = 1.4f;

    /// <summary>The hand's art, and where its fingertip lies from the art's centre (y up).</summary>
    public sealed record Look(string HandArt, Vector2 FingertipFromCentre)
    {
        // The fingertip is at (57, 8) of the 150x170 art.
        public static readonly Look Default = new(RoomLayout.Ui + "Hand.svg", new Vector2(-18, 77));
    }

    /// <summary>The hand's size: the settings' "Big" mode helps players who find the small hand hard to see.</summary>
    public static float Scale => PlayerPrefs.GetInt(ModeSelection.Key) != 0 ? BigScale : 1f;

    /// <summary>A hidden holder with the hand in it; what the hint leads to (a tap area) goes in the holder too.</summary>
    public static GameObject Build(Transform layer, string name, Vector2 fingertip, Look? look = null)
    {
        look ??= Look.Default;
        var hint = UiBuilder.Node(layer, name, Vector2.Zero, Vector2.Zero).gameObject;
        var scale = Scale;
        var tip = look.FingertipFromCentre * scale;
        // A hand hanging below a spot near the bottom edge would be cut by it: it points down from above instead.
        var handHeight = UiBuilder.ArtSize(look.HandArt).Y * scale;
        var flipped = fingertip.Y - tip.Y - handHeight / 2 - HintMotion.TapLift < -RoomLayout.Screen.Y / 2;
        if (flipped) tip = tip with { Y = -tip.Y };
        var hand = UiBuilder.Picture(hint.transform, "Hand", fingertip - tip, look.HandArt);
        hand.transform.localScale = new Vector3(scale, flipped ? -scale : scale, 1);
        // Drawn once the hint's gesture has placed it.
        hand.gameObject.SetActive(false);
        var follow = hint.AddComponent<HintFollowsWork>();
        (follow.Hand, follow.FingertipInHand) = (hand.transform, new Vector3(look.FingertipFromCentre, 0f));
        hint.SetActive(false);
        return hint;
    }
}
