namespace Tidyvale.Game.Level_01.Common;

/// <summary>
/// A rotten item the player drags to the bin (with a 2D box collider, a sprite, an animator and its sprite
/// pair). Held, it shows its lifted sprite above everything; released away from the bin it snaps back and
/// rests again. The bin takes it out of play.
/// </summary>
public class ItemDrag : MonoBehaviour
{
    public const int HeldSortingOrder = 100;

    public ModeStepController? controller { get; set; }
    public bool hideFirstChildWhileHeld { get; set; }
    public int releaseSlot { get; set; } = 1;

    public SceneEvent ActionDownEvent { get; } = new();
    public SceneEvent ActionMoveEvent { get; } = new();
    public SceneEvent ActionUpEvent { get; } = new();

    private Vector3 _offset;

    private SpriteRenderer Look => GetComponent<SpriteRenderer>()!;
    private ItemSpritePair Pair => GetComponent<ItemSpritePair>()!;

    protected override void OnMouseDown()
    {
        var c = controller!;
        _offset = transform.position - PointerWorld.Now();
        c.CurrentItemDrag_SortingOrder = Look.sortingOrder;
        Look.sprite = Pair.SpriteUp;
        if (hideFirstChildWhileHeld && transform.childCount > 0) transform.GetChild(0).gameObject.SetActive(false);
        Look.sortingOrder = HeldSortingOrder;
        c.CurrentDrag_Pivot!.transform.localPosition = transform.localPosition;
        c.sounds!.Play(ModeSoundBank.PickUp);
        SetAnimator(false);
        ActionDownEvent.Invoke();
    }

    protected override void OnMouseDrag()
    {
        transform.position = (PointerWorld.Now() + _offset) with { Z = 0f };
        ActionMoveEvent.Invoke();
    }

    protected override void OnMouseUp()
    {
        var c = controller!;
        Cursor.visible = true;
        transform.localPosition = c.CurrentDrag_Pivot!.transform.localPosition;
        Look.sortingOrder = c.CurrentItemDrag_SortingOrder;
        if (hideFirstChildWhileHeld && transform.childCount > 0) transform.GetChild(0).gameObject.SetActive(true);
        Look.sprite = Pair.SpriteDown;
        c.sounds!.Play(releaseSlot);
        SetAnimator(true);
        ActionUpEvent.Invoke();
    }

    private void SetAnimator(bool on)
    {
        if (GetComponent<Animator>() is { } animator) animator.enabled = on;
    }
}
