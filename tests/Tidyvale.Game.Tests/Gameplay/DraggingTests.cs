/*
 * Plays pointer gestures on a single Dragging tool and checks where it ends up, how it is mirrored
 * and which events it raises. Open builds a GameplayScene with the tool at Home, lets the test
 * configure it, and fills the fields that the assertions read. A test then presses, moves and
 * releases through the scene's pointer, steps time where a return or a punch has to run, and
 * compares ToolAt with the expected place. The test framework makes a new instance for each case,
 * so the pick and drop counters start at zero.
 */
using Tidyvale.Engine.Tweens;
using Tidyvale.Game.Gameplay;

namespace Tidyvale.Game.Tests.Gameplay;

public sealed class DraggingTests : IDisposable
{
    private static readonly Vector2 Home = new(960, 540);
    private static readonly Vector2 ToolSize = new(200, 200);

    private GameplayScene? _scene;
    private Dragging _tool = null!;
    private GameObject _mirrored = null!;
    private int _picked;
    private int _dropped;

    public void Dispose() => _scene?.Dispose();

    /// <summary>
    /// The order inside matters: canvas and NonClamp are set before configure runs, so a test can
    /// use the first and override the second. Without shelfAt the tool gets no shelf as its parent.
    /// </summary>
    private GameplayScene Open(Action<Dragging> configure, Vector2? shelfAt = null)
    {
        _scene = new GameplayScene(scene =>
        {
            // On a shelf the tool's local position (from the shelf) and its world position differ.
            var shelf = shelfAt is { } at ? scene.Ui("Shelf", at, new Vector2(10, 10)).transform : null;
            var go = scene.Ui("Tool", Home, ToolSize, shelf);
            go.AddComponent<CanvasGroup>();
            // A child of the tool, which only the mirror test hands over as RotateObj.
            _mirrored = new GameObject("Blade", go.transform, ui: true);
            _tool = go.AddComponent<Dragging>();
            _tool.canvas = scene.Canvas;
            _tool.ClampType = Dragging.Clamping.NonClamp;
            configure(_tool);
            _tool.ItemPicked.AddConfiguredListener(() => _picked++);
            _tool.ItemDropped.AddConfiguredListener(() => _dropped++);
        });
        return _scene;
    }

    /// <summary>
    /// World position without depth, so it compares directly with pointer coordinates even when the
    /// tool hangs on a shelf.
    /// </summary>
    private Vector2 ToolAt => new(_tool.transform.position.X, _tool.transform.position.Y);

    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.5f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, was {actual}");

    /// <summary>
    /// The box is in local units, where Home is the origin. A drag by (500, 0) stops at x = 300,
    /// and one by (40, 350) is cut on y alone, giving (40, 200). The box of zero size pins the tool
    /// to the origin.
    /// </summary>
    [Theory]
    [InlineData(-300f, 300f, -200f, 200f, 100f, 50f, 100f, 50f)]
    [InlineData(-300f, 300f, -200f, 200f, 500f, 0f, 300f, 0f)]
    [InlineData(-300f, 300f, -200f, 200f, -600f, -400f, -300f, -200f)]
    [InlineData(-300f, 300f, -200f, 200f, 40f, 350f, 40f, 200f)]
    [InlineData(0f, 0f, 0f, 0f, 250f, -150f, 0f, 0f)]
    public void DraggedInsideItsBox_StopsAtTheBoxEdgesAtItsDepth(float x1, float x2, float y1, float y2, float dx, float dy, float x, float y)
    {
        var scene = Open(t =>
        {
            t.ClampType = Dragging.Clamping.Clamp;
            t.Type = Dragging.PositionType.LocalPosition;
            (t.X1, t.X2, t.Y1, t.Y2, t.Z) = (x1, x2, y1, y2, 7f);
        });

        scene.Pointer.Press(Home).MoveTo(Home + new Vector2(dx, dy), steps: 5);

        var local = _tool.transform.localPosition;
        AssertNear(new Vector2(x, y), new Vector2(local.X, local.Y));
        // Z comes from the configured 7, not from the pointer, which moves in two dimensions.
        Assert.Equal(7f, local.Z);
    }

    [Fact]
    public void AnUnclampedTool_FollowsThePointerAllTheWay()
    {
        var scene = Open(_ => { });

        scene.Pointer.Press(Home).MoveTo(Home + new Vector2(700, -400), steps: 7).Release();

        AssertNear(Home + new Vector2(700, -400), ToolAt);
    }

