using System.Numerics;
using Tidyvale.Engine.Input;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.UI;
using Tidyvale.Testing;

namespace Tidyvale.Engine.Tests.Input;

/// <summary>
/// A quick drag's press counts on what the button went down on: the frame sees the press only where the pointer has
/// got to, so a press that lands on nothing that takes it is taken by what lay under the pointer on its way there.
/// </summary>
public class PressOnTheWayTests
{
    private sealed class Grabbed : MonoBehaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler
    {
        public int Downs { get; private set; }
        public Vector2 Moved { get; private set; }
        public void OnPointerDown(PointerEventData e) => Downs++;
        public void OnBeginDrag(PointerEventData e) { }
        public void OnDrag(PointerEventData e) => Moved += e.delta;
    }

    private static Grabbed Box(Transform canvas, string name, Vector2 center)
    {
        var go = new GameObject(name, canvas, ui: true);
        var rt = (RectTransform)go.transform;
        (rt.anchoredPosition, rt.sizeDelta) = (center - new Vector2(960, 540), new Vector2(100, 100));
        go.AddComponent<Image>();
        return go.AddComponent<Grabbed>();
    }

    // The tool stands at (500, 500), 100 px wide; the pointer rests, then in one frame goes down and travels to.
    [Theory]
    [InlineData(500f, 500f, 560f, 500f, 1)]   // pressed on it, seen 60 px on past its edge: taken
    [InlineData(500f, 500f, 505f, 500f, 1)]   // a press on it: taken, as ever
    [InlineData(700f, 500f, 760f, 500f, 0)]   // pressed beside it, seen further away: nothing there to take
    [InlineData(300f, 500f, 380f, 500f, 0)]   // the whole way over empty floor: nothing
    public void APressSeenPastTheTool_IsTheTools_WhenItWentDownOnIt(float restX, float restY, float seenX, float seenY, int downs)
    {
        using var rt = new GameRuntime();
        var canvas = new GameObject("canvas", null, ui: true);
        canvas.AddComponent<Canvas>();
        var tool = Box(canvas.transform, "tool", new Vector2(500, 500));
        var pointer = new TestPointer(rt);
        pointer.Hold(1);
        rt.Pointer.Feed(new Vector2(restX, restY), false);
        rt.Step(1 / 60f);

        pointer.Press(new Vector2(seenX, seenY)).MoveTo(new Vector2(seenX + 100, seenY), 5);

        Assert.Equal(downs, tool.Downs);
        // Taken, it follows the pointer from where the press was taken (on the tool, between its edge and where the
        // pointer rested) to where the pointer ends.
        if (downs > 0) Assert.InRange(tool.Moved.X, seenX + 100 - 550, seenX + 100 - restX);
    }

    [Fact]
    public void AQuickClickBesideTheTool_AfterAJumpOverIt_TakesNothing()
    {
        using var rt = new GameRuntime();
        var canvas = new GameObject("canvas", null, ui: true);
        canvas.AddComponent<Canvas>();
        var tool = Box(canvas.transform, "tool", new Vector2(500, 500));
        rt.Step(1 / 60f);
        rt.Pointer.Feed(new Vector2(500, 500), false);
        rt.Step(1 / 60f);

        new TestPointer(rt).Click(new Vector2(560, 500));

        Assert.Equal(0, tool.Downs);
    }

    [Fact]
    public void APressOnSomethingElseThatTakesIt_StaysThere()
    {
        using var rt = new GameRuntime();
        var canvas = new GameObject("canvas", null, ui: true);
        canvas.AddComponent<Canvas>();
        var tool = Box(canvas.transform, "tool", new Vector2(500, 500));
        var other = Box(canvas.transform, "other", new Vector2(620, 500));
        rt.Step(1 / 60f);
        rt.Pointer.Feed(new Vector2(500, 500), false);
        rt.Step(1 / 60f);

        new TestPointer(rt).Press(new Vector2(620, 500));

        Assert.Equal((0, 1), (tool.Downs, other.Downs));
    }
}
