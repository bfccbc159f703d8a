/*
 * Tests the kitchen's working parts apart from the room's flow: the fire and its extinguisher, the
 * relay that moves from tool to tool, and the turning pipe pieces. The fire tests build a scene
 * with OpenFire and then use Hold to place the extinguisher and let time pass, reading the flames'
 * alpha and the count in _out. The relay tests build their tools with Relay and report the end of
 * a clip by calling AnimationComplete themselves. The pipe tests, in their own class, tap a piece
 * and watch both its pictures and the room's count.
 */
using Tidyvale.Engine.Animation;
using Tidyvale.Engine.Effects;
using Tidyvale.Engine.Physics2D;
using Tidyvale.Game.Gameplay;
using Tidyvale.Game.Gameplay.Kitchen;
using Tidyvale.Game.Tests.Gameplay;
using ToolType = Tidyvale.Game.Gameplay.CollisionManger.ToolType;
using KitchenRelay = Tidyvale.Game.Gameplay.Kitchen.AnimationEventManager;

namespace Tidyvale.Game.Tests.KitchenRoom;

public sealed class KitchenToolsTests : IDisposable
{
    private static readonly Vector2 FireAt = new(900, 500);
    /// <summary>
    /// Well clear of the fire: the bodies reach 100 and 40 from their centres, and the two spots
    /// are 700 apart across.
    /// </summary>
    private static readonly Vector2 Away = new(200, 200);
    private const float FadePerSecond = 1f;

    private GameplayScene? _scene;
    private FireExtinguisher _fire = null!;
    private ParticleSystem[] _flames = [];
    private GameObject _extinguisher = null!;
    /// <summary>
    /// How often the fire's event has fired, which tells a single firing from a repeated one.
    /// </summary>
    private int _out;

    public void Dispose() => _scene?.Dispose();

    /// <summary>A fire with two flames, one with a spark system under it, and the extinguisher away from it.</summary>
    private GameplayScene OpenFire()
    {
        _scene = new GameplayScene(s =>
        {
            var fire = s.Body("Fire", FireAt, new Vector2(200, 200));
            var a = new GameObject("FlameA", fire.transform).AddComponent<ParticleSystem>();
            var b = new GameObject("FlameB", fire.transform).AddComponent<ParticleSystem>();
            // Left out of the list given to the fire, so it can fade only if the fire also reaches
            // the systems beneath its flames.
            new GameObject("Sparks", b.transform).AddComponent<ParticleSystem>();
            _flames = [a, b];
            _fire = fire.AddComponent<FireExtinguisher>();
            (_fire.collisionType, _fire.soundType, _fire.fireParticles, _fire.fadeSpeed) = (ToolType.FireExtinguisher, ToolsSound.FireExtinguisher, _flames, FadePerSecond);
            _fire.smokeParticle = new GameObject("Smoke", fire.transform).AddComponent<ParticleSystem>();
            _fire.OnExtinguistion.AddConfiguredListener(() => _out++);
            _extinguisher = s.Body("Extinguisher", Away, new Vector2(80, 80));
            // Kinematic, so the extinguisher stays where Hold puts it instead of falling.
            _extinguisher.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
            GameplayScene.Tag<Item>(_extinguisher, i => i.toolType = ToolType.FireExtinguisher);
        });
        return _scene;
    }

    /// <summary>
    /// Moves the extinguisher in one jump and leaves it there, so two calls in a row with the same
    /// place act as one longer hold.
    /// </summary>
    private void Hold(bool onFire, float seconds)
    {
        _extinguisher.transform.position = new Vector3(onFire ? FireAt : Away, 0f);
        _scene!.StepSeconds(seconds);
    }

    private float Alpha(int flame) => _flames[flame].main.startColor.a;

