namespace Tidyvale.Game.NQ_Ads;

/// <summary>
/// The kit's holds on game time. The no-internet panel and the consent form each stop the game's time while
/// they are up; either may go first. Time stands still while any hold is on, and when the last one goes the
/// time scale returns to what it was before the first, so neither can start the game again under the other.
/// Main thread.
/// </summary>
public static class GamePause
{
    private sealed class Holds
    {
        public readonly HashSet<object> Owners = new(ReferenceEqualityComparer.Instance);
        public float ScaleBefore = 1f;
    }

    private static readonly RunScoped<Holds> Run = new(static () => new Holds());

    /// <summary>Some hold is on.</summary>
    public static bool IsHeld => Run.Value.Owners.Count > 0;

    /// <summary>Stops game time for <paramref name="owner"/>; a second hold by the same owner changes nothing.</summary>
    public static void Hold(object owner)
    {
        var holds = Run.Value;
        if (holds.Owners.Count == 0) holds.ScaleBefore = Time.timeScale;
        holds.Owners.Add(owner);
        Time.timeScale = 0f;
    }

    /// <summary>Lets go of <paramref name="owner"/>'s hold; returns the time scale in force afterwards.</summary>
    public static float Release(object owner)
    {
        var holds = Run.Value;
        if (holds.Owners.Remove(owner) && holds.Owners.Count == 0) Time.timeScale = holds.ScaleBefore;
        return Time.timeScale;
    }
}
