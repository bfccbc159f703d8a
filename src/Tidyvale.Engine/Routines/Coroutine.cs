namespace Tidyvale.Engine.Routines;

/// <summary>A handle to a running routine. Yielding it waits for that routine to end; stopping a finished one does nothing.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal Coroutine(Objects.MonoBehaviour owner) => Owner = owner;

    internal Objects.MonoBehaviour Owner { get; }
    internal Stack<System.Collections.IEnumerator> Stack { get; } = new(2);
    internal object? Waiting { get; set; }
    internal double WaitUntilTime { get; set; }
    internal int YieldFrame { get; set; }
    internal bool AtEndOfFrame { get; set; }

    public bool IsRunning { get; internal set; } = true;
}