    [Fact]
    public void TheExtinguisherLiftedAndPutBack_ResumesTheFadeFromWhereItWas()
    {
        OpenFire();

        Hold(onFire: true, 0.3f);
        var reached = Alpha(0);
        // A wide range is enough here: the fade must have begun but not finished, or there would
        // be nothing to resume.
        Assert.InRange(reached, 0.1f, 0.95f);
        Hold(onFire: false, 0.5f);
        Assert.Equal(reached, Alpha(0), 3);
        Assert.False(_fire.isFading);
        Assert.Equal(0, _out);

        Hold(onFire: true, 0.1f);
        // A fade that began again from full would stand above the earlier value after only 0.1 s,
        // so a lower one shows that it went on from there.
        Assert.True(Alpha(0) < reached);
        Assert.True(Alpha(0) > 0f);
        Hold(onFire: true, 1.5f);

        Assert.Equal(1, _out);
        Assert.All(_flames, f => Assert.Equal(0f, f.main.startColor.a));
        // The flame's own system comes first in the search and the sparks under it last, so Last
        // picks the sparks.
        Assert.Equal(0f, _flames[1].GetComponentsInChildren<ParticleSystem>().Last().main.startColor.a);
    }

    [Fact]
    public void AFireThatIsOut_StaysOut_AndFiresItsEventOnce()
    {
        var scene = OpenFire();
        Hold(onFire: true, 2f);
        Assert.Equal(1, _out);

        // Takes the extinguisher off and puts it back, giving a new contact that must neither
        // restart the fade nor fire the event again.
        Hold(onFire: false, 0.2f);
        Hold(onFire: true, 0.5f);

        Assert.Equal(1, _out);
        Assert.True(_fire.Extinguished);
        Assert.False(_fire.smokeParticle!.isPlaying);
        scene.Step();
    }

    // The relay: each clip of the tool at work reopens its trigger; the last one finishes the tool.
    [Theory]
    [InlineData(3, new[] { false, false, true })]
    [InlineData(1, new[] { true })]
    [InlineData(0, new[] { true })]
    [InlineData(-2, new[] { true })]
    public void TheRelay_FinishesATool_AfterItsLastClip(int clips, bool[] finishedAfter)
    {
        var scene = new GameplayScene(_ => { });
        _scene = scene;
        // The second tool gives the relay somewhere to go: when the first finishes, currentTool
        // becomes 1, and the second's count must still be 0.
        var (relay, tools, finished) = Relay(clips, clips);

        // With 3 clips the first two calls leave the tool at work and the third finishes it.
        // Counts of 1, 0 and -2 finish on the first call, so a tool with no clips left to count
        // does not hold up the relay.
        for (var k = 0; k < finishedAfter.Length; k++)
        {
            // The trigger is closed again before each clip, so finding it open afterwards is the
            // work of that one call.
            var trigger = tools[0].ToolTrigger!;
            (trigger.animationComplete, trigger.collider!.enabled) = (false, false);
            relay.AnimationComplete();
            Assert.True(trigger.animationComplete);
            Assert.True(trigger.collider.enabled);
            Assert.False(relay.animator!.enabled);
            Assert.Equal(finishedAfter[k] ? 1 : 0, finished[0]);
            Assert.Equal(finishedAfter[k] ? 1 : 0, relay.currentTool);
        }
        Assert.Equal(0, finished[1]);
    }

    [Fact]
    public void AClipAfterTheLastTool_ChangesNothing()
    {
        LogWatch.Expect(LogLevel.Warning, "Relay: a tool's clip ended, but every tool of the relay (2) is finished");
        _scene = new GameplayScene(_ => { });
        // Two tools of one clip each: the first two calls finish both and take currentTool to 2,
        // the number of tools. The third call then has no tool to work on and must only log the
        // warning.
        var (relay, _, finished) = Relay(1, 1);
        relay.AnimationComplete();
        relay.AnimationComplete();

        Assert.Equal(2, relay.currentTool);
        relay.AnimationComplete();

        Assert.Equal(2, relay.currentTool);
        Assert.Equal([1, 1], finished);
    }

