using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Tweens.Internal;

namespace Tidyvale.Engine.Tweens;

/// <summary>
/// Plays and restarts <see cref="TweenPreset"/>s by id. Each returns whether any preset matched; a missing id
/// is not an error here (callers decide). Presets on inactive objects count: their tweens run hidden.
/// </summary>
public static class TweenPresets
{
    /// <summary>Restarts the presets with this id on the object itself (not its children); see <see cref="TweenPreset.DORestart"/>.</summary>
    public static bool Restart(GameObject go, string id) => OnObject(go, id, static p => p.DORestart());

    /// <summary>Plays the presets with this id on the object itself; see <see cref="TweenPreset.DOPlay"/>.</summary>
    public static bool Play(GameObject go, string id) => OnObject(go, id, static p => p.DOPlay());

    /// <summary>Restarts every live preset with this id, on any object.</summary>
    public static bool RestartById(string id) => PresetRegistry.For(GameRuntime.Current).ForEach(id, static p => p.DORestart());

    /// <summary>Plays every live preset with this id, on any object.</summary>
    public static bool PlayById(string id) => PresetRegistry.For(GameRuntime.Current).ForEach(id, static p => p.DOPlay());

    private static bool OnObject(GameObject go, string id, Action<TweenPreset> action)
    {
        if (go is null || go.IsDestroyed) return false;
        var any = false;
        foreach (var p in go.GetComponents<TweenPreset>())
        {
            if (p.id != id) continue;
            any = true;
            action(p);
        }
        return any;
    }
}
