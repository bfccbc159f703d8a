/*
 * Checks which trigger callbacks a physics step sends, to whom and in what order. Box places an
 * object with a collider and a Listener, and the Listener writes lines such as "zone.Enter(mover)"
 * into one log shared by the whole test. StepAndTake runs a frame and hands over the lines logged
 * since the last take, so a test can compare frame with frame. The GameRuntime has to be created
 * before Box is called, since Box is given no runtime and its objects land in the current one.
 */
using System.Numerics;
using Tidyvale.Engine.Logging;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Physics2D;

namespace Tidyvale.Engine.Tests.Physics2D;

public class TriggerTests
{
    /// <summary>
    /// A frame of this length is expected to hold exactly one physics step: in the first test the
    /// frame after Enter yields a single Stay per side, not none or two.
    /// </summary>
    private const float OneStep = 0.02f;
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the log starts empty. One
    /// list for all listeners keeps the order of delivery across objects.
    /// </summary>
    private readonly List<string> _log = new();

    private sealed class Listener : MonoBehaviour
    {
        /// <summary>
        /// A Listener added without Box must be handed the test's list, or its lines go into this
        /// private one and the test never sees them.
        /// </summary>
        public List<string> Log { get; set; } = new();
        public Action<Collider2D>? OnEnter { get; set; }

        /// <summary>
        /// The line is logged before the hook runs, so a hook that throws or destroys its object
        /// still leaves proof that the callback arrived.
        /// </summary>
        protected internal override void OnTriggerEnter2D(Collider2D other) { Log.Add($"{name}.Enter({other.name})"); OnEnter?.Invoke(other); }
        protected internal override void OnTriggerStay2D(Collider2D other) => Log.Add($"{name}.Stay({other.name})");
        protected internal override void OnTriggerExit2D(Collider2D other) => Log.Add($"{name}.Exit({other.name})");
        protected internal override void OnDestroy() => Log.Add($"{name}.OnDestroy");
    }

    /// <summary>
    /// The collider keeps its default size, and the distances in the tests assume a box about 1
    /// unit wide: centres 0.9 apart overlap, centres 1.7 apart do not.
    /// </summary>
    private Listener Box(string name, float x, float y, bool trigger = false, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.transform.position = new Vector3(x, y, 0);
        go.AddComponent<BoxCollider2D>().isTrigger = trigger;
        var listener = go.AddComponent<Listener>();
        listener.Log = _log;
        return listener;
    }

    private List<string> StepAndTake(GameRuntime rt, float dt = OneStep)
    {
        rt.Step(dt);
        // The copy must come before Clear, which would otherwise empty the list being returned.
        var taken = _log.ToList();
        _log.Clear();
        return taken;
    }

