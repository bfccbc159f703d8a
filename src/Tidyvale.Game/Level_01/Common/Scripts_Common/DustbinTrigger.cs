namespace Tidyvale.Game.Level_01.Common;

/// <summary>The bin's mouth: a 2D trigger, a child of the bin, handing what enters it to the bin.</summary>
public class DustbinTrigger : MonoBehaviour
{
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (transform.parent?.GetComponent<Dustbin>() is { } bin) bin.Take(other.gameObject);
        else Debug.LogWarning($"{name}: a bin's trigger must be a child of its bin");
    }
}
