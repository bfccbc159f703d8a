namespace Tidyvale.Game.NQ_Ads;

/// <summary>
/// A static of the kit that lives for one run: a new runtime (a restart, the next test) gets a fresh value,
/// so nothing posted or delayed in one run reaches the next. Readable from any thread; the common read is
/// one volatile load and a comparison.
/// </summary>
internal sealed class RunScoped<T>(Func<T> create) where T : class
{
    private sealed record Slot(GameRuntime Runtime, T Value);

    private readonly object _gate = new();
    private volatile Slot? _slot;

    public T Value
    {
        get
        {
            var runtime = GameRuntime.Current;
            var slot = _slot;
            if (slot is not null && slot.Runtime == runtime) return slot.Value;
            lock (_gate)
            {
                slot = _slot;
                if (slot is null || slot.Runtime != runtime)
                {
                    slot = new Slot(runtime, create());
                    _slot = slot;
                }
                return slot.Value;
            }
        }
    }
}
