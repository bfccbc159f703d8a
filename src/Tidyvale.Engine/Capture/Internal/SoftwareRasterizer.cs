using System.Numerics;
using System.Runtime.InteropServices;
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Engine.Capture.Internal;

/// <summary>
/// Draws a draw list on the CPU, the way the host draws it: quads through their affine transforms, solid or
/// textured, tinted and alpha-blended (straight alpha) in order over the background; sprite masks (a
/// MaskWrite marks the texels whose alpha is above the item's Color.a, MaskClear empties the buffer, masked
/// quads draw only inside or only outside); and the wobble (rows shifted along the quad's x axis by
/// amplitude·sin(phase + 2π·v)). Text is left out, as the engine holds no glyphs.
/// </summary>
internal static class SoftwareRasterizer
{
    /// <summary>Items covering more pixels than this are drawn with rows in parallel (each row is independent).</summary>
    private const int ParallelPixels = 1 << 16;

    public static Texture2D Render(ReadOnlySpan<DrawItem> items, Color background, int width, int height, CaptureSampling sampling)
    {
        var target = new Texture2D(width, height, "Screenshot");
        var bg = background.ToColor32();
        MemoryMarshal.Cast<byte, uint>(target.Pixels.AsSpan()).Fill(BitConverter.ToUInt32([bg.r, bg.g, bg.b, bg.a]));
        byte[]? mask = null;
        var toTarget = Matrix3x2.CreateScale(width / (float)Screen.ReferenceWidth, height / (float)Screen.ReferenceHeight);
        foreach (ref readonly var item in items)
        {
            switch (item.Kind)
            {
                case DrawKind.Quad:
                    if (item.Color.a > 0f) Draw(item, toTarget, target, mask, sampling, writeMask: false);
                    break;
                case DrawKind.MaskWrite:
                    mask ??= new byte[width * height];
                    Draw(item, toTarget, target, mask, sampling, writeMask: true);
                    break;
                case DrawKind.MaskClear:
                    if (mask is not null) Array.Clear(mask);
                    break;
            }
        }
        target.Apply();
        return target;
    }

    private static void Draw(in DrawItem item, Matrix3x2 toTarget, Texture2D target, byte[]? mask, CaptureSampling sampling, bool writeMask)
    {
        var m = item.Transform * toTarget;
        if (!Matrix3x2.Invert(m, out var inv) || float.IsNaN(inv.M11)) return;
        var job = new QuadJob(item, m, inv, target, mask, sampling, writeMask, toTarget.M11);
        var (rowStart, rowEnd, pixels) = job.Rows();
        if (rowEnd < rowStart) return;
        if (pixels > ParallelPixels) Parallel.For(rowStart, rowEnd + 1, job.Row);
        else for (var row = rowStart; row <= rowEnd; row++) job.Row(row);
    }

    /// <summary>One quad's raster state; rows are counted from the bottom, as the draw list's y runs up.</summary>
    private sealed class QuadJob
    {
        private readonly Matrix3x2 _m;
        private readonly Matrix3x2 _inv;
        private readonly byte[] _dst;
        private readonly int _width;
        private readonly int _height;
        private readonly byte[]? _mask;
        private readonly bool _writeMask;
        private readonly SpriteMaskInteraction _interaction;
        private readonly Color _tint;
        private readonly byte[]? _texels;
        private readonly int _texWidth;
        private readonly float _srcX, _srcY, _srcW, _srcH;
        private readonly int _minX, _maxX, _minY, _maxY;
        private readonly bool _bilinear;
        private readonly float _wobbleU;
        private readonly float _wobblePhase;
        private readonly float _wobblePixels;

