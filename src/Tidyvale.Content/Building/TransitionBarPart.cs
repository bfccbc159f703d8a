namespace Tidyvale.Content.Building;

/// <summary>
/// The bar that runs between two areas of a room; it hides itself when full (its completion is configured
/// here, so a full bar never loads a scene). The punch that shows it is its banner preset.
/// </summary>
public static class TransitionBarPart
{
    /// <summary>The bar's place and label, its fill per second of game time, and its art.</summary>
    public sealed record Look(Vector2 At, string Label, float Speed, string TrackArt, string FillArt)
    {
        // Under the band along the top where the banner sits, its label included, so the banner never covers them.
        public static readonly Look Default = new(new Vector2(0, 340), "Tidying up...", 0.6f, RoomLayout.Ui + "BarTrack.svg", RoomLayout.Ui + "BarFill.svg");
    }

    private static readonly Vector2 LabelAt = new(0, 58);
    private static readonly Vector2 LabelSize = new(600, 60);
    private const int LabelTextSize = 40;

    public static FillAmount Build(Transform ui, Look look)
    {
        var fill = UiBuilder.Bar(ui, "TransitionBar", look.At, look.TrackArt, look.FillArt, 0f);
        var bar = fill.transform.parent!.gameObject;
        UiBuilder.Text(bar.transform, "Label", look.Label, LabelAt, LabelSize, LabelTextSize, Palette.Ink);
        var fillAmount = bar.AddComponent<FillAmount>();
        (fillAmount.filler, fillAmount.speed, fillAmount.LoadingBarOBJ) = (fill, look.Speed, Appear(bar));
        fillAmount.onComplete.AddConfiguredListener(() => bar.SetActive(false));
        bar.SetActive(false);
        return fillAmount;
    }

    /// <summary>The punch a bar's banner hook restarts each time the bar starts.</summary>
    public static GameObject Appear(GameObject bar)
    {
        var appear = bar.AddComponent<TweenPreset>();
        (appear.id, appear.kind, appear.endVector, appear.duration, appear.autoPlay) =
            (FillAmount.BannerPresetId, TweenPresetKind.PunchScale, new Vector3(0.08f, 0.08f, 0f), 0.4f, false);
        return bar;
    }
}
