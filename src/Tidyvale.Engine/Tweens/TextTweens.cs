using Tidyvale.Engine.Rendering;
using Tidyvale.Engine.Tweens.Internal;
using Tidyvale.Engine.UI;

namespace Tidyvale.Engine.Tweens;

/// <summary>Tweens of a UI text (see <see cref="Tween"/> for timing and lifetime).</summary>
public static class TextTweens
{
    /// <summary>Fades the colour's alpha, leaving red, green and blue to anything else.</summary>
    public static Tween DOFade(this Text text, float endAlpha, float duration) =>
        new Tween<float>(new TweenAdapter<float>(() => text.color.a, a => text.color = text.color.WithAlpha(a), text), endAlpha, duration, LerpValues.Float);

    public static Tween DOColor(this Text text, Color endValue, float duration) =>
        new Tween<Color>(new TweenAdapter<Color>(() => text.color, c => text.color = c, text), endValue, duration, LerpValues.Color);
}
