namespace Tidyvale.Content.Kit;

/// <summary>The kit's panels over the game: their own canvas above the scene's, the screen dimmed behind a panel body.</summary>
internal static class KitPanel
{
    private const string PanelArt = "Art/UI/Panel.svg";

    public static (Canvas canvas, Transform body) Build(string name, int sortingOrder, Transform? parent, Vector2 size, string title)
    {
        var canvas = UiBuilder.Canvas(name, sortingOrder);
        if (parent is not null) canvas.transform.SetParent(parent, false);
        // The backdrop takes every press, so nothing behind the panel can be pressed.
        var backdrop = UiBuilder.FullScreen(canvas.transform, "Backdrop", tint: Palette.Shade);
        var body = UiBuilder.Panel(backdrop.transform, "Body", Vector2.Zero, size, PanelArt).transform;
        UiBuilder.Text(body, "Title", title, new Vector2(0, size.Y / 2 - 100), new Vector2(size.X - 200, 100), 72);
        return (canvas, body);
    }
}
