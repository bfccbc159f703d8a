using System.Numerics;
using Tidyvale.Engine.Effects.Internal;
using Tidyvale.Engine.Mathematics;
using Random = Tidyvale.Engine.Mathematics.Random;
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Engine.Effects;

/// <summary>
/// Emits particles into world space (moving the emitter leaves live particles where they are) and draws
/// each as a quad of <see cref="sprite"/>, or of a soft white dot when it has none, tinted by its colour.
/// Simulated once a frame in the Animate phase with game time; every random pick comes from the game's
/// seeded <see cref="Mathematics.Random"/>, so a run is repeatable. Play, Stop and Clear also reach the
/// particle systems on active objects below this one unless told otherwise. Hiding the object stops the
/// system and removes its particles; showing it again plays it if <see cref="ParticleMainModule.playOnAwake"/>.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private const float Gravity = 9.81f;
    private readonly List<Particle> _particles = new();
    private float _time;
    private float _emitCarry;
    private bool _playing;
    private bool _emitting;
    private bool _cycleStartPending;
    private bool _awakePending = true;

    public ParticleMainModule main { get; } = new();
    public ParticleEmissionModule emission { get; } = new();
    public ParticleShapeModule shape { get; } = new();

    /// <summary>The picture of each particle, drawn with its height the particle's size; null draws the soft dot.</summary>
    public Sprite? sprite { get; set; }

    public SpriteMaskInteraction maskInteraction { get; set; }

    /// <summary>From Play until Stop, or until a finished non-looping system's last particle dies.</summary>
    public bool isPlaying => _playing;

    public bool isEmitting => _emitting;
    public bool isStopped => !_playing && _particles.Count == 0;
    public int particleCount => _particles.Count;

    /// <summary>Seconds into the current cycle of <see cref="ParticleMainModule.duration"/>.</summary>
    public float time => _time;

    /// <summary>Starts emitting from the beginning of a cycle; a system already playing goes on. Ignored while the object is inactive.</summary>
    public void Play(bool withChildren = true)
    {
        if (!withChildren) { PlaySelf(); return; }
        foreach (var s in GetComponentsInChildren<ParticleSystem>()) s.PlaySelf();
    }

    public void Stop(bool withChildren = true, ParticleSystemStopBehavior stopBehavior = ParticleSystemStopBehavior.StopEmitting)
    {
        if (!withChildren) { StopSelf(stopBehavior); return; }
        foreach (var s in GetComponentsInChildren<ParticleSystem>(includeInactive: true)) s.StopSelf(stopBehavior);
    }

    /// <summary>Removes the live particles; a playing system goes on emitting.</summary>
    public void Clear(bool withChildren = true)
    {
        if (!withChildren) { _particles.Clear(); return; }
        foreach (var s in GetComponentsInChildren<ParticleSystem>(includeInactive: true)) s._particles.Clear();
    }

    /// <summary>Emits particles now, whether or not the system is playing (they are simulated while the object is active).</summary>
    public void Emit(int count) => Spawn(count);

    /// <summary>True while playing or while any particle lives (the effect is still showing).</summary>
    public bool IsRunning(bool withChildren = true)
    {
        if (!withChildren) return _playing || _particles.Count > 0;
        foreach (var s in GetComponentsInChildren<ParticleSystem>())
            if (s._playing || s._particles.Count > 0) return true;
        return false;
    }

    internal override void OnAttached()
    {
        base.OnAttached();
        EffectsSystem.Of(GameRuntime.Current).Add(this);
    }

    internal override void OnHierarchyActiveChanged(bool active)
    {
        if (active)
        {
            _awakePending = true;
            return;
        }
        _playing = false;
        _emitting = false;
        _particles.Clear();
    }

    private void PlaySelf()
    {
        if (!gameObject.activeInHierarchy || IsDestroyed) return;
        _awakePending = false;
        if (_playing) return;
        _playing = true;
        _emitting = true;
        _time = 0f;
        _emitCarry = 0f;
        _cycleStartPending = true;
    }

    private void StopSelf(ParticleSystemStopBehavior behavior)
    {
        _awakePending = false;
        _playing = false;
        _emitting = false;
        if (behavior == ParticleSystemStopBehavior.StopEmittingAndClear) _particles.Clear();
    }

    internal void Simulate(float dt)
    {
        if (_awakePending)
        {
            _awakePending = false;
            if (main.playOnAwake) PlaySelf();
        }
        Age(dt);
        if (_emitting) EmitOver(dt);
        if (_playing && !_emitting && _particles.Count == 0) _playing = false;
    }

    private void Age(float dt)
    {
        var fall = Gravity * main.gravityModifier * dt;
        var kept = 0;
        for (var i = 0; i < _particles.Count; i++)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity.Y -= fall;
            p.Position += p.Velocity * dt;
            _particles[kept++] = p;
        }
        _particles.RemoveRange(kept, _particles.Count - kept);
    }

    /// <summary>Emits for the stretch of the cycle from the current time to dt later, wrapping into new cycles when looping.</summary>
    private void EmitOver(float dt)
    {
        var duration = MathF.Max(main.duration, 1e-3f);
        var from = _time;
        var to = _time + dt;
        var fromIncluded = _cycleStartPending;
        _cycleStartPending = false;
        for (var cycles = 0; cycles < 1000; cycles++)
        {
            var end = MathF.Min(to, duration);
            if (emission.enabled)
            {
                foreach (var b in emission.bursts)
                    if ((b.time > from || (fromIncluded && b.time == from)) && b.time <= end) Spawn(b.count);
                _emitCarry += emission.rateOverTime * (end - from);
                // The slack keeps float steps (ten of 0.1 s) from losing the particle due at the end.
                var n = (int)(_emitCarry + 1e-4f);
                _emitCarry -= n;
                Spawn(n);
            }
            if (to < duration)
            {
                _time = to;
                return;
            }
            if (!main.loop)
            {
                _time = duration;
                _emitting = false;
                return;
            }
            to -= duration;
            from = 0f;
            fromIncluded = true;
        }
        _time = 0f;
    }

    private void Spawn(int count)
    {
        if (count <= 0) return;
        var m = transform.localToWorldMatrix;
        var origin = new Vector2(m.M31, m.M32);
        var up = Unit(new Vector2(m.M21, m.M22), Vector2.UnitY);
        var right = new Vector2(up.Y, -up.X);
        for (var i = 0; i < count && _particles.Count < main.maxParticles; i++)
        {
            var (offset, direction) = StartPlace(up, right);
            _particles.Add(new Particle
            {
                Position = origin + offset,
                Velocity = direction * main.startSpeed.Pick(),
                Lifetime = main.startLifetime.Pick(),
                Size = main.startSize.Pick(),
                Color = main.startColor,
            });
        }
    }

    private (Vector2 offset, Vector2 direction) StartPlace(Vector2 up, Vector2 right)
    {
        switch (shape.shapeType)
        {
            case ParticleShapeType.Circle:
                {
                    var angle = Random.value * MathF.Tau;
                    var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                    return (direction * (shape.radius * MathF.Sqrt(Random.value)), direction);
                }
            case ParticleShapeType.Box:
                {
                    var x = Random.Range(-0.5f, 0.5f) * shape.boxSize.X;
                    var y = Random.Range(-0.5f, 0.5f) * shape.boxSize.Y;
                    return (right * x + up * y, up);
                }
            default:
                {
                    var spread = Random.Range(-shape.angle, shape.angle) * Mathf.Deg2Rad;
                    var across = shape.radius > 0f ? Random.Range(-shape.radius, shape.radius) : 0f;
                    var (sin, cos) = MathF.SinCos(spread);
                    return (right * across, up * cos + right * -sin);
                }
        }
    }

    private static Vector2 Unit(Vector2 v, Vector2 fallback) => v.LengthSquared() > 1e-12f ? Vector2.Normalize(v) : fallback;

    protected internal override void Emit(in RenderContext context)
    {
        if (_particles.Count == 0) return;
        var texture = sprite?.texture ?? SoftDot.Texture;
        var source = sprite is null ? new System.Drawing.RectangleF(0, 0, SoftDot.Size, SoftDot.Size) : RenderContext.SourceOf(sprite);
        var aspect = sprite is null ? 1f : sprite.rect.width / sprite.rect.height;
        var fade = main.fadeOut;
        foreach (var p in _particles)
        {
            var color = fade ? p.Color.WithAlpha(p.Color.a * (1f - p.Age / p.Lifetime)) : p.Color;
            if (color.a <= 0f) continue;
            ref var item = ref context.List.Add();
            item.Kind = DrawKind.Quad;
            item.Texture = texture;
            item.Source = source;
            item.Color = color;
            item.Mask = maskInteraction;
            item.Transform = Matrix3x2.CreateTranslation(-0.5f, -0.5f) * Matrix3x2.CreateScale(p.Size * aspect, p.Size)
                           * Matrix3x2.CreateTranslation(p.Position) * context.WorldToScreen;
        }
    }
}
