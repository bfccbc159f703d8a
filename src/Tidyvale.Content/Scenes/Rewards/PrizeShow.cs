using System.Globalization;
using Tidyvale.Engine.Audio;
using Tidyvale.Game.Rewards;
using Text = Tidyvale.Engine.UI.Text;

namespace Tidyvale.Content.Scenes.Rewards;

/// <summary>
/// The wheel's payoff: the prize won pops up over the wheel with a ring of sparkles and a chime, then its coins fly
/// one after another into the coin counter, which counts up as each lands and punches. The prize then fades.
/// </summary>
public sealed class PrizeShow : MonoBehaviour
{
    public const float PopSeconds = 0.35f;
    public const float FlightSeconds = 0.55f;
    public const float CoinStep = 0.09f;
    public const float LingerSeconds = 1.0f;
    public const int SparkleCount = 8;

    /// <summary>The prize plate over the wheel, hidden until a win; its text says how many coins.</summary>
    public GameObject? prize { get; set; }
    public Text? prizeText { get; set; }

    /// <summary>Where the flying coins start and land, in the panel's own place (both children of it).</summary>
    public RectTransform? from { get; set; }
    public RectTransform? to { get; set; }

    /// <summary>The coins leave from this far off <see cref="from"/> (its top edge), so they never cross the prize's text.</summary>
    public Vector2 startOffset { get; set; }

    /// <summary>The counter the coins fill, and the coin picture beside it that punches as each lands.</summary>
    public Text? counter { get; set; }

    /// <summary>The wheel, dimmed while the prize stands over it so the prize is what reads.</summary>
    public CanvasGroup? wheel { get; set; }
    public const float WheelDim = 0.45f;

    public string coinArt { get; set; } = "";
    public string sparkleArt { get; set; } = "";
    public AudioClip? winSound { get; set; }
    public AudioClip? coinSound { get; set; }

    private readonly List<RectTransform> _flying = new();

    /// <summary>How many coins fly for an amount: one per ten, at least three and at most twelve.</summary>
    public static int CoinsFor(int amount) => Math.Clamp(amount / 10, 3, 12);

    /// <summary>Called by the wheel once it has paid the landed piece: the counter goes back to the old balance and counts up.</summary>
    public void Show(PrizePiece piece, int coinsBefore)
    {
        var total = coinsBefore + piece.Amount;
        counter!.text = Format(coinsBefore);
        prizeText!.text = "+" + Format(piece.Amount);
        var plate = prize!.transform;
        Tweens.Kill(plate, complete: false);
        prize.SetActive(true);
        plate.localScale = Vector3.Zero;
        plate.DOScale(1f, PopSeconds).SetEase(Ease.OutBack);
        Dim(WheelDim);
        SoundManager.Instance.PlayOneShotTool(winSound);
        SparkleRing();

        var coins = CoinsFor(piece.Amount);
        for (var i = 0; i < coins; i++)
        {
            var landed = coinsBefore + (int)MathF.Round(piece.Amount * (i + 1) / (float)coins);
            Fly(i, i == coins - 1 ? total : landed, last: i == coins - 1);
        }
    }

    private void Fly(int i, int countWhenLanded, bool last)
    {
        var parent = from!.parent!;
        var spread = (i % 3 - 1) * 40f;
        var coin = UiBuilder.Picture(parent, $"FlyingCoin{i + 1}", from.anchoredPosition + startOffset + new Vector2(spread, 0), coinArt);
        coin.raycastTarget = false;
        var rect = coin.rectTransform;
        rect.localScale = Vector3.Zero;
        _flying.Add(rect);
        var delay = PopSeconds + i * CoinStep;
        rect.DOScale(1f, 0.15f).SetDelay(delay).SetEase(Ease.OutBack);
        rect.DOAnchorPos(to!.anchoredPosition + ((RectTransform)to.parent!).anchoredPosition, FlightSeconds).SetDelay(delay + 0.1f).SetEase(Ease.InQuad)
            .OnComplete(() =>
            {
                _flying.Remove(rect);
                Destroy(coin.gameObject);
                counter!.text = Format(countWhenLanded);
                Tweens.Kill(to, complete: true);
                to.DOPunchScale(new Vector3(0.25f, 0.25f, 0f), 0.2f);
                SoundManager.Instance.PlayOneShotTool(coinSound);
                if (last) prize!.transform.DOScale(0f, PopSeconds).SetDelay(LingerSeconds).SetEase(Ease.InBack).OnComplete(() =>
                {
                    prize.SetActive(false);
                    Dim(1f);
                });
            });
    }

    // A panel closed mid-flight lands every coin at once, so the counter never stops short of the balance.
    protected override void OnDisable()
    {
        foreach (var coin in _flying.ToArray()) Tweens.Kill(coin, complete: true);
        if (prize is { IsAlive: true } plate && plate.activeSelf)
        {
            Tweens.Kill(plate.transform, complete: false);
            plate.SetActive(false);
        }
        if (wheel is { IsAlive: true } w)
        {
            Tweens.Kill(w, complete: false);
            w.alpha = 1f;
        }
    }

    private void Dim(float alpha)
    {
        if (wheel is null) return;
        Tweens.Kill(wheel, complete: false);
        wheel.DOFade(alpha, PopSeconds);
    }

    // Sparkles burst out of the prize and fade; the panel draws over the scene's particles, so these are pictures.
    private void SparkleRing()
    {
        var parent = prize!.transform.parent!;
        var centre = ((RectTransform)prize.transform).anchoredPosition;
        for (var i = 0; i < SparkleCount; i++)
        {
            var angle = i * MathF.Tau / SparkleCount;
            var spark = UiBuilder.Picture(parent, $"PrizeSparkle{i + 1}", centre, sparkleArt, scale: 0.6f);
            spark.raycastTarget = false;
            spark.transform.SetSiblingIndex(prize.transform.GetSiblingIndex());
            spark.rectTransform.DOAnchorPos(centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 260f, 0.6f).SetEase(Ease.OutQuad);
            spark.DOFade(0f, 0.6f).SetEase(Ease.InQuad).OnComplete(() => Destroy(spark.gameObject));
        }
    }

    private static string Format(int coins) => coins.ToString(CultureInfo.InvariantCulture);
}
