namespace Tidyvale.Engine.Tweens.Internal;

/// <summary>
/// Every live tween preset of a runtime, active or not, in creation order, for play and restart by id. A
/// destroyed preset leaves at once, so a scene that has been left is not kept reachable from here.
/// </summary>
internal sealed class PresetRegistry
{
    private readonly List<TweenPreset> _presets = new();

    public static PresetRegistry For(GameRuntime runtime) => runtime.Service(static _ => new PresetRegistry());

    public void Add(TweenPreset preset) => _presets.Add(preset);

    public void Remove(TweenPreset preset) => _presets.Remove(preset);

    public bool ForEach(string id, Action<TweenPreset> action)
    {
        var any = false;
        // Counted up front: a preset made by a restart's side effects waits for the next call.
        var count = _presets.Count;
        for (var i = 0; i < count && i < _presets.Count; i++)
        {
            var p = _presets[i];
            if (p.IsDestroyed || p.id != id) continue;
            any = true;
            action(p);
        }
        return any;
    }
}
