using Tidyvale.Engine.Storage;

namespace Tidyvale.Content.Building;

/// <summary>
/// A hint: the pointing hand, its fingertip on the spot, bobbing; it starts hidden. The hand hangs below the
/// spot, or above it, pointing down, where below would run past the picture's bottom edge.
/// </summary>
public static class HintPart
{
    /// <summary>The hand's size in the settings' big mode.</summary>
    public const float BigScale = 1.4f;

    /// <summary>The hand's art, where its fingertip lies from the art's centre (y up), and its bob.</summary>
    public sealed record Look(string HandArt, Vector2 FingertipFromCentre, Vector3 Bob, float BobSeconds)
    {
        // The fingertip is at (57, 8) of the 150x170 art.
        public static readonly Look Default = new(RoomLayout.Ui + "Hand.svg", new Vector2(-18, 77), new Vector3(0, -24, 0), 0.45f);
    }

    /// <summary>A hidden holder with the hand in it; what the hint leads to (a tap area) goes in the holder too.</summary>
    public static GameObject Build(Transform layer, string name, Vector2 fingertip, Look? look = null)
    {
        look ??= Look.Default;
        var hint = UiBuilder.Node(layer, name, Vector2.Zero, Vector2.Zero).gameObject;
        // The settings' mode chooses the hand's size: "Big" helps players who find the small hand hard to see.
        var scale = PlayerPrefs.GetInt(ModeSelection.Key) != 0 ? BigScale : 1f;
        var (tip, bob) = (look.FingertipFromCentre * scale, look.Bob);
        // A hand hanging below a spot near the bottom edge would be cut by it: it points down from above instead.
        var handHeight = UiBuilder.ArtSize(look.HandArt).Y * scale;
        var flipped = fingertip.Y - tip.Y - handHeight / 2 - MathF.Abs(bob.Y) < -RoomLayout.Screen.Y / 2;
        if (flipped) (tip, bob) = (tip with { Y = -tip.Y }, bob with { Y = -bob.Y });
        var hand = UiBuilder.Picture(hint.transform, "Hand", fingertip - tip, look.HandArt);
        hand.transform.localScale = new Vector3(scale, flipped ? -scale : scale, 1);
        var at = hand.transform.localPosition;
        hand.transform.DOLocalMove(at + bob, look.BobSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        hint.SetActive(false);
        return hint;
    }
}
