using Tidyvale.Engine.Animation.Internal;

namespace Tidyvale.Engine.Animation;

public enum AnimatorConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }

/// <summary>
/// A switch to <see cref="destination"/>, taken in the first animator update in which every condition holds
/// and, with <see cref="hasExitTime"/>, the state has reached <see cref="exitTime"/> (normalised time).
/// The switch is immediate (no blending): the destination starts at its beginning in that same update,
/// and the triggers the conditions name are used up.
/// </summary>
/// <remarks>
/// Exit time: a looping state with an exit time below 1 reaches it on every pass; otherwise it is reached
/// once the normalised time is at or past it, and stays reached.
/// </remarks>
public sealed class AnimatorStateTransition
{
    private readonly List<AnimatorCondition> _conditions = new();
    private readonly AnimatorController _controller;

    internal AnimatorStateTransition(AnimatorState destination, AnimatorController controller)
    {
        this.destination = destination;
        _controller = controller;
    }

    public AnimatorState destination { get; }
    public bool hasExitTime { get; set; }
    public float exitTime { get; set; } = 1f;

    /// <summary>For a transition from any state: whether it may restart the state already playing.</summary>
    public bool canTransitionToSelf { get; set; } = true;

    internal IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    /// <summary>Adds a condition. If/IfNot test a bool or a trigger; the others compare an int or a float with the threshold.</summary>
    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        var p = _controller.RequireParameter(parameter);
        var flag = p.Type is AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger;
        if (flag != (mode is AnimatorConditionMode.If or AnimatorConditionMode.IfNot))
            throw new ArgumentException($"Condition {mode} does not apply to {p.Type} parameter '{parameter}'", nameof(mode));
        if (p.Type == AnimatorControllerParameterType.Float && (mode is AnimatorConditionMode.Equals or AnimatorConditionMode.NotEqual))
            throw new ArgumentException($"Float parameter '{parameter}' can only be compared with Greater or Less", nameof(mode));
        _conditions.Add(new AnimatorCondition(mode, threshold, p));
        return this;
    }

    /// <summary>A bool that is true, or a trigger that is set.</summary>
    public AnimatorStateTransition When(string parameter) => AddCondition(AnimatorConditionMode.If, 0f, parameter);

    public AnimatorStateTransition WhenNot(string parameter) => AddCondition(AnimatorConditionMode.IfNot, 0f, parameter);

    public AnimatorStateTransition ExitAt(float normalizedTime)
    {
        hasExitTime = true;
        exitTime = normalizedTime;
        return this;
    }

    internal bool ExitReached(float fromNormalized, float toNormalized, bool loops)
    {
        if (!hasExitTime) return true;
        if (!loops || exitTime >= 1f) return toNormalized >= exitTime;
        var progress = toNormalized - MathF.Floor(toNormalized);
        return progress >= exitTime || MathF.Floor(toNormalized - exitTime) > MathF.Floor(fromNormalized - exitTime);
    }
}
