namespace Tidyvale.Game.Level_01.Common;

/// <summary>
/// A rotten item the player drags to the bin (with a 2D box collider, a sprite, an animator and its sprite
/// pair). Held, it shows its lifted sprite above everything; released away from the bin it snaps back and
/// rests again. The bin takes it out of play: from that moment it neither follows the pointer nor snaps back.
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
    private bool _taken;

    private SpriteRenderer Look => GetComponent<SpriteRenderer>()!;
    private ItemSpritePair Pair => GetComponent<ItemSpritePair>()!;

    protected override void OnMouseDown()
    {
        if (_taken) return;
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
        if (_taken) return;
        transform.position = (PointerWorld.Now() + _offset) with { Z = 0f };
        ActionMoveEvent.Invoke();
    }

    protected override void OnMouseUp()
    {
        if (_taken) return;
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

    /// <summary>
    /// The item leaves the player's hand where it is put, at once: a drag frame or a release later in this frame
    /// no longer moves it. Its drag and collider go at the frame's end.
    /// </summary>
    public void TakeOutOfPlay()
    {
        if (_taken) return;
        _taken = true;
        Destroy(GetComponent<BoxCollider2D>());
        Destroy(this);
    }

    private void SetAnimator(bool on)
    {
        if (GetComponent<Animator>() is { } animator) animator.enabled = on;
    }
}
