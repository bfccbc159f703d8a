using System.Runtime.CompilerServices;

namespace Tidyvale.Engine;

/// <summary>
/// A static value that belongs to one run of the game: each runtime has its own, starting from the initial value,
/// so a restart (or the next test) never sees what an earlier run left, and two runtimes alive at once (tests side
/// by side) never see each other's. Outside any runtime there is one value of its own. Safe from any thread; the
/// value goes with its runtime.
/// </summary>
public sealed class RunLocal<T>
{
    private readonly ConditionalWeakTable<GameRuntime, StrongBox<T>> _byRun = new();
    private readonly Func<T>? _initial;
    private readonly StrongBox<T> _outsideRun;

    public RunLocal(Func<T>? initial = null)
    {
        _initial = initial;
        _outsideRun = new StrongBox<T>(Initial());
    }

    public T Value
    {
        get => Box().Value!;
        set => Box().Value = value;
    }

    private T Initial() => _initial is null ? default! : _initial();

    // The table's read allocates nothing and takes no lock, so a value read every frame costs the frame nothing.
    private StrongBox<T> Box()
    {
        if (GameRuntime.TryCurrent is not { } run) return _outsideRun;
        return _byRun.TryGetValue(run, out var box) ? box : _byRun.GetValue(run, _ => new StrongBox<T>(Initial()));
    }
}
