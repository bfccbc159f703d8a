/*
 * Advances the registered particle systems on each Run, then syncs or retires the registered
 * masks. Add only appends to the lists; entries leave them in Run, once destroyed. Inactive
 * particle systems stay listed but are skipped, so they resume without registering again.
 */
using Tidyvale.Engine.Logging;

namespace Tidyvale.Engine.Effects.Internal;

/// <summary>Simulates a runtime's particle systems and keeps its sprite masks' layer ends, in the Animate phase.</summary>
internal sealed class EffectsSystem : IFrameSystem
{
    /// <summary>After animators (100), so an animated emitter moves before it emits.</summary>
    public const int Order = 200;

    private readonly GameRuntime _runtime;
    private readonly List<ParticleSystem> _particles = new();
    private readonly List<ParticleSystem> _snapshot = new();
    private readonly List<SpriteMask> _masks = new();

    private EffectsSystem(GameRuntime runtime) => _runtime = runtime;

    public static EffectsSystem Of(GameRuntime runtime) => runtime.Service(static rt =>
    {
        var system = new EffectsSystem(rt);
        rt.AddSystem(system, FramePhase.Animate, Order);
        return system;
    });

    public void Add(ParticleSystem system) => _particles.Add(system);
    public void Add(SpriteMask mask) => _masks.Add(mask);

    public void Run(FramePhase phase)
    {
        _particles.RemoveAll(static p => p.IsDestroyed);
        _snapshot.Clear();
        // Iterating a copy lets a system be added during Simulate; changing the list inside its
        // own foreach would throw.
        _snapshot.AddRange(_particles);
        var clock = _runtime.Clock;
        foreach (var p in _snapshot)
        {
            if (p.IsDestroyed || !p.isActiveAndEnabled) continue;
            // Caught per system, so one failure is logged and the rest still simulate.
            try
            {
                p.Simulate(p.main.useUnscaledTime ? clock.unscaledDeltaTime : clock.deltaTime);
            }
            catch (Exception e)
            {
                Debug.LogError($"{p.name} (ParticleSystem): {e}");
            }
        }
        _snapshot.Clear();
        // Backwards, so RemoveAt shifts only masks already visited and none is skipped.
        for (var i = _masks.Count - 1; i >= 0; i--)
        {
            if (_masks[i].IsDestroyed)
            {
                _masks[i].Retire();
                _masks.RemoveAt(i);
            }
            else _masks[i].SyncLayerEnd();
        }
    }
}
