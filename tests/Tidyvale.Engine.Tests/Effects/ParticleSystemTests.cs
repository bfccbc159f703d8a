/*
 * Drives ParticleSystem through GameRuntime in chosen time steps and checks particle counts, play
 * state and drawn quads. Make builds a quiet system that emits nothing by itself, so each test
 * switches on only what it examines. Particles then come from bursts, a rate or a direct Emit, and
 * the frames that follow age and move them. Tests of colour or motion also need a main camera, and
 * read the drawn particles through Quads or Centres.
 */
using System.Numerics;
using Tidyvale.Engine.Effects;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Engine.Tests.Effects;

public class ParticleSystemTests
{
    private static ParticleSystem Make(string name = "Sparkles", Transform? parent = null, bool playOnAwake = false)
    {
        var ps = new GameObject(name, parent).AddComponent<ParticleSystem>();
        // Changed after AddComponent but before a frame is stepped, so the setting already holds
        // when the first frame runs.
        ps.main.playOnAwake = playOnAwake;
        // Far longer than the tests run, so unless a test shortens it no particle dies and the
        // count equals the number emitted.
        ps.main.startLifetime = 100f;
        ps.emission.rateOverTime = 0f;
        return ps;
    }

    /// <summary>
    /// At 1/60 s, 20 frames reach 0.33 s, short of the burst at 0.5 s, and 31 frames reach 0.52 s,
    /// past it. Ten frames of 0.25 s cover 2.5 s, so a 1 s loop starts at 0, 1 and 2 s and bursts 3
    /// * 5 = 15. A rate of 10 over a 0.5 s duration gives 5, and in the last row maxParticles cuts
    /// 30 to 20.
    /// </summary>
    [Theory]
    [InlineData(30, 0f, 0f, true, 5f, 1 / 60f, 1, 1000, 30)]
    [InlineData(30, 0.5f, 0f, true, 5f, 1 / 60f, 20, 1000, 0)]
    [InlineData(30, 0.5f, 0f, true, 5f, 1 / 60f, 31, 1000, 30)]
    [InlineData(0, 0f, 10f, true, 5f, 0.1f, 10, 1000, 10)]
    // A looping system bursts again at the start of each cycle; one that does not, once.
    [InlineData(5, 0f, 0f, true, 1f, 0.25f, 10, 1000, 15)]
    [InlineData(5, 0f, 0f, false, 1f, 0.25f, 10, 1000, 5)]
    // Emission over time stops with the duration of a system that does not loop.
    [InlineData(0, 0f, 10f, false, 0.5f, 0.1f, 20, 1000, 5)]
    [InlineData(30, 0f, 0f, true, 5f, 1 / 60f, 1, 20, 20)]
    public void Emission_GivesTheExpectedCount(int burst, float burstTime, float rate, bool loop, float duration, float dt, int frames, int max, int expected)
    {
        using var rt = new GameRuntime();
        var ps = Make();
        ps.main.loop = loop;
        ps.main.duration = duration;
        ps.main.maxParticles = max;
        ps.emission.rateOverTime = rate;
        if (burst > 0) ps.emission.SetBursts(new ParticleBurst(burstTime, burst));
        ps.Play();
        // The clock caps a step at a third of a second, so dt must stay below that for frames * dt
        // to be the time covered.
        rt.Run(frames, dt);
        Assert.Equal(expected, ps.particleCount);
    }

    [Theory]
    [InlineData(ParticleSystemStopBehavior.StopEmitting)]
    [InlineData(ParticleSystemStopBehavior.StopEmittingAndClear)]
    public void Stop_EndsEmission_AndTheLastParticlesDieOut(ParticleSystemStopBehavior behavior)
    {
        using var rt = new GameRuntime();
        var ps = Make();
        ps.main.startLifetime = 0.5f;
        ps.emission.rateOverTime = 20f;
        ps.Play();
        rt.Run(5, 0.1f);
        var alive = ps.particleCount;
        Assert.True(alive > 0);
        ps.Stop(stopBehavior: behavior);
        // Turns false at once, even while StopEmitting leaves particles alive; isStopped is
        // checked only after they have gone.
        Assert.False(ps.isPlaying);
        Assert.Equal(behavior == ParticleSystemStopBehavior.StopEmitting ? alive : 0, ps.particleCount);
        rt.Run(2, 0.1f);
        Assert.True(ps.particleCount <= alive);
        // Together with the two frames above this is 0.7 s since the stop, longer than the 0.5 s
        // lifetime.
        rt.Run(5, 0.1f);
        Assert.Equal(0, ps.particleCount);
        Assert.True(ps.isStopped);
    }

