namespace Tidyvale.Engine.Animation.Internal;

/// <summary>A parameter of a controller; bools and triggers are stored as 0 or 1, ints as whole floats.</summary>
internal sealed record ControllerParameter(string Name, AnimatorControllerParameterType Type, float DefaultValue);
