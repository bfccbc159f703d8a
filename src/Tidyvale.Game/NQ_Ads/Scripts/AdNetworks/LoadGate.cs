namespace Tidyvale.Game.NQ_Ads;

/// <summary>
/// Keeps one full-screen format's loads apart: one load in flight at a time, so a request made while a load
/// is under way waits for its answer instead of doubling it. Once the answer is in (filled or failed), the
/// next request loads again. Main thread only: the adapters post their load answers here before they touch it.
/// </summary>
public sealed class LoadGate
{
    public bool InFlight { get; private set; }

    /// <summary>Claims the right to start a load now; false while one is in flight.</summary>
    public bool TryBegin()
    {
        if (InFlight) return false;
        InFlight = true;
        return true;
    }

    /// <summary>The load answered, filled or not: the next request loads again.</summary>
    public void Answered() => InFlight = false;
}
