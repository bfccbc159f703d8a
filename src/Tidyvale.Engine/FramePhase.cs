namespace Tidyvale.Engine;

/// <summary>
/// The points of a frame at which engine systems run, in frame order:
/// fixed steps (FixedUpdate, then <see cref="FixedStep"/>: physics and triggers) → pointer events → Update →
/// routines → <see cref="Animate"/> (tweens, animators, particles, audio) → LateUpdate → scene loads →
/// destroy queue → render → <see cref="EndOfFrame"/> (captures) → overlays.
/// </summary>
public enum FramePhase
{
    FixedStep,
    Animate,
    EndOfFrame,
}

/// <summary>An engine subsystem that runs at one or more phases of the frame.</summary>
public interface IFrameSystem
{
    void Run(FramePhase phase);
}
