/*
 * Passes the clip events of the table tools on to the table mode's controller. Each handler calls
 * the controller's method of the same name and adds nothing, so what a finished or half-run clip
 * leads to is decided there. The relay keeps no state of its own beyond the spray's sound slot.
 */
using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Level_01.Table;

/// <summary>Receives the table tools' clip events and hands them to the mode's steps (its spray is slot 14).</summary>
public sealed class AnimationCompleted_TC_VQ : ModeAnimationRelay
{
    /// <summary>
    /// Looked up at each event, so this relay may wake before the controller. An event that comes
    /// before the controller's Awake has set instance ends in a null reference.
    /// </summary>
    private static TableCleaning_Tidyvale Mode => TableCleaning_Tidyvale.instance!;

    /// <summary>
    /// Needs only a constant, so it does not depend on the controller being awake.
    /// </summary>
    protected override void Awake() => spraySlot = TableCleaning_SoundManager_VQ.Spray;

    public void Tweezer_Animation1_Completed() => Mode.Tweezer_Animation1_Completed();
    public void Tweezer_Animation2_Completed() => Mode.Tweezer_Animation2_Completed();
    public void Tweezer_Animation3_Completed() => Mode.Tweezer_Animation3_Completed();
    public void Tweezer_Animation4_Completed() => Mode.Tweezer_Animation4_Completed();
    public void BrushTool_AnimationCompleted() => Mode.BrushTool_AnimationCompleted();
    public void CleanTable() => Mode.CleanTable();
    public void ShowerTool_AnimationCompleted() => Mode.ShowerTool_AnimationCompleted();
    public void CushionClean3_Cover1_ColorOff() => Mode.CushionClean3_Cover1_ColorOff();
    public void CushionClean3_Cover2_ColorOff() => Mode.CushionClean3_Cover2_ColorOff();
    public void ScissorAnimation_1_AnimationCompleted() => Mode.ScissorAnimation_1_AnimationCompleted();
    public void CushionClean2_Cover1_ColorOff() => Mode.CushionClean2_Cover1_ColorOff();
    public void ScissorAnimation_2_AnimationCompleted() => Mode.ScissorAnimation_2_AnimationCompleted();
    public void ColorOff_TableClean() => Mode.ColorOff_TableClean();
    public void ColorOn_TableNew() => Mode.ColorOn_TableNew();
    public void FurniturePaint_AnimationCompleted() => Mode.FurniturePaint_AnimationCompleted();
    public void TableClean_CrackFill() => Mode.TableClean_CrackFill();
    public void GlueAnim_AnimationCompleted() => Mode.GlueAnim_AnimationCompleted();
}