    [Fact]
    public void EnterStayExit_FollowTheOverlap_FromStepToStep()
    {
        using var rt = new GameRuntime();
        Box("zone", 0, 0, trigger: true);
        var mover = Box("mover", 5, 0);

        Assert.Empty(StepAndTake(rt));
        mover.transform.position = new Vector3(0.6f, 0, 0);
        // Equal on lists also fixes the order: the zone hears before the mover.
        Assert.Equal(["zone.Enter(mover)", "mover.Enter(zone)"], StepAndTake(rt));
        Assert.Equal(["zone.Stay(mover)", "mover.Stay(zone)"], StepAndTake(rt));
        mover.transform.position = new Vector3(3, 0, 0);
        Assert.Equal(["zone.Exit(mover)", "mover.Exit(zone)"], StepAndTake(rt));
        // Once ended, a pair is forgotten, so a further step sends no second Exit.
        Assert.Empty(StepAndTake(rt));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void Stay_IsSentOncePerPairPerFixedStep_HoweverManyStepsAFrameHolds(int stepsInFrame)
    {
        using var rt = new GameRuntime();
        // 1/32 is exact in binary floating point, so a frame of 3/32 s divides into exactly 3
        // steps; with 0.02 rounding could gain or lose one.
        rt.Clock.fixedDeltaTime = 1f / 32f;
        Box("zone", 0, 0, trigger: true);
        Box("other", 0.5f, 0, trigger: true);
        // Takes the Enter lines out of the way, so the measured frame holds nothing but Stay.
        StepAndTake(rt, 1f / 32f);

        var log = StepAndTake(rt, stepsInFrame / 32f);

        Assert.Equal(stepsInFrame, log.Count(e => e == "zone.Stay(other)"));
        Assert.Equal(stepsInFrame, log.Count(e => e == "other.Stay(zone)"));
        // The total rules out stray Enter or Exit lines: 3 steps give 3 Stay lines per side, 6 in
        // all.
        Assert.Equal(2 * stepsInFrame, log.Count);
    }

    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, false, true)]
    [InlineData(true, true, false, true)]
    [InlineData(true, false, true, false)]
    public void Pairs_NeedATrigger_AndTwoObjects(bool firstIsTrigger, bool secondIsTrigger, bool sameObject, bool expectEnter)
    {
        using var rt = new GameRuntime();
        var first = Box("first", 0, 0, firstIsTrigger);
        if (sameObject)
        {
            // The circle sits on the same object as the box and overlaps it, yet a trigger and a
            // solid collider of one object must not form a pair.
            var extra = first.gameObject.AddComponent<CircleCollider2D>();
            extra.isTrigger = secondIsTrigger;
        }
        else Box("second", 0.5f, 0, secondIsTrigger);

        Assert.Equal(expectEnter, StepAndTake(rt).Any(e => e.Contains(".Enter(", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Each value ends the overlap without moving anything. The expected lines differ by whether
    /// the visitor's Listener can still be called: it hears Exit when just its collider or body
    /// drops out, but not when its object is inactive or destroyed.
    /// </summary>
    public enum Removal { DisableCollider, DeactivateObject, DestroyObject, DestroyCollider, StopSimulatingBody }

    [Theory]
    [InlineData(Removal.DisableCollider, new[] { "zone.Exit(visitor)", "visitor.Exit(zone)" })]
    [InlineData(Removal.StopSimulatingBody, new[] { "zone.Exit(visitor)", "visitor.Exit(zone)" })]
    [InlineData(Removal.DeactivateObject, new[] { "zone.Exit(visitor)" })]
    // A destroy takes effect at the end of the frame, so that frame's step still sees the pair.
    [InlineData(Removal.DestroyCollider, new[] { "zone.Stay(visitor)", "visitor.Stay(zone)", "zone.Exit(visitor)", "visitor.Exit(zone)" })]
    [InlineData(Removal.DestroyObject, new[] { "zone.Stay(visitor)", "visitor.Stay(zone)", "visitor.OnDestroy", "zone.Exit(visitor)" })]
    public void LosingACollider_EndsItsPairs_WithAnExitToWhoeverCanStillHear(Removal removal, string[] expected)
    {
        using var rt = new GameRuntime();
        Box("zone", 0, 0, trigger: true);
        var visitor = Box("visitor", 0.5f, 0);
        var body = visitor.gameObject.AddComponent<Rigidbody2D>();
        // A kinematic body ignores gravity, so the visitor stays inside the zone and the removal
        // alone can end the pair.
        body.bodyType = RigidbodyType2D.Kinematic;
        // Opens the pair and discards its Enter lines, which are not part of the expected lists.
        StepAndTake(rt);

        switch (removal)
        {
            case Removal.DisableCollider: visitor.GetComponent<BoxCollider2D>()!.enabled = false; break;
            case Removal.DestroyCollider: EngineObject.Destroy(visitor.GetComponent<BoxCollider2D>()); break;
            case Removal.StopSimulatingBody: body.simulated = false; break;
            case Removal.DeactivateObject: visitor.gameObject.SetActive(false); break;
            case Removal.DestroyObject: EngineObject.Destroy(visitor.gameObject); break;
        }
        // Three frames are joined: they cover a destroy that waits for the end of its frame, and
        // show that no second Exit follows.
        var log = StepAndTake(rt);
        log.AddRange(StepAndTake(rt));
        log.AddRange(StepAndTake(rt));

        Assert.Equal(expected, log);
    }

    [Fact]
    public void ReenabledCollider_EntersAgain()
    {
        using var rt = new GameRuntime();
        Box("zone", 0, 0, trigger: true);
        var collider = Box("visitor", 0.5f, 0).GetComponent<BoxCollider2D>()!;
        StepAndTake(rt);
        collider.enabled = false;
        // This step has to run while the collider is off, because it is what closes the pair.
        // Without it the last step would find the pair still open.
        StepAndTake(rt);
        collider.enabled = true;
        Assert.Equal(["zone.Enter(visitor)", "visitor.Enter(zone)"], StepAndTake(rt));
    }

    [Fact]
    public void CallbackDestroyingItsOwnObject_LetsTheStepFinish_AndItHearsNothingAfterward()
    {
        using var rt = new GameRuntime();
        Debug.ClearEntries();
        // The three zones also overlap one another, so the log holds zone-to-zone lines too; the
        // checks below look for single lines instead of comparing whole lists.
        var zones = new[] { Box("z1", 0, 0, true), Box("z2", 0.2f, 0, true), Box("z3", 0.4f, 0, true) };
        var crumb = Box("crumb", 0.2f, 0);
        // This runs at the first of the crumb's three Enter callbacks. Destroy is deferred, so the
        // remaining zones must still get their Enter in the same step.
        crumb.OnEnter = _ => EngineObject.Destroy(crumb.gameObject);
        var far = Box("far", 10, 0, trigger: true);
        Box("farVisitor", 10.5f, 0);

        var first = StepAndTake(rt);
        var later = StepAndTake(rt);

        foreach (var z in zones)
        {
            Assert.Contains($"{z.name}.Enter(crumb)", first);
            Assert.Contains($"{z.name}.Exit(crumb)", first);
        }
        // The far pair shares nothing with the crumb, so its Enter here and its Stay in the next
        // frame show that the destroy did not cut short the step or upset other pairs.
        Assert.Contains("far.Enter(farVisitor)", first);
        Assert.True(first.IndexOf("crumb.OnDestroy") < first.IndexOf("z1.Exit(crumb)"));
        Assert.DoesNotContain(later, e => e.Contains("crumb"));
        Assert.Contains("far.Stay(farVisitor)", later);
        Assert.DoesNotContain(Debug.Entries, e => e.Level == LogLevel.Error);
        Assert.True(far.gameObject.IsAlive);
    }

    [Fact]
    public void CallbackDisablingAnotherCollider_SkipsItsNewPairs_AndOpensNoExit()
    {
        using var rt = new GameRuntime();
        // The visitor overlaps both triggers, which do not overlap each other; its pair with the switcher comes first.
        var switcher = Box("switcher", 0, 0, trigger: true);
        // With boxes 1 unit wide the visitor at 0.9 is 0.9 from the switcher and 0.8 from the
        // victim, so it touches both, while 1.7 keeps the two triggers apart.
        var victim = Box("victim", 1.7f, 0, trigger: true);
        Box("visitor", 0.9f, 0);
        switcher.OnEnter = _ => victim.GetComponent<BoxCollider2D>()!.enabled = false;

        var first = StepAndTake(rt);
        var second = StepAndTake(rt);

        Assert.Contains("switcher.Enter(visitor)", first);
        // Covers both directions, lines heard by the victim and lines about it. The second frame
        // matters because an Exit for a pair that was never entered could still turn up there.
        Assert.DoesNotContain(first.Concat(second), e => e.StartsWith("victim.", StringComparison.Ordinal) || e.EndsWith("(victim)", StringComparison.Ordinal));
    }

    [Fact]
    public void ColliderAddedInACallback_JoinsFromTheNextStep()
    {
        using var rt = new GameRuntime();
        var zone = Box("zone", 0, 0, trigger: true);
        Box("visitor", 0.5f, 0);
        Listener? added = null;
        // The zone gets another Enter when it meets the added box, so ??= is needed to keep that
        // call from creating a further one.
        zone.OnEnter = _ => added ??= Box("added", 0.2f, 0, trigger: true);

        var first = StepAndTake(rt);
        var second = StepAndTake(rt);

        Assert.DoesNotContain(first, e => e.Contains("added"));
        Assert.Contains("added.Enter(zone)", second);
        Assert.Contains("added.Enter(visitor)", second);
    }

    [Fact]
    public void ChildCollider_AlsoTellsItsBodysObject()
    {
        using var rt = new GameRuntime();
        var player = new GameObject("player");
        // The player has a body but no collider of its own, so whatever it hears must come through
        // the child's collider.
        player.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        player.AddComponent<Listener>().Log = _log;
        Box("feet", 0, 0, parent: player.transform);
        Box("zone", 0.5f, 0, trigger: true);

        var log = StepAndTake(rt);

        Assert.Contains("player.Enter(zone)", log);
        Assert.Contains("feet.Enter(zone)", log);
    }

    // A switched-off behaviour still hears its object's triggers, so a zone can wake a script that waits for it.
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ADisabledBehaviour_StillHearsItsObjectsTriggers(bool zoneEnabled, bool visitorEnabled)
    {
        using var rt = new GameRuntime();
        var zone = Box("zone", 0, 0, trigger: true);
        var visitor = Box("visitor", 0.5f, 0);
        zone.enabled = zoneEnabled;
        visitor.enabled = visitorEnabled;

        var entered = StepAndTake(rt);
        // Moving out while the behaviour is still disabled checks Exit as well as Enter.
        visitor.transform.position = new Vector3(5, 0, 0);
        var left = StepAndTake(rt);

        Assert.Equal(["zone.Enter(visitor)", "visitor.Enter(zone)"], entered);
        Assert.Equal(["zone.Exit(visitor)", "visitor.Exit(zone)"], left);
    }

    [Fact]
    public void AThrowingCallback_LeavesTheOtherBehavioursOfItsObjectHearing()
    {
        LogWatch.Expect(LogLevel.Error, "zone (Listener.OnTriggerEnter2D): System.InvalidOperationException: boom");
        using var rt = new GameRuntime();
        var zone = Box("zone", 0, 0, trigger: true);
        zone.OnEnter = _ => throw new InvalidOperationException("boom");
        // Both listeners sit on one object and log under its name, so two equal lines mean both
        // were called, the second after the first had thrown.
        var second = zone.gameObject.AddComponent<Listener>();
        second.Log = _log;
        Box("visitor", 0.5f, 0);

        var log = StepAndTake(rt);

        Assert.Equal(2, log.Count(e => e == "zone.Enter(visitor)"));
        Assert.True(Debug.Contains(LogLevel.Error, "boom"));
    }

    [Fact]
    public void ThrowingCallback_IsLogged_AndTheOthersStillHear()
    {
        LogWatch.Expect(LogLevel.Error, "zone (Listener.OnTriggerEnter2D): System.InvalidOperationException: boom");
        using var rt = new GameRuntime();
        Debug.ClearEntries();
        var zone = Box("zone", 0, 0, trigger: true);
        zone.OnEnter = _ => throw new InvalidOperationException("boom");
        Box("visitor", 0.5f, 0);

        var log = StepAndTake(rt);

        // The visitor is the other side of the pair, told after the zone, so its line shows that
        // the exception did not stop delivery.
        Assert.Contains("visitor.Enter(zone)", log);
        Assert.True(Debug.Contains(LogLevel.Error, "boom"));
    }

    /// <summary>
    /// A negative time means the ball must never arrive. The kinematic ball ignores gravity and
    /// covers the 1 unit gap at 5 units a second in 0.2 s, while doubling the gravity scale
    /// shortens the fall by about the square root of two, from 0.46 s to 0.32 s.
    /// </summary>
    [Theory]
    [InlineData(RigidbodyType2D.Dynamic, 1f, 0f, true, 0.46f)]
    [InlineData(RigidbodyType2D.Dynamic, 2f, 0f, true, 0.32f)]
    [InlineData(RigidbodyType2D.Kinematic, 1f, -5f, true, 0.2f)]
    [InlineData(RigidbodyType2D.Dynamic, 0f, 0f, true, -1f)]
    [InlineData(RigidbodyType2D.Static, 1f, -5f, true, -1f)]
    [InlineData(RigidbodyType2D.Dynamic, 1f, 0f, false, -1f)]
    public void Body_FallsOrMovesIntoATrigger_WhenItsTypeSaysSo(RigidbodyType2D type, float gravityScale, float velocityY, bool simulated, float expectedSeconds)
    {
        using var rt = new GameRuntime();
        var floor = Box("floor", 0, -2, trigger: true);
        floor.GetComponent<BoxCollider2D>()!.size = new Vector2(4, 1);
        var ball = new GameObject("ball");
        ball.AddComponent<CircleCollider2D>().radius = 0.5f;
        var body = ball.AddComponent<Rigidbody2D>();
        body.bodyType = type;
        body.gravityScale = gravityScale;
        body.velocity = new Vector2(0, velocityY);
        body.simulated = simulated;

        // The ball's bottom starts 1 unit above the floor's top.
        var steps = 0;
        // The log is not cleared between steps, so the loop stops on the step that sends Enter.
        // The cap of 100 steps, 2 s, ends the cases where it never comes.
        while (steps < 100 && !_log.Contains("floor.Enter(ball)"))
        {
            rt.Step(OneStep);
            steps++;
        }

        // The margin of 0.03 s is one and a half steps, since arrival can be seen only at the end
        // of a whole step.
        if (expectedSeconds < 0) Assert.DoesNotContain("floor.Enter(ball)", _log);
        else Assert.InRange(steps * OneStep, expectedSeconds - 0.03f, expectedSeconds + 0.03f);
    }
}
