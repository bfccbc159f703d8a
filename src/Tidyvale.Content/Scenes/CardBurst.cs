namespace Tidyvale.Content.Scenes;

/// <summary>
/// A level card that opens while the player looks (a rewarded ad watched) bursts open: its padlock springs off and
/// fades, sparkles fly out, the card punches and its Play button pops in. Locks taken off as the list opens (levels
/// already open) do nothing: only a lock seen on screen and then gone bursts. A lock taken off while a full-screen ad
/// covers the game (the rewarded ad that opened it) bursts once the game is back in view, where the player sees it.
/// </summary>
public sealed class CardBurst : MonoBehaviour
{
    public const string PadlockName = "PadlockOff";
    public const float Seconds = 0.5f;
    private const int SparkleCount = 10;
    private const float SparkleReach = 300f;

    public GameObject? cardLock { get; set; }
    public Transform? play { get; set; }
    public Vector2 padlockAt { get; set; }
    public string padlockArt { get; set; } = "";
    public string sparkleArt { get; set; } = "";

    private bool? _wasLocked;
    private bool _covered, _pending;

    protected override void OnApplicationFocus(bool focused) => _covered = !focused;

    protected override void LateUpdate()
    {
        if (cardLock is null) return;
        var locked = cardLock.activeSelf;
        if (_wasLocked == true && !locked) _pending = true;
        _wasLocked = locked;
        if (!_pending || _covered) return;
        _pending = false;
        Burst();
    }

    private void Burst()
    {
        var card = transform;
        Tweens.Kill(card, complete: true);
        card.DOPunchScale(new Vector3(0.15f, 0.15f, 0f), Seconds);

        var padlock = UiBuilder.Picture(card, PadlockName, padlockAt, padlockArt);
        padlock.raycastTarget = false;
        padlock.rectTransform.DOAnchorPos(padlockAt + new Vector2(60, 140), Seconds).SetEase(Ease.OutQuad);
        padlock.rectTransform.DOLocalRotate(-35f, Seconds);
        padlock.rectTransform.DOScale(1.4f, Seconds);
        padlock.DOFade(0f, Seconds).SetEase(Ease.InQuad).OnComplete(() => Destroy(padlock.gameObject));

        for (var i = 0; i < SparkleCount; i++)
        {
            var angle = i * MathF.Tau / SparkleCount;
            var spark = UiBuilder.Picture(card, $"OpenSparkle{i + 1}", Vector2.Zero, sparkleArt, scale: 0.5f);
            spark.raycastTarget = false;
            spark.rectTransform.DOAnchorPos(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * SparkleReach, Seconds * 1.2f).SetEase(Ease.OutQuad);
            spark.DOFade(0f, Seconds * 1.2f).SetEase(Ease.InQuad).OnComplete(() => Destroy(spark.gameObject));
        }

        if (play is null) return;
        Tweens.Kill(play, complete: true);
        play.localScale = Vector3.Zero;
        play.DOScale(1f, Seconds * 0.7f).SetDelay(Seconds * 0.3f).SetEase(Ease.OutBack);
    }
}
