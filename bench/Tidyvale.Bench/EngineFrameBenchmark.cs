using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tidyvale.Engine;
using Tidyvale.Engine.Input;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Rendering;
using Tidyvale.Engine.UI;

namespace Tidyvale.Bench;

/// <summary>
/// One steady-state frame of a scene of 2,000 objects: 1,000 sprites with a script that turns them,
/// 1,000 UI images (a quarter of them buttons, each also draggable) on an overlay canvas, and a pointer
/// that works them as a player would, over a 60-frame cycle: it sweeps along a row of buttons (entering and
/// leaving each), clicks one, then presses another and drags it before letting go. The set-up checks that
/// the pointer really hovered, clicked and dragged, so the figure is of a frame with input at work.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private const int Columns = 40;
    private const float ColumnStep = 45f, RowStep = 40f;

    private sealed class Spinner : MonoBehaviour
    {
        protected internal override void Update() =>
            transform.localEulerAngles = transform.localEulerAngles with { Z = transform.localEulerAngles.Z + 1f };
    }

    /// <summary>Counts what the pointer did to the buttons.</summary>
    private sealed class Handle : MonoBehaviour, IPointerEnterHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public static int Entered, Dragged;
        public void OnPointerEnter(PointerEventData eventData) => Entered++;
        public void OnBeginDrag(PointerEventData eventData) { }
        public void OnDrag(PointerEventData eventData) => Dragged++;
        public void OnEndDrag(PointerEventData eventData) { }
    }

    private GameRuntime _runtime = null!;
    private int _frame;
    private int _clicks;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new GameRuntime();
        var texture = new Texture2D(4, 4, "dot");
        var sprite = Sprite.Create(texture);
        new GameObject("camera").AddComponent<Camera>();
        for (var i = 0; i < 1000; i++)
        {
            var go = new GameObject($"sprite{i}");
            go.transform.localPosition = new Vector3(i % 40 * 0.4f - 8, i / 40 * 0.4f - 5, 0);
            go.AddComponent<SpriteRenderer>().sprite = sprite;
            go.AddComponent<Spinner>();
        }
        var canvas = new GameObject("canvas", null, ui: true);
        canvas.AddComponent<Canvas>();
        for (var i = 0; i < 1000; i++)
        {
            var go = new GameObject($"ui{i}", canvas.transform, ui: true);
            var rt = (RectTransform)go.transform;
            rt.anchoredPosition = new Vector2(i % Columns * ColumnStep - 900, i / Columns * RowStep - 500);
            rt.sizeDelta = new Vector2(40, 36);
            go.AddComponent<Image>().raycastTarget = i % 4 == 0;
            if (i % 4 != 0) continue;
            go.AddComponent<Button>().onClick.AddListener(() => _clicks++);
            go.AddComponent<Handle>();
        }
        for (var i = 0; i < 120; i++) Step();
        if (Handle.Entered == 0 || _clicks == 0 || Handle.Dragged == 0)
            throw new InvalidOperationException($"The pointer missed the buttons: {Handle.Entered} entered, {_clicks} clicks, {Handle.Dragged} drag events");
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark]
    public void Frame() => Step();

    /// <summary>The centre of the UI element in a column and row, in picture pixels (origin bottom-left).</summary>
    private static Vector2 Cell(float column, int row) => new(960 - 900 + column * ColumnStep, 540 - 500 + row * RowStep);

    private void Step()
    {
        var f = _frame++ % 60;
        var (at, down) = f switch
        {
            < 20 => (Cell(f * 2, 7), false),                    // sweeping along row 7: a button every fourth column
            < 24 => (Cell(8, 9), f is 21 or 22),                // a click on the button in column 8 of row 9
            < 26 => (Cell(12, 11), f == 25),                    // pressing the one in column 12 of row 11...
            < 45 => (Cell(12, 11) + new Vector2((f - 25) * 6f, 0), true), // ...dragging it to the right...
            _ => (Cell(14, 11), false),                         // ...and letting go
        };
        _runtime.Pointer.Feed(at, down);
        _runtime.Step(1f / 60f);
    }
}