        public QuadJob(in DrawItem item, Matrix3x2 m, Matrix3x2 inv, Texture2D target, byte[]? mask, CaptureSampling sampling, bool writeMask, float scale)
        {
            _m = m;
            _inv = inv;
            _dst = target.Pixels;
            _width = target.width;
            _height = target.height;
            _mask = mask;
            _writeMask = writeMask;
            _interaction = item.Mask;
            _tint = item.Color;
            _bilinear = sampling == CaptureSampling.Bilinear;
            if (item.Texture is { } tex)
            {
                _texels = tex.Pixels;
                _texWidth = tex.width;
                var s = item.Source;
                if (s.Width == 0 || s.Height == 0) s = new System.Drawing.RectangleF(0, 0, tex.width, tex.height);
                (_srcX, _srcY, _srcW, _srcH) = (s.X, s.Y, s.Width, s.Height);
                _minX = Math.Clamp((int)MathF.Floor(MathF.Min(s.Left, s.Right)), 0, tex.width - 1);
                _maxX = Math.Clamp((int)MathF.Ceiling(MathF.Max(s.Left, s.Right)) - 1, _minX, tex.width - 1);
                _minY = Math.Clamp((int)MathF.Floor(MathF.Min(s.Top, s.Bottom)), 0, tex.height - 1);
                _maxY = Math.Clamp((int)MathF.Ceiling(MathF.Max(s.Top, s.Bottom)) - 1, _minY, tex.height - 1);
            }
            if (item.WobbleAmplitude != 0f)
            {
                // A shift along the quad's x axis changes only u, by the shift over the axis's length in pixels.
                _wobblePixels = MathF.Abs(item.WobbleAmplitude * scale);
                _wobbleU = item.WobbleAmplitude * scale / new Vector2(m.M11, m.M12).Length();
                _wobblePhase = item.WobblePhase;
            }
        }

        public (int start, int end, long pixels) Rows()
        {
            var (lo, hi) = Bounds(static p => p.Y);
            var start = Math.Max(0, (int)MathF.Floor(lo - _wobblePixels));
            var end = Math.Min(_height - 1, (int)MathF.Ceiling(hi + _wobblePixels));
            var (left, right) = Bounds(static p => p.X);
            return (start, end, (long)Math.Max(0, end - start + 1) * (long)Math.Max(0f, right - left + 2 * _wobblePixels));
        }

        private (float lo, float hi) Bounds(Func<Vector2, float> axis)
        {
            float lo = float.MaxValue, hi = float.MinValue;
            foreach (var corner in (ReadOnlySpan<Vector2>)[Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One])
            {
                var v = axis(Vector2.Transform(corner, _m));
                lo = MathF.Min(lo, v);
                hi = MathF.Max(hi, v);
            }
            return (lo, hi);
        }

        public void Row(int row)
        {
            var y = row + 0.5f;
            var du = _inv.M11;
            var dv = _inv.M12;
            var u0 = y * _inv.M21 + _inv.M31;
            var v0 = y * _inv.M22 + _inv.M32;
            var (lo, hi) = _wobbleU == 0f ? Span(du, u0, dv, v0) : Wide();
            var first = Math.Max(0, (int)MathF.Floor(lo - 0.5f) - 1);
            var last = Math.Min(_width - 1, (int)MathF.Ceiling(hi - 0.5f) + 1);
            var rowOffset = (_height - 1 - row) * _width;
            var u = (first + 0.5f) * du + u0;
            var v = (first + 0.5f) * dv + v0;
            for (var px = first; px <= last; px++, u += du, v += dv)
            {
                if (v < 0f || v >= 1f) continue;
                var uu = _wobbleU == 0f ? u : u - _wobbleU * MathF.Sin(_wobblePhase + MathF.Tau * v);
                if (uu < 0f || uu >= 1f) continue;
                var index = rowOffset + px;
                if (_writeMask) { WriteMask(index, uu, v); continue; }
                if (_interaction != SpriteMaskInteraction.None)
                {
                    var inside = _mask is not null && _mask[index] != 0;
                    if (inside != (_interaction == SpriteMaskInteraction.VisibleInsideMask)) continue;
                }
                Blend(index, uu, v);
            }
        }

        /// <summary>The pixel-centre x range of this row inside the quad (0 ≤ u, v &lt; 1), from the two linear conditions.</summary>
        private (float lo, float hi) Span(float du, float u0, float dv, float v0)
        {
            var (ulo, uhi) = Solve(du, u0);
            var (vlo, vhi) = Solve(dv, v0);
            return (MathF.Max(ulo, vlo), MathF.Min(uhi, vhi));

            static (float, float) Solve(float slope, float at0)
            {
                if (MathF.Abs(slope) < 1e-12f) return at0 is >= 0f and < 1f ? (float.MinValue / 4, float.MaxValue / 4) : (1f, 0f);
                var a = -at0 / slope;
                var b = (1f - at0) / slope;
                return a < b ? (a, b) : (b, a);
            }
        }

