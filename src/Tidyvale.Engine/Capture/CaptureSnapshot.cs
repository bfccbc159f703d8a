using Tidyvale.Engine.Capture.Internal;
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Engine.Capture;

/// <summary>
/// The game picture of one frame, kept so it can be drawn later and on any thread: a room's start picture is
/// drawn and saved off the frame loop instead of inside the frame that opens the room. It holds the frame's
/// draw list and, for every texture that may still change (one the game writes into), a copy of its pixels;
/// art is shared, as art is never written into. Made by <see cref="ScreenCapture.TakeSnapshot"/>.
/// </summary>
public sealed class CaptureSnapshot
{
    private readonly DrawItem[] _items;
    private readonly Color _background;
    private readonly ICaptureTextPainter? _text;

    internal CaptureSnapshot(ReadOnlySpan<DrawItem> items, Color background, ICaptureTextPainter? text)
    {
        _items = items.ToArray();
        _background = background;
        _text = text;
        Dictionary<Texture2D, Texture2D>? frozen = null;
        for (var i = 0; i < _items.Length; i++)
        {
            if (_items[i].Texture is not { } texture || texture.IsArt) continue;
            frozen ??= new Dictionary<Texture2D, Texture2D>(ReferenceEqualityComparer.Instance);
            if (!frozen.TryGetValue(texture, out var copy))
            {
                copy = new Texture2D(1, 1, texture.name);
                copy.Reinitialize(texture.width, texture.height, texture.Pixels.ToArray());
                frozen.Add(texture, copy);
            }
            _items[i].Texture = copy;
        }
    }

    /// <summary>The picture drawn at the given size (at most 1920x1080) into a new texture; safe on any thread.</summary>
    public Texture2D Render(int width, int height, CaptureOptions? options = null)
    {
        var target = new Texture2D(width, height, "Screenshot");
        new SoftwareRasterizer().Render(_items, _background, target, options ?? CaptureOptions.Default, _text);
        return target;
    }
}
