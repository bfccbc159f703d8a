namespace Tidyvale.Game.Gameplay;

/// <summary>
/// Keeps a hint on the work still to do: while the target it points at is worked (its collider switched
/// off by the tool), the hint glides on to the first target in <see cref="targets"/> that is still to do.
/// The hint is placed on the first target by its scene; it moves by the targets' offsets from each other,
/// so whatever it shows (a hand, an arrow) keeps its pose.
/// </summary>
public sealed class HintFollow : MonoBehaviour
{
    public const float MoveSeconds = 0.4f;

    /// <summary>The step's targets in the order the hint visits them; the first is where the hint starts.</summary>
    public List<Collider2D> targets = new();

    private int _at;

    protected override void Update()
    {
        if (_at >= targets.Count || targets[_at].enabled) return;
        var next = targets.FindIndex(t => t.enabled);
        if (next < 0) return;
        var offset = targets[next].transform.position - targets[_at].transform.position;
        _at = next;
        Tweens.Kill(transform);
        transform.DOMove(transform.position + offset, MoveSeconds).SetEase(Ease.InOutSine);
    }
}