    /// <summary>
    /// The drop is about 447 units from Home. A fast return is there at the release itself, with no
    /// time stepped; a smooth one is still more than 50 units away after 0.5 s and has arrived by
    /// 1.05 s. With CurrentPosition neither movement brings the tool back.
    /// </summary>
    [Theory]
    [InlineData(Dragging.OnUpPosition.StartPosition, Dragging.Movement.Fast, 0f, true)]
    [InlineData(Dragging.OnUpPosition.StartPosition, Dragging.Movement.Smooth, 0.5f, false)]
    [InlineData(Dragging.OnUpPosition.StartPosition, Dragging.Movement.Smooth, 1.05f, true)]
    [InlineData(Dragging.OnUpPosition.CurrentPosition, Dragging.Movement.Fast, 1.05f, false)]
    [InlineData(Dragging.OnUpPosition.CurrentPosition, Dragging.Movement.Smooth, 1.05f, false)]
    public void OnRelease_ReturnsToItsStartOrStaysWhereDropped(Dragging.OnUpPosition onUp, Dragging.Movement movement, float secondsAfter, bool atStart)
    {
        var scene = Open(t => (t.Position, t.MovetoStart) = (onUp, movement));
        var drop = Home + new Vector2(400, 200);

        scene.Pointer.Press(Home).MoveTo(drop, steps: 4).Release();
        scene.StepSeconds(secondsAfter);

        if (atStart) AssertNear(Home, ToolAt);
        else Assert.True(Vector2.Distance(Home, ToolAt) > 50f, $"tool back at {ToolAt} too early");
        if (onUp == Dragging.OnUpPosition.CurrentPosition) AssertNear(drop, ToolAt);
    }

    // The shelf moves after the start was taken: a local return follows it, a world return does not.
    [Theory]
    [InlineData(Dragging.PositionType.Position, Dragging.Movement.Fast, 0f, 0f)]
    [InlineData(Dragging.PositionType.Position, Dragging.Movement.Fast, 120f, 0f)]
    [InlineData(Dragging.PositionType.Position, Dragging.Movement.Smooth, 120f, 0f)]
    [InlineData(Dragging.PositionType.LocalPosition, Dragging.Movement.Fast, 0f, 0f)]
    [InlineData(Dragging.PositionType.LocalPosition, Dragging.Movement.Fast, 120f, 120f)]
    [InlineData(Dragging.PositionType.LocalPosition, Dragging.Movement.Smooth, 120f, 120f)]
    public void TheReturn_GoesToTheLocalOrTheWorldStart(Dragging.PositionType type, Dragging.Movement movement, float shelfMove, float homeMoves)
    {
        var shelfAt = new Vector2(300, 200);
        var scene = Open(t => (t.Position, t.MovetoStart, t.Type) = (Dragging.OnUpPosition.StartPosition, movement, type), shelfAt);
        // Gives the tool its frames to take both start positions; moving the shelf before that
        // would put the move into the start itself.
        scene.Step(2);
        // If the two starts were equal, the cases could not tell a local return from a world
        // return.
        Assert.NotEqual(_tool.StartPosition, _tool.LocalPosition);
        var shelf = _tool.transform.parent!;
        shelf.position += new Vector3(shelfMove, 0, 0);
        // Read after the shelf has moved, because the tool moved with it and a press at Home could
        // miss its centre by 120 units.
        var pressAt = ToolAt;

        scene.Pointer.Press(pressAt).MoveTo(pressAt + new Vector2(-300, -150), steps: 4).Release();
        scene.StepSeconds(1.05f);

        // With the shelf moved by 120, a local return ends at x = 1080 and a world return at x =
        // 960.
        AssertNear(Home + new Vector2(homeMoves, 0), ToolAt);
    }

    /// <summary>
    /// The line lies at 0 in the units where Home is 0, so the offsets 150, -100, -400 and 200 read
    /// as right, left, further left and right again. The third record shows that moving on along
    /// the same side does not flip the tool back. The blade flips along with its parent, so the two
    /// negative scales cancel out and it keeps its direction on screen.
    /// </summary>
    [Fact]
    public void CrossingTheMirrorLine_MirrorsTheToolOnceEachWay()
    {
        var scene = Open(t =>
        {
            t.Rotate = Dragging.RotatePoint.Yes;
            t.RotateObj = _mirrored;
            t.RotateX = 0f;
        });
        var signs = new List<(float tool, float blade)>();
        void Record() => signs.Add((MathF.Sign(_tool.transform.localScale.X), MathF.Sign(_mirrored.transform.localScale.X)));

        scene.Pointer.Press(Home).MoveTo(Home + new Vector2(150, 0), steps: 3);
        Record();
        scene.Pointer.MoveTo(Home + new Vector2(-100, 0), steps: 5);
        Record();
        scene.Pointer.MoveTo(Home + new Vector2(-400, 0), steps: 5);
        Record();
        scene.Pointer.MoveTo(Home + new Vector2(200, 0), steps: 5).Release();
        Record();

        Assert.Equal([(1f, 1f), (-1f, -1f), (-1f, -1f), (1f, 1f)], signs);
    }

    /// <summary>
    /// A plain click and a real drag must both count one pick and one drop; the three extra frames
    /// would let a late second drop show up.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APressAndRelease_DropsTheToolOnce(bool dragged)
    {
        var scene = Open(_ => { });

        scene.Pointer.Press(Home);
        if (dragged) scene.Pointer.MoveTo(Home + new Vector2(300, 0), steps: 3);
        scene.Pointer.Release();
        scene.Step(3);

        Assert.Equal(1, _picked);
        Assert.Equal(1, _dropped);
    }

