namespace Tidyvale.Engine.Effects;

public enum ParticleSystemStopBehavior
{
    /// <summary>No new particles; those alive live out their lifetime.</summary>
    StopEmitting,
    /// <summary>No new particles, and those alive vanish at once.</summary>
    StopEmittingAndClear,
}
