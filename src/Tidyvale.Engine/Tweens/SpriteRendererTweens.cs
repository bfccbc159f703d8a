using Tidyvale.Engine.Rendering;
using Tidyvale.Engine.Tweens.Internal;

namespace Tidyvale.Engine.Tweens;

/// <summary>Tweens of a sprite's tint (see <see cref="Tween"/> for timing and lifetime).</summary>
public static class SpriteRendererTweens
{
    /// <summary>Fades the colour's alpha, leaving red, green and blue to anything else.</summary>
    public static Tween DOFade(this SpriteRenderer renderer, float endAlpha, float duration) =>
        new Tween<float>(new TweenAdapter<float>(() => renderer.color.a, a => renderer.color = renderer.color.WithAlpha(a), renderer), endAlpha, duration, LerpValues.Float);

    public static Tween DOColor(this SpriteRenderer renderer, Color endValue, float duration) =>
        new Tween<Color>(new TweenAdapter<Color>(() => renderer.color, c => renderer.color = c, renderer), endValue, duration, LerpValues.Color);
}
