using Tidyvale.Engine.Logging;

namespace Tidyvale.Engine.Events;

/// <summary>
/// An event with listeners of two kinds: those configured when the scene is built, and those added at run
/// time. Invoke calls the configured ones first, then the run-time ones, over the lists as they stood when
/// it began (a listener added or removed during the call takes effect next time). <see cref="RemoveAllListeners"/>
/// clears only the run-time ones, as a scene's wiring must survive a script's reset.
/// </summary>
public sealed class SceneEvent
{
    private Action[] _configured = [];
    private Action[] _runtime = [];

    public int ConfiguredListenerCount => _configured.Length;
    public int RuntimeListenerCount => _runtime.Length;

    /// <summary>Scene wiring: a listener that is part of the scene.</summary>
    public void AddConfiguredListener(Action listener) => _configured = [.. _configured, listener];

    public void AddListener(Action listener) => _runtime = [.. _runtime, listener];

    public void RemoveListener(Action listener)
    {
        var i = Array.LastIndexOf(_runtime, listener);
        if (i >= 0) _runtime = [.. _runtime[..i], .. _runtime[(i + 1)..]];
    }

    public void RemoveAllListeners() => _runtime = [];

    public void Invoke()
    {
        var configured = _configured;
        var runtime = _runtime;
        foreach (var l in configured) Call(l);
        foreach (var l in runtime) Call(l);
    }

    private static void Call(Action l)
    {
        try
        {
            l();
        }
        catch (Exception e)
        {
            Debug.LogError($"Event listener {l.Method.DeclaringType?.Name}.{l.Method.Name} threw: {e}");
        }
    }
}
