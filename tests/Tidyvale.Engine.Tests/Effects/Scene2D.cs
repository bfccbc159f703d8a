using System.Numerics;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Engine.Tests.Effects;

/// <summary>Helpers for tests that look at the draw list: a main camera (100 px per unit, world origin at the screen centre) and solid sprites.</summary>
public static class Scene2D
{
    public static Camera MainCamera(Color? background = null)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = go.AddComponent<Camera>();
        if (background is { } b) cam.backgroundColor = b;
        return cam;
    }

    /// <summary>A sprite of one colour (white unless told) and the given size in world units, at 10 texels per unit.</summary>
    public static Sprite Solid(float widthUnits, float heightUnits, Color32? color = null)
    {
        var tex = new Texture2D(Math.Max(1, (int)(widthUnits * 10)), Math.Max(1, (int)(heightUnits * 10)), "solid");
        tex.Fill(color ?? new Color32(255, 255, 255, 255));
        tex.Apply();
        return Sprite.Create(tex, 10f);
    }

    public static SpriteRenderer SpriteAt(string name, Vector2 world, Sprite sprite, Color color, int order = 0, string layer = "Default")
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(world, 0);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.color = color;
        sr.sortingOrder = order;
        sr.sortingLayerName = layer;
        return sr;
    }

    /// <summary>The world point's screen pixel under the default camera.</summary>
    public static Vector2 ScreenOf(Vector2 world) => world * 100f + new Vector2(960, 540);
}
