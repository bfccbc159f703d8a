namespace RubsheetAsset.Core;

/// <summary>
/// Shows a surface's picture through its mask: a texture of the mask's size holding the picture's colours,
/// its alpha lowered where the mask hides the picture, put on the surface's image or sprite renderer in place
/// of the picture. A sprite that the scene puts there later becomes the new picture. After a change only the
/// rectangle the mask was written in is redrawn and marked for upload, so frames without strokes upload nothing.
/// </summary>
internal sealed class RubsheetDisplay
{
    private readonly Image? _image;
    private readonly SpriteRenderer? _spriteRenderer;
    private readonly ScratchMask _mask;
    private readonly float? _cutOff;
    private readonly Texture2D _texture;
    private readonly byte[] _pictureAlpha;
    private Sprite _shown;

    public RubsheetDisplay(Image? image, SpriteRenderer? spriteRenderer, ScratchMask mask, Sprite? picture, float? cutOff)
    {
        _image = image;
        _spriteRenderer = spriteRenderer;
        _mask = mask;
        _cutOff = cutOff;
        _texture = new Texture2D(mask.width, mask.height, "Rubsheet surface");
        _pictureAlpha = new byte[mask.width * mask.height];
        _shown = Sprite.Create(_texture);
        Adopt(picture);
    }

    /// <summary>The picture drawn through the mask (null: plain white for an image, nothing for a sprite renderer).</summary>
    public Sprite? Picture { get; private set; }

    public Texture2D Texture => _texture;

    /// <summary>The picture behind a sprite that may be this display's own.</summary>
    public Sprite? Unwrap(Sprite? sprite) => ReferenceEquals(sprite, _shown) ? Picture : sprite;

    /// <summary>
    /// Takes up a picture the scene has put on the surface and redraws what the mask changed. Returns true
    /// when a new picture's cut-off moved the measured sum.
    /// </summary>
    public bool Refresh()
    {
        var current = _image is not null ? _image.sprite : _spriteRenderer?.sprite;
        // A sprite renderer left without a sprite has nothing to show until it gets one.
        var nothingToShow = current is null && _image is null && Picture is null;
        if (!ReferenceEquals(current, _shown) && !nothingToShow) return Adopt(current);
        if (!_mask.TakeDirty(out var rect)) return false;
        Redraw(rect);
        _texture.Apply(rect.x, rect.y, rect.width, rect.height);
        return false;
    }

    private bool Adopt(Sprite? picture)
    {
        Picture = picture;
        SamplePicture(picture);
        var moved = _cutOff is { } cutOff && _mask.SetCoverage(Coverage(cutOff));
        _mask.TakeDirty(out _);
        Redraw((0, 0, _mask.width, _mask.height));
        _texture.Apply();
        if (picture is not null)
        {
            _shown = Sprite.Create(_texture, new Rect(0, 0, _texture.width, _texture.height), picture.pivot,
                picture.pixelsPerUnit * _texture.width / picture.rect.width);
        }
        if (_image is not null) _image.sprite = _shown;
        else if (_spriteRenderer is not null && picture is not null) _spriteRenderer.sprite = _shown;
        return moved;
    }

    /// <summary>Fills the texture's colours and the picture's alpha from the picture, nearest texel.</summary>
    private void SamplePicture(Sprite? picture)
    {
        var pixels = _texture.Pixels;
        if (picture is null)
        {
            Array.Fill(pixels, (byte)255);
            Array.Fill(_pictureAlpha, (byte)255);
            return;
        }
        var source = picture.texture.Pixels;
        var sourceWidth = picture.texture.width;
        var r = picture.rect;
        var topRow = picture.texture.height - r.y - r.height;
        for (var y = 0; y < _texture.height; y++)
        {
            var sy = (int)(topRow + (y + 0.5f) * r.height / _texture.height);
            for (var x = 0; x < _texture.width; x++)
            {
                var sx = (int)(r.x + (x + 0.5f) * r.width / _texture.width);
                var from = (sy * sourceWidth + sx) * 4;
                var to = (y * _texture.width + x) * 4;
                pixels[to] = source[from];
                pixels[to + 1] = source[from + 1];
                pixels[to + 2] = source[from + 2];
                _pictureAlpha[to / 4] = source[from + 3];
            }
        }
    }

    private byte[] Coverage(float cutOff)
    {
        var threshold = cutOff * 255f;
        var coverage = new byte[_pictureAlpha.Length];
        for (var i = 0; i < coverage.Length; i++) coverage[i] = _pictureAlpha[i] >= threshold ? (byte)255 : (byte)0;
        return coverage;
    }

    private void Redraw((int x, int y, int width, int height) rect)
    {
        var pixels = _texture.Pixels;
        var mask = _mask.Texels;
        for (var y = rect.y; y < rect.y + rect.height; y++)
        {
            var i = y * _texture.width + rect.x;
            for (var end = i + rect.width; i < end; i++)
                pixels[i * 4 + 3] = (byte)((_pictureAlpha[i] * (255 - mask[i]) + 127) / 255);
        }
    }
}
