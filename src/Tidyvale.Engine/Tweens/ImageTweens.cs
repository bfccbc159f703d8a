using Tidyvale.Engine.Rendering;
using Tidyvale.Engine.Tweens.Internal;
using Tidyvale.Engine.UI;

namespace Tidyvale.Engine.Tweens;

/// <summary>Tweens of a UI image (see <see cref="Tween"/> for timing and lifetime).</summary>
public static class ImageTweens
{
    /// <summary>Fades the colour's alpha, leaving red, green and blue to anything else.</summary>
    public static Tween DOFade(this Image image, float endAlpha, float duration) =>
        new Tween<float>(new TweenAdapter<float>(() => image.color.a, a => image.color = image.color.WithAlpha(a), image), endAlpha, duration, LerpValues.Float);

    public static Tween DOColor(this Image image, Color endValue, float duration) =>
        new Tween<Color>(new TweenAdapter<Color>(() => image.color, c => image.color = c, image), endValue, duration, LerpValues.Color);

    /// <summary>Fills a filled image; the image keeps the amount within 0..1 even when an ease overshoots.</summary>
    public static Tween DOFillAmount(this Image image, float endValue, float duration) =>
        new Tween<float>(new TweenAdapter<float>(() => image.fillAmount, f => image.fillAmount = f, image), Math.Clamp(endValue, 0f, 1f), duration, LerpValues.Float);
}
