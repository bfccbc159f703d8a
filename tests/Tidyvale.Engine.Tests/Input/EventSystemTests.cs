/*
 * Drives the UI event system with a simulated pointer and checks which objects hear which events,
 * and in what order. Each test starts a runtime, builds a canvas with boxes at known screen
 * positions, steps one frame and then lets a TestPointer press, move and release. Small probe
 * components write each callback they get to a list, and the assertions compare those lists. The
 * cases cover presses, drags, hover, buttons, sliders, mouse callbacks through colliders, and
 * handlers that are disabled or throw.
 */
using System.Numerics;
using Tidyvale.Engine.Input;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Logging;
using Tidyvale.Engine.UI;
using Tidyvale.Testing;

namespace Tidyvale.Engine.Tests.Input;

public class EventSystemTests
{
    /// <summary>
    /// Implements all the press and drag interfaces on one component, so the log shows the order
    /// across them and a missing entry means the event was not sent.
    /// </summary>
    private sealed class Handler : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Log { get; } = new();
        public void OnPointerDown(PointerEventData e) => Log.Add("down");
        public void OnPointerUp(PointerEventData e) => Log.Add("up");
        public void OnPointerClick(PointerEventData e) => Log.Add("click");
        public void OnBeginDrag(PointerEventData e) => Log.Add("begin");
        public void OnDrag(PointerEventData e) => Log.Add("drag");
        public void OnEndDrag(PointerEventData e) => Log.Add("end");
    }

    private static GameObject Canvas()
    {
        var go = new GameObject("canvas", null, ui: true);
        go.AddComponent<Canvas>();
        return go;
    }

    /// <summary>
    /// Takes the center in screen pixels, while anchoredPosition counts from the screen's middle at
    /// (960, 540): a box at (500, 500) is anchored at (-460, -40).
    /// </summary>
    private static (GameObject go, Handler h) Box(GameObject parent, string name, Vector2 center, Vector2 size)
    {
        var go = new GameObject(name, parent.transform, ui: true);
        var rt = (RectTransform)go.transform;
        rt.anchoredPosition = center - new Vector2(960, 540);
        rt.sizeDelta = size;
        go.AddComponent<Image>();
        return (go, go.AddComponent<Handler>());
    }

    [Theory]
    [InlineData(5f, new[] { "down", "up", "click" })]
    [InlineData(30f, new[] { "down", "begin", "drag", "up", "click", "end" })]
    public void DragBegins_OnlyPastTheThreshold(float distance, string[] expected)
    {
        using var rt = new GameRuntime();
        var canvas = Canvas();
        var (_, h) = Box(canvas, "box", new Vector2(500, 500), new Vector2(200, 200));
        rt.Step(1 / 60f);
        // The box reaches from 400 to 600 in x, so the release at 530 is still on it. That is why
        // the dragged case gets a click as well, between up and end.
        new TestPointer(rt).Press(new Vector2(500, 500)).MoveTo(new Vector2(500 + distance, 500), 1).Release();
        // A drag can be logged on several frames. Distinct keeps the first of each entry, which
        // leaves the order of the kinds to compare.
        Assert.Equal(expected, h.Log.Distinct().ToArray());
    }

    [Fact]
    public void PressedObject_KeepsTheEvents_EvenWhenThePointerLeavesIt()
    {
        using var rt = new GameRuntime();
        var canvas = Canvas();
        var (_, a) = Box(canvas, "a", new Vector2(300, 300), new Vector2(100, 100));
        var (_, b) = Box(canvas, "b", new Vector2(800, 300), new Vector2(100, 100));
        rt.Step(1 / 60f);
        // Box a ends at x 350 and b starts at 750, so the pointer crosses empty canvas and is
        // released over b. The drag still ends on a, but with the release elsewhere there is no
        // click, and b hears nothing, not even the up.
        new TestPointer(rt).Press(new Vector2(300, 300)).MoveTo(new Vector2(800, 300), 4).Release();
        Assert.Contains("drag", a.Log);
        Assert.Contains("end", a.Log);
        Assert.DoesNotContain("click", a.Log);
        Assert.Empty(b.Log);
    }

    [Fact]
    public void PressedObject_BecomingInactive_GetsNoFurtherEvents()
    {
        using var rt = new GameRuntime();
        var canvas = Canvas();
        var (go, h) = Box(canvas, "a", new Vector2(300, 300), new Vector2(100, 100));
        rt.Step(1 / 60f);
        var pointer = new TestPointer(rt).Press(new Vector2(300, 300));
        // Switched off between press and move, so the later drag distance and the release would
        // both produce events if the object were still served.
        go.SetActive(false);
        pointer.MoveTo(new Vector2(400, 300), 3).Release();
        Assert.Equal(["down"], h.Log);
    }

    [Theory]
    [InlineData(true, "top")]
    [InlineData(false, "bottom")]
    public void TopmostGraphicTakesThePress_UnlessItsGroupDoesNotBlockRaycasts(bool blocks, string expected)
    {
        using var rt = new GameRuntime();
        var canvas = Canvas();
        var (_, bottom) = Box(canvas, "bottom", new Vector2(500, 500), new Vector2(200, 200));
        // Same place and size as the first box but added later under the same canvas, so it lies
        // in front and would normally take the press.
        var (topGo, top) = Box(canvas, "top", new Vector2(500, 500), new Vector2(200, 200));
        topGo.AddComponent<CanvasGroup>().blocksRaycasts = blocks;
        rt.Step(1 / 60f);
        new TestPointer(rt).Click(new Vector2(500, 500));
        Assert.Equal(expected == "top", top.Log.Contains("down"));
        Assert.Equal(expected == "bottom", bottom.Log.Contains("down"));
    }

    [Fact]
    public void Button_ClicksOnlyWhileInteractable()
    {
        using var rt = new GameRuntime();
        var canvas = Canvas();
        var go = new GameObject("button", canvas.transform, ui: true);
        ((RectTransform)go.transform).sizeDelta = new Vector2(200, 100);
        go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        var clicks = 0;
        button.onClick.AddConfiguredListener(() => clicks++);
        rt.Step(1 / 60f);
        var pointer = new TestPointer(rt);
        pointer.Click(go);
        button.interactable = false;
        pointer.Click(go);
        button.interactable = true;
        // The group sits on the canvas, not on the button, so this click checks that a parent's
        // group switches off a button whose own flag is on. Of the three clicks only the first may
        // count.
        canvas.AddComponent<CanvasGroup>().interactable = false;
        pointer.Click(go);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Slider_FollowsThePointerAlongItsWidth()
    {
        using var rt = new GameRuntime();
        var canvas = Canvas();
        var go = new GameObject("slider", canvas.transform, ui: true);
        ((RectTransform)go.transform).sizeDelta = new Vector2(400, 40);
        go.AddComponent<Image>();
        var slider = go.AddComponent<Slider>();
        var values = new List<float>();
        slider.onValueChanged.AddConfiguredListener(values.Add);
        rt.Step(1 / 60f);
        // The slider is centered and 400 wide, so it runs from 760 to 1160. The press at 860 is
        // 100 of 400 along, giving 0.25, and the release at 1160 is the right end, giving 1.
        new TestPointer(rt).Press(new Vector2(960 - 100, 540)).MoveTo(new Vector2(960 + 200, 540), 4).Release();
        // The first reported value must come from the press itself, before any movement. The last
        // argument is the number of decimals compared.
        Assert.Equal(0.25f, values[0], 3);
        Assert.Equal(1f, slider.value, 3);
    }

    /// <summary>
    /// Hears the press through the overridden mouse callbacks instead of the pointer interfaces, so
    /// the two routes can be checked apart.
    /// </summary>
    private sealed class MouseProbe : MonoBehaviour
    {
        public List<string> Log { get; } = new();
        protected internal override void OnMouseDown() => Log.Add("down");
        protected internal override void OnMouseUp() => Log.Add("up");
    }

    [Theory]
    [InlineData(true, new[] { "down", "up" })]
    [InlineData(false, new string[0])]
    public void UiObjectWithACollider_GetsMouseCallbacks(bool withCollider, string[] expected)
    {
        using var rt = new GameRuntime();
        var canvas = Canvas();
        var (go, _) = Box(canvas, "seam", new Vector2(500, 500), new Vector2(200, 80));
        // The collider is the only difference between the two cases: the same click on the same
        // box reaches the mouse callbacks only with it.
        if (withCollider) go.AddComponent<Tidyvale.Engine.Physics2D.BoxCollider2D>();
        var probe = go.AddComponent<MouseProbe>();
        rt.Step(1 / 60f);
        new TestPointer(rt).Click(new Vector2(500, 500));
        Assert.Equal(expected, probe.Log);
    }

    // Each step is one held frame's pointer move in x (0: the pointer stays still that frame).
    [Theory]
    [InlineData(new[] { 30, 0, 0, 0 }, 1)]
    [InlineData(new[] { 30, 5, 0, 5 }, 3)]
    [InlineData(new[] { 30, 0, 5, 0, 0, 5, 5 }, 4)]
    [InlineData(new[] { 5, 0, 0 }, 0)]
    public void DragEvents_ComeOnlyOnFramesThePointerMoved(int[] steps, int drags)
    {
        using var rt = new GameRuntime();
        var canvas = Canvas();
        var (_, h) = Box(canvas, "box", new Vector2(500, 500), new Vector2(400, 200));
        rt.Step(1 / 60f);
        // Pressed left of the center so that the longest row, 45 px in all, stays well inside the
        // box, which spans 300 to 700.
        var pointer = new TestPointer(rt).Press(new Vector2(450, 500));
        foreach (var step in steps) pointer.MoveTo(pointer.Position + new Vector2(step, 0), 1);
        pointer.Release();

        // Once the first 30 px passes the threshold, that frame and each later one with movement
        // counts: 30, 0, 5, 0, 0, 5, 5 has four such frames. A lone 5 px never starts a drag, so
        // it gives none.
        Assert.Equal(drags, h.Log.Count(e => e == "drag"));
    }

    private sealed class HoverProbe : MonoBehaviour, IPointerEnterHandler, IPointerExitHandler
    {
        /// <summary>
        /// Both boxes are given the same list, so an exit from one and an enter on the other are
        /// kept in their true order. It must be set before the pointer first reaches the object.
        /// </summary>
        public List<string>? Log { get; set; }
        public void OnPointerEnter(PointerEventData e) => Log!.Add($"{name}.enter");
        public void OnPointerExit(PointerEventData e) => Log!.Add($"{name}.exit");
    }

    /// <summary>
    /// Box a covers 250 to 350 in both axes and b covers 750 to 850 in x, with (100, 100) on
    /// neither. In the third row the jump from a to b must log the exit before the enter, and the
    /// move to (800, 310) stays within b and adds nothing.
    /// </summary>
    public static TheoryData<Vector2[], string[]> Hovers => new()
    {
        // the pointer's stops, one frame each | enter and exit in order
        { [new(300, 300), new(310, 300)], ["a.enter"] },
        { [new(300, 300), new(100, 100)], ["a.enter", "a.exit"] },
        { [new(300, 300), new(800, 300), new(800, 310), new(300, 300)], ["a.enter", "a.exit", "b.enter", "b.exit", "a.enter"] },
        { [new(100, 100), new(800, 300)], ["b.enter"] },
    };

    [Theory]
    [MemberData(nameof(Hovers))]
    public void HoverEntersAndExits_AsThePointerCrossesObjects_OncePerCrossing(Vector2[] stops, string[] expected)
    {
        using var rt = new GameRuntime();
        var canvas = Canvas();
        var log = new List<string>();
        var (a, _) = Box(canvas, "a", new Vector2(300, 300), new Vector2(100, 100));
        var (b, _) = Box(canvas, "b", new Vector2(800, 300), new Vector2(100, 100));
        a.AddComponent<HoverProbe>().Log = log;
        b.AddComponent<HoverProbe>().Log = log;
        rt.Step(1 / 60f);
        var pointer = new TestPointer(rt);
        foreach (var stop in stops) pointer.MoveTo(stop, 1);

        Assert.Equal(expected, log);
        // The row's last stop decides what must still be hovered: nothing at the empty spot,
        // otherwise a on the left or b on the right.
        Assert.Equal(stops[^1] == new Vector2(100, 100) ? null : (stops[^1].X < 500 ? a : b), EventSystem.current.hoveredObject);
    }

    private sealed class Grumpy : MonoBehaviour, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData e) => throw new InvalidOperationException("grumpy handler");
        protected internal override void OnMouseDown() => throw new InvalidOperationException("grumpy mouse");
    }

    // Several pointer handlers and mouse listeners on one object: each live one hears, a switched-off one does
    // not, and one that throws is logged without keeping the press from the others.
    [Theory]
    [InlineData(false, false, new[] { "down", "up", "click" }, new[] { "down", "up" })]
    [InlineData(true, false, new string[0], new string[0])]
    [InlineData(false, true, new[] { "down", "up", "click" }, new[] { "down", "up" })]
    public void EachLiveHandlerOfTheObject_HearsThePress(bool secondDisabled, bool withGrumpy, string[] secondHears, string[] secondMouse)
    {
        if (withGrumpy)
        {
            // The logged text names the object and the component type, so the expected lines
            // depend on the name "box" given below.
            LogWatch.Expect(LogLevel.Error, "box (Grumpy) pointer handler threw: System.InvalidOperationException: grumpy handler");
            LogWatch.Expect(LogLevel.Error, "box (Grumpy) mouse callback threw: System.InvalidOperationException: grumpy mouse");
        }
        using var rt = new GameRuntime();
        // Drops earlier entries, so the Contains checks at the end see only what this case logged.
        Debug.ClearEntries();
        var canvas = Canvas();
        var (go, first) = Box(canvas, "box", new Vector2(500, 500), new Vector2(200, 200));
        go.AddComponent<Tidyvale.Engine.Physics2D.BoxCollider2D>();
        // Added between the two handlers, so whichever end the calls start from, one handler is
        // still to be reached after the throw.
        if (withGrumpy) go.AddComponent<Grumpy>();
        var second = go.AddComponent<Handler>();
        var firstMouse = go.AddComponent<MouseProbe>();
        var secondProbe = go.AddComponent<MouseProbe>();
        second.enabled = !secondDisabled;
        secondProbe.enabled = !secondDisabled;
        rt.Step(1 / 60f);

        new TestPointer(rt).Click(new Vector2(500, 500));

        Assert.Equal(["down", "up", "click"], first.Log);
        Assert.Equal(["down", "up"], firstMouse.Log);
        Assert.Equal(secondHears, second.Log);
        Assert.Equal(secondMouse, secondProbe.Log);
        Assert.Equal(withGrumpy, Debug.Contains(LogLevel.Error, "grumpy handler"));
        Assert.Equal(withGrumpy, Debug.Contains(LogLevel.Error, "grumpy mouse"));
    }
}
