using Tidyvale.Engine.Rendering;

namespace Tidyvale.Desktop.Rendering;

/// <summary>
/// Finds how much of the draw list is drawn as in the frame before: the room's background, walls and floor
/// usually stay put while the things on top move. Items compare by every field that changes their pixels,
/// textures also by their version. A texture edited once since the frame before in a known rectangle (a
/// paint stroke's stamps) keeps its item in the run, with that rectangle noted as repainted, so a stroke
/// redraws only what it touched. The run stops at the first mask item, so a cached picture never depends
/// on the mask layer.
/// </summary>
internal sealed class StillPrefix
{
    private DrawItem[] _previous = new DrawItem[64];
    private int[] _versions = new int[64];
    private int _previousCount;
    private Color _previousBackground;

    /// <summary>An item of the run whose texture changed only inside a rectangle (texture pixels, rows from the top).</summary>
    public readonly record struct Repaint(int Index, int X, int Y, int Width, int Height);

    /// <summary>
    /// The number of leading items (of the plain kinds) drawn as in the last call, with the items among them
    /// repainted in part added to <paramref name="repaints"/>; then remembers this list for the next call.
    /// </summary>
    public int Measure(ReadOnlySpan<DrawItem> items, Color background, List<Repaint> repaints)
    {
        repaints.Clear();
        var same = background.Equals(_previousBackground) ? Common(items, repaints) : 0;
        Remember(items, background);
        return same;
    }

    private int Common(ReadOnlySpan<DrawItem> items, List<Repaint> repaints)
    {
        var n = Math.Min(items.Length, _previousCount);
        var i = 0;
        for (; i < n; i++)
        {
            ref readonly var item = ref items[i];
            if (!Cacheable(in item)) break;
            ref readonly var before = ref _previous[i];
            if (Same(in item, in before, _versions[i])) continue;
            if (!SameButTexture(in item, in before) || !EditedOnceSince(item.Texture, _versions[i], out var rect)) break;
            repaints.Add(new Repaint(i, rect.x, rect.y, rect.w, rect.h));
        }
        return i;
    }

    // The texture notes only its latest edit's rectangle, so it tells what changed only after a single edit.
    private static bool EditedOnceSince(Texture2D? texture, int version, out (int x, int y, int w, int h) rect)
    {
        rect = default;
        if (texture is null || texture.Version != version + 1) return false;
        rect = texture.DirtyRect;
        return rect.w > 0 && rect.h > 0;
    }

    private static bool SameButTexture(in DrawItem a, in DrawItem b)
    {
        var copy = a;
        copy.Texture = b.Texture;
        return ReferenceEquals(a.Texture, b.Texture) && a.Texture is not null && Same(in copy, in b, a.Texture.Version);
    }

    private static bool Cacheable(in DrawItem item) =>
        item.Kind is DrawKind.Quad or DrawKind.Text && item.Mask == SpriteMaskInteraction.None;

    private static bool Same(in DrawItem a, in DrawItem b, int version) =>
        a.Kind == b.Kind && ReferenceEquals(a.Texture, b.Texture) && (a.Texture is null || a.Texture.Version == version)
        && a.Source == b.Source && a.Transform == b.Transform && a.Color.Equals(b.Color)
        && string.Equals(a.Text, b.Text, StringComparison.Ordinal) && a.FontSize.Equals(b.FontSize)
        && a.Alignment == b.Alignment && a.Bold == b.Bold && a.Mask == b.Mask
        && a.WobbleAmplitude.Equals(b.WobbleAmplitude) && a.WobblePhase.Equals(b.WobblePhase);

    private void Remember(ReadOnlySpan<DrawItem> items, Color background)
    {
        // Only the cacheable head can ever match, so only it is kept.
        var keep = 0;
        while (keep < items.Length && Cacheable(in items[keep])) keep++;
        if (_previous.Length < keep)
        {
            Array.Resize(ref _previous, Math.Max(keep, _previous.Length * 2));
            Array.Resize(ref _versions, _previous.Length);
        }
        Array.Clear(_previous, keep, _previousCount > keep ? _previousCount - keep : 0);
        for (var i = 0; i < keep; i++)
        {
            _previous[i] = items[i];
            _versions[i] = items[i].Texture?.Version ?? 0;
        }
        _previousCount = keep;
        _previousBackground = background;
    }
}
