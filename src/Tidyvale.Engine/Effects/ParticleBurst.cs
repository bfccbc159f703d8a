namespace Tidyvale.Engine.Effects;

/// <summary>A number of particles emitted at once at a time (seconds) into each cycle of the system's duration.</summary>
public readonly record struct ParticleBurst(float time, int count);
