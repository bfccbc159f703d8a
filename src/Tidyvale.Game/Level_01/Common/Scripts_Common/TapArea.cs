namespace Tidyvale.Game.Level_01.Common;

/// <summary>A scene object the player taps (it has a 2D collider): the scene wires what a tap does.</summary>
public sealed class TapArea : MonoBehaviour
{
    public SceneEvent onTap { get; } = new();

    protected override void OnMouseDown() => onTap.Invoke();
}
