using System.Numerics;
using System.Runtime.InteropServices;
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Engine.Capture.Internal;

/// <summary>
/// Draws a draw list on the CPU, the way the host draws it: quads through their affine transforms, solid or
/// textured, tinted and alpha-blended (straight alpha) in order over the background; sprite masks (a
/// MaskWrite marks the texels whose alpha is above the item's Color.a, MaskClear empties the buffer, masked
/// quads draw only inside or only outside); the wobble (rows shifted along the quad's x axis by
/// amplitude·sin(phase + 2π·v)); and text, whose glyphs an <see cref="ICaptureTextPainter"/> paints as coverage
/// that is then tinted and blended like a quad. One instance keeps its mask and coverage buffers between
/// captures, so a capture into a reused texture allocates no frame-sized memory. Not for two threads at once.
/// </summary>
internal sealed class SoftwareRasterizer
{
    /// <summary>Items covering more pixels than this are drawn with rows in parallel (each row is independent).</summary>
    private const int ParallelPixels = 1 << 15;

    private byte[] _mask = [];
    private byte[] _coverage = [];
    private bool _maskUsed;

    /// <summary>A new capture texture of the given size (tests and one-off pictures).</summary>
    public static Texture2D Render(ReadOnlySpan<DrawItem> items, Color background, int width, int height, CaptureSampling sampling, ICaptureTextPainter? text = null)
    {
        var target = new Texture2D(width, height, "Screenshot");
        new SoftwareRasterizer().Render(items, background, target, new CaptureOptions { Sampling = sampling }, text);
        return target;
    }

    /// <summary>Draws the items over the background into <paramref name="target"/> at its own size, then applies it.</summary>
    public void Render(ReadOnlySpan<DrawItem> items, Color background, Texture2D target, CaptureOptions options, ICaptureTextPainter? text)
    {
        var width = target.width;
        var height = target.height;
        var bg = background.ToColor32();
        MemoryMarshal.Cast<byte, uint>(target.Pixels.AsSpan()).Fill(BitConverter.ToUInt32([bg.r, bg.g, bg.b, bg.a]));
        _maskUsed = false;
        var toTarget = Matrix3x2.CreateScale(width / (float)Screen.ReferenceWidth, height / (float)Screen.ReferenceHeight);
        foreach (ref readonly var item in items)
        {
            switch (item.Kind)
            {
                case DrawKind.Quad:
                    if (item.Color.a > 0f) Draw(item, toTarget, target, MaskFor(item, width, height), options.Sampling, writeMask: false);
                    break;
                case DrawKind.MaskWrite:
                    Draw(item, toTarget, target, UseMask(width, height), options.Sampling, writeMask: true);
                    break;
                case DrawKind.MaskClear:
                    if (_maskUsed) Array.Clear(_mask, 0, width * height);
                    break;
                case DrawKind.Text:
                    if (options.WithText && text is not null && item.Color.a > 0f && !string.IsNullOrEmpty(item.Text))
                        DrawText(item, toTarget, target, text);
                    break;
            }
        }
        target.Apply();
    }

    /// <summary>The mask buffer, emptied on its first use in a capture.</summary>
    private byte[] UseMask(int width, int height)
    {
        if (_mask.Length < width * height) _mask = new byte[width * height];
        else if (!_maskUsed) Array.Clear(_mask, 0, width * height);
        _maskUsed = true;
        return _mask;
    }

    // A masked item before any mask write sees an empty mask.
    private byte[]? MaskFor(in DrawItem item, int width, int height) =>
        item.Mask == SpriteMaskInteraction.None ? null : UseMask(width, height);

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

