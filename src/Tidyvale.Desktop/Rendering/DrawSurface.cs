using System.Numerics;
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Desktop.Rendering;

/// <summary>A pixel rectangle of a render target, origin top-left.</summary>
internal readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static PixelRect Union(PixelRect a, PixelRect b)
    {
        if (a.IsEmpty) return b;
        if (b.IsEmpty) return a;
        var x0 = Math.Min(a.X, b.X);
        var y0 = Math.Min(a.Y, b.Y);
        return new PixelRect(x0, y0, Math.Max(a.X + a.Width, b.X + b.Width) - x0, Math.Max(a.Y + a.Height, b.Y + b.Height) - y0);
    }
}

/// <summary>
/// Where a frame is drawn: a render target of <see cref="Width"/>x<see cref="Height"/> pixels (y down) onto
/// which the design space (1920x1080, y up) maps by <see cref="Scale"/> and an offset, inside <see cref="Clip"/>.
/// The window's own surface letterboxes the picture; the old 1920x1080 picture is the identity.
/// </summary>
internal readonly record struct DrawSurface(int Width, int Height, float Scale, float OffsetX, float OffsetY)
{
    public static DrawSurface Picture => new(Screen.ReferenceWidth, Screen.ReferenceHeight, 1f, 0f, 0f);

    /// <summary>The design space fitted into a window, centred, with bars where the aspect ratios differ.</summary>
    public static DrawSurface Letterboxed(int windowWidth, int windowHeight)
    {
        var box = Window.Letterbox.Fit(windowWidth, windowHeight, Screen.ReferenceWidth, Screen.ReferenceHeight);
        return new DrawSurface(Math.Max(windowWidth, 1), Math.Max(windowHeight, 1), box.Scale, box.X, box.Y);
    }

    /// <summary>The target pixels the game picture covers (the rest are bars).</summary>
    public PixelRect Clip => Bounds(Vector2.Zero, new Vector2(Screen.ReferenceWidth, Screen.ReferenceHeight));

    /// <summary>A design-space point (y up) in target pixels (y down).</summary>
    public Vector2 ToTarget(Vector2 design) => new(OffsetX + design.X * Scale, OffsetY + (Screen.ReferenceHeight - design.Y) * Scale);

    /// <summary>
    /// The target pixels an item's unit square covers (rounded outwards, widened by <paramref name="pad"/>
    /// design pixels for a wobble), clamped to the target.
    /// </summary>
    public PixelRect Bounds(in Matrix3x2 transform, float pad = 0f)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var corner in (ReadOnlySpan<Vector2>)[Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One])
        {
            var p = ToTarget(Vector2.Transform(corner, transform));
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        var widen = pad * Scale + 1f;
        return Clamp(x0 - widen, y0 - widen, x1 + widen, y1 + widen);
    }

    private PixelRect Bounds(Vector2 designMin, Vector2 designMax)
    {
        var a = ToTarget(designMin);
        var b = ToTarget(designMax);
        return Clamp(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y), round: true);
    }

    private PixelRect Clamp(float x0, float y0, float x1, float y1, bool round = false)
    {
        if (!float.IsFinite(x0) || !float.IsFinite(y0) || !float.IsFinite(x1) || !float.IsFinite(y1)) return default;
        var left = Math.Clamp((int)(round ? MathF.Round(x0) : MathF.Floor(x0)), 0, Width);
        var top = Math.Clamp((int)(round ? MathF.Round(y0) : MathF.Floor(y0)), 0, Height);
        var right = Math.Clamp((int)(round ? MathF.Round(x1) : MathF.Ceiling(x1)), 0, Width);
        var bottom = Math.Clamp((int)(round ? MathF.Round(y1) : MathF.Ceiling(y1)), 0, Height);
        return new PixelRect(left, top, right - left, bottom - top);
    }
}