    [Fact]
    public void StartColor_IsDrawnWithItsAlpha_AndChangesOnlyLaterParticles()
    {
        using var rt = new GameRuntime();
        Scene2D.MainCamera();
        var ps = Make();
        var first = new Color(1f, 0.5f, 0f, 0.25f);
        var later = new Color(0f, 0f, 1f, 0.75f);
        ps.main.startColor = first;
        ps.Play();
        ps.Emit(2);
        rt.Step(1 / 60f);
        ps.main.startColor = later;
        ps.Emit(1);
        rt.Step(1 / 60f);
        var colors = Quads(rt).Select(static q => q.Color).ToArray();
        // A particle takes its colour when emitted, so the first two keep theirs after startColor
        // changes. The comparison also relies on quads being listed in emission order.
        Assert.Equal([first, first, later], colors);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void PlayAndStop_ReachChildSystems_UnlessToldNot(bool withChildren, bool childPlays)
    {
        using var rt = new GameRuntime();
        var parent = Make("Puff");
        var child = Make("Dust", parent.transform);
        var grandchild = Make("Glints", child.transform);
        parent.Play(withChildren);
        Assert.True(parent.isPlaying);
        Assert.Equal(childPlays, child.isPlaying);
        Assert.Equal(childPlays, grandchild.isPlaying);
        // Starts the child by itself, because in the second row the parent's Play did not reach
        // it. Both rows then test Stop against a playing child.
        child.Play(withChildren: false);
        parent.Stop(withChildren);
        Assert.False(parent.isPlaying);
        Assert.Equal(!withChildren, child.isPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PlayOnAwake_PlaysWhenShown_AndHidingStopsAndClears(bool playOnAwake)
    {
        using var rt = new GameRuntime();
        var ps = Make(playOnAwake: playOnAwake);
        ps.emission.SetBursts(new ParticleBurst(0f, 4));
        rt.Step(1 / 60f);
        Assert.Equal(playOnAwake, ps.isPlaying);
        Assert.Equal(playOnAwake ? 4 : 0, ps.particleCount);
        // Starts the other row by hand, so that hiding has something to stop in both.
        if (!playOnAwake) ps.Play();
        rt.Step(1 / 60f);
        ps.gameObject.SetActive(false);
        // Checked without another step: hiding takes effect within SetActive.
        Assert.False(ps.isPlaying);
        Assert.Equal(0, ps.particleCount);
        ps.gameObject.SetActive(true);
        rt.Step(1 / 60f);
        // Showing the object again restarts only a playOnAwake system; one started by hand stays
        // stopped.
        Assert.Equal(playOnAwake, ps.isPlaying);
    }

    [Fact]
    public void NonLoopingSystem_StopsPlayingWhenItsLastParticleDies()
    {
        using var rt = new GameRuntime();
        var ps = Make();
        ps.main.loop = false;
        ps.main.duration = 0.5f;
        ps.main.startLifetime = 0.8f;
        ps.emission.SetBursts(new ParticleBurst(0f, 3));
        ps.Play();
        // Five steps reach the 0.5 s duration, so emission is over, but the particles live 0.8 s
        // and keep the system playing.
        rt.Run(5, 0.1f);
        Assert.True(ps.isPlaying);
        Assert.False(ps.isEmitting);
        Assert.Equal(3, ps.particleCount);
        // Four more steps make 0.9 s, past the lifetime, and the system stops without a call to
        // Stop.
        rt.Run(4, 0.1f);
        Assert.False(ps.isPlaying);
        Assert.False(ps.IsRunning());
    }

    [Fact]
    public void Particles_StayInTheWorld_WhenTheEmitterMoves_AndFallWithGravity()
    {
        using var rt = new GameRuntime();
        Scene2D.MainCamera();
        var ps = Make();
        ps.main.startSpeed = 0f;
        ps.main.gravityModifier = 1f;
        ps.Play();
        ps.Emit(1);
        // Moved after the particle was emitted: x must stay at 960, where following the emitter
        // would give 1460.
        ps.transform.position = new Vector3(5, 0, 0);
        rt.Run(10, 0.1f);
        var centre = Vector2.Transform(new Vector2(0.5f, 0.5f), Quads(rt).Single().Transform);
        Assert.Equal(960f, centre.X, 2);
        // Ten steps of 0.1 s: the speed grows by g·dt each step before the particle moves.
        var fallen = 9.81f * 0.1f * 0.1f * (10 * 11 / 2f);
        // The steps add up to 1 + 2 + ... + 10 = 55 parts of g * dt * dt, about 5.4 units or 540
        // pixels. The 0 compares whole pixels.
        Assert.Equal(540f - fallen * 100f, centre.Y, 0);
    }

    [Fact]
    public void SameSeed_GivesTheSameParticles()
    {
        // Builds a fresh runtime for each call and disposes it on return. No seed is set here, so
        // the result depends on both runs starting from the same one.
        static Matrix3x2[] Run()
        {
            using var rt = new GameRuntime();
            Scene2D.MainCamera();
            var ps = Make();
            ps.main.startSpeed = new ParticleRange(1f, 4f);
            ps.main.startSize = new ParticleRange(0.1f, 0.5f);
            ps.shape.shapeType = ParticleShapeType.Circle;
            ps.shape.radius = 1f;
            ps.emission.rateOverTime = 30f;
            ps.Play();
            rt.Run(30, 1 / 60f);
            return Quads(rt).Select(static q => q.Transform).ToArray();
        }

        var a = Run();
        // Two empty arrays would compare equal, so this makes sure there is something to compare;
        // a rate of 30 over half a second gives about 15.
        Assert.True(a.Length > 10);
        Assert.Equal(a, Run());
        // Shows that the particles really vary, since identical ones would pass the comparison
        // without any randomness.
        Assert.Equal(a.Length, a.Distinct().Count());
    }

    [Theory]
    [InlineData(ParticleShapeType.Cone, 0f, 0f, 25f)]
    [InlineData(ParticleShapeType.Cone, 90f, 0f, 25f)]
    [InlineData(ParticleShapeType.Box, 0f, 2f, 0f)]
    public void Shapes_HeadAlongTheObjectsUp(ParticleShapeType type, float rotation, float boxSize, float maxDegreesOff)
    {
        using var rt = new GameRuntime();
        Scene2D.MainCamera();
        var ps = Make();
        ps.shape.shapeType = type;
        ps.shape.boxSize = new Vector2(boxSize, boxSize);
        ps.main.startSpeed = 1f;
        ps.transform.localEulerAngles = new Vector3(0, 0, rotation);
        ps.Play();
        ps.Emit(50);
        var start = Centres(rt);
        rt.Step(0.1f);
        var moved = Centres(rt);
        // The object's up axis after a turn about z; 90 degrees gives (-1, 0), to the left.
        var up = new Vector2(-MathF.Sin(rotation * MathF.PI / 180f), MathF.Cos(rotation * MathF.PI / 180f));
        // Start and moved positions are paired by index, which holds because no particle dies or
        // is added between the two readings.
        for (var i = 0; i < start.Length; i++)
        {
            var d = Vector2.Normalize(moved[i] - start[i]);
            // The dot product of two unit vectors is the cosine of the angle between them, so a
            // smaller angle gives a larger value. The extra 0.01 degree allows for float error
            // where the box permits no spread at all.
            Assert.True(Vector2.Dot(d, up) >= MathF.Cos((maxDegreesOff + 0.01f) * MathF.PI / 180f), $"particle {i} heads {d}");
            // A corner of the 2-unit box is about 141 pixels from the centre; the limit of 150
            // leaves room for a little travel before the first reading.
            if (boxSize > 0f) Assert.InRange(Vector2.Distance(start[i], new Vector2(960, 540)), 0f, boxSize * 100f * 0.75f);
        }
    }

    private static Vector2[] Centres(GameRuntime rt)
    {
        // A frame must run to fill the render list. The clock gives a runtime's first frame a step
        // above zero even for 0, so a first reading can include a little movement.
        rt.Step(0f);
        return Quads(rt).Select(static q => Vector2.Transform(new Vector2(0.5f, 0.5f), q.Transform)).ToArray();
    }

    /// <summary>
    /// Other kinds of draw item are dropped, but any quad counts as a particle, so a test using
    /// this must not draw sprites as well.
    /// </summary>
    private static DrawItem[] Quads(GameRuntime rt) => rt.RenderList.GamePicture.ToArray().Where(static i => i.Kind == DrawKind.Quad).ToArray();
}
