namespace Tidyvale.Content.Building;

/// <summary>
/// Where a room's art goes: the art manifest gives each picture's top-left corner on the 1920x1080 screen
/// (y down); a room's layers are laid out from the screen's centre (y up).
/// </summary>
public static class RoomLayout
{
    public const string Ui = "Art/UI/";
    public const string Tools = "Art/Tools/";
    public const string Props = "Art/Props/";
    public static readonly Vector2 Screen = new(1920, 1080);

    /// <summary>The layer position of a box whose top-left corner is at a screen point.</summary>
    public static Vector2 FromTopLeft(float left, float top, Vector2 size) =>
        new(left + size.X / 2 - Screen.X / 2, Screen.Y / 2 - top - size.Y / 2);

    /// <summary>The layer position of a screen point (y down).</summary>
    public static Vector2 FromScreen(Vector2 point) => new(point.X - Screen.X / 2, Screen.Y / 2 - point.Y);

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

    /// <summary>The art files of numbered choices: choice i is <paramref name="pattern"/> with i + 1 ("Pillow{0}.svg").</summary>
    public static string[] Numbered(string folder, string pattern, int count) =>
        Enumerable.Range(1, count).Select(n => folder + string.Format(pattern, n)).ToArray();

    public static Sprite[] Sprites(IEnumerable<string> art) => art.Select(Assets.ArtLibrary.Shared.Sprite).ToArray();
}
