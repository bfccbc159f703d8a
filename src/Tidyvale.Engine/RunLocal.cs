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
    // The last run's value, so the common read (one run at a time) is a load and a comparison.
    private volatile Slot? _last;

    private sealed record Slot(WeakReference<GameRuntime> Run, StrongBox<T> Box);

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

    private StrongBox<T> Box()
    {
        if (GameRuntime.TryCurrent is not { } run) return _outsideRun;
        if (_last is { } last && last.Run.TryGetTarget(out var lastRun) && lastRun == run) return last.Box;
        var box = _byRun.GetValue(run, _ => new StrongBox<T>(Initial()));
        _last = new Slot(new WeakReference<GameRuntime>(run), box);
        return box;
    }
}
