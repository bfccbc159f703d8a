using Tidyvale.Content.Assets;
using Text = Tidyvale.Engine.UI.Text;

namespace Tidyvale.Content.Building;

/// <summary>
/// Small steps for building UI in scene code, so a scene reads like its layout. Positions are canvas pixels
/// from the parent's centre, y up; art is a content path ("Art/UI/ButtonCoral.svg") or none for a plain colour.
/// </summary>
public static class UiBuilder
{
    public const int LabelSize = 52;

    /// <summary>An overlay canvas over the whole 1920x1080 picture.</summary>
    public static Canvas Canvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name, null, ui: true);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An empty UI object that groups its children.</summary>
    public static RectTransform Node(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent, ui: true);
        var rt = (RectTransform)go.transform;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    /// <summary>A picture that lets the pointer through (decoration).</summary>
    public static Image Image(Transform parent, string name, Vector2 position, Vector2 size, string? art = null, Color? tint = null)
    {
        var image = Node(parent, name, position, size).gameObject.AddComponent<Image>();
        if (art is not null) image.sprite = ArtLibrary.Shared.Sprite(art);
        image.color = tint ?? (art is null ? Palette.WarmWhite : Color.white);
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A picture the size of its art.</summary>
    public static Image Picture(Transform parent, string name, Vector2 position, string art, float scale = 1f)
    {
        return Image(parent, name, position, ArtSize(art) * scale, art);
    }

    /// <summary>A panel that catches the pointer, so nothing behind it can be pressed.</summary>
    public static Image Panel(Transform parent, string name, Vector2 position, Vector2 size, string? art = null, Color? tint = null)
    {
        var image = Image(parent, name, position, size, art, tint);
        image.raycastTarget = true;
        return image;
    }

    /// <summary>A panel over the whole parent (a dimming backdrop or a full-screen background).</summary>
    public static Image FullScreen(Transform parent, string name, string? art = null, Color? tint = null)
    {
        var image = Panel(parent, name, Vector2.Zero, Vector2.Zero, art, tint);
        image.rectTransform.Stretch();
        return image;
    }

    public static Text Text(Transform parent, string name, string content, Vector2 position, Vector2 size,
        int fontSize, Color? color = null, bool bold = true, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = Node(parent, name, position, size).gameObject.AddComponent<Text>();
        text.text = content;
        text.fontSize = fontSize;
        text.color = color ?? Palette.Ink;
        text.fontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        text.alignment = alignment;
        return text;
    }

    /// <summary>A drawn button with an ink bold label (the buttons' coral and sage fills are light); the label is named "Label".</summary>
    public static Button Button(Transform parent, string name, string label, Vector2 position, Vector2 size, string art, int fontSize = LabelSize)
    {
        var image = Badge(parent, name, label, position, size, art, fontSize);
        image.raycastTarget = true;
        return image.gameObject.AddComponent<Button>();
    }

    /// <summary>A labelled picture in a button's look that lets the pointer through (a state of a toggle).</summary>
    public static Image Badge(Transform parent, string name, string label, Vector2 position, Vector2 size, string art, int fontSize = LabelSize)
    {
        var image = Image(parent, name, position, size, art);
        if (label.Length > 0)
        {
            // Lifted a little: the art's darker bottom edge is part of the button, not of the label's box.
            Text(image.transform, "Label", label, new Vector2(0, size.Y * 0.04f), size, fontSize, Palette.Ink);
        }
        return image;
    }

    /// <summary>An icon button: art only, no label.</summary>
    public static Button IconButton(Transform parent, string name, Vector2 position, Vector2 size, string art) =>
        Button(parent, name, "", position, size, art);

    /// <summary>
    /// A horizontal slider: a track, a fill cropped from the left and a round handle. Its starting value
    /// is set without notifying, as a scene file's saved value would be.
    /// </summary>
    public static Slider Slider(Transform parent, string name, Vector2 position, string trackArt, string fillArt, string handleArt, float value)
    {
        var track = Panel(parent, name, position, ArtSize(trackArt), trackArt);
        var fill = Image(track.transform, "Fill", Vector2.Zero, ArtSize(fillArt), fillArt);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        var handle = Image(track.transform, "Handle", Vector2.Zero, ArtSize(handleArt), handleArt).rectTransform;
        var slider = track.gameObject.AddComponent<Slider>();
        slider.handleRect = handle;
        slider.targetGraphic = handle.gameObject.GetComponent<Image>();
        slider.onValueChanged.AddConfiguredListener(v => fill.fillAmount = slider.normalizedValue);
        slider.SetValueWithoutNotify(value);
        fill.fillAmount = slider.normalizedValue;
        return slider;
    }

    /// <summary>A bar filled from the left over its track; the fill image is returned at the given amount.</summary>
    public static Image Bar(Transform parent, string name, Vector2 position, string trackArt, string fillArt, float amount)
    {
        var track = Image(parent, name, position, ArtSize(trackArt), trackArt);
        var fill = Image(track.transform, "Fill", Vector2.Zero, ArtSize(fillArt), fillArt);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = amount;
        return fill;
    }

    /// <summary>An on/off switch drawn as two states of one button; the scene decides which shows.</summary>
    public static SwitchParts Switch(Transform parent, string name, Vector2 position, string onArt, string offArt)
    {
        var size = ArtSize(onArt);
        var hit = Panel(parent, name, position, size, tint: Color.clear);
        var button = hit.gameObject.AddComponent<Button>();
        var on = Image(hit.transform, "On", Vector2.Zero, size, onArt).gameObject;
        var off = Image(hit.transform, "Off", Vector2.Zero, ArtSize(offArt), offArt).gameObject;
        return new SwitchParts(button, on, off);
    }

    /// <summary>The art's own size in design pixels.</summary>
    public static Vector2 ArtSize(string art)
    {
        var texture = ArtLibrary.Shared.Texture(art);
        return new Vector2(texture.width, texture.height);
    }
}
