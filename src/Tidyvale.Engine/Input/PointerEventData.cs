using System.Numerics;
using Tidyvale.Engine.Objects;

namespace Tidyvale.Engine.Input;

/// <summary>What the event system knows of a hit: the object, its world point and the camera that saw it.</summary>
public readonly record struct RaycastResult(GameObject? gameObject, Vector3 worldPosition, Rendering.Camera? camera)
{
    public bool isValid => gameObject is not null;
}

/// <summary>The pointer as the event system hands it to handlers.</summary>
public sealed class PointerEventData
{
    public Vector2 position { get; internal set; }
    public Vector2 delta { get; internal set; }
    public Vector2 pressPosition { get; internal set; }
    public GameObject? pointerPress { get; internal set; }
    public GameObject? pointerDrag { get; internal set; }
    public bool dragging { get; internal set; }
    public bool eligibleForClick { get; internal set; }
    public RaycastResult pointerCurrentRaycast { get; internal set; }
    public RaycastResult pointerPressRaycast { get; internal set; }
    public Rendering.Camera? pressEventCamera => pointerPressRaycast.camera;
    public Rendering.Camera? enterEventCamera => pointerCurrentRaycast.camera;
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "Scripts read it from the event they are handed.")]
    public int pointerId => -1;
}
