namespace Tidyvale.Game.Gameplay.Kitchen;

/// <summary>A tool that turns to face left or right as it enters a direction zone.</summary>
public sealed class ChangeToolDirection : MonoBehaviour
{
    public GameObject? tool;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (tool is null || other.GetComponent<Directions>() is not { } zone) return;
        if (zone.toolDirection == CollisionManger.ToolDirection.Left) tool.transform.localScale = Vector3.One;
        else if (zone.toolDirection == CollisionManger.ToolDirection.Right) tool.transform.localScale = new Vector3(-1f, 1f, 1f);
    }
}
