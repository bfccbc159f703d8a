namespace Tidyvale.Engine.Animation;

/// <summary>
/// A call made by a clip at a time in seconds: <see cref="functionName"/> is sent with
/// <see cref="Objects.GameObject.SendMessage"/> to the behaviours on the animator's object, with
/// <see cref="argument"/> (an int, float, string or object, or none) when the method takes one.
/// </summary>
public readonly record struct AnimationEvent(float time, string functionName, object? argument = null);
