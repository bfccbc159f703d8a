namespace Tidyvale.Engine.Animation;

/// <summary>
/// One layer of a controller: its states, its default state (the first added unless set) and the
/// transitions that leave from any state. Each layer of an animator plays one state at a time.
/// </summary>
public sealed class AnimatorControllerLayer
{
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorStateTransition> _anyState = new();
    private readonly AnimatorController _controller;

    internal AnimatorControllerLayer(string name, AnimatorController controller)
    {
        this.name = name;
        _controller = controller;
    }

    public string name { get; }
    public IReadOnlyList<AnimatorState> states => _states;
    public AnimatorState? defaultState { get; set; }

    /// <summary>Checked before the current state's own transitions, in the order added.</summary>
    public IReadOnlyList<AnimatorStateTransition> anyStateTransitions => _anyState;

    public AnimatorState? FindState(string stateName)
    {
        foreach (var s in _states)
            if (s.name == stateName) return s;
        return null;
    }

    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        if (!_states.Contains(destination)) throw new ArgumentException($"State '{destination.name}' is not in layer '{name}'", nameof(destination));
        var t = new AnimatorStateTransition(destination, _controller);
        _anyState.Add(t);
        return t;
    }

    public AnimatorState AddState(string stateName, AnimationClip? clip)
    {
        if (FindState(stateName) is not null) throw new ArgumentException($"Layer '{name}' already has a state '{stateName}'", nameof(stateName));
        var s = new AnimatorState(stateName, clip, this, _controller);
        _states.Add(s);
        defaultState ??= s;
        return s;
    }
}
