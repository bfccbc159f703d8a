namespace Tidyvale.Engine.Tweens;

/// <summary>Which local value of a transform a shake moves.</summary>
public enum ShakeType { Position, Rotation, Scale }
