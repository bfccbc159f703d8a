using Tidyvale.Content.Scenes.Bedroom;

namespace Tidyvale.Dev.Demos;

/// <summary>
/// Development only (TIDYVALE_DEMO=wall-half): once the before picture is taken, the window and sofa are
/// finished at once and the wall is painted part way in the second colour by scripted strokes, the brush
/// left at the end of its stroke, so a screenshot shows the wall station mid-way.
/// </summary>
public sealed class WallHalfDemo : MonoBehaviour
{
    private const int StartFrame = 5;
    private const int StrokeFrames = 40;
    private const int Colour = 1;
    // Strokes in the wall picture's pixels (1920x690, from its bottom-left); together under the station's threshold.
    private static readonly (Vector2 from, Vector2 to)[] Strokes = [(new(140, 470), new(1800, 470)), (new(1800, 320), new(1100, 320))];
    // From the wall picture's pixels to the tools layer (wall bottom at -150), minus the brush tip's lift.
    private static readonly Vector2 WallToLayer = new(-960, -150 - 134);

    private WallWorking _station = null!;
    private int _frame;

    public static void Add() => new GameObject("WallHalfDemo").AddComponent<WallHalfDemo>();

    protected override void Update()
    {
        _frame++;
        if (_frame == StartFrame) PrepareWall();
        var stroke = _frame - StartFrame - 1;
        if (stroke < 0 || stroke >= StrokeFrames * Strokes.Length) return;
        var (from, to) = Strokes[stroke / StrokeFrames];
        var t0 = stroke % StrokeFrames / (float)StrokeFrames;
        var t1 = (stroke % StrokeFrames + 1) / (float)StrokeFrames;
        var card = _station.rubsheetManager!.Card!;
        card.ScratchLine(Vector2.Lerp(from, to, t0), Vector2.Lerp(from, to, t1));
        var brush = (RectTransform)_station.paintBucket!.transform.Find(BedroomWallArea.BrushName)!;
        brush.anchoredPosition = Vector2.Lerp(from, to, t1) + WallToLayer;
    }

    private void PrepareWall()
    {
        _station = FindObjectOfType<WallWorking>()!;
        var controller = BedRoomController.Instance!;
        controller.windLines?.SetActive(false);
        controller.SetWindow();
        controller.SetSofa();
        _station.paintHolder!.gameObject.SetActive(true);
        _station.SetWallPaint(Colour);
        _station.EnableWallPainting();
    }
}
