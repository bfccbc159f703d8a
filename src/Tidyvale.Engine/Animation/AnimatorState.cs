namespace Tidyvale.Engine.Animation;

/// <summary>
/// A state of a layer: a clip (or none, which counts as a one-second clip with no keys) played at
/// <see cref="speed"/>, and the transitions that leave it, checked in the order added.
/// </summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorStateTransition> _transitions = new();
    private readonly AnimatorController _controller;

    internal AnimatorState(string name, AnimationClip? clip, AnimatorControllerLayer layer, AnimatorController controller)
    {
        this.name = name;
        motion = clip;
        Layer = layer;
        _controller = controller;
    }

    public string name { get; }
    public AnimationClip? motion { get; set; }
    public float speed { get; set; } = 1f;
    public IReadOnlyList<AnimatorStateTransition> transitions => _transitions;

    internal AnimatorControllerLayer Layer { get; }

    /// <summary>Seconds one pass of the clip lasts at speed 1 (1 for a state without a clip or with a zero-length one).</summary>
    internal float ClipLength => motion is { length: > 0f } c ? c.length : 1f;

    internal bool Loops => motion?.isLooping ?? false;

    public AnimatorStateTransition AddTransition(AnimatorState destination, bool hasExitTime = false)
    {
        if (destination.Layer != Layer) throw new ArgumentException($"State '{destination.name}' is in another layer", nameof(destination));
        var t = new AnimatorStateTransition(destination, _controller) { hasExitTime = hasExitTime };
        _transitions.Add(t);
        return t;
    }

    public override string ToString() => name;
}
