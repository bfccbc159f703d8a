using Tidyvale.Engine.Effects;

namespace Tidyvale.Game.Gameplay;

/// <summary>
/// What every paint station does the same way: a surface in bringing-back mode, hidden whole until painted;
/// a colour choice that starts the surface afresh; a colour panel that slides away when painting starts; and
/// a painted share (1 - the meter's reading) compared with the station's threshold.
/// </summary>
public static class PaintStation
{
    public const float PanelHiddenY = -500f;
    public const float PanelSlideSeconds = 1f;

    /// <summary>After the first frame (the surface has cleared its mask by then): bring-back mode, and hidden whole when <paramref name="fill"/>.</summary>
    public static IEnumerator InitializeRubsheet(Rubsheet card, bool fill)
    {
        yield return new WaitForEndOfFrame();
        card.Mode = Rubsheet.ScratchMode.Restore;
        if (fill) card.FillInstantly();
    }

    /// <summary>A new colour: the surface starts again, all of it hidden, so earlier strokes count no more.</summary>
    public static void StartAfresh(Rubsheet card, Texture2D texture)
    {
        card.SetScratchTexture(texture);
        card.FillInstantly();
    }

    public static void SlideAway(RectTransform panel) =>
        panel.DOAnchorPos(panel.anchoredPosition with { Y = PanelHiddenY }, PanelSlideSeconds);

    public static bool IsPainted(float progress, float threshold) => 1f - progress >= threshold;

    /// <summary>The splashes' colour (what a splash material's "_EmisColor" gives).</summary>
    public static void Tint(ParticleSystem? splashes, Color color)
    {
        if (splashes is not null) splashes.main.startColor = color;
    }
}
