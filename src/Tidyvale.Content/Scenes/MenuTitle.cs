namespace Tidyvale.Content.Scenes;

/// <summary>A menu screen's title: ink bold letters on a warm-white plate with a soft shadow, so no picture behind can swallow them.</summary>
public static class MenuTitle
{
    private const string PlateArt = "Art/UI/Panel.svg";
    private static readonly Vector2 ShadowOffset = new(0, -8);

    public static Text Build(Transform parent, string text, Vector2 at, Vector2 plateSize, int fontSize)
    {
        UiBuilder.Panel(parent, "TitleShadow", at + ShadowOffset, plateSize, PlateArt, Palette.Shade with { a = 0.25f });
        var plate = UiBuilder.Panel(parent, "TitlePlate", at, plateSize, PlateArt);
        return UiBuilder.Text(plate.transform, "Title", text, Vector2.Zero, plateSize, fontSize);
    }
}
