/*
 * Times the physics world's fixed step alone, over a scene whose contacts stay the same from step
 * to step. Setup lays out a grid of separate colliders and a row of overlapping pairs, runs ten
 * steps and checks the contact count. The benchmark then calls the world directly, leaving out the
 * rest of the runtime's frame.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tidyvale.Engine;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Physics2D;
using Tidyvale.Engine.Physics2D.Internal;

namespace Tidyvale.Bench;

/// <summary>
/// One fixed step of 300 colliders, half of them triggers: 250 spread apart (boxes, some turned, and circles)
/// and 50 in 25 overlapping trigger pairs whose scripts hear a stay each step.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PhysicsStepBenchmark
{
    private sealed class StayCounter : MonoBehaviour
    {
        public int Stays { get; private set; }
        protected internal override void OnTriggerStay2D(Collider2D other) => Stays++;
    }

    private GameRuntime _runtime = null!;
    private PhysicsWorld _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new GameRuntime();
        for (var i = 0; i < 250; i++)
        {
            var go = new GameObject($"apart{i}");
            // A grid of 25 columns and 10 rows, 2 units apart, from (-25, -10) to (23, 8).
            go.transform.position = new Vector3(i % 25 * 2f - 25, i / 25 * 2f - 10, 0);
            go.transform.localEulerAngles = new Vector3(0, 0, i % 3 * 20f);
            Collider2D c = i % 2 == 0 ? go.AddComponent<BoxCollider2D>() : go.AddComponent<CircleCollider2D>();
            // Even numbers are trigger boxes and odd ones solid circles. These 125 triggers and
            // the 25 zones make half of the 300.
            c.isTrigger = i % 2 == 0;
            if (i % 10 == 0) go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        }
        for (var i = 0; i < 25; i++)
        {
            var zone = new GameObject($"zone{i}");
            zone.transform.position = new Vector3(i * 2f - 25, 15, 0);
            zone.AddComponent<BoxCollider2D>().isTrigger = true;
            zone.AddComponent<StayCounter>();
            var visitor = new GameObject($"visitor{i}");
            // Each visitor sits 0.4 right of and 0.2 above its zone's centre.
            visitor.transform.position = new Vector3(i * 2f - 24.6f, 15.2f, 0);
            visitor.AddComponent<CircleCollider2D>();
            visitor.AddComponent<StayCounter>();
        }
        _world = _runtime.FindService<PhysicsWorld>()!;
        for (var i = 0; i < 10; i++) _runtime.Step(0.02f);
        // Exactly 25 means the pairs touch and the grid adds no contact of its own.
        if (_world.ContactCount != 25) throw new InvalidOperationException($"Expected 25 trigger pairs, found {_world.ContactCount}");
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark]
    public void FixedStepThreeHundredColliders() => _world.Run(FramePhase.FixedStep);
}
