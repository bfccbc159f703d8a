namespace Tidyvale.Game.Level_01.Common;

/// <summary>
/// A mode's draggable tool (with a 2D box collider for the pointer). It follows the pointer from where it
/// was grabbed, tests every one of its drop rows on every drag frame, each on its own and in order, and snaps
/// back to where the drag started when released. A row that takes it leaves it where it is: the rows after it
/// are still tested in that frame (two rows of the same tool whose targets both hold it both fire), its drag
/// and collider go at the frame's end, and it gets no more pointer events.
/// </summary>
public class ToolDrag : MonoBehaviour
{
    public ModeStepController? controller { get; set; }
    public List<DropRule> rows { get; set; } = new();

    public SceneEvent ActionDownEvent { get; } = new();
    public SceneEvent ActionMoveEvent { get; } = new();
    public SceneEvent ActionUpEvent { get; } = new();

    private Vector3 _offset;
    private bool _taken;
    private bool _held;

    protected override void OnMouseDown()
    {
        if (_taken) return;
        _held = true;
        _offset = transform.position - PointerWorld.Now();
        controller!.CurrentDrag_Pivot!.transform.localPosition = transform.localPosition;
        controller.sounds!.Play(ModeSoundBank.PickUp);
        ActionDownEvent.Invoke();
    }

    protected override void OnMouseDrag()
    {
        if (_taken || !_held) return;
        var p = PointerWorld.Now() + _offset;
        transform.position = p with { Z = 0f };
        foreach (var row in rows) row.TryDrop(this, p);
        ActionMoveEvent.Invoke();
    }

    protected override void OnMouseUp()
    {
        if (_taken || !_held) return;
        _held = false;
        Cursor.visible = true;
        transform.localPosition = controller!.CurrentDrag_Pivot!.transform.localPosition;
        controller.sounds!.Play(ModeSoundBank.PutDown);
        ActionUpEvent.Invoke();
    }

    /// <summary>Whether the player holds the tool now.</summary>
    public bool Held => _held;

    /// <summary>
    /// Where the tool is still wanted, in the order of its work: its rows' open targets, then the pieces its counting
    /// triggers have still to count. None once it is out of play.
    /// </summary>
    public IEnumerable<GameObject> OpenTargets()
    {
        if (_taken) return [];
        var drops = rows.SelectMany(r => r.OpenTargets(this));
        var pieces = Triggers.SelectMany(t => t.OpenPieces());
        return drops.Concat(pieces);
    }

    /// <summary>Whether the tool does its work by rubbing (counting triggers ride on it) rather than by a drop.</summary>
    public bool Rubs => Triggers.Length > 0;

    // The counting triggers a scene puts on the tool when it builds it; a hint asks for them every frame.
    private CountingTrigger[]? _triggers;
    private CountingTrigger[] Triggers => _triggers ??= GetComponentsInChildren<CountingTrigger>();

    /// <summary>
    /// Ends the drag where the tool is, without the snap back: for a step that hides or moves the tool while
    /// the player still holds it, whose own release would never come (a hidden object gets no pointer-up).
    /// </summary>
    public void LetGo()
    {
        if (!_held) return;
        _held = false;
        Cursor.visible = true;
        ActionUpEvent.Invoke();
    }

    /// <summary>The tool stays where it is, out of the player's hands: the drag and the collider go.</summary>
    public void TakeOutOfPlay()
    {
        if (_taken) return;
        _taken = true;
        Destroy(GetComponent<BoxCollider2D>());
        Destroy(this);
    }
}
