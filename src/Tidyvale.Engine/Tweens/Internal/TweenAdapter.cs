namespace Tidyvale.Engine.Tweens.Internal;

/// <summary>How a tween reaches its value: read it, write it, and the object it belongs to (for kill by target and lifetime).</summary>
internal readonly record struct TweenAdapter<T>(Func<T> Get, Action<T> Set, object? Target);
