namespace Tidyvale.Engine.Rendering;

/// <summary>
/// The frame's draw list, in drawing order: the game picture first, then the overlays (ads, toasts) that
/// screen captures leave out. Reused every frame, so steady-state frames allocate nothing.
/// </summary>
public sealed class RenderList
{
    private DrawItem[] _items = new DrawItem[256];

    public int Count { get; private set; }

    /// <summary>Items before this index are the game picture; the rest are overlays.</summary>
    public int OverlayStart { get; internal set; }

    public Color Background { get; set; } = Color.black;

    public ReadOnlySpan<DrawItem> Items => _items.AsSpan(0, Count);
    public ReadOnlySpan<DrawItem> GamePicture => _items.AsSpan(0, OverlayStart);
    public ReadOnlySpan<DrawItem> Overlays => _items.AsSpan(OverlayStart, Count - OverlayStart);

    public void Clear()
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
        OverlayStart = 0;
    }

    public ref DrawItem Add()
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        return ref _items[Count++];
    }

    public void Add(in DrawItem item) => Add() = item;
}
