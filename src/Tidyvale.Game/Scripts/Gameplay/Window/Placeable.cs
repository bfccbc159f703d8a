namespace Tidyvale.Game.Gameplay;

/// <summary>
/// A slot that takes one part: a part whose tag has the slot's kind and id goes in (the placed part, the
/// first child of the part's parent, grows into view) and the slot's hint goes away. Other parts pass by.
/// </summary>
public sealed class Placeable : MonoBehaviour
{
    private const float GrowSeconds = 0.5f;

    public CollisionManger.ToolType target;
    public int id;
    public SceneEvent windowRepaired { get; } = new();
    public AudioClip? audioClip;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var item = other.GetComponent<Item>();
        var kind = item?.toolType ?? CollisionManger.ToolType.None;
        var partId = item?.id ?? 0;
        if (kind != target || partId != id) return;
        CustomLogging.Log(id + " " + partId, this);
        SoundManager.Instance.PlayOneShotTool(audioClip);
        other.enabled = false;
        var placed = other.transform.parent!.GetChild(0);
        placed.DOScale(Vector3.One, GrowSeconds).OnComplete(windowRepaired.Invoke);
        transform.parent!.gameObject.SetActive(false);
    }
}
