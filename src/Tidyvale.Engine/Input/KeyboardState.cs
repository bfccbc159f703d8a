namespace Tidyvale.Engine.Input;

/// <summary>
/// The keys pressed for the game: the host or a test reports each press as it happens; each frame takes the
/// presses that came since the last one, so a key tapped between two frames still counts once.
/// </summary>
public sealed class KeyboardState
{
    private readonly HashSet<KeyCode> _queued = new();
    private readonly HashSet<KeyCode> _down = new();

    /// <summary>A press of the key; a press queued twice before a frame counts once.</summary>
    public void Press(KeyCode key)
    {
        if (key != KeyCode.None) _queued.Add(key);
    }

    /// <summary>Whether the key went down in this frame.</summary>
    public bool WentDown(KeyCode key) => _down.Contains(key);

    internal void BeginFrame()
    {
        _down.Clear();
        _down.UnionWith(_queued);
        _queued.Clear();
    }
}
