using Tidyvale.Engine.Tweens.Internal;
using Tidyvale.Engine.UI;

namespace Tidyvale.Engine.Tweens;

/// <summary>Tweens of a canvas group (see <see cref="Tween"/> for timing and lifetime).</summary>
public static class CanvasGroupTweens
{
    /// <summary>Fades the group's alpha (kept within 0..1 by the group).</summary>
    public static Tween DOFade(this CanvasGroup group, float endAlpha, float duration) =>
        new Tween<float>(new TweenAdapter<float>(() => group.alpha, a => group.alpha = a, group), endAlpha, duration, LerpValues.Float);
}
