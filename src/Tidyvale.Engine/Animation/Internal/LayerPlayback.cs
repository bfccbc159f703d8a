namespace Tidyvale.Engine.Animation.Internal;

/// <summary>What one layer of one animator is playing.</summary>
internal sealed class LayerPlayback
{
    public AnimatorState? State { get; private set; }

    /// <summary>Clip seconds since the state's start; grows past the clip's length.</summary>
    public float Time { get; set; }

    /// <summary>Set on entry: the next update fires the events at the start time too, not only after it.</summary>
    public bool EntryPending { get; set; }

    /// <summary>Bumped on every entry, so an update notices when an event switched the state under it.</summary>
    public int Entries { get; private set; }

    public float Normalized => State is null ? 0f : Time / State.ClipLength;

    public void Enter(AnimatorState? state, float normalizedTime)
    {
        State = state;
        Time = state is null ? 0f : MathF.Max(0f, normalizedTime) * state.ClipLength;
        EntryPending = true;
        Entries++;
    }
}
