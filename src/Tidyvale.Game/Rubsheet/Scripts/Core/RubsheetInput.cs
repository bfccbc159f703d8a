namespace RubsheetAsset.Core;

/// <summary>
/// Turns the pointer into a surface's stroke samples and stamps. Slot 0 is the mouse (the engine's one
/// pointer); touch slots would be a finger id + 1. Each slot keeps its two most recent stored points, and a
/// frame's stamp runs between them: samples 1-1, 1-2, 3-1, 3-4, 5-3, 5-6, and so on.
/// </summary>
public sealed class RubsheetInput
{
    public const int MaxTouchCount = 10;

    public delegate Vector2 ScratchHandler(Vector2 pointer);
    public delegate void ScratchStartHandler();
    public delegate void ScratchLineHandler(Vector2 start, Vector2 end);
    public delegate void ScratchHoleHandler(Vector2 position);

    private readonly Rubsheet _surface;
    private readonly Vector2[] eraseStartPositions = new Vector2[MaxTouchCount];
    private readonly Vector2[] eraseEndPositions = new Vector2[MaxTouchCount];
    private readonly bool[] isScratching = new bool[MaxTouchCount];
    private readonly bool[] isStartPosition = [true, true, true, true, true, true, true, true, true, true];
    private Vector2 erasePosition;

    public RubsheetInput(Rubsheet surface) => _surface = surface;

    /// <summary>Converts a pointer position to a mask position in image pixels.</summary>
    public event ScratchHandler? OnScratch;
    /// <summary>Raised before each slot's stamp of a frame.</summary>
    public event ScratchStartHandler? OnScratchStart;
    public event ScratchLineHandler? OnScratchLine;
    public event ScratchHoleHandler? OnScratchHole;

    public bool IsScratching
    {
        get
        {
            foreach (var s in isScratching)
                if (s) return true;
            return false;
        }
    }

    /// <summary>
    /// Reads the pointer: a press starts a stroke afresh, every frame it is held takes a sample, a release
    /// ends the stroke. While the surface's input is off no samples are taken and strokes end.
    /// </summary>
    public void Update()
    {
        if (!_surface.InputEnabled)
        {
            for (var slot = 0; slot < MaxTouchCount; slot++) ResetSlot(slot);
            return;
        }
        if (Input.GetMouseButtonDown(0)) ResetSlot(0);
        if (Input.GetMouseButton(0)) TryScratch(0, new Vector2(Input.mousePosition.X, Input.mousePosition.Y));
        if (Input.GetMouseButtonUp(0)) isScratching[0] = false;
    }

    /// <summary>Stamps every slot in a stroke: a hole where its two points meet, else a line between them.</summary>
    public void Scratch()
    {
        for (var slot = 0; slot < MaxTouchCount; slot++)
        {
            if (!isScratching[slot]) continue;
            OnScratchStart?.Invoke();
            var start = eraseStartPositions[slot];
            var end = eraseEndPositions[slot];
            if (Vector2.DistanceSquared(start, end) < 1e-10f) OnScratchHole?.Invoke(erasePosition);
            else OnScratchLine?.Invoke(start, end);
        }
    }

    private void ResetSlot(int slot)
    {
        isScratching[slot] = false;
        isStartPosition[slot] = true;
    }

    private void TryScratch(int slot, Vector2 pointer)
    {
        erasePosition = OnScratch?.Invoke(pointer) ?? pointer;
        if (isStartPosition[slot])
        {
            eraseEndPositions[slot] = eraseStartPositions[slot];
            eraseStartPositions[slot] = erasePosition;
        }
        else
        {
            eraseEndPositions[slot] = erasePosition;
        }
        isStartPosition[slot] = !isStartPosition[slot];
        if (!isScratching[slot])
        {
            eraseEndPositions[slot] = eraseStartPositions[slot];
            isScratching[slot] = true;
        }
    }
}
