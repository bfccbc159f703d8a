namespace Tidyvale.Content.Building;

/// <summary>
/// A strip of choices along the bottom of the picture (colour swatches or pictures) on a rounded panel with a
/// soft shadow: a prompt at its top says what the choice is for, the choices spread evenly over the panel,
/// the chosen one stands on a highlight, and the confirm tick (shown once a choice is made) sits inside the
/// panel at its right end; its hint taps the first choice, then the tick. The strip slides away by its holder, which
/// starts hidden.
/// </summary>
public static class ChoiceStrip
{
    /// <summary>
    /// The strip's panel (centre and size, canvas pixels from the screen's centre), the gap between choices, each
    /// choice's box, and the prompt. The panel grows to hold every choice at the gap with the tick beside them, and
    /// grows upwards to hold the prompt. (<see cref="TickAt"/> and <see cref="Shift"/> are kept for callers; the
    /// tick is always inside the panel now.)
    /// </summary>
    public sealed record Layout(Vector2 At, Vector2 Size, float Gap, Vector2 ChoiceBox, Vector2 TickAt, float Shift = -60f, string? Prompt = null)
    {
        public const float Margin = 30f;
        public const float TickSpace = 150f;
        public const float PromptHeight = 56f;

        public float PanelWidth(int count) => MathF.Max(Size.X, count * Gap + TickSpace + 2 * Margin);

        /// <summary>The panel with room for the prompt above the choices.</summary>
        public (Vector2 At, Vector2 Size) Panel(int count) =>
            (At + new Vector2(0, PromptHeight / 2), new Vector2(PanelWidth(count), Size.Y + PromptHeight));

        /// <summary>Choices spread evenly over the panel left of the tick, on the strip's own line.</summary>
        public Vector2 ChoiceAt(int i, int count)
        {
            var width = PanelWidth(count);
            var space = (width - 2 * Margin - TickSpace) / count;
            return new Vector2(At.X - width / 2 + Margin + space * (i + 0.5f), At.Y);
        }

        public Vector2 TickInside(int count) => new(At.X + PanelWidth(count) / 2 - Margin - TickSpace / 2, At.Y);

        public Vector2 PromptAt(int count) => new(At.X, At.Y + Size.Y / 2 + PromptHeight / 2 - 10f);
    }

    /// <summary>One choice: a colour swatch, or a picture fitted into the choice box.</summary>
    public sealed record Entry(string Name, Color? Colour = null, string? Art = null);

    /// <summary>The strip's holder, its choices, its tick, and the hint on its first choice (shown until a choice is made).</summary>
    public sealed record Parts(RectTransform Holder, Button[] Choices, Button Tick, GameObject Hint);

    public const string SwatchArt = RoomLayout.Ui + "Swatch.svg";
    public const string TickArt = RoomLayout.Ui + "ButtonTick.svg";
    public const string PanelArt = RoomLayout.Ui + "Panel.svg";
    public const string HighlightName = "ChosenHighlight";
    private const float HighlightGrowth = 1.3f;
    private static readonly Color Highlight = Palette.Mustard with { a = 0.75f };

    /// <summary>Colour swatches named by <paramref name="name"/> (choice i gets name(i)).</summary>
    public static Entry[] Swatches(IReadOnlyList<Color> colours, Func<int, string> name) =>
        colours.Select((c, i) => new Entry(name(i), Colour: c)).ToArray();

    public static Entry[] Pictures(IReadOnlyList<string> art, Func<int, string> name) =>
        art.Select((a, i) => new Entry(name(i), Art: a)).ToArray();

    public static Parts Build(Transform parent, string name, Layout layout, IReadOnlyList<Entry> options, Action<int> choose, string tickName, Action confirm)
    {
        var count = options.Count;
        var holder = UiBuilder.Node(parent, name, Vector2.Zero, Vector2.Zero);
        var (panelAt, panelSize) = layout.Panel(count);
        UiBuilder.Panel(holder, "PanelBack", panelAt, panelSize, PanelArt);
        var prompt = layout.Prompt ?? (options.All(o => o.Art is null) ? "Pick a colour" : "Pick one");
        UiBuilder.Text(holder, "Prompt", prompt, layout.PromptAt(count), new Vector2(panelSize.X - 2 * Layout.Margin, Layout.PromptHeight), 34);
        // Drawn before the choices, so the chosen one stands on it.
        var highlight = UiBuilder.Panel(holder, HighlightName, Vector2.Zero, layout.ChoiceBox * HighlightGrowth, PanelArt, Highlight);
        highlight.raycastTarget = false;
        highlight.gameObject.SetActive(false);
        var buttons = new Button[count];
        for (var i = 0; i < count; i++)
        {
            var choice = i;
            var at = layout.ChoiceAt(i, count);
            buttons[i] = Choice(holder, options[i], at, layout.ChoiceBox);
            buttons[i].onClick.AddConfiguredListener(() =>
            {
                highlight.rectTransform.anchoredPosition = at;
                highlight.gameObject.SetActive(true);
                choose(choice);
            });
        }
        var tick = UiBuilder.IconButton(holder, tickName, layout.TickInside(count), UiBuilder.ArtSize(TickArt), TickArt);
        tick.onClick.AddConfiguredListener(confirm);
        tick.gameObject.SetActive(false);
        // A hand taps the first choice until one is made; the tick, once it shows, has its own.
        var hint = HintPart.Build(holder, name + "Hint", layout.ChoiceAt(0, count));
        HintFollowsWork.Tap(hint, [buttons[0].gameObject], _ => highlight.gameObject.activeSelf).WithItsHolder();
        HintFollowsWork.Tap(HintPart.Build(tick.transform, tickName + "Hint", Vector2.Zero), [tick.gameObject]).WithItsHolder();
        holder.gameObject.SetActive(false);
        return new Parts(holder, buttons, tick, hint);
    }
    private static Button Choice(Transform holder, Entry option, Vector2 at, Vector2 box)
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
