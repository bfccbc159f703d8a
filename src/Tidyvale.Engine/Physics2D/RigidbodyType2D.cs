namespace Tidyvale.Engine.Physics2D;

/// <summary>How a body moves: not at all, by its velocity, or by its velocity and gravity.</summary>
public enum RigidbodyType2D { Dynamic, Kinematic, Static }