    /// <summary>
    /// Builds one tool per number given, in order, with that number as its clip count. The returned
    /// array is the one the listeners write to, so a test sees the counts rise as tools finish.
    /// </summary>
    private static (KitchenRelay Relay, Tool_Kitchen_Tidyvale[] Tools, int[] Finished) Relay(params int[] clips)
    {
        var go = new GameObject("Relay");
        var relay = go.AddComponent<KitchenRelay>();
        relay.animator = go.AddComponent<Animator>();
        var finished = new int[clips.Length];
        var tools = new Tool_Kitchen_Tidyvale[clips.Length];
        for (var i = 0; i < clips.Length; i++)
        {
            // A copy per pass: the listener runs after the loop has ended, when i itself would be
            // past the last index.
            var n = i;
            var toolGo = new GameObject($"Tool{i}");
            var trigger = toolGo.AddComponent<TriggerAnimator>();
            trigger.collider = toolGo.AddComponent<BoxCollider2D>();
            trigger.animationCounter = clips[i];
            tools[i] = toolGo.AddComponent<Tool_Kitchen_Tidyvale>();
            (tools[i].Tool, tools[i].ToolTrigger) = (toolGo, trigger);
            tools[i].AnimationComplete.AddConfiguredListener(() => finished[n]++);
        }
        relay.tool = tools;
        // Switched on, so that a test can see the relay switch it off when a clip ends.
        relay.animator.enabled = true;
        return (relay, tools, finished);
    }
}

/// <summary>
/// Turns a single pipe piece tap by tap and checks that it is solved at exactly the expected tap,
/// then swaps its pictures and tells the room once.
/// </summary>
public sealed class PipePieceTests : IDisposable
{
    private GameplayScene? _scene;

    public void Dispose() => _scene?.Dispose();

    // A piece counts its own angle from 0, so the taps to its solved angle do not depend on how it is drawn.
    [Theory]
    [InlineData(-90f, 90f, 3)]
    [InlineData(0f, 90f, 4)]
    [InlineData(180f, 90f, 2)]
    [InlineData(90f, 45f, 2)]
    public void APipePiece_IsSolvedAfterTheTapsToItsAngle_AndTellsTheSinkOnce(float solved, float step, int taps)
    {
        // The angle counts upwards and wraps at 360: -90 is 270, three taps of 90, and 180 is two.
        // An angle of 0 takes a full turn of four taps, because a piece is not matched before it
        // is first turned. With a step of 45, 90 takes two.
        MiniGame piece = null!;
        KitchenController room = null!;
        int complete = 0;
        _scene = new GameplayScene(s =>
        {
            room = new GameObject("KitchenController").AddComponent<KitchenController>();
            // This piece is the last one missing, so solving it must complete the sink.
            room.totalPieceMatched = 1;
            room.sinkMiniGameComplete.AddConfiguredListener(() => complete++);
            room.enabled = false;
            var go = s.Ui("Pipe", new Vector2(500, 500), new Vector2(100, 100));
            // Drawn at 30 degrees, which is none of the solved angles, so a piece that judged by
            // its transform would not match after these taps.
            go.transform.eulerAngles = new Vector3(0f, 0f, 30f);
            piece = go.AddComponent<MiniGame>();
            (piece.finalRotationZ, piece.rotationStep) = (solved, step);
            piece.grayImage = s.Ui("Gray", new Vector2(500, 500), new Vector2(10, 10), go.transform);
            piece.coloredImage = s.Ui("Coloured", new Vector2(500, 500), new Vector2(10, 10), go.transform);
            piece.coloredImage.SetActive(false);
        });

        for (var k = 1; k <= taps; k++)
        {
            // Checked before each tap, so being solved too early fails as well as being solved too
            // late.
            Assert.False(piece._pieceMatched);
            piece.Rotate();
        }
        Assert.True(piece._pieceMatched);
        Assert.True(piece.coloredImage!.activeSelf);
        Assert.False(piece.grayImage!.activeSelf);
        // One tap too many: a solved piece must not count again, which would take the room's count
        // to -1 or complete the sink twice.
        piece.Rotate();

        Assert.Equal(1, complete);
        Assert.Equal(0, room.totalPieceMatched);
    }
}