    /// <summary>
    /// The smooth return is still under way at 0.3 s when the tool is pressed again. Holding for 90
    /// frames, 1.5 s, outlasts the whole return, so a tween left running would have pulled the tool
    /// off the pointer by then.
    /// </summary>
    [Fact]
    public void TakenUpWhileReturning_StaysUnderThePointer()
    {
        var scene = Open(t => (t.Position, t.MovetoStart) = (Dragging.OnUpPosition.StartPosition, Dragging.Movement.Smooth));
        var drop = Home + new Vector2(600, 0);
        scene.Pointer.Press(Home).MoveTo(drop, steps: 4).Release();
        scene.StepSeconds(0.3f);
        var halfway = ToolAt;

        scene.Pointer.Press(halfway).MoveTo(halfway + new Vector2(0, 250), steps: 5).Hold(90);

        AssertNear(halfway + new Vector2(0, 250), ToolAt);
    }

    /// <summary>
    /// The grab is 80 right and 60 down or up from the centre, inside the tool's half size of 100,
    /// so the press hits the tool without being on its pivot.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APivotGrab_JumpsUnderThePointerOnlyWhileDraggable(bool draggable)
    {
        var scene = Open(t => (t.GrabArea, t.draggable) = (Dragging.GrabPoint.Pivot, draggable));
        var grab = Home + new Vector2(80, -60);

        scene.Pointer.Press(grab);

        AssertNear(draggable ? grab : Home, ToolAt);
    }

    /// <summary>
    /// Locking is not symmetrical: the press plays the select sound but raises no ItemPicked, while
    /// the release still raises ItemDropped. Listeners can therefore see a drop without a pick
    /// before it.
    /// </summary>
    [Fact]
    public void ALockedTool_AnswersThePressButStaysAndStillReportsTheRelease()
    {
        var scene = Open(t => t.draggable = false);

        scene.Pointer.Press(Home);
        // Read before the move and the release, so that the press alone accounts for the sound.
        var selectPlayed = GameplayScene.Sound.toolAudioSource!.isPlaying;
        scene.Pointer.MoveTo(Home + new Vector2(300, 300), steps: 4).Release();

        Assert.True(selectPlayed);
        AssertNear(Home, ToolAt);
        Assert.Equal(0, _picked);
        Assert.Equal(1, _dropped);
    }

    /// <summary>
    /// The second click comes 0.2 s into the first punch. By the end the first has had at least
    /// 0.55 s and a second would have had only 0.35 s, so a cleared flag and a scale of exactly 1
    /// show that the first ran out undisturbed.
    /// </summary>
    [Fact]
    public void APressDuringThePunch_DoesNotStartAnotherOne()
    {
        var scene = Open(_ => { });

        scene.Pointer.Click(Home);
        scene.StepSeconds(0.2f);
        scene.Pointer.Click(Home);
        scene.StepSeconds(0.35f);

        Assert.False(_tool.punchAnimationPlayed);
        AssertNear(new Vector2(1, 1), new Vector2(_tool.transform.localScale.X, _tool.transform.localScale.Y), 0.001f);
    }

    [Fact]
    public void TheHint_IsHiddenByTheFirstMovementNotByThePress()
    {
        GameObject hint = null!;
        var scene = Open(t =>
        {
            // The canvas is already set when configure runs, so the hint can be parented to it
            // here.
            hint = new GameObject("Hand", t.canvas!.transform, ui: true);
            t.indication = hint;
        });

        scene.Pointer.Press(Home);
        var afterPress = hint.activeSelf;
        scene.Pointer.MoveTo(Home + new Vector2(40, 0), steps: 1);

        Assert.True(afterPress);
        Assert.False(hint.activeSelf);
    }

    /// <summary>
    /// The slide carries the tool from Home to (460, 790). The drag then drops it on Home on
    /// purpose: a start taken before the slide ended would leave it there, about 559 units from
    /// where it belongs. The second case adds a delay, so the tool rests at Home for 0.3 s before
    /// it moves.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(0.4f, 0.3f)]
    public void AToolThatSlidesIn_ReturnsToWhereTheSlideLeftIt(float duration, float delay)
    {
        var slideTo = Home + new Vector2(-500, 250);
        var scene = Open(t =>
        {
            (t.Position, t.MovetoStart) = (Dragging.OnUpPosition.StartPosition, Dragging.Movement.Fast);
            var slide = t.gameObject.AddComponent<TweenPreset>();
            (slide.kind, slide.isRelative, slide.endVector) = (TweenPresetKind.AnchorPos, true, new Vector3(-500, 250, 0));
            (slide.duration, slide.delay, slide.ease) = (duration, delay, Ease.Linear);
        });
        // Waits 0.2 s beyond the end of the slide, so the press finds the tool at rest.
        scene.StepSeconds(duration + delay + 0.2f);

        scene.Pointer.Press(slideTo).MoveTo(Home, steps: 5).Release();

        AssertNear(slideTo, ToolAt, 0.01f);
    }
}
