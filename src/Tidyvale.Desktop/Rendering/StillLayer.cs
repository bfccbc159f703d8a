using Raylib_cs;
using Tidyvale.Engine.Rendering;
using static Raylib_cs.Raylib;
using EngineDebug = Tidyvale.Engine.Logging.Debug;

namespace Tidyvale.Desktop.Rendering;

/// <summary>
/// The picture of the draw list's still head (see <see cref="StillPrefix"/>), kept in a render texture of the
/// window's size: while the head does not change, a frame copies it once instead of drawing every layer
/// under the moving things again. Worth it only when the head covers much more than one picture of pixels
/// (a software renderer pays for every layer's pixels, clear ones included).
/// </summary>
internal sealed class StillLayer : IDisposable
{
    /// <summary>The head must cover this many pictures' worth of pixels before a copy beats drawing it.</summary>
    public const float MinCoverage = 1.5f;

    private readonly StillPrefix _prefix = new();
    private readonly List<StillPrefix.Repaint> _repaints = new();
    private RenderTexture2D _target;
    private bool _failed;

    /// <summary>Items the texture holds (0: nothing cached).</summary>
    public int Count { get; private set; }

    public RenderTexture2D Target => _target;

    /// <summary>
    /// How to draw this frame: <paramref name="reuse"/> items already in the texture (after redrawing them
    /// inside <see cref="Repainted"/>), or <paramref name="rebuild"/> items to draw into it first; both 0 when
    /// the frame is drawn layer by layer.
    /// </summary>
    public void Plan(ReadOnlySpan<DrawItem> items, Tidyvale.Engine.Rendering.Color background, DrawSurface surface, out int reuse, out int rebuild)
    {
        reuse = rebuild = 0;
        Repainted.Clear();
        var still = _prefix.Measure(items, background, _repaints);
        if (_failed) return;
        if (!Fits(surface)) Count = 0;
        if (Count > 0 && Count == still)
        {
            reuse = Count;
            foreach (var r in _repaints) Repainted.Add(TargetRect(items[r.Index], r, surface));
            return;
        }
        // The head changed (or grew): cache what stayed the same this time, if that is worth a copy.
        Count = 0;
        if (still == 0 || Coverage(items[..still]) < MinCoverage || !Ensure(surface)) return;
        rebuild = still;
    }

    /// <summary>The target pixels of the cached picture to redraw this frame (where a texture in it was edited).</summary>
    public List<PixelRect> Repainted { get; } = new();

    /// <summary>The target pixels a texture rectangle of an item covers.</summary>
    internal static PixelRect TargetRect(in DrawItem item, StillPrefix.Repaint r, DrawSurface surface)
    {
        var texture = item.Texture!;
        var src = item.Source.Width == 0 || item.Source.Height == 0 ? new System.Drawing.RectangleF(0, 0, texture.width, texture.height) : item.Source;
        // The rectangle in the item's unit square (v up, texture rows down), then through the item's transform.
        var u0 = (r.X - src.X) / src.Width;
        var u1 = (r.X + r.Width - src.X) / src.Width;
        var v0 = 1f - (r.Y + r.Height - src.Y) / src.Height;
        var v1 = 1f - (r.Y - src.Y) / src.Height;
        var part = System.Numerics.Matrix3x2.CreateScale(u1 - u0, v1 - v0) * System.Numerics.Matrix3x2.CreateTranslation(u0, v0) * item.Transform;
        // A texel of bilinear spread on each side.
        var texel = MathF.Max(MathF.Abs(item.Transform.M11) / src.Width, MathF.Abs(item.Transform.M22) / src.Height);
        return surface.Bounds(part, texel + 1f);
    }

    /// <summary>Called once the texture holds the first <paramref name="count"/> items.</summary>
    public void Built(int count) => Count = count;

    /// <summary>Copies the cached picture into the current target, over the surface's clip, pixel for pixel.</summary>
    public void Draw(DrawSurface surface)
    {
        var clip = surface.Clip;
        // Render textures are stored bottom row first.
        var source = new Rectangle(clip.X, surface.Height - clip.Y - clip.Height, clip.Width, -clip.Height);
        // The copy is opaque and covers everything under it: no blending, so no reading back what is there.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        DrawTexturePro(_target.Texture, source, new Rectangle(clip.X, clip.Y, clip.Width, clip.Height), default, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private static float Coverage(ReadOnlySpan<DrawItem> items)
    {
        var area = 0f;
        foreach (ref readonly var item in items)
        {
            var m = item.Transform;
            area += MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21);
        }
        return area / (Screen.ReferenceWidth * Screen.ReferenceHeight);
    }

    private bool Fits(DrawSurface surface) =>
        _target.Id != 0 && _target.Texture.Width == surface.Width && _target.Texture.Height == surface.Height;

    private bool Ensure(DrawSurface surface)
    {
        if (Fits(surface)) return true;
        if (_target.Id != 0) UnloadRenderTexture(_target);
        _target = LoadRenderTexture(surface.Width, surface.Height);
        if (IsRenderTextureValid(_target)) return true;
        EngineDebug.LogWarning("The still-layer render target could not be created; every layer is drawn each frame");
        _target = default;
        _failed = true;
        return false;
    }

    public void Dispose()
    {
        if (_target.Id != 0) UnloadRenderTexture(_target);
        _target = default;
    }
}
