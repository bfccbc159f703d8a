/*
 * Drives three spray tools over a row of three points with a simulated pointer and checks what
 * each touch does to the points and when the tool reports completion. A test calls Open first,
 * which builds the scene and presses the pointer on the tool, so the tool is already held when
 * SprayPoint drags it onto a point. The points land in _points from left to right, and completion
 * listeners add to _complete. xUnit creates a new instance for each test case, so both start
 * empty, and Dispose closes the scene afterwards.
 */
using Tidyvale.Engine.Animation;
using Tidyvale.Engine.Effects;
using Tidyvale.Engine.Physics2D;
using Tidyvale.Game.Gameplay;
using Color = Tidyvale.Engine.Rendering.Color;
using Time = Tidyvale.Engine.Time.Time;
using ToolType = Tidyvale.Game.Gameplay.CollisionManger.ToolType;

namespace Tidyvale.Game.Tests.Gameplay;

public sealed class SprayTests : IDisposable
{
    private static readonly Vector2 SprayHome = new(200, 200);
    private static readonly Color Rust = new(0.4f, 0.3f, 0.2f);

    private GameplayScene? _scene;
    private readonly List<GameObject> _points = new();
    private int _complete;

    public void Dispose() => _scene?.Dispose();

    /// <summary>Three points in a row (siblings, left to right) and a spray tool built last, on top.</summary>
    private GameplayScene Open(Action<GameObject> addSpray, Action<GameObject>? point = null)
    {
        _scene = new GameplayScene(s =>
        {
            // The points share this parent, so their sibling order equals their index; the water
            // spray test relies on that order and the mosquito test puts its Animator here.
            var row = s.Ui("Points", new Vector2(1000, 600), new Vector2(10, 10));
            for (var i = 0; i < 3; i++)
            {
                // The centres fall at x = 800, 1000 and 1200 with a width of 80, which leaves a
                // gap of 120 between neighbours, so the tool can rest on one point alone.
                var p = s.Body($"Point{i}", new Vector2(800 + 200 * i, 600), new Vector2(80, 80), row.transform);
                p.GetComponent<Image>()!.color = Rust;
                GameplayScene.Tag<Item>(p, item => item.toolType = ToolType.WaterSpray);
                point?.Invoke(p);
                _points.Add(p);
            }
            var tool = s.Body("Spray", SprayHome, new Vector2(80, 80));
            tool.AddComponent<CanvasGroup>();
            var drag = tool.AddComponent<Dragging>();
            drag.canvas = s.Canvas;
            drag.ClampType = Dragging.Clamping.NonClamp;
            addSpray(tool);
        });
        // The press has no release, so the drag stays active for the moves the test makes later.
        _scene.Pointer.Press(SprayHome);
        return _scene;
    }

    private static ParticleSystem Particles(GameObject tool)
    {
        var system = new GameObject("Particles", tool.transform).AddComponent<ParticleSystem>();
        // Keeps the particles from starting by themselves, so emission is left to the tool under
        // test.
        system.main.playOnAwake = false;
        return system;
    }

    /// <summary>
    /// Needs Open to have run, since it uses both _scene and _points. The pointer is never released
    /// here, so calls can follow one another as a single long drag.
    /// </summary>
    private void SprayPoint(int index) => _scene!.Pointer.MoveTo(TestPointer.ScreenOf(_points[index]), steps: 4).Hold(3);

    /// <summary>
    /// Touching index 2 turns points 0 and 1 white, while the touched point keeps its rust colour
    /// and only loses its collider.
    /// </summary>
    [Fact]
    public void TheWaterSpray_TintsThePointsBeforeTheTouchedOne()
    {
        var scene = Open(tool =>
        {
            var spray = tool.AddComponent<SprayController>();
            (spray.collisionType, spray.totalWaterPoints, spray.sprayParticles) = (ToolType.WaterSpray, 3, Particles(tool));
        });

        // Round the first two, so only the third is touched.
        scene.Pointer.MoveTo(new Vector2(200, 950), steps: 3).MoveTo(new Vector2(1200, 950), steps: 3);
        SprayPoint(2);
        scene.StepSeconds(1.1f);

        Assert.Equal(Color.white, _points[0].GetComponent<Image>()!.color);
        Assert.Equal(Color.white, _points[1].GetComponent<Image>()!.color);
        Assert.Equal(Rust, _points[2].GetComponent<Image>()!.color);
        Assert.False(_points[2].GetComponent<BoxCollider2D>()!.enabled);
    }

