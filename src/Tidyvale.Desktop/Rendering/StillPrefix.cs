using Tidyvale.Engine.Rendering;

namespace Tidyvale.Desktop.Rendering;

/// <summary>
/// Finds how much of the draw list is drawn exactly as in the frame before: the room's background, walls and
/// floor usually stay put while the things on top move. Items compare by every field that changes their
/// pixels, textures also by their version (a painted surface moves its version). The run stops at the first
/// mask item, so a cached picture never depends on the mask layer.
/// </summary>
internal sealed class StillPrefix
{
    private DrawItem[] _previous = new DrawItem[64];
    private int[] _versions = new int[64];
    private int _previousCount;
    private Color _previousBackground;

    /// <summary>
    /// The number of leading items (of the plain kinds) that are the same as in the last call; then remembers
    /// this list for the next call.
    /// </summary>
    public int Measure(ReadOnlySpan<DrawItem> items, Color background)
    {
        var same = background.Equals(_previousBackground) ? Common(items) : 0;
        Remember(items, background);
        return same;
    }

    private int Common(ReadOnlySpan<DrawItem> items)
    {
        var n = Math.Min(items.Length, _previousCount);
        var i = 0;
        for (; i < n; i++)
        {
            ref readonly var item = ref items[i];
            if (!Cacheable(in item) || !Same(in item, in _previous[i], _versions[i])) break;
        }
        return i;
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
