namespace Tidyvale.Engine.Effects;

/// <summary>How many particles a playing system emits: a steady rate over time plus bursts at set times in each cycle.</summary>
public sealed class ParticleEmissionModule
{
    private ParticleBurst[] _bursts = [];

    public bool enabled { get; set; } = true;

    /// <summary>Particles per second of simulation time.</summary>
    public float rateOverTime { get; set; } = 10f;

    public int burstCount => _bursts.Length;

    public IReadOnlyList<ParticleBurst> bursts => _bursts;

    public void SetBursts(params ParticleBurst[] bursts) => _bursts = bursts.OrderBy(static b => b.time).ToArray();
}
