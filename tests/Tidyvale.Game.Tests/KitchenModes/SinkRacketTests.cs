/*
 * Holds the racket over one crumb and watches what the catch does to it. The test jumps to the
 * racket's step, lowers the head onto the crumb and keeps the button down for 30 frames, recording
 * the largest turn and the largest drift. The turn must be visible and over by the end, the drift
 * almost nothing, and the neighbouring crumbs untouched.
 */
using Tidyvale.Game.Level_01.Sink;
using static Tidyvale.Game.Tests.KitchenModes.ModePlay;
using S = Tidyvale.Content.Scenes.KitchenModes.Sink.SinkModeScene;

namespace Tidyvale.Game.Tests.KitchenModes;

/// <summary>The sink's racket as the player holds it: each crumb it catches shakes it in the hand, and only that crumb.</summary>
public sealed class SinkRacketTests : IDisposable
{
    private readonly ModePlay _play = new();

    public void Dispose() => _play.Dispose();

    [Fact]
    public void ACatch_ShakesTheHeldRacketWhereItIs_AndSweepsUpNoCrumbBesideIt()
    {
        Shell.StartAt(_play.World, S.Path);
        _play.World.Step(2);
        var mode = SinkCleaning_Tidyvale.instance!;
        mode.SetGarbageItems_ForRacket();
        _play.Settle();
        var racket = Shell.Find(SinkNames.Racket).transform;
        // The pointer drags the racket by its own position, but the head catches; this offset
        // converts between them.
        var head = Where(SinkCleaningManager_VQ.RacketTrigger) - racket.position;

        // The head brought down from above the row onto the crumb at its end, just outside its neighbour's reach.
        var crumb = mode.Garbage_OBJS[0];
        // Puts the head 0.45 units left of the crumb: the racket's position is the wanted head
        // position minus the offset.
        var onCrumb = crumb.transform.position - head - new Vector3(0.45f, 0f, 0f);
        _play.Pointer.Press(At(racket.position)).MoveTo(At(onCrumb + new Vector3(0f, 3f, 0f)), 10).MoveTo(At(onCrumb), 6);
        _play.World.Runtime.RunUntil(() => crumb.transform.parent!.name == SinkCleaningManager_VQ.RacketTrigger, 30);
        var held = racket.position;
        float turned = 0f, strayed = 0f;
        for (var frame = 0; frame < 30; frame++)
        {
            _play.Pointer.Hold(1);
            turned = MathF.Max(turned, MathF.Abs(Angle(racket.eulerAngles.Z)));
            strayed = MathF.Max(strayed, Vector3.Distance(racket.position, held));
        }

        Assert.True(turned > 5f, $"the racket turned at most {turned} degrees in the hand after its catch");
        Assert.True(strayed < 0.01f, $"the held racket moved {strayed} units away from the pointer");
        Assert.Equal(0f, Angle(racket.eulerAngles.Z), 2);
        Assert.Equal(1, mode.state!.Count(SinkCleaningManager_VQ.RacketTrigger));
        Assert.All(mode.Garbage_OBJS.Where(g => g != crumb), g => Assert.NotEqual(SinkCleaningManager_VQ.RacketTrigger, g.transform.parent!.name));
        _play.Pointer.Release();
    }

    /// <summary>
    /// Euler angles run from 0 to 360, so a tilt of -10 degrees reads as 350; this gives -10 back.
    /// Without it a tiny backward tilt would pass for a huge turn.
    /// </summary>
    private static float Angle(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
