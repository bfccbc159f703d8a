using System.Numerics;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Tweens.Internal;

namespace Tidyvale.Engine.Tweens;

/// <summary>Tweens of a UI rectangle (see <see cref="Tween"/> for timing and lifetime).</summary>
public static class RectTransformTweens
{
    /// <summary>Moves the anchored position, in canvas pixels.</summary>
    public static Tween DOAnchorPos(this RectTransform rect, Vector2 endValue, float duration) =>
        new Tween<Vector2>(new TweenAdapter<Vector2>(() => rect.anchoredPosition, v => rect.anchoredPosition = v, rect), endValue, duration, LerpValues.Vector2);
}
