/*
 * Forwards animation events to the stove mode, or plays one of the stove's own sounds directly.
 * Clips reach these methods by name, so a rename, even of an odd spelling, also has to be made in
 * the clips. The relay keeps no state; where a repeated event matters, the mode's own guards
 * filter it.
 */
using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Level_01.Stove;

/// <summary>Receives the stove tools' clip events: their sounds, and the steps named after them.</summary>
public sealed class AnimationCompleted_StoveCleaning_VQ : ModeAnimationRelay
{
    /// <summary>
    /// Looked up on each event, so the relay can be created before the mode, as long as the mode is
    /// awake by the first event.
    /// </summary>
    private static StoveCleaning_Tidyvale Mode => StoveCleaning_Tidyvale.instance!;

    /// <summary>
    /// PlayStove adds the twenty shared slots: HammerHit is 1, so slot 21 plays.
    /// </summary>
    public void PlaySound_HammerHitting() => StoveCleaning_SoundManager_VQ.instance!.PlayStove(StoveCleaning_SoundManager_VQ.HammerHit);
    public void PlaySound_BrokenItem() => StoveCleaning_SoundManager_VQ.instance!.PlayStove(StoveCleaning_SoundManager_VQ.Breaking);
    public void SetEffect_SpiderNet() => Mode.SetEffect_SpiderNet();
    public void PlayAnimation_SpiderNet() => Mode.PlayAnimation_SpiderNet();
    public void AirBlower_AnimationCompleted() => Mode.AirBlower_AnimationCompleted();
    public void SpiderNet_AnimationCompleted() => Mode.SpiderNet_AnimationCompleted();
    public void Show_StoveRusty1_Image() => Mode.Show_StoveRusty1_Image();
    public void RustCleaner_AnimationCompleted() => Mode.RustCleaner_AnimationCompleted();
    public void Show_StoveRusty2_Image() => Mode.Show_StoveRusty2_Image();
    public void SpongeSteel_AnimationCompleted() => Mode.SpongeSteel_AnimationCompleted();
    public void Show_CleanStove() => Mode.Show_CleanStove();
    public void Shower_AnimationCompleted() => Mode.Shower_AnimationCompleted();
    public void SetEffect_BokenMirror() => Mode.SetEffect_BokenMirror();
    public void Move_BokenMirror() => Mode.Move_BokenMirror();
    public void Hammer_AnimationCompleted() => Mode.Hammer_AnimationCompleted();
    public void ShowGlueImage_CleanStove() => Mode.ShowGlueImage_CleanStove();
    public void Glue_AnimationCompleted() => Mode.Glue_AnimationCompleted();
}
