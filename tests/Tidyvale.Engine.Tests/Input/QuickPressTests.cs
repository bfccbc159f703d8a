/*
 * Plays pointer presses that begin and end between two engine frames, and checks which events come
 * out and in which frame. A test creates a GameRuntime, builds its target, steps one frame so the
 * target is in place, then sends input. Input written straight to rt.Pointer is acted on in the
 * following Step, which the test calls itself, while the TestPointer calls step frames on their
 * own. Results are read from a list of frame numbers or from Log's entries.
 */
using System.Numerics;
using Tidyvale.Engine.Input;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Physics2D;
using Tidyvale.Engine.Rendering;
using Tidyvale.Engine.UI;
using Tidyvale.Testing;

namespace Tidyvale.Engine.Tests.Input;

/// <summary>Presses shorter than a frame (a quick click, a touchpad tap, an automation tool's click) all count.</summary>
public class QuickPressTests
{
    /// <summary>
    /// Stamps each entry with the frame count at the moment the callback runs, so one list
    /// comparison checks both order and frame.
    /// </summary>
    private sealed class Log : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Entries { get; } = new();
        public void OnPointerDown(PointerEventData e) => Entries.Add($"{Engine.Time.Time.frameCount}:down");
        public void OnPointerUp(PointerEventData e) => Entries.Add($"{Engine.Time.Time.frameCount}:up");
        public void OnPointerClick(PointerEventData e) => Entries.Add($"{Engine.Time.Time.frameCount}:click");
        public void OnBeginDrag(PointerEventData e) => Entries.Add($"{Engine.Time.Time.frameCount}:begin");
        /// <summary>
        /// Left out of the log: IDragHandler requires the method, but the test compares the whole
        /// list and looks at where a drag begins and ends.
        /// </summary>
        public void OnDrag(PointerEventData e) { }
        public void OnEndDrag(PointerEventData e) => Entries.Add($"{Engine.Time.Time.frameCount}:end");
        protected internal override void OnMouseDown() => Entries.Add($"{Engine.Time.Time.frameCount}:mouseDown");
        protected internal override void OnMouseUp() => Entries.Add($"{Engine.Time.Time.frameCount}:mouseUp");
    }

    private static GameObject UiBox(Vector2 center, Vector2 size)
    {
        var canvas = new GameObject("canvas", null, ui: true);
        canvas.AddComponent<Canvas>();
        var go = new GameObject("box", canvas.transform, ui: true);
        var rt = (RectTransform)go.transform;
        // Turns a screen position into an offset from the canvas centre: (500, 500) is stored as
        // (-460, -40).
        rt.anchoredPosition = center - new Vector2(960, 540);
        rt.sizeDelta = size;
        go.AddComponent<Image>();
        return go;
    }

    /// <summary>
    /// The returned list is still empty; the listener fills it as clicks arrive, so callers must
    /// keep this reference.
    /// </summary>
    private static List<int> ButtonClicks()
    {
        var go = UiBox(new Vector2(500, 500), new Vector2(200, 100));
        var clicks = new List<int>();
        go.AddComponent<Button>().onClick.AddConfiguredListener(() => clicks.Add(Engine.Time.Time.frameCount));
        return clicks;
    }

    [Fact]
    public void AQuickClick_OnAButton_ClicksInTheFrameItCameIn()
    {
        using var rt = new GameRuntime();
        var clicks = ButtonClicks();
        rt.Step(1 / 60f);

        new TestPointer(rt).QuickClick(new Vector2(500, 500));

        Assert.Equal([rt.Clock.frameCount], clicks);
    }

    [Fact]
    public void TwoClicksBetweenTwoFrames_AreTwoClicks_OneFrameApart()
    {
        using var rt = new GameRuntime();
        var clicks = ButtonClicks();
        rt.Step(1 / 60f);

        rt.Pointer.Press(new Vector2(500, 500));
        rt.Pointer.Release(new Vector2(500, 500));
        // Still on the button, which spans x 400 to 600, so both presses have to count.
        rt.Pointer.Press(new Vector2(510, 500));
        rt.Pointer.Release(new Vector2(510, 500));
        rt.Step(1 / 60f);
        // The second press and release wait for the next Step. Handling both pairs at once would
        // fail here, and dropping the second would fail the count below.
        Assert.Single(clicks);
        rt.Step(1 / 60f);
        Assert.Equal(2, clicks.Count);
    }

    [Fact]
    public void AQuickClick_LandsWhereItWasMade_EvenWhenThePointerMovedOnBeforeTheFrame()
    {
        using var rt = new GameRuntime();
        var clicks = ButtonClicks();
        rt.Step(1 / 60f);

        rt.Pointer.Press(new Vector2(500, 500));
        rt.Pointer.Release(new Vector2(500, 500));
        // Far outside the button, so a click resolved at the pointer's latest position would miss
        // it.
        rt.Pointer.Move(new Vector2(1500, 900));
        rt.Step(1 / 60f);

        Assert.Single(clicks);
        rt.Step(1 / 60f);
        Assert.Equal(new Vector2(1500, 900), rt.Pointer.position);
    }

    [Fact]
    public void AQuickTap_OnAColliderTapArea_IsAMouseDownAndUpAndAClick()
    {
        using var rt = new GameRuntime();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>();
        var area = new GameObject("area");
        area.AddComponent<SpriteRenderer>();
        area.AddComponent<BoxCollider2D>();
        var log = area.AddComponent<Log>();
        rt.Step(1 / 60f);

        new TestPointer(rt).QuickClick(TestPointer.ScreenOf(area));

        var f = rt.Clock.frameCount;
        Assert.Equal([$"{f}:down", $"{f}:mouseDown", $"{f}:up", $"{f}:click", $"{f}:mouseUp"], log.Entries);
    }

    [Fact]
    public void AHeldDrag_ReleasedAndPressedAgainBetweenTwoFrames_EndsFirst_ThenStartsAnew()
    {
        using var rt = new GameRuntime();
        var go = UiBox(new Vector2(500, 500), new Vector2(200, 200));
        var log = go.AddComponent<Log>();
        rt.Step(1 / 60f);
        // The 60 px move gets a drag under way, without which the release would log no "end". The
        // pointer stays inside the box (x 400 to 600), so the release also clicks.
        var pointer = new TestPointer(rt).Press(new Vector2(500, 500)).MoveTo(new Vector2(560, 500), 3);
        log.Entries.Clear();

        pointer.ReleaseAndPress(new Vector2(560, 500));
        var released = rt.Clock.frameCount;
        rt.Step(1 / 60f);
        pointer.Release();

        // The old press finishes in one frame and the new one starts in the next. The new press
        // does not move, so it logs no begin or end.
        Assert.Equal([$"{released}:up", $"{released}:click", $"{released}:end", $"{released + 1}:down", $"{released + 2}:up", $"{released + 2}:click"], log.Entries);
    }
}
