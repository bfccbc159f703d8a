using Tidyvale.Engine.Effects;

namespace Tidyvale.Game.Gameplay;

/// <summary>
/// One seam's stitch: a stroke started on the seam draws a line through the pointer's world points, each kept
/// only when it lies more than 0.1 world units from the one before. Sixteen points in one stroke make the
/// stitch, which reports once; a new stroke starts the line again.
/// </summary>
public sealed class DrawLine : MonoBehaviour
{
    private const float MinStep = 0.1f;
    private const int PointsForStitch = 16;

    public Image? image;
    public LineRenderer? lineRenderer;
    public int lineNo;
    public bool isMouseDown;
    public List<Vector3> linePositions = new();
    public bool lineDrawn;

    protected override void OnMouseDown()
    {
        isMouseDown = true;
        linePositions.Clear();
        linePositions.Add(PointerWorld());
        ShowLine();
    }

    protected override void OnMouseUp() => isMouseDown = false;

    protected override void Update()
    {
        if (!isMouseDown || !Input.GetMouseButton(0)) return;
        var point = PointerWorld();
        if (linePositions.Count == 0 || Vector3.Distance(point, linePositions[^1]) > MinStep)
        {
            linePositions.Add(point);
            ShowLine();
        }
        if (linePositions.Count < PointsForStitch || lineDrawn) return;
        lineDrawn = true;
        image!.enabled = false;
        SofaWorking.Instance!.StitchingDone(lineNo);
    }

    private void ShowLine()
    {
        lineRenderer!.positionCount = linePositions.Count;
        lineRenderer.SetPositions(linePositions.ToArray());
    }

    private static Vector3 PointerWorld()
    {
        var camera = Camera.main!;
        var pointer = Input.mousePosition;
        return camera.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, -camera.transform.position.Z));
    }
}
