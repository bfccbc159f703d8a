/*
 * Tests one transition condition against a parameter value passed in as a float; If and IfNot
 * ignore the threshold and only ask whether the value is nonzero.
 */
namespace Tidyvale.Engine.Animation.Internal;

internal readonly record struct AnimatorCondition(AnimatorConditionMode Mode, float Threshold, ControllerParameter Parameter)
{
    public bool Holds(float value) => Mode switch
    {
        AnimatorConditionMode.If => value != 0f,
        AnimatorConditionMode.IfNot => value == 0f,
        AnimatorConditionMode.Greater => value > Threshold,
        AnimatorConditionMode.Less => value < Threshold,
        AnimatorConditionMode.Equals => value == Threshold,
        AnimatorConditionMode.NotEqual => value != Threshold,
        _ => false,
    };
}
