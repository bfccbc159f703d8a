namespace Tidyvale.Content.Scenes.Bedroom;

/// <summary>The hint's pointing hand, its fingertip on the spot, bobbing.</summary>
internal static class BedroomHand
{
    private const string Art = BedroomLayout.Ui + "Hand.svg";
    // From the art's centre to its fingertip at (57, 8) of 150x170, y up.
    private static readonly Vector2 FingertipFromCentre = new(-18, 77);
    private static readonly Vector3 Bob = new(0, -24, 0);
    private const float BobSeconds = 0.45f;

    public static void Build(Transform parent, Vector2 fingertip)
    {
        var hand = UiBuilder.Picture(parent, "Hand", fingertip - FingertipFromCentre, Art);
        var at = hand.transform.localPosition;
        hand.transform.DOLocalMove(at + Bob, BobSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
