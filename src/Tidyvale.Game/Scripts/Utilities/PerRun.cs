namespace Tidyvale.Game.Utilities;

/// <summary>
/// A static value that lives for one run of the game: each runtime has its own (a restart, or the next test, starts
/// it empty; two runtimes alive at once keep theirs apart), and an object that has been destroyed reads as empty,
/// so singletons never see a stale instance. An engine object is held weakly: its scene owns it, so a scene that
/// has been left is not kept alive by the last instance it set here.
/// </summary>
public sealed class PerRun<T> where T : class
{
    private readonly RunLocal<Held?> _held = new();

    private sealed record Held(T? Value, WeakReference<T>? Object);

    public T? Value
    {
        get
        {
            if (_held.Value is not { } held) return null;
            var value = held.Value ?? (held.Object is not null && held.Object.TryGetTarget(out var target) ? target : null);
            return value is EngineObject { IsAlive: false } ? null : value;
        }
        set => _held.Value = value is EngineObject ? new Held(null, new WeakReference<T>(value)) : new Held(value, null);
    }
}
