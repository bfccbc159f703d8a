namespace Tidyvale.Game.Level_01.Common;

/// <summary>
/// Sits on an animated tool and receives its clip's events: the sound events play a bank slot, and
/// <see cref="CallStep"/> runs the mode controller's step of that name. A mode's own relay may add
/// events named after its steps that forward through <see cref="CallStep"/>.
/// </summary>
public class ModeAnimationRelay : MonoBehaviour
{
    public ModeStepController? controller { get; set; }
    public int waterDropSlot { get; set; } = 9;
    public int rubSlot { get; set; } = 6;
    public int spraySlot { get; set; } = 13;

    public void PlayWaterDropSound() => controller!.sounds!.Play(waterDropSlot);

    public void PlayRubSound() => controller!.sounds!.Play(rubSlot);

    public void PlaySpraySound() => controller!.sounds!.Play(spraySlot);

    /// <summary>Runs the controller's public step method of this name; a name it lacks is logged.</summary>
    public void CallStep(string step) => controller!.gameObject.SendMessage(step, null, requireReceiver: true);
}
