namespace Tidyvale.Game.Gameplay;

/// <summary>
/// A slot that takes one part: a part whose tag has the slot's kind and id goes in (the placed part, the
/// first child of the part's parent, grows into view) and the slot's hint goes away. Other things pass by;
/// a part of the slot's kind with another id that is let go over the slot is refused: it shakes with
/// <see cref="refusedClip"/> before it goes home, so the player sees it does not fit here.
/// </summary>
public sealed class Placeable : MonoBehaviour
{
    private const float GrowSeconds = 0.5f;

    public CollisionManger.ToolType target;
    public int id;
    public SceneEvent windowRepaired { get; } = new();
    public AudioClip? audioClip;
    /// <summary>The soft sound of a refused part.</summary>
    public AudioClip? refusedClip;

    // The wrong parts over the slot now, each with the listener that refuses its drop.
    private readonly Dictionary<Dragging, Action> _wrongParts = new();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var item = other.GetComponent<Item>();
        var kind = item?.toolType ?? CollisionManger.ToolType.None;
        var partId = item?.id ?? 0;
        if (kind == target && partId != id)
        {
            WatchWrongPart(other);
            return;
        }
        if (kind != target) return;
        CustomLogging.Log(id + " " + partId, this);
        SoundManager.Instance.PlayOneShotTool(audioClip);
        other.enabled = false;
        var placed = other.transform.parent!.GetChild(0);
        placed.DOScale(Vector3.One, GrowSeconds).OnComplete(windowRepaired.Invoke);
        transform.parent!.gameObject.SetActive(false);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.GetComponent<Dragging>() is { } part) ForgetWrongPart(part);
    }

    protected override void OnDisable()
    {
        foreach (var (part, refuse) in _wrongParts) part.ItemDropped.RemoveListener(refuse);
        _wrongParts.Clear();
    }

    private void WatchWrongPart(Collider2D other)
    {
        if (other.GetComponent<Dragging>() is not { } part || _wrongParts.ContainsKey(part)) return;
        Action refuse = () => part.RefuseDrop(refusedClip);
        _wrongParts[part] = refuse;
        part.ItemDropped.AddListener(refuse);
    }

    private void ForgetWrongPart(Dragging part)
    {
        if (!_wrongParts.Remove(part, out var refuse)) return;
        part.ItemDropped.RemoveListener(refuse);
    }
}
