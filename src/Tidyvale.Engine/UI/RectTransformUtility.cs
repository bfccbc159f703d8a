/*
 * Converts in a chain: screen to world, world to the rectangle's local space, then a containment
 * test there. Without a camera, screen pixels are taken as world coordinates unchanged. The two
 * point conversions return true for every input, so their result says nothing about whether the
 * point lies inside the rectangle; RectangleContainsScreenPoint answers that.
 */
using System.Numerics;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Engine.UI;

/// <summary>Conversions between screen pixels and UI rectangles. Pass the canvas's camera (null for overlay).</summary>
public static class RectTransformUtility
{
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector3 world)
    {
        var p = camera is null ? screenPoint : new Vector2(camera.ScreenToWorldPoint(new Vector3(screenPoint, 0)).X, camera.ScreenToWorldPoint(new Vector3(screenPoint, 0)).Y);
        // The camera supplies X and Y only; depth is the rectangle's own, so the point lies at the
        // Z of its position.
        world = new Vector3(p, rect.position.Z);
        return true;
    }

    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 local)
    {
        ScreenPointToWorldPointInRectangle(rect, screenPoint, camera, out var world);
        local = rect.InverseTransformPoint2(new Vector2(world.X, world.Y));
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera)
    {
        ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var local);
        return rect.rect.Contains(local);
    }

    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 world) =>
        camera is null ? new Vector2(world.X, world.Y) : new Vector2(camera.WorldToScreenPoint(world).X, camera.WorldToScreenPoint(world).Y);
}
