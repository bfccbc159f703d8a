namespace Tidyvale.Game.Gameplay;

/// <summary>Relays a press on this object's collider to the scene.</summary>
public sealed class ColliderMouseEvent : MonoBehaviour
{
    public SceneEvent onMouseDown { get; } = new();

    protected override void OnMouseDown() => onMouseDown.Invoke();
}
