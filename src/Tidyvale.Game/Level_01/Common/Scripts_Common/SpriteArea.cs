namespace Tidyvale.Game.Level_01.Common;

/// <summary>A drop area: the box a target's sprite covers in the world, read when asked.</summary>
public static class SpriteArea
{
    /// <summary>Strictly inside the box in x and y (on the edge does not count); z is ignored.</summary>
    public static bool Contains(GameObject target, Vector3 point)
    {
        if (target.GetComponent<SpriteRenderer>() is not { sprite: { } sprite })
        {
            Debug.LogWarning($"{target.name}: a drop target needs a sprite to drop on");
            return false;
        }
        var scale = target.transform.lossyScale;
        var size = sprite.size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var position = target.transform.position;
        var centre = new Vector2(position.X, position.Y) + (new Vector2(0.5f, 0.5f) - sprite.pivot) * size;
        var extents = size / 2f;
        return point.X > centre.X - extents.X && point.X < centre.X + extents.X
            && point.Y > centre.Y - extents.Y && point.Y < centre.Y + extents.Y;
    }
}
