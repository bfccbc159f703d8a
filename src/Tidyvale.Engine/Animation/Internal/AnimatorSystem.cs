/*
 * Holds the animators registered through Add and, on each Run, drops the destroyed ones, then
 * ticks those that are active and enabled with scaled or unscaled frame time.
 */
using Tidyvale.Engine.Logging;

namespace Tidyvale.Engine.Animation.Internal;

/// <summary>Updates a runtime's animators in the Animate phase, in creation order.</summary>
internal sealed class AnimatorSystem : IFrameSystem
{
    /// <summary>After tweens (order 0), so an animated property wins over a tween on the same frame.</summary>
    public const int Order = 100;

    private readonly GameRuntime _runtime;
    private readonly List<Animator> _animators = new();
    private readonly List<Animator> _snapshot = new();

    private AnimatorSystem(GameRuntime runtime) => _runtime = runtime;

    public static AnimatorSystem Of(GameRuntime runtime) => runtime.Service(static rt =>
    {
        var system = new AnimatorSystem(rt);
        rt.AddSystem(system, FramePhase.Animate, Order);
        return system;
    });

    public void Add(Animator animator) => _animators.Add(animator);

    public void Run(FramePhase phase)
    {
        _animators.RemoveAll(static a => a.IsDestroyed);
        _snapshot.Clear();
        // The loop walks a copy because a tick that leads to Add would change the list, and
        // changing a list during foreach throws; an animator added mid-run waits for the next run.
        _snapshot.AddRange(_animators);
        var clock = _runtime.Clock;
        foreach (var a in _snapshot)
        {
            // Tested again here, since an earlier tick in this same loop may have destroyed or
            // disabled this animator.
            if (a.IsDestroyed || !a.isActiveAndEnabled) continue;
            try
            {
                a.Tick(a.updateMode == AnimatorUpdateMode.UnscaledTime ? clock.unscaledDeltaTime : clock.deltaTime);
            }
            catch (Exception e)
            {
                Debug.LogError($"{a.name} (Animator): {e}");
            }
        }
        _snapshot.Clear();
    }
}
