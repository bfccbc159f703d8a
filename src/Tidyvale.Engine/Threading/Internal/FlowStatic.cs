namespace Tidyvale.Engine.Threading.Internal;

/// <summary>
/// A static that follows the flow that set it (its async calls, and the threads, timers and pool work it starts),
/// so two runs in one process (tests side by side) each see their own runtime, store, services and main thread,
/// and never another's. A flow that set nothing, and a thread started outside every run, see none.
/// </summary>
internal sealed class FlowStatic<T> where T : class
{
    // One cell per flow that set a value, shared with the flows and threads it starts, so they see its later changes.
    private sealed class Cell
    {
        public volatile T? Value;
    }

    private readonly AsyncLocal<Cell?> _flow = new();

    public T? Value
    {
        get => _flow.Value?.Value;
        set
        {
            var cell = _flow.Value;
            if (cell is null) _flow.Value = cell = new Cell();
            cell.Value = value;
        }
    }
}
