/*
 * Checks when the engine calls a component's lifecycle callbacks and when destroyed objects really
 * go. Recorder components write entries such as "a.Awake" to one shared list, and their hooks let
 * a test act from inside a callback. Each test builds its objects under a running GameRuntime,
 * steps whole frames and then compares the order of the entries. Where only the later callbacks
 * matter, the list is cleared after the setup frame.
 */
using Tidyvale.Engine.Logging;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Scenes;
using Tidyvale.Engine.Tests.Fixtures;

namespace Tidyvale.Engine.Tests.Objects;

public class LifecycleTests
{
    /// <summary>
    /// Shared by all recorders of a test, so the order holds across objects. xUnit creates the
    /// class anew for each case, so it starts empty.
    /// </summary>
    private readonly List<string> _log = new();

    /// <summary>
    /// With active false the object stays switched off, and its Awake waits until the test
    /// activates it.
    /// </summary>
    private Recorder Make(string name, Transform? parent = null, bool active = true)
    {
        // Built inactive so the log is in place before Awake, as a scene's references would be.
        var go = new GameObject(name, parent);
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        r.Log = _log;
        if (active) go.SetActive(true);
        return r;
    }

    [Fact]
    public void FirstFrame_RunsAwakeEnableStartUpdateLateInOrder()
    {
        using var rt = new GameRuntime();
        Make("a");
        rt.Step(1 / 60f);
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], _log);
    }

    [Fact]
    public void DestroyedInAwake_NeverStarts_AndIsGoneAtEndOfFrame()
    {
        using var rt = new GameRuntime();
        var go = new GameObject("a");
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        r.Log = _log;
        // Set before activation, since SetActive(true) runs Awake at once. Make would activate the
        // object too early for this hook.
        r.OnAwake = self => EngineObject.Destroy(self.gameObject);
        go.SetActive(true);
        // Destroy has been called inside Awake by now, but it only takes effect when the frame
        // ends.
        Assert.True(go.IsAlive);
        rt.Step(1 / 60f);
        Assert.DoesNotContain("a.Start", _log);
        Assert.DoesNotContain("a.Update", _log);
        Assert.False(go.IsAlive);
        // The variable still holds a reference: comparison with null also answers true for a
        // destroyed object.
        Assert.True(go == null);
    }

    [Fact]
    public void ActivatedInsideAnothersStart_WakesAtOnceAndStartsBeforeItsFirstUpdate()
    {
        using var rt = new GameRuntime();
        var late = Make("late", active: false);
        var first = Make("first");
        first.OnStart = _ =>
        {
            late.gameObject.SetActive(true);
            _log.Add("after-activate");
        };
        rt.Step(1 / 60f);
        var awake = _log.IndexOf("late.Awake");
        Assert.True(awake >= 0 && awake < _log.IndexOf("after-activate"), "woken inside the Start call");
        // IndexOf gives -1 for a missing entry, so a Start that never came falls below the range,
        // and a missing Update makes the range empty.
        Assert.InRange(_log.IndexOf("late.Start"), 0, _log.IndexOf("late.Update") - 1);
    }

    [Fact]
    public void Destroy_TakesEffectAtEndOfFrame_AfterLateUpdate()
    {
        using var rt = new GameRuntime();
        var victim = Make("victim");
        var killer = Make("killer");
        rt.Step(1 / 60f);
        _log.Clear();
        var aliveAfterTheCall = false;
        // Hooked up only after the first frame, so both objects are already started when the
        // destroy comes in the middle of an Update.
        killer.OnUpdate = _ =>
        {
            EngineObject.Destroy(victim.gameObject);
            aliveAfterTheCall = victim.gameObject.IsAlive;
        };
        rt.Step(1 / 60f);
        Assert.True(aliveAfterTheCall);
        // Both entries must be there: a destroy that acted at once would leave no LateUpdate (index -1).
        Assert.InRange(_log.IndexOf("victim.LateUpdate"), 0, _log.IndexOf("victim.OnDestroy") - 1);
        Assert.True(victim.gameObject == null);
        _log.Clear();
        rt.Step(1 / 60f);
        Assert.DoesNotContain("victim.Update", _log);
    }

    // What is destroyed | what was switched off before | the callbacks it sends, in order.
    [Theory]
    [InlineData("object", "", new[] { "a.OnDisable", "a.OnDestroy" })]
    [InlineData("component", "", new[] { "a.OnDisable", "a.OnDestroy" })]
    [InlineData("parent", "", new[] { "a.OnDisable", "a.OnDestroy" })]
    [InlineData("object", "object", new[] { "a.OnDestroy" })]
    [InlineData("object", "component", new[] { "a.OnDestroy" })]
    public void DestroyingAnActiveObject_SendsItsDisableCallback_BeforeItsDestroy(string destroyed, string offBefore, string[] expected)
    {
        using var rt = new GameRuntime();
        var parent = new GameObject("parent");
        var a = Make("a", parent.transform);
        rt.Step(1 / 60f);
        if (offBefore == "object") a.gameObject.SetActive(false);
        if (offBefore == "component") a.enabled = false;
        // Switching off has already sent OnDisable. Clearing it here means the rows with something
        // off beforehand expect OnDestroy alone, and a second OnDisable would fail them.
        _log.Clear();

        EngineObject.Destroy(destroyed switch { "component" => a, "parent" => parent, _ => a.gameObject });
        rt.Step(1 / 60f);

        // The object still lives through the frame that destroys it, so its Update and LateUpdate
        // may be logged. The suffix filter drops both.
        Assert.Equal(expected, _log.Where(e => !e.EndsWith("Update", StringComparison.Ordinal)));
        Assert.True(a == null);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void ADelayedDestroy_WaitsItsTimeInGameTime_ThenActs(float delay)
    {
        using var rt = new GameRuntime();
        var a = Make("a");
        rt.Step(1 / 60f);
        EngineObject.Destroy(a.gameObject, delay);

        var frames = 0;
        // The cap ends the loop if the destroy never acts, and the range check then fails. A delay
        // of 0.5 s is 30 frames, with 29 to 32 accepted.
        while (a.gameObject.IsAlive && frames < 1000)
        {
            rt.Step(1 / 60f);
            frames++;
        }

        // Gone in the frame its time runs out (a frame's rounding either way), not at once and not never.
        Assert.InRange(frames, (int)(delay * 60) - 1, (int)(delay * 60) + 2);
        Assert.Equal(["a.OnDisable", "a.OnDestroy"], _log.Where(e => e is "a.OnDisable" or "a.OnDestroy"));
    }

    [Theory]
    [InlineData(false, true, new[] { "c.OnDisable" })]
    [InlineData(true, false, new string[0])]
    public void DeactivatingAParent_DisablesChildren_ButNotAlreadyDisabledOnes(bool childDisabledBefore, bool expectCallback, string[] expected)
    {
        using var rt = new GameRuntime();
        var parent = Make("p");
        var child = Make("c", parent.transform);
        rt.Step(1 / 60f);
        // Disabling the child sends its own OnDisable, which is cleared below, so one found
        // afterwards could only come from switching off the parent.
        if (childDisabledBefore) child.enabled = false;
        _log.Clear();
        parent.gameObject.SetActive(false);
        Assert.Equal(expectCallback, _log.Contains("c.OnDisable"));
        foreach (var e in expected) Assert.Contains(e, _log);
        Assert.False(child.gameObject.activeInHierarchy);
    }

    [Fact]
    public void DisabledBehaviour_IsAwokenButNotEnabledOrStarted()
    {
        using var rt = new GameRuntime();
        var go = new GameObject("a");
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        r.Log = _log;
        // Disabled before the object is activated, which shows that Awake depends on the object
        // being active and not on the component being enabled.
        r.enabled = false;
        go.SetActive(true);
        rt.Step(1 / 60f);
        Assert.Equal(["a.Awake"], _log);
        r.enabled = true;
        rt.Step(1 / 60f);
        // The list was not cleared, so the single Awake shows that enabling later does not wake
        // the component again.
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], _log);
    }

    [Fact]
    public void ExceptionInOneCallback_IsLoggedWithTheObjectName_AndTheFrameGoesOn()
    {
        LogWatch.Expect(LogLevel.Error, "bad (Recorder.Update): System.InvalidOperationException: boom");
        using var rt = new GameRuntime();
        var bad = Make("bad");
        bad.OnUpdate = _ => throw new InvalidOperationException("boom");
        // Its LateUpdate comes after the throwing Update in the same frame, so finding it shows
        // that the rest of the frame still ran.
        Make("good");
        rt.Step(1 / 60f);
        Assert.Contains("good.LateUpdate", _log);
        Assert.True(Logging.Debug.Contains(Logging.LogLevel.Error, "bad"));
    }

    [Fact]
    public void SceneBuild_WakesObjectsOnlyAfterEveryObjectExists()
    {
        Recorder? a = null;
        GameObject? b = null;
        var seenInAwake = false;
        var catalog = new SceneCatalog().Add("Test/Scenes/One", () =>
        {
            // Make activates the object while b is still null. If Awake ran at that moment,
            // seenInAwake would stay false, so it must be held back until the whole build function
            // has returned.
            a = Make("a");
            a.OnAwake = _ => seenInAwake = b is not null;
            b = new GameObject("b");
        });
        using var rt = new GameRuntime(catalog);
        rt.Start();
        Assert.True(seenInAwake, "references set after construction are visible in Awake");
    }
}