    [Fact]
    public void TheWaterSpray_CompletesOnItsLastPointOnce_AfterItsDelayInRealTime()
    {
        var scene = Open(tool =>
        {
            var spray = tool.AddComponent<SprayController>();
            (spray.collisionType, spray.totalWaterPoints, spray.delaySprayingComplete) = (ToolType.WaterSpray, 3, 0.5f);
            spray.sprayParticles = Particles(tool);
            spray.sprayingComplete.AddConfiguredListener(() => _complete++);
        });

        SprayPoint(0);
        SprayPoint(1);
        SprayPoint(2);
        // With scaled time stopped, the 0.5 s delay can run out only if it is counted in real
        // time; the 0.6 s step below is just long enough for that.
        Time.timeScale = 0f;
        // Read before any further stepping, to show that the last touch does not complete the
        // spray at once.
        var rightAway = _complete;
        scene.StepSeconds(0.6f);

        Assert.Equal(0, rightAway);
        Assert.Equal(1, _complete);
    }

    [Fact]
    public void TheFreshener_CompletesOnceOnItsLastAreaAndThinsThePoisonCloud()
    {
        ParticleSystem poison = null!;
        var scene = Open(tool =>
        {
            // The total is 2 although three points get sprayed, so the third touch shows that
            // completion does not fire again.
            var freshner = tool.AddComponent<Freshner>();
            (freshner.collisionType, freshner.totalAreaToFresh) = (ToolType.WaterSpray, 2);
            freshner.particleSystem = Particles(tool);
            freshner.poisonParticles = poison = Particles(tool);
            freshner.complete.AddConfiguredListener(() => _complete++);
        });

        SprayPoint(0);
        // Taken after one area of two, where the cloud must still be fully opaque; only the last
        // area may thin it.
        var cloudBefore = poison.main.startColor.a;
        SprayPoint(1);
        SprayPoint(2);
        // The alpha is checked after 30 more steps and within a range from 0 to 0.2, so the test
        // does not depend on the exact end value.
        scene.Step(30);

        Assert.Equal(1f, cloudBefore);
        Assert.Equal(1, _complete);
        Assert.InRange(poison.main.startColor.a, 0f, 0.2f);
    }

    [Fact]
    public void TheMosquitoSpray_DropsEachMosquitoAndCompletesOnceOnTheLast()
    {
        var scene = Open(tool =>
        {
            var spray = tool.AddComponent<MosquitoSpray>();
            (spray.collisionType, spray.totalMosquitoes) = (ToolType.WaterSpray, 2);
            spray.particleSystem = Particles(tool);
            spray.complete.AddConfiguredListener(() => _complete++);
        }, point =>
        {
            var row = point.transform.parent!.gameObject;
            // This callback runs once per point, but the three points share one parent, so the
            // Animator is added only on the first run.
            if (row.GetComponent<Animator>() is null) row.AddComponent<Animator>();
            // Starting as kinematic makes the later change to dynamic visible as the mosquito's
            // drop.
            point.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        });

        SprayPoint(0);
        SprayPoint(1);
        SprayPoint(2);

        // Covers the third mosquito too: past the total of 2 it still drops, yet _complete stays
        // at 1.
        Assert.All(_points, p => Assert.Equal(RigidbodyType2D.Dynamic, p.GetComponent<Rigidbody2D>()!.bodyType));
        Assert.False(_points[0].transform.parent!.gameObject.GetComponent<Animator>()!.enabled);
        Assert.Equal(1, _complete);
    }
}
