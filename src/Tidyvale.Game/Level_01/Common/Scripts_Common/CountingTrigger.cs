namespace Tidyvale.Game.Level_01.Common;

/// <summary>
/// A 2D trigger that moves with a tool and counts the dirt pieces it touches; what it does is chosen by its
/// own object name among its rules.
/// </summary>
public class CountingTrigger : MonoBehaviour
{
    public ModeStepController? controller { get; set; }
    public List<CountRule> rules { get; set; } = new();

    /// <summary>The pieces this trigger still has to count.</summary>
    public IEnumerable<GameObject> OpenPieces() => rules.Where(r => r.Name == name).SelectMany(r => r.OpenPieces());

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        foreach (var rule in rules)
            if (rule.Name == name) rule.Count(controller!.state!, other.gameObject);
    }
}
