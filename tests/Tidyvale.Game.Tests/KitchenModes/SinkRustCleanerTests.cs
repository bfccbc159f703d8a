using Tidyvale.Engine.Animation;
using Tidyvale.Engine.Rendering;
using Tidyvale.Game.Level_01.Sink;
using static Tidyvale.Game.Tests.KitchenModes.ModePlay;
using S = Tidyvale.Content.Scenes.KitchenModes.Sink.SinkModeScene;

namespace Tidyvale.Game.Tests.KitchenModes;

/// <summary>
/// The sink's rust cleaner sprays the tap once: its clip plays a single time and holds its last pose, its animator
/// stays on after the clip, the rust fades and the cleaner moves out, and nothing of the clip comes again.
/// </summary>
public sealed class SinkRustCleanerTests : IDisposable
{
    private readonly ModePlay _play = new();

    public void Dispose() => _play.Dispose();

    [Fact]
    public void The_cleaner_sprays_once_and_keeps_its_animator_on_while_it_leaves()
    {
        Shell.StartAt(_play.World, S.Path);
        _play.World.Step(2);
        var mode = SinkCleaning_Tidyvale.instance!;
        mode.MoveIn_RustCleanerOBJ();
        _play.Settle();
        var cleaner = mode.RustCleaner_OBJS[SinkNames.Tool];
        var animator = cleaner.GetComponent<Animator>()!;
        var holder = mode.RustCleaner_OBJS[SinkNames.Holder].transform;
        var rust = mode.SinkValve_OBJs[SinkNames.Valve.Rust].GetComponent<SpriteRenderer>()!;
        var home = holder.position;

        _play.Pointer.Press(At(cleaner.transform.position)).MoveTo(At(S.TapAt), 8).Release();
        Assert.True(animator.enabled);
        _play.Settle(1.5f);

        // The clip is over: the animator is still on, the cleaner rests at its last pose, the rust is going.
        Assert.True(animator.enabled);
        Assert.True(rust.color.a < 1f);
        var rests = new List<float>();
        for (var frame = 0; frame < 40 && cleaner.activeInHierarchy; frame++)
        {
            _play.World.Step();
            rests.Add(cleaner.transform.localEulerAngles.Z);
        }
        Assert.NotEmpty(rests);
        Assert.All(rests, z => Assert.Equal(0f, z, 2));
        Assert.True(animator.enabled);
        Assert.NotEqual(home, holder.position);
        Assert.DoesNotContain(Debug.Entries, e => e.Level != LogLevel.Info);
    }
}
