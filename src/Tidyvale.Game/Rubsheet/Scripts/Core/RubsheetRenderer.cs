namespace RubsheetAsset.Core;

/// <summary>
/// Stamps a surface's brush into its mask: single holes, and lines of evenly spaced stamps. Owns the mask
/// and the change flag, which every stamp that lands on the mask and every fill that changes it sets, and
/// which only the meter clears once it has measured.
/// </summary>
public sealed class RubsheetRenderer
{
    private readonly Rubsheet _surface;
    private readonly Vector2 _imageSize;
    private readonly BrushKernel _kernel = new();
    private bool _reportedNoBrush;

    /// <summary>Makes the mask: the image size divided by the surface's quality, each side truncated (at least 1).</summary>
    public RubsheetRenderer(Rubsheet surface, Vector2 imageSize)
    {
        _surface = surface;
        _imageSize = imageSize;
        var divisor = (int)surface.RenderTextureQuality;
        Mask = new ScratchMask(Math.Max(1, (int)imageSize.X / divisor), Math.Max(1, (int)imageSize.Y / divisor));
    }

    public ScratchMask Mask { get; }

    /// <summary>The mask changed since the meter last measured it.</summary>
    public bool IsScratched { get; set; }

    public void Fill(byte value)
    {
        if (Mask.Fill(value)) IsScratched = true;
    }

    public void CopyFrom(Texture2D texture)
    {
        if (Mask.CopyFrom(texture)) IsScratched = true;
    }

    /// <summary>One stamp centred at a position in image pixels.</summary>
    public void ScratchHole(Vector2 position)
    {
        if (Stamp(position)) IsScratched = true;
    }

    /// <summary>
    /// Stamps from start toward end, one stamp per quality divisor of whole image pixels of length, the end
    /// itself left out (the next segment starts there). A line shorter than the divisor stamps nothing.
    /// </summary>
    public void ScratchLine(Vector2 start, Vector2 end)
    {
        var count = (int)Vector2.Distance(start, end) / (int)_surface.RenderTextureQuality;
        var drawn = false;
        for (var i = 0; i < count; i++) drawn |= Stamp(start + (end - start) * i / count);
        if (drawn) IsScratched = true;
    }

    /// <summary>Blends the brush centred at an image position into the part of the mask it covers; false when it covers none.</summary>
    private bool Stamp(Vector2 centre)
    {
        var brush = _surface.Eraser;
        if (brush is null)
        {
            if (!_reportedNoBrush) Debug.LogError($"{_surface.name}: Rubsheet has no brush texture (Eraser)");
            _reportedNoBrush = true;
            return false;
        }
        if (!float.IsFinite(centre.X) || !float.IsFinite(centre.Y)) return false;

        // The stamp in mask texels, y up from the mask's bottom edge.
        var scale = new Vector2(Mask.width, Mask.height) / _imageSize;
        var size = new Vector2(brush.width * _surface.BrushScale.X, brush.height * _surface.BrushScale.Y) * scale;
        var corner = centre * scale - size / 2;
        var width = Math.Max(1, (int)MathF.Round(Math.Abs(size.X)));
        var height = Math.Max(1, (int)MathF.Round(Math.Abs(size.Y)));
        var left = (long)MathF.Ceiling(Math.Min(corner.X, corner.X + size.X) - 0.5f);
        var bottom = (long)MathF.Ceiling(Math.Min(corner.Y, corner.Y + size.Y) - 0.5f);
        var top = Mask.height - bottom - height;

        // Whatever part overlaps the mask is drawn, however large the stamp.
        var x0 = Math.Max(0, left);
        var y0 = Math.Max(0, top);
        var x1 = Math.Min(Mask.width, left + width);
        var y1 = Math.Min(Mask.height, top + height);
        if (x1 <= x0 || y1 <= y0) return false;

        var partWidth = (int)(x1 - x0);
        var partHeight = (int)(y1 - y0);
        _kernel.Prepare(brush, width, height, (int)(x0 - left), (int)(y0 - top), partWidth, partHeight);
        Mask.Blend(_kernel.Values, _kernel.Stride, (int)x0, (int)y0, partWidth, partHeight, _surface.Mode == Rubsheet.ScratchMode.Restore);
        return true;
    }
}
