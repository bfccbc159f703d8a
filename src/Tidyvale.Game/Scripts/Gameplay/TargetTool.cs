namespace Tidyvale.Game.Gameplay;

/// <summary>
/// A dragged tool that plays one animation per target it touches. A contact counts when the target's
/// marker has the tool's kind and the tool's gate is open; it closes the gate, switches the target's
/// collider and the tool's own collider off (each target acts once, and the tool touches nothing more
/// until its clip switches the collider back on) and plays the state the marker's number chooses.
/// The relay called at the end of the clip opens the gate again.
/// </summary>
public abstract class TargetTool : MonoBehaviour
{
    public Animator? animator;
    public Collider2D? collider;
    public CollisionManger.ToolType collisionType;

    protected abstract bool GateOpen { get; set; }

    /// <summary>The touched marker's number; false when there is no marker or it belongs to another kind.</summary>
    protected abstract bool TryReadMarker(Collider2D other, out int number);

    /// <summary>The tool's clips are named this followed by the target's number ("P" gives P1, P2...).</summary>
    protected abstract string ClipPrefix { get; }

    /// <summary>What the tool does besides its animation when it starts working a target.</summary>
    protected virtual void OnWorking(int number) { }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!TryReadMarker(other, out var number) || !GateOpen) return;
        if (ToolClips.State(animator, ClipPrefix, number) is not { } state)
        {
            Debug.LogError($"{name}: no animation for target number {number}");
            return;
        }
        GateOpen = false;
        other.enabled = false;
        collider!.enabled = false;
        animator!.enabled = true;
        OnWorking(number);
        animator.Play(state, 0, 0f);
    }

    protected bool ReadCrack(Collider2D other, out int number)
    {
        var crack = other.GetComponent<Crack>();
        number = crack?.crackNo ?? 0;
        return crack is not null && crack.toolType == collisionType;
    }

    protected bool ReadItem(Collider2D other, out int number)
    {
        var item = other.GetComponent<Item>();
        number = item?.id ?? 0;
        return item is not null && item.toolType == collisionType;
    }
}
