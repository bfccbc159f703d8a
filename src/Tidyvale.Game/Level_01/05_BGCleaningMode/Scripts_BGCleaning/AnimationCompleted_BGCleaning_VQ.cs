/*
 * Turns the detergent's drip events into a sound and a moving drop on the wall. When the clip
 * ends, the controller stops its animator, fades the drops and sends the detergent out.
 */
using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Level_01.Wall;

/// <summary>Sits on the detergent and receives its drip clip's events: each drop sounds, then shows.</summary>
public sealed class AnimationCompleted_BGCleaning_VQ : ModeAnimationRelay
{
    private static BGCleaning_Tidyvale Mode => BGCleaning_Tidyvale.instance!;

    /// <summary>
    /// The bank starts a slot only when it is silent, so drops in quick succession may share one
    /// sound.
    /// </summary>
    public void PlayDropSound() => BGCleaning_SoundManager_VQ.instance!.PlaySound_6();

    public void SetActiveTrue_DetergentDrop1() => Drop(1);
    public void SetActiveTrue_DetergentDrop2() => Drop(2);
    public void SetActiveTrue_DetergentDrop3() => Drop(3);
    public void SetActiveTrue_DetergentDrop4() => Drop(4);
    public void SetActiveTrue_DetergentDrop5() => Drop(5);
    public void SetActiveTrue_DetergentDrop6() => Drop(6);
    public void SetActiveTrue_DetergentDrop7() => Drop(7);
    public void SetActiveTrue_DetergentDrop8() => Drop(8);

    public void DetergentDrops_AnimationCompleted() => Mode.DetergentDrops_AnimationCompleted();

    /// <summary>
    /// k is also the slot in DetergentDrops_OBJ, where slot 0 is the group.
    /// </summary>
    private void Drop(int k)
    {
        PlayDropSound();
        Mode.SetActiveTrue_DetergentDrop(k);
    }
}
