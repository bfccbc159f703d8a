/*
 * Holds fixed colours that builders read directly for the camera background, text and cover tints,
 * so changing a value here recolours each place that reads it.
 */
namespace Tidyvale.Content.Building;

/// <summary>The art direction's colours, for UI drawn without a sprite (tracks, tints, text).</summary>
public static class Palette
{
    public static readonly Color Cream = Color.FromHex("#F6EBD9");
    public static readonly Color WarmWhite = Color.FromHex("#FFF8EE");
    public static readonly Color Wood = Color.FromHex("#C98B5A");
    public static readonly Color DarkWood = Color.FromHex("#8A5A36");
    public static readonly Color Sage = Color.FromHex("#8DB48E");
    public static readonly Color Sky = Color.FromHex("#9CCFE8");
    public static readonly Color Coral = Color.FromHex("#F28C7A");
    public static readonly Color Mustard = Color.FromHex("#F2C14E");
    public static readonly Color Ink = Color.FromHex("#3B2A20");
    /// <summary>
    /// Nearly the red, green and blue of Ink (59/255 is about 0.23) at 55% opacity; the popup and
    /// reward lock copy it using their own alpha.
    /// </summary>
    public static readonly Color Shade = new(0.23f, 0.16f, 0.13f, 0.55f);
}
