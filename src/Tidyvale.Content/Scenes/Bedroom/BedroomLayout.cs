namespace Tidyvale.Content.Scenes.Bedroom;

/// <summary>
/// Where the bedroom's art goes: the art manifest gives each room layer's top-left corner on the 1920x1080
/// screen (y down); the scene's layers are laid out from the screen's centre (y up).
/// </summary>
internal static class BedroomLayout
{
    public const string Art = "Art/Bedroom/";
    public const string Ui = "Art/UI/";
    public const string Tools = "Art/Tools/";
    public const string Props = "Art/Props/";
    public static readonly Vector2 Screen = new(1920, 1080);

    /// <summary>The layer position of a box whose top-left corner is at a screen point.</summary>
    public static Vector2 FromTopLeft(float left, float top, Vector2 size) =>
        new(left + size.X / 2 - Screen.X / 2, Screen.Y / 2 - top - size.Y / 2);

    /// <summary>A room picture at its own size, its top-left corner at a screen point.</summary>
    public static Image Place(Transform layer, string name, string art, float left, float top)
    {
        var size = UiBuilder.ArtSize(art);
        return UiBuilder.Image(layer, name, FromTopLeft(left, top, size), size, art);
    }

    /// <summary>A picture that starts hidden.</summary>
    public static Image PlaceHidden(Transform layer, string name, string art, float left, float top)
    {
        var image = Place(layer, name, art, left, top);
        image.gameObject.SetActive(false);
        return image;
    }
}
