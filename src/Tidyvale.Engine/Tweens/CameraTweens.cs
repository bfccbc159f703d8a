using Tidyvale.Engine.Rendering;
using Tidyvale.Engine.Tweens.Internal;

namespace Tidyvale.Engine.Tweens;

/// <summary>Tweens of a camera (see <see cref="Tween"/> for timing and lifetime).</summary>
public static class CameraTweens
{
    /// <summary>Zooms by tweening the half-height of the view in world units.</summary>
    public static Tween DOOrthoSize(this Camera camera, float endValue, float duration) =>
        new Tween<float>(new TweenAdapter<float>(() => camera.orthographicSize, s => camera.orthographicSize = s, camera), endValue, duration, LerpValues.Float);
}