    /// <summary>The painter's coverage, tinted and blended over the target (and through the mask), then cleared for the next text.</summary>
    private void DrawText(in DrawItem item, Matrix3x2 toTarget, Texture2D target, ICaptureTextPainter text)
    {
        var width = target.width;
        var height = target.height;
        if (_coverage.Length < width * height) _coverage = new byte[width * height];
        var r = text.Paint(item, toTarget.M11, toTarget.M22, _coverage, width, height);
        var x0 = Math.Clamp(r.X, 0, width);
        var x1 = Math.Clamp(r.X + r.Width, 0, width);
        var y0 = Math.Clamp(r.Y, 0, height);
        var y1 = Math.Clamp(r.Y + r.Height, 0, height);
        var mask = item.Mask == SpriteMaskInteraction.None ? null : UseMask(width, height);
        var inside = item.Mask == SpriteMaskInteraction.VisibleInsideMask;
        var dst = target.Pixels;
        var coverage = _coverage;
        var tint = item.Color;
        for (var y = y0; y < y1; y++)
        {
            var row = y * width;
            for (var x = x0; x < x1; x++)
            {
                var c = coverage[row + x];
                if (c == 0) continue;
                coverage[row + x] = 0;
                if (mask is not null && (mask[row + x] != 0) != inside) continue;
                Pixel.Blend(dst, (row + x) * 4, tint.r, tint.g, tint.b, MathF.Min(tint.a * (c / 255f), 1f));
            }
        }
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
        // Drawn texel for pixel: the texture unturned at exactly one texel per pixel, as room art usually is.
        private readonly bool _direct;
        private readonly int _directX, _directY;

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
            _direct = _texels is not null && item.WobbleAmplitude == 0f && !writeMask && IsTexelForPixel(m, out _directX, out _directY);
            if (item.WobbleAmplitude != 0f)
            {
                // A shift along the quad's x axis changes only u, by the shift over the axis's length in pixels.
                _wobblePixels = MathF.Abs(item.WobbleAmplitude * scale);
                _wobbleU = item.WobbleAmplitude * scale / new Vector2(m.M11, m.M12).Length();
                _wobblePhase = item.WobblePhase;
            }
        }

        /// <summary>
        /// True when the quad is its source rectangle unturned, unmirrored and unscaled at whole-pixel offsets:
        /// every pixel centre then falls on a texel centre, where both samplings give that texel alone.
        /// </summary>
        private bool IsTexelForPixel(Matrix3x2 m, out int x, out int y)
        {
            x = (int)MathF.Round(m.M31);
            y = (int)MathF.Round(m.M32);
            const float e = 1e-3f;
            return m.M12 == 0f && m.M21 == 0f && MathF.Abs(m.M11 - _srcW) < e && MathF.Abs(m.M22 - _srcH) < e
                && MathF.Abs(m.M31 - x) < e && MathF.Abs(m.M32 - y) < e
                && MathF.Abs(_srcX - MathF.Round(_srcX)) < e && MathF.Abs(_srcY - MathF.Round(_srcY)) < e;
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
            if (_direct)
            {
                DirectRow(row);
                return;
            }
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

        private void DirectRow(int row)
        {
            var srcW = (int)MathF.Round(_srcW);
            var ty = (int)MathF.Round(_srcY) + (int)MathF.Round(_srcH) - 1 - (row - _directY);
            if (ty < _minY || ty > _maxY) return;
            var first = Math.Max(0, _directX);
            var last = Math.Min(_width - 1, _directX + srcW - 1);
            var texRow = ty * _texWidth + (int)MathF.Round(_srcX) - _directX;
            var rowOffset = (_height - 1 - row) * _width;
            var t = _texels!;
            var inside = _interaction == SpriteMaskInteraction.VisibleInsideMask;
            var white = _tint == Color.white;
            for (var px = first; px <= last; px++)
            {
                var ti = (texRow + px) * 4;
                var ta = t[ti + 3];
                // Most of a layer of room art is clear: those texels change nothing.
                if (ta == 0) continue;
                var index = rowOffset + px;
                if (_interaction != SpriteMaskInteraction.None && (_mask is not null && _mask[index] != 0) != inside) continue;
                var i = index * 4;
                if (white && ta == 255)
                {
                    _dst[i] = t[ti]; _dst[i + 1] = t[ti + 1]; _dst[i + 2] = t[ti + 2]; _dst[i + 3] = 255;
                    continue;
                }
                Pixel.Blend(_dst, i, _tint.r * (t[ti] / 255f), _tint.g * (t[ti + 1] / 255f), _tint.b * (t[ti + 2] / 255f), MathF.Min(_tint.a * (ta / 255f), 1f));
            }
        }

        /// <summary>The pixel-centre x range of this row inside the quad (0 ≤ u, v &lt; 1), from the two linear conditions.</summary>
        private static (float lo, float hi) Span(float du, float u0, float dv, float v0)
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
            Pixel.Blend(_dst, index * 4, r, g, b, MathF.Min(a, 1f));
        }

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

    }
}
