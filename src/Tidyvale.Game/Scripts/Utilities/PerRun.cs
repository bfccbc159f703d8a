namespace Tidyvale.Game.Utilities;

/// <summary>
/// A static value that lives for one run of the game. A new runtime (a restart, or the next test) starts it
/// empty, and an object that has been destroyed reads as empty, so singletons never see a stale instance.
/// </summary>
public sealed class PerRun<T> where T : class
{
    private WeakReference<GameRuntime>? _owner;
    private T? _value;

    public T? Value
    {
        get
        {
            if (_value is null || _owner is null || !_owner.TryGetTarget(out var owner) || owner != GameRuntime.Current) return null;
            return _value is EngineObject { IsAlive: false } ? null : _value;
        }
        set
        {
            _owner = new WeakReference<GameRuntime>(GameRuntime.Current);
            _value = value;
        }
    }
}
