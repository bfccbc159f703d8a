namespace Tidyvale.Engine;

/// <summary>
/// The points of a frame at which engine systems run, in frame order:
/// main-thread work posted by other threads → pending Starts → fixed steps (FixedUpdate, then
/// <see cref="FixedStep"/>: physics and triggers; none while the time scale is 0) → pointer events →
/// pending Starts → Update → routines and Invoke → delayed destroys → <see cref="Animate"/> (tweens 0,
/// animators 100, particles and masks 200, audio sources 300) → LateUpdate → scene loads → destroy queue →
/// draw list (the game picture, then overlays) → WaitForEndOfFrame routines → <see cref="EndOfFrame"/>
/// (capture files 0, the audio backend 300) → destroy queue. Systems are usually made on first use, and a
/// phase runs over the systems registered when it began.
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
