using Tidyvale.Engine.Rendering;

namespace Tidyvale.Engine.Effects;

/// <summary>
/// The settings every particle starts with. Changes apply to particles emitted afterwards (particles
/// already alive keep what they started with), except <see cref="fadeOut"/>, which is applied as they are drawn. Sizes and speeds are in world units (per second).
/// </summary>
public sealed class ParticleMainModule
{
    /// <summary>Seconds of one emission cycle; a looping system starts a new cycle (and its bursts) after each.</summary>
    public float duration { get; set; } = 5f;
    public bool loop { get; set; } = true;
    public ParticleRange startLifetime { get; set; } = 5f;
    public ParticleRange startSpeed { get; set; } = 5f;
    public ParticleRange startSize { get; set; } = 1f;

    /// <summary>Tint of new particles, alpha included.</summary>
    public Color startColor { get; set; } = Color.white;

    /// <summary>Multiplies a downward pull of 9.81 world units per second squared.</summary>
    public float gravityModifier { get; set; }

    /// <summary>When true, each particle's alpha falls linearly to 0 over its life.</summary>
    public bool fadeOut { get; set; }

    /// <summary>Plays when the object becomes active (in that frame's Animate phase), children on their own flag.</summary>
    public bool playOnAwake { get; set; } = true;

    public int maxParticles { get; set; } = 1000;

    /// <summary>Simulate in real time, so the effect runs on while the time scale is 0 (pause menus).</summary>
    public bool useUnscaledTime { get; set; }
}
