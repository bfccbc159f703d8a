/*
 * Checks which object receives a pointer press when 2D colliders, sprites and UI overlap, and
 * which callbacks it gets. Helpers build a tagged main camera, sprites with box colliders and
 * colliders on overlay canvases, with Handler components writing "name.event" entries into one
 * shared _log. After one Step to settle the scene, TestPointer presses at a screen point computed
 * from an object or world position. The tests then compare the log, mostly through WithoutDrags,
 * so a wrong target, a missing event or a wrong order fails.
 */
using System.Numerics;
using Tidyvale.Engine.Input;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Physics2D;
using Tidyvale.Engine.Rendering;
using Tidyvale.Engine.UI;
using Tidyvale.Testing;

namespace Tidyvale.Engine.Tests.Physics2D;

public class ColliderPointerTests
{
    /// <summary>
    /// Shared by the Handlers of one test, so entries from different objects keep their relative
    /// order. xUnit makes a new instance, and so a new list, per test and theory row.
    /// </summary>
    private readonly List<string> _log = new();

    /// <summary>
    /// Covers two routes: the pointer interfaces and the OnMouse callbacks. A collider hit triggers
    /// both, a hit on a UI graphic only the first.
    /// </summary>
    private sealed class Handler : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> Log { get; set; } = new();
        public void OnPointerDown(PointerEventData e) => Log.Add($"{name}.down");
        public void OnPointerUp(PointerEventData e) => Log.Add($"{name}.up");
        public void OnPointerClick(PointerEventData e) => Log.Add($"{name}.click");
        protected internal override void OnMouseDown() => Log.Add($"{name}.mouseDown");
        protected internal override void OnMouseDrag() => Log.Add($"{name}.mouseDrag");
        protected internal override void OnMouseUp() => Log.Add($"{name}.mouseUp");
    }

    /// <summary>The log without mouse drags, whose per-frame count is the event system's business.</summary>
    private List<string> WithoutDrags() => _log.Where(e => !e.EndsWith(".mouseDrag", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// Stands at z = -10, back from the sprites at z = 0. The tag matches the name "MainCamera",
    /// and the camera is returned for canvases that need one.
    /// </summary>
    private static Camera MainCamera(Vector2 at = default)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(at, -10);
        return go.AddComponent<Camera>();
    }

    /// <summary>
    /// Order and layer decide which of two overlapping sprites is on top. A test that passes "Top"
    /// defines that layer first.
    /// </summary>
    private GameObject Sprite(string name, Vector2 at, int order = 0, string layer = "Default")
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0);
        var r = go.AddComponent<SpriteRenderer>();
        r.sortingOrder = order;
        r.sortingLayerName = layer;
        go.AddComponent<BoxCollider2D>();
        go.AddComponent<Handler>().Log = _log;
        return go;
    }

    [Fact]
    public void PressHoldRelease_OnASpriteCollider_SendsMouseAndPointerEvents()
    {
        using var rt = new GameRuntime();
        // Off the world origin, so a conversion between screen and world that ignored the camera's
        // position would miss the target.
        MainCamera(new Vector2(1, 0));
        var target = Sprite("target", new Vector2(3, 1));
        rt.Step(1 / 60f);

        new TestPointer(rt).Press(TestPointer.ScreenOf(target)).Hold(2).Release();

        Assert.Equal(["target.down", "target.mouseDown", "target.up", "target.click", "target.mouseUp"], WithoutDrags());
        // Pairs entries with their index and keeps the indexes of the drags, so that their place
        // in the sequence can be checked as well as their number.
        var drags = _log.Select((e, i) => (e, i)).Where(x => x.e == "target.mouseDrag").Select(x => x.i).ToList();
        Assert.True(drags.Count >= 2, "a drag for each held frame");
        // Both bounds are inclusive but name other entries, so a drag must fall strictly between
        // mouseDown and up.
        Assert.All(drags, i => Assert.InRange(i, _log.IndexOf("target.mouseDown"), _log.IndexOf("target.up")));
    }

    [Fact]
    public void PressBesideTheCollider_ReachesNothing()
    {
        using var rt = new GameRuntime();
        MainCamera();
        var target = Sprite("target", new Vector2(3, 1));
        rt.Step(1 / 60f);

        // 60 px to the right is already past the box's edge.
        new TestPointer(rt).Click(TestPointer.ScreenOf(target) + new Vector2(60, 0));

        Assert.Empty(_log);
    }

    /// <summary>
    /// Within a layer the higher order wins, and equal orders go to the sprite made later. The
    /// layer outranks the order: in the fourth row order 9 in Default loses to order 0 in Top.
    /// </summary>
    [Theory]
    [InlineData(0, 5, "Default", "Default", "second")]
    [InlineData(5, 0, "Default", "Default", "first")]
    [InlineData(0, 0, "Default", "Default", "second")]
    [InlineData(9, 0, "Default", "Top", "second")]
    [InlineData(0, 9, "Top", "Default", "first")]
    public void Press_GoesToTheTopmostCollider_AsTheSpritesAreDrawn(int firstOrder, int secondOrder, string firstLayer, string secondLayer, string expected)
    {
        // The layer list is static and outlives the runtime, so the finally block puts back the
        // single default layer for later tests. Later names sort above earlier ones.
        SortingLayer.Define("Default", "Top");
        try
        {
            using var rt = new GameRuntime();
            MainCamera();
            Sprite("first", new Vector2(0, 0), firstOrder, firstLayer);
            Sprite("second", new Vector2(0.3f, 0), secondOrder, secondLayer);
            rt.Step(1 / 60f);

            // Halfway between the sprites' centres at 0 and 0.3, where both colliders lie under
            // the pointer and sorting has to decide.
            new TestPointer(rt).Click(TestPointer.ScreenOfWorld(new Vector3(0.15f, 0, 0)));

            Assert.Equal([$"{expected}.down", $"{expected}.mouseDown", $"{expected}.up", $"{expected}.click", $"{expected}.mouseUp"], WithoutDrags());
        }
        finally
        {
            SortingLayer.Define("Default");
        }
    }

    [Theory]
    [InlineData(RenderMode.ScreenSpaceOverlay)]
    [InlineData(RenderMode.ScreenSpaceCamera)]
    public void ColliderOnAUIObject_IsHitThroughItsCanvas(RenderMode mode)
    {
        using var rt = new GameRuntime();
        var cam = MainCamera(new Vector2(2, 1));
        var canvasGo = new GameObject("canvas", null, ui: true);
        var canvas = canvasGo.AddComponent<Canvas>();
        canvas.renderMode = mode;
        canvas.worldCamera = cam;
        var button = new GameObject("button", canvasGo.transform, ui: true);
        var rect = (RectTransform)button.transform;
        rect.anchoredPosition = new Vector2(300, 200);
        rect.sizeDelta = new Vector2(120, 80);
        rect.localEulerAngles = new Vector3(0, 0, 30);
        button.AddComponent<BoxCollider2D>();
        button.AddComponent<Handler>().Log = _log;
        rt.Step(1 / 60f);

        // Sized to the rectangle when added, and turned with it: a point 55 px along its long side still hits.
        var centre = TestPointer.ScreenOf(button);
        // PI / 6 is the rectangle's 30 degree turn, so this is about (47.6, 27.5). Along the
        // rectangle's own axis that is 55 of the 60 px from centre to end.
        var alongSide = new Vector2(MathF.Cos(MathF.PI / 6), MathF.Sin(MathF.PI / 6)) * 55f;
        // The second click should miss. Turned back by 30 degrees, (0, 50) becomes about (25,
        // 43.3), and the rectangle reaches only 40 px from its centre on the short side.
        new TestPointer(rt).Click(centre + alongSide).Click(centre + new Vector2(0, 50));

        // One set of events for two clicks: the first hit and the second did not.
        Assert.Equal(["button.down", "button.mouseDown", "button.up", "button.click", "button.mouseUp"], WithoutDrags());
    }

    [Fact]
    public void UIGraphicAboveACollider_TakesThePressInstead()
    {
        using var rt = new GameRuntime();
        MainCamera();
        var target = Sprite("target", Vector2.Zero);
        var canvasGo = new GameObject("canvas", null, ui: true);
        canvasGo.AddComponent<Canvas>();
        var panel = new GameObject("panel", canvasGo.transform, ui: true);
        ((RectTransform)panel.transform).sizeDelta = new Vector2(400, 400);
        panel.AddComponent<Image>();
        panel.AddComponent<Handler>().Log = _log;
        rt.Step(1 / 60f);

        new TestPointer(rt).Click(TestPointer.ScreenOf(target));

        // Compares the raw log, so a stray mouse event on either object would fail. The panel has
        // no collider and gets no mouse callbacks, and the target beneath gets nothing.
        Assert.Equal(["panel.down", "panel.up", "panel.click"], _log);
    }

    /// <summary>A collider on a UI object without a graphic, so only the collider raycaster can hit it.</summary>
    private GameObject OverlayCollider(string name, Vector2 screen, int canvasOrder)
    {
        // Each collider has a canvas of its own, so canvasOrder alone can rank one against
        // another.
        var canvasGo = new GameObject($"{name}-canvas", null, ui: true);
        canvasGo.AddComponent<Canvas>().sortingOrder = canvasOrder;
        var go = new GameObject(name, canvasGo.transform, ui: true);
        var rect = (RectTransform)go.transform;
        // Measured from the canvas centre, so the screen point (960, 540) becomes (0, 0).
        rect.anchoredPosition = screen - new Vector2(960, 540);
        rect.sizeDelta = new Vector2(200, 200);
        go.AddComponent<BoxCollider2D>();
        go.AddComponent<Handler>().Log = _log;
        return go;
    }

    // An overlay canvas's collider lies above every world collider, however the world sprite sorts.
    [Theory]
    [InlineData(0, "Default", false)]
    [InlineData(99, "Default", false)]
    [InlineData(99, "Top", false)]
    [InlineData(99, "Top", true)]
    public void AnOverlayCollider_TakesThePress_OverAWorldCollider(int spriteOrder, string spriteLayer, bool overlayFirst)
    {
        SortingLayer.Define("Default", "Top");
        try
        {
            using var rt = new GameRuntime();
            MainCamera();
            var centre = TestPointer.ScreenOfWorld(Vector3.Zero);
            // Order -5 is below the sprite orders used here, so comparing plain numbers would pick
            // the sprite. Making the overlay first, as in the last row, also rules out that it
            // wins just by being newer.
            if (overlayFirst) OverlayCollider("overlay", centre, -5);
            Sprite("world", Vector2.Zero, spriteOrder, spriteLayer);
            if (!overlayFirst) OverlayCollider("overlay", centre, -5);
            rt.Step(1 / 60f);

            new TestPointer(rt).Click(centre);

            Assert.Equal(["overlay.down", "overlay.mouseDown", "overlay.up", "overlay.click", "overlay.mouseUp"], WithoutDrags());
        }
        finally
        {
            SortingLayer.Define("Default");
        }
    }

    // At the same depth (no renderer, or two overlay canvases of one order) the later-made collider is on top.
    [Theory]
    [InlineData(false, "first", "second", "second")]
    [InlineData(false, "second", "first", "first")]
    [InlineData(true, "first", "second", "second")]
    [InlineData(true, "second", "first", "first")]
    public void AtTheSameDepth_TheLaterMadeColliderTakesThePress(bool overlay, string madeFirst, string madeSecond, string expected)
    {
        using var rt = new GameRuntime();
        MainCamera();
        var centre = TestPointer.ScreenOfWorld(Vector3.Zero);
        // The rows swap the two names, so the winner is shown to follow creation order and not the
        // name.
        foreach (var name in new[] { madeFirst, madeSecond })
        {
            if (overlay)
            {
                OverlayCollider(name, centre, 0);
                continue;
            }
            // Left at the default position, so both colliders lie under the click at the world
            // origin, and without a renderer neither has a sorting order to separate them.
            var go = new GameObject(name);
            go.AddComponent<BoxCollider2D>();
            go.AddComponent<Handler>().Log = _log;
        }
        rt.Step(1 / 60f);

        new TestPointer(rt).Click(centre);

        Assert.Equal([$"{expected}.down", $"{expected}.mouseDown", $"{expected}.up", $"{expected}.click", $"{expected}.mouseUp"], WithoutDrags());
    }
}
