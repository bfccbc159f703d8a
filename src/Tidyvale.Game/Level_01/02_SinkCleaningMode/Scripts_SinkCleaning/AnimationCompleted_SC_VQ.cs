/*
 * Forwards each call, without logic or state of its own, to the current SinkCleaning_Tidyvale
 * instance, where the steps are carried out. That instance must exist before a clip event arrives.
 */
using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Level_01.Sink;

/// <summary>Receives the sink tools' clip events and hands them to the mode's steps.</summary>
public sealed class AnimationCompleted_SC_VQ : ModeAnimationRelay
{
    /// <summary>
    /// Looked up on every call rather than cached, so events reach whichever instance is current.
    /// </summary>
    private static SinkCleaning_Tidyvale Mode => SinkCleaning_Tidyvale.instance!;

    public void SuperCleaner_Animation1_Completed() => Mode.SuperCleaner_Animation1_Completed();
    public void SuperCleaner_Animation2_Completed() => Mode.SuperCleaner_Animation2_Completed();
    public void SinkWater_AnimationsCompleted() => Mode.SinkWater_AnimationsCompleted();
    public void Tweezer_AnimationCompleted() => Mode.Tweezer_AnimationCompleted();
    public void RustCleaner_AnimationCompleted() => Mode.RustCleaner_AnimationCompleted();
    public void ActivateGlueOnSinkValve_Crack() => Mode.ActivateGlueOnSinkValve_Crack();
    public void GlueOnSinkValveCrack_AnimationCompleted() => Mode.GlueOnSinkValveCrack_AnimationCompleted();
    /// <summary>
    /// The names differ here: this event runs the mode's Clean_Rust step.
    /// </summary>
    public void Clean_RustyValve() => Mode.Clean_Rust();
}
