/*
 * Adding or removing a listener replaces the whole array instead of editing it, so an Invoke under
 * way keeps walking the arrays it started with.
 */
using Tidyvale.Engine.Logging;

namespace Tidyvale.Engine.Events;

/// <summary>The same as <see cref="SceneEvent"/> with one argument.</summary>
public sealed class SceneEvent<T>
{
    private Action<T>[] _configured = [];
    private Action<T>[] _runtime = [];

    public int ConfiguredListenerCount => _configured.Length;
    public int RuntimeListenerCount => _runtime.Length;

    public void AddConfiguredListener(Action<T> listener) => _configured = [.. _configured, listener];
    public void AddListener(Action<T> listener) => _runtime = [.. _runtime, listener];

    public void RemoveListener(Action<T> listener)
    {
        // Drops only the latest matching registration: removing a from [a, b, a] finds index 2 and
        // leaves [a, b]; an unknown listener gives -1 and changes nothing.
        var i = Array.LastIndexOf(_runtime, listener);
        if (i >= 0) _runtime = [.. _runtime[..i], .. _runtime[(i + 1)..]];
    }

    public void RemoveAllListeners() => _runtime = [];

    public void Invoke(T value)
    {
        var configured = _configured;
        var runtime = _runtime;
        foreach (var l in configured) Call(l, value);
        foreach (var l in runtime) Call(l, value);
    }

    private static void Call(Action<T> l, T value)
    {
        // Caught per listener, so one that throws is logged and the later ones still run.
        try
        {
            l(value);
        }
        catch (Exception e)
        {
            Debug.LogError($"Event listener {l.Method.DeclaringType?.Name}.{l.Method.Name} threw: {e}");
        }
    }
}
