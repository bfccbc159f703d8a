namespace Tidyvale.Game.Utilities;

/// <summary>
/// A static value that lives for one run of the game. A new runtime (a restart, or the next test) starts it
/// empty, and an object that has been destroyed reads as empty, so singletons never see a stale instance.
/// An engine object is held weakly: its scene owns it, so a scene that has been left is not kept alive by the
/// last instance it set here.
/// </summary>
public sealed class PerRun<T> where T : class
{
    private WeakReference<GameRuntime>? _owner;
    private T? _value;
    private WeakReference<T>? _object;

    public T? Value
    {
        get
        {
            if (_owner is null || !_owner.TryGetTarget(out var owner) || owner != GameRuntime.Current) return null;
            var value = _value ?? (_object is not null && _object.TryGetTarget(out var held) ? held : null);
            return value is EngineObject { IsAlive: false } ? null : value;
        }
        set
        {
            _owner = new WeakReference<GameRuntime>(GameRuntime.Current);
            _value = value is EngineObject ? null : value;
            _object = value is EngineObject ? new WeakReference<T>(value) : null;
        }
    }
}
