using System.Numerics;

namespace Tidyvale.Engine.Input;

/// <summary>
/// Something the pointer can hit: UI graphics, or colliders. Raycasters are asked in order of
/// <see cref="Priority"/> (lower first) and each adds its hits topmost first.
/// </summary>
public interface IPointerRaycaster
{
    int Priority { get; }

    /// <summary>True when the hits come from colliders, which also receive mouse down, drag and up.</summary>
    bool HitsColliders { get; }

    void Raycast(Vector2 screenPosition, List<RaycastResult> results);
}
