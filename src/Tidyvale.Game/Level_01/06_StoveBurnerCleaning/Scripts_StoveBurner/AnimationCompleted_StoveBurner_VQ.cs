/*
 * Forwards the burner tools' clip events to the mode's controller and its sound bank, keeping no
 * state of its own. Both are fetched through their static instances on each call, so their Awake
 * must have run before the first event arrives. Clip events find their method by name, so a rename
 * here has to be matched in the clips.
 */
using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Level_01.StoveBurner;

/// <summary>
/// Receives the burner tools' clip events: the brush and scraper sounds, and the steps named after them (the
/// rust cleaner's twelve mask steps come through <see cref="ModeAnimationRelay.CallStep"/> by name).
/// </summary>
public sealed class AnimationCompleted_StoveBurner_VQ : ModeAnimationRelay
{
    private static StoveBurner_Tidyvale Mode => StoveBurner_Tidyvale.instance!;
    private static StoveBurner_SoundManager_VQ Bank => StoveBurner_SoundManager_VQ.instance!;

    public void PlayBrushSound() => Bank.PlayBurner(StoveBurner_SoundManager_VQ.Brush);
    public void Play_ScrapperSound() => Bank.PlayBurner(StoveBurner_SoundManager_VQ.Scraper);

    /// <summary>
    /// The four sweeps play the brush sound themselves, so a clip needs no separate PlayBrushSound
    /// event at the same moment.
    /// </summary>
    public void MoveOut_RottemItem_Leaf() { PlayBrushSound(); Mode.MoveOut_RottemItem_Leaf(); }
    public void MoveOut_RottemItem_Machis1() { PlayBrushSound(); Mode.MoveOut_RottemItem_Machis1(); }
    public void MoveOut_RottemItem_Cigrette() { PlayBrushSound(); Mode.MoveOut_RottemItem_Cigrette(); }
    public void MoveOut_RottemItem_Machis2() { PlayBrushSound(); Mode.MoveOut_RottemItem_Machis2(); }
    public void Brush1_AnimationCompleted() => Mode.Brush1_AnimationCompleted();
    public void SetEffect_Fungus() => Mode.SetEffect_Fungus();
    public void MoveOut_Fungus() => Mode.MoveOut_Fungus();
    public void Scraper_AnimationCompleted() => Mode.Scraper_AnimationCompleted();
    /// <summary>
    /// The patch number is not a list index: 5 to 8 become entries 16 to 19 of RustyBurner_OBJS
    /// inside SetEffect_DirtPatche.
    /// </summary>
    public void SetEffect_DirtPatche_5() => Mode.SetEffect_DirtPatche(5);
    public void SetEffect_DirtPatche_6() => Mode.SetEffect_DirtPatche(6);
    public void SetEffect_DirtPatche_7() => Mode.SetEffect_DirtPatche(7);
    public void SetEffect_DirtPatche_8() => Mode.SetEffect_DirtPatche(8);
    public void Scraper2_AnimationCompleted() => Mode.Scraper2_AnimationCompleted();
    public void RustCleaner_AnimationCompleted() => Mode.RustCleaner_AnimationCompleted();
}
