namespace Tidyvale.Content.Building;

/// <summary>A hint: the pointing hand, its fingertip on the spot, bobbing; it starts hidden.</summary>
public static class HintPart
{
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
        var hand = UiBuilder.Picture(hint.transform, "Hand", fingertip - look.FingertipFromCentre, look.HandArt);
        var at = hand.transform.localPosition;
        hand.transform.DOLocalMove(at + look.Bob, look.BobSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        hint.SetActive(false);
        return hint;
    }
}
