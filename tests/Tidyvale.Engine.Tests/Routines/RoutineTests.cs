/*
 * Checks when coroutines and delayed calls resume, and what stops them. Setup creates a runtime
 * with one Host behaviour and runs one frame; each test then starts a routine on the host and
 * advances the runtime by a counted number of frames. Time moves only through those frames, so
 * waits of a second finish without a real delay. The caller of Setup owns the runtime and disposes
 * it.
 */
using Tidyvale.Engine.Logging;
using System.Collections;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Routines;
using Tidyvale.Engine.Tests.Fixtures;
using Tidyvale.Engine.Tests.Effects;
namespace Tidyvale.Engine.Tests.Routines;

using Time = Tidyvale.Engine.Time.Time;

public class RoutineTests
{
    private sealed class Host : MonoBehaviour
    {
        public int Calls;
        public void Ping() => Calls++;
    }

    private static (GameRuntime rt, Host host) Setup()
    {
        var rt = new GameRuntime();
        var host = new GameObject("host").AddComponent<Host>();
        // After this frame Time.frameCount is 1, which the tests that record frame numbers build
        // on.
        rt.Step(1 / 60f);
        return (rt, host);
    }

    /// <summary>
    /// Leaves a mark on each side of the wait, so the log tells whether a routine has started, is
    /// waiting or has finished.
    /// </summary>
    private static IEnumerator After(YieldInstruction wait, List<string> log)
    {
        log.Add("begin");
        yield return wait;
        log.Add("end");
    }

    public static TheoryData<string, float, bool> Waits => new()
    {
        // wait kind, time scale, should finish within 1.2 s of real frames
        { "game", 1f, true },
        { "game", 0f, false },
        { "real", 1f, true },
        { "real", 0f, true },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Waits_FollowTheirClock(string kind, float scale, bool finishes)
    {
        var (rt, host) = Setup();
        using var _ = rt;
        Time.timeScale = scale;
        var log = new List<string>();
        YieldInstruction wait = kind == "game" ? new WaitForSeconds(1f) : new WaitForSecondsRealtime(1f);
        host.StartCoroutine(After(wait, log));
        // StartCoroutine runs the routine up to its first yield at once, before any further frame.
        Assert.Equal(["begin"], log);
        // 54 frames are 0.9 s, too short for either wait; the 18 below bring it to 1.2 s. At time
        // scale 0 game time stands still, so only the realtime wait ends.
        rt.Run(54, 1 / 60f);
        Assert.Equal(["begin"], log);
        rt.Run(18, 1 / 60f);
        Assert.Equal(finishes, log.Contains("end"));
    }

    [Fact]
    public void NullYield_ResumesNextFrame_AndNestedRoutinesRunInside()
    {
        var (rt, host) = Setup();
        using var _ = rt;
        var frames = new List<int>();
        IEnumerator Inner()
        {
            frames.Add(Time.frameCount);
            yield return null;
            frames.Add(Time.frameCount);
        }
        IEnumerator Outer()
        {
            yield return Inner();
            frames.Add(Time.frameCount);
        }
        host.StartCoroutine(Outer());
        rt.Run(3);
        // Inner starts at once in frame 1 and resumes in frame 2; Outer goes on in that same
        // frame, without losing one when the nested routine ends.
        Assert.Equal([1, 2, 2], frames);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("destroy")]
    public void Routines_StopWithTheirObject(string how)
    {
        var (rt, host) = Setup();
        using var _ = rt;
        var ticks = 0;
        IEnumerator Loop()
        {
            while (true) { ticks++; yield return null; }
        }
        host.StartCoroutine(Loop());
        rt.Run(2);
        if (how == "disable") host.gameObject.SetActive(false);
        else EngineObject.Destroy(host.gameObject);
        // A destroy takes effect at the end of its frame, so the loop may tick once more here; the
        // count is taken afterwards.
        rt.Run(1);
        var after = ticks;
        // Making the object active again must not revive the routine, so the count stays the same
        // over the next frames.
        if (how == "disable") host.gameObject.SetActive(true);
        rt.Run(3);
        Assert.Equal(after, ticks);
    }

    [Fact]
    public void Invoke_CallsAfterGameDelay_AndNotAfterDestroy()
    {
        var (rt, host) = Setup();
        using var _ = rt;
        host.Invoke(nameof(Host.Ping), 0.5f);
        // At 1/60 s a frame, 25 frames are about 0.42 s, short of the delay, and 35 are about 0.58
        // s, past it.
        rt.Run(25);
        Assert.Equal(0, host.Calls);
        rt.Run(10);
        Assert.Equal(1, host.Calls);
        host.Invoke(nameof(Host.Ping), 0.5f);
        EngineObject.Destroy(host.gameObject);
        rt.Run(60);
        Assert.Equal(1, host.Calls);
    }

    [Fact]
    public void UnknownYield_IsLogged_AndTreatedAsNextFrame()
    {
        LogWatch.Expect(LogLevel.Error, "host: a routine yielded Int32, which is not a wait");
        var (rt, host) = Setup();
        using var _ = rt;
        var done = false;
        IEnumerator Odd()
        {
            // The value is boxed as an Int32, the type name that the expected log line carries.
            yield return 42;
            done = true;
        }
        host.StartCoroutine(Odd());
        rt.Run(1);
        Assert.True(done);
        Assert.True(Logging.Debug.Contains(Logging.LogLevel.Error, "Int32"));
    }

    [Fact]
    public void WaitForEndOfFrame_ResumesAfterTheDrawListIsBuilt()
    {
        var (rt, host) = Setup();
        using var _ = rt;
        Scene2D.MainCamera();
        var seenDrawn = -1;
        var itemsSeen = -1;
        IEnumerator Capture()
        {
            // A sprite that appears in this frame: drawn only once this frame's list is built.
            new GameObject("Shown").AddComponent<Rendering.SpriteRenderer>().sprite = Scene2D.Solid(1, 1);
            yield return new WaitForEndOfFrame();
            seenDrawn = Time.frameCount;
            itemsSeen = rt.RenderList.Count;
        }
        // The list is empty before the run, so the 1 seen by the routine can only come from the
        // list built in frame 2; resuming too early would read 0.
        Assert.Equal(0, rt.RenderList.Count);
        host.StartCoroutine(Capture());
        rt.Run(1);
        Assert.Equal(2, seenDrawn);
        Assert.Equal(1, itemsSeen);
    }
}
