namespace Tidyvale.Content.Building;

/// <summary>
/// A strip of choices along the bottom of the picture (colour swatches or pictures) with a confirm tick that
/// shows once a choice is made. The strip slides away by its holder, which starts hidden.
/// </summary>
public static class ChoiceStrip
{
    /// <summary>
    /// The strip's panel (centre and size, canvas pixels from the screen's centre), the gap between choices, each
    /// choice's box, and the tick's place. Choices sit centred on the panel, moved by <see cref="Shift"/> to leave
    /// room for the tick.
    /// </summary>
    public sealed record Layout(Vector2 At, Vector2 Size, float Gap, Vector2 ChoiceBox, Vector2 TickAt, float Shift = -60f)
    {
        public Vector2 ChoiceAt(int i, int count) => At + new Vector2((i - (count - 1) / 2f) * Gap + Shift, 0);
    }

    /// <summary>One choice: a colour swatch, or a picture fitted into the choice box.</summary>
    public sealed record Option(string Name, Color? Colour = null, string? Art = null);

    public sealed record Parts(RectTransform Holder, Button[] Choices, Button Tick);

    public const string SwatchArt = RoomLayout.Ui + "Swatch.svg";
    public const string TickArt = RoomLayout.Ui + "ButtonTick.svg";

    /// <summary>Colour swatches named by <paramref name="name"/> (choice i gets name(i)).</summary>
    public static Option[] Swatches(IReadOnlyList<Color> colours, Func<int, string> name) =>
        colours.Select((c, i) => new Option(name(i), Colour: c)).ToArray();

    public static Option[] Pictures(IReadOnlyList<string> art, Func<int, string> name) =>
        art.Select((a, i) => new Option(name(i), Art: a)).ToArray();

    public static Parts Build(Transform parent, string name, Layout layout, IReadOnlyList<Option> options, Action<int> choose, string tickName, Action confirm)
    {
        var holder = UiBuilder.Node(parent, name, Vector2.Zero, Vector2.Zero);
        UiBuilder.Panel(holder, "PanelBack", layout.At, layout.Size, tint: Palette.WarmWhite);
        var buttons = new Button[options.Count];
        for (var i = 0; i < options.Count; i++)
        {
            var choice = i;
            buttons[i] = Choice(holder, options[i], layout.ChoiceAt(i, options.Count), layout.ChoiceBox);
            buttons[i].onClick.AddConfiguredListener(() => choose(choice));
        }
        var tick = UiBuilder.IconButton(holder, tickName, layout.TickAt, UiBuilder.ArtSize(TickArt), TickArt);
        tick.onClick.AddConfiguredListener(confirm);
        tick.gameObject.SetActive(false);
        holder.gameObject.SetActive(false);
        return new Parts(holder, buttons, tick);
    }

    private static Button Choice(Transform holder, Option option, Vector2 at, Vector2 box)
    {
        if (option.Art is null)
        {
            var swatch = UiBuilder.IconButton(holder, option.Name, at, box, SwatchArt);
            swatch.GetComponent<Image>()!.color = option.Colour ?? Color.white;
            return swatch;
        }
        var size = UiBuilder.ArtSize(option.Art);
        var scale = MathF.Min(box.X / size.X, box.Y / size.Y);
        return UiBuilder.IconButton(holder, option.Name, at, size * scale, option.Art);
    }
}