        private (float lo, float hi) Wide()
        {
            var (lo, hi) = Bounds(static p => p.X);
            return (lo - _wobblePixels, hi + _wobblePixels);
        }

        private void WriteMask(int index, float u, float v)
        {
            if (_texels is not null)
            {
                Sample(u, v, out _, out _, out _, out var a);
                if (a <= _tint.a) return;
            }
            _mask![index] = 1;
        }

        private void Blend(int index, float u, float v)
        {
            float r = _tint.r, g = _tint.g, b = _tint.b, a = _tint.a;
            if (_texels is not null)
            {
                Sample(u, v, out var tr, out var tg, out var tb, out var ta);
                r *= tr; g *= tg; b *= tb; a *= ta;
            }
            if (a <= 0f) return;
            a = MathF.Min(a, 1f);
            var i = index * 4;
            var dst = _dst;
            if (dst[i + 3] == 255)
            {
                // Over an opaque pixel (the usual case) the result stays opaque: a plain mix.
                dst[i] = Mix(dst[i], r, a);
                dst[i + 1] = Mix(dst[i + 1], g, a);
                dst[i + 2] = Mix(dst[i + 2], b, a);
                return;
            }
            var keep = dst[i + 3] / 255f * (1f - a);
            var outA = a + keep;
            dst[i] = To8((r * a + dst[i] / 255f * keep) / outA);
            dst[i + 1] = To8((g * a + dst[i + 1] / 255f * keep) / outA);
            dst[i + 2] = To8((b * a + dst[i + 2] / 255f * keep) / outA);
            dst[i + 3] = To8(outA);
        }

        private static byte Mix(byte under, float over, float a) => (byte)Math.Clamp((int)(under + (over * 255f - under) * a + 0.5f), 0, 255);

        /// <summary>The texel colour at (u, v), straight alpha; bilinear blends with alpha weighting so clear texels add no colour.</summary>
        private void Sample(float u, float v, out float r, out float g, out float b, out float a)
        {
            var tx = _srcX + u * _srcW;
            var ty = _srcY + (1f - v) * _srcH;
            var t = _texels!;
            if (!_bilinear)
            {
                var i = (Math.Clamp((int)MathF.Floor(ty), _minY, _maxY) * _texWidth + Math.Clamp((int)MathF.Floor(tx), _minX, _maxX)) * 4;
                r = t[i] / 255f; g = t[i + 1] / 255f; b = t[i + 2] / 255f; a = t[i + 3] / 255f;
                return;
            }
            var fx = tx - 0.5f;
            var fy = ty - 0.5f;
            var x0 = (int)MathF.Floor(fx);
            var y0 = (int)MathF.Floor(fy);
            var wx = fx - x0;
            var wy = fy - y0;
            var xa = Math.Clamp(x0, _minX, _maxX);
            var xb = Math.Clamp(x0 + 1, _minX, _maxX);
            var rowA = Math.Clamp(y0, _minY, _maxY) * _texWidth;
            var rowB = Math.Clamp(y0 + 1, _minY, _maxY) * _texWidth;
            int i00 = (rowA + xa) * 4, i10 = (rowA + xb) * 4, i01 = (rowB + xa) * 4, i11 = (rowB + xb) * 4;
            // Weights carry each texel's alpha, so a clear texel adds no colour, only transparency.
            var w00 = (1 - wx) * (1 - wy) * t[i00 + 3];
            var w10 = wx * (1 - wy) * t[i10 + 3];
            var w01 = (1 - wx) * wy * t[i01 + 3];
            var w11 = wx * wy * t[i11 + 3];
            var sa = w00 + w10 + w01 + w11;
            a = sa / 255f;
            if (sa <= 0f) { r = g = b = 0f; return; }
            var k = 1f / (sa * 255f);
            r = (t[i00] * w00 + t[i10] * w10 + t[i01] * w01 + t[i11] * w11) * k;
            g = (t[i00 + 1] * w00 + t[i10 + 1] * w10 + t[i01 + 1] * w01 + t[i11 + 1] * w11) * k;
            b = (t[i00 + 2] * w00 + t[i10 + 2] * w10 + t[i01 + 2] * w01 + t[i11 + 2] * w11) * k;
        }

        private static byte To8(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
    }
}
