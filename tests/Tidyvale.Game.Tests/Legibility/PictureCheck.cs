using Tidyvale.Engine.Capture;
using Tidyvale.Engine.Rendering;
using Color = Tidyvale.Engine.Rendering.Color;

namespace Tidyvale.Game.Tests.Legibility;

/// <summary>
/// Checks a drawn frame the way a player's eye would: each visible text against the pixels behind it (the
/// engine's capture with the text left out) reaches 4.5:1 contrast, or 3:1 for bold text of 32 px and more,
/// and nothing the game draws lies partly outside the 1920x1080 picture. Pictures that span the whole width
/// or height (backgrounds, room walls, dimmers) are the frame itself and may run past it.
/// </summary>
public static class PictureCheck
{
    public const float NormalContrast = 4.5f;
    public const float LargeBoldContrast = 3f;
    public const float LargeBoldSize = 32f;

    /// <summary>The backdrop is taken at half size: text boxes are tens of pixels, and a capture costs its pixels.</summary>
    private const int Scale = 2;
    private const int Width = Screen.ReferenceWidth / Scale;
    private const int Height = Screen.ReferenceHeight / Scale;

    /// <summary>A text passes when this share of the pixels behind it give it the contrast it needs.</summary>
    private const float PassingShare = 0.9f;

    /// <summary>Texts fainter than this are still fading in or out and are not yet read.</summary>
    private const float VisibleAlpha = 0.6f;

    /// <summary>Anti-aliased edges and rounding may spill this far over the picture's edge.</summary>
    private const float EdgeSlack = 3f;

    /// <summary>An estimate of Noto Sans's mean advance per character, in ems, regular and bold.</summary>
    private const float Advance = 0.55f;
    private const float BoldAdvance = 0.6f;
    private const float LineSpacing = 1.2f;

    /// <summary>Every fault in the runtime's last drawn frame, each a line naming the place, the thing and the fault.</summary>
    public static List<string> Faults(GameRuntime runtime, string where)
    {
        var faults = new List<string>();
        var items = runtime.RenderList.GamePicture.ToArray();
        Texture2D? backdrop = null;
        for (var i = 0; i < items.Length; i++)
        {
            var item = items[i];
            if (item.Kind == DrawKind.Quad && item.Color.a > 0.05f)
            {
                var (min, max) = Bounds(item.Transform);
                if (PartlyOutside(min, max)) faults.Add($"{where}: picture '{item.Texture?.name ?? "solid"}' at {Box(min, max)} is cut by the picture's edge");
            }
            if (item.Kind != DrawKind.Text || string.IsNullOrWhiteSpace(item.Text) || item.Color.a < VisibleAlpha) continue;
            var (inkMin, inkMax) = InkBox(item);
            if (PartlyOutside(inkMin, inkMax))
                faults.Add($"{where}: text \"{Short(item.Text)}\" at {Box(inkMin, inkMax)} is cut by the picture's edge");
            if (UnderAnOverlay(runtime.RenderList.Overlays, inkMin, inkMax) is { } cover)
                faults.Add($"{where}: text \"{Short(item.Text)}\" at {Box(inkMin, inkMax)} lies under the device's overlay at {cover}");
            if (!Inside(inkMin, inkMax) || SeenThroughLaterItems(items, i, inkMin, inkMax) is not { } seen) continue;
            backdrop ??= ScreenCapture.CaptureScreenshotAsTexture(Width, Height, CaptureOptions.WithoutText);
            var needed = item.Bold && item.FontSize >= LargeBoldSize ? LargeBoldContrast : NormalContrast;
            var reached = Contrast(backdrop, seen, inkMin, inkMax);
            if (reached < needed)
                faults.Add($"{where}: text \"{Short(item.Text)}\" ({item.FontSize:0} px{(item.Bold ? " bold" : "")}) reaches {reached:0.0}:1 against what lies behind it, needs {needed:0.0}:1");
        }
        return faults;
    }

    /// <summary>Particles fly where they will: sparkles, confetti and spray are not the work.</summary>
    private static readonly HashSet<string> Effects = ["Art/Props/ParticleDot.svg", "Art/Props/Sparkle.svg", "Art/Props/Confetti.svg"];

    /// <summary>The band along the top of the picture where the kit's adaptive banner sits.</summary>
    public const float BannerBand = Platform.Ads.AdSizes.BannerHeight;

    /// <summary>
    /// Every picture of the work (anything drawn but the backdrops that span the picture and the game's own buttons,
    /// hints and panels under Art/UI) that reaches into the banner's band along the top: a banner would cover it.
    /// </summary>
    public static List<string> BannerBandFaults(GameRuntime runtime, string where)
    {
        var faults = new List<string>();
        var items = runtime.RenderList.GamePicture.ToArray();
        // Whatever lies under an opaque picture over the whole frame (a close-up's backdrop) is out of view.
        var from = 0;
        for (var i = 0; i < items.Length; i++)
        {
            var (min, max) = Bounds(items[i].Transform);
            if (items[i].Kind == DrawKind.Quad && items[i].Color.a >= 0.95f && min.X <= EdgeSlack && min.Y <= EdgeSlack
                && max.X >= Screen.ReferenceWidth - EdgeSlack && max.Y >= Screen.ReferenceHeight - EdgeSlack) from = i + 1;
        }
        foreach (var item in items.AsSpan(from))
        {
            if (item.Kind != DrawKind.Quad || item.Color.a <= 0.05f || item.Texture is null) continue;
            if (item.Texture.name.StartsWith("Art/UI/", StringComparison.Ordinal) || Effects.Contains(item.Texture.name)) continue;
            var (min, max) = Bounds(item.Transform);
            var seen = max.X > 0 && max.Y > 0 && min.X < Screen.ReferenceWidth && min.Y < Screen.ReferenceHeight;
            var backdrop = max.X - min.X >= Screen.ReferenceWidth - EdgeSlack || max.Y - min.Y >= Screen.ReferenceHeight - EdgeSlack;
            if (seen && !backdrop && max.Y > Screen.ReferenceHeight - BannerBand + EdgeSlack && InkInBand(item, min, max))
                faults.Add($"{where}: picture '{item.Texture.name}' at {Box(min, max)} reaches into the banner's band");
        }
        return faults;
    }

    // A picture's box may hold clear margins: only its drawn pixels in the band count.
    private static bool InkInBand(in DrawItem item, Vector2 min, Vector2 max)
    {
        var bottom = MathF.Max(min.Y, Screen.ReferenceHeight - BannerBand + EdgeSlack);
        for (var y = bottom; y <= MathF.Min(max.Y, Screen.ReferenceHeight); y += 4f)
            for (var x = MathF.Max(min.X, 0f); x <= MathF.Min(max.X, Screen.ReferenceWidth); x += 4f)
                if (TexelAt(item, new Vector2(x, y)).a > 0.1f) return true;
        return false;
    }

    /// <summary>
    /// The text's colour as it reaches the eye through what is drawn over it later (a veil, a shade), taken
    /// at the text's middle; null when a dimmer or a picture over the whole screen lies on it: the screen behind
    /// a modal panel is not there to be read.
    /// </summary>
    private static Color? SeenThroughLaterItems(DrawItem[] items, int text, Vector2 min, Vector2 max)
    {
        var middle = (min + max) / 2f;
        var seen = items[text].Color;
        for (var i = text + 1; i < items.Length; i++)
        {
            ref readonly var over = ref items[i];
            if (over.Kind != DrawKind.Quad || over.Color.a <= 0f) continue;
            var (oMin, oMax) = Bounds(over.Transform);
            if (middle.X < oMin.X || middle.Y < oMin.Y || middle.X > oMax.X || middle.Y > oMax.Y) continue;
            var colour = over.Texture is null ? over.Color : over.Color * TexelAt(over, middle);
            if (colour.a <= 0.02f) continue;
            var wholePicture = oMax.X - oMin.X >= Screen.ReferenceWidth - EdgeSlack && oMax.Y - oMin.Y >= Screen.ReferenceHeight - EdgeSlack;
            if (wholePicture && colour.a >= 0.3f) return null;
            seen = Color.Lerp(seen, colour with { a = seen.a }, colour.a);
        }
        return seen;
    }

    /// <summary>The box of an ad view the device draws over the ink, if any; a full-screen ad covers the game on purpose.</summary>
    public static string? UnderAnOverlay(ReadOnlySpan<DrawItem> overlays, Vector2 min, Vector2 max)
    {
        foreach (ref readonly var over in overlays)
        {
            if (over.Kind != DrawKind.Quad || over.Color.a <= 0.05f) continue;
            var (oMin, oMax) = Bounds(over.Transform);
            if (oMax.X - oMin.X >= Screen.ReferenceWidth - EdgeSlack && oMax.Y - oMin.Y >= Screen.ReferenceHeight - EdgeSlack) continue;
            var overlap = Vector2.Min(max, oMax) - Vector2.Max(min, oMin);
            if (overlap.X > EdgeSlack && overlap.Y > EdgeSlack) return Box(oMin, oMax);
        }
        return null;
    }

    /// <summary>The texture's colour under a picture point (the quad's transform inverted into its source rectangle).</summary>
    private static Color TexelAt(in DrawItem item, Vector2 point)
    {
        if (!Matrix3x2.Invert(item.Transform, out var inverse)) return Color.clear;
        var uv = Vector2.Transform(point, inverse);
        var tex = item.Texture!;
        var x = (int)(item.Source.X + uv.X * item.Source.Width);
        var y = (int)(item.Source.Y + (1f - uv.Y) * item.Source.Height);
        return tex.GetPixel32(Math.Clamp(x, 0, tex.width - 1), Math.Clamp(y, 0, tex.height - 1)).ToColor();
    }

    /// <summary>The contrast that <see cref="PassingShare"/> of the backdrop's pixels in the box give the text's colour.</summary>
    public static float Contrast(Texture2D backdrop, Color text, Vector2 min, Vector2 max)
    {
        var ratios = new List<float>();
        for (var y = (int)(min.Y / Scale); y < (int)MathF.Ceiling(max.Y / Scale); y++)
            for (var x = (int)(min.X / Scale); x < (int)MathF.Ceiling(max.X / Scale); x++)
            {
                var behind = backdrop.GetPixel32(Math.Clamp(x, 0, Width - 1), Math.Clamp(Height - 1 - y, 0, Height - 1)).ToColor();
                var ink = Color.Lerp(behind, text with { a = 1f }, text.a);
                ratios.Add(Ratio(Luminance(ink), Luminance(behind)));
            }
        if (ratios.Count == 0) return float.PositiveInfinity;
        ratios.Sort();
        return ratios[(int)((1f - PassingShare) * (ratios.Count - 1))];
    }

    public static float Ratio(float a, float b) => (MathF.Max(a, b) + 0.05f) / (MathF.Min(a, b) + 0.05f);

    /// <summary>Relative luminance of an sRGB colour.</summary>
    public static float Luminance(Color c) => 0.2126f * Linear(c.r) + 0.7152f * Linear(c.g) + 0.0722f * Linear(c.b);

    private static float Linear(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);

    /// <summary>Where the text's lines fall in its box, as the host lays them out (wrapped to the width, placed by alignment).</summary>
    public static (Vector2 min, Vector2 max) InkBox(in DrawItem item)
    {
        var m = item.Transform;
        var origin = new Vector2(m.M31, m.M32);
        var width = new Vector2(m.M11, m.M12).Length();
        var height = new Vector2(m.M21, m.M22).Length();
        var perChar = item.FontSize * (item.Bold ? BoldAdvance : Advance);
        var lines = Wrap(item.Text!, width, perChar);
        var inkWidth = lines.Max(l => l.Length) * perChar;
        var blockHeight = (lines.Count - 1) * item.FontSize * LineSpacing + item.FontSize;
        var row = (int)item.Alignment / 3;
        var column = (int)item.Alignment % 3;
        var left = column switch { 0 => 0f, 1 => (width - inkWidth) / 2f, _ => width - inkWidth };
        var fromTop = row switch { 0 => 0f, 1 => (height - blockHeight) / 2f, _ => height - blockHeight };
        var top = origin.Y + height - fromTop;
        return (new Vector2(origin.X + left, top - blockHeight), new Vector2(origin.X + left + inkWidth, top));
    }

    private static List<string> Wrap(string text, float width, float perChar)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && candidate.Length * perChar > width + 0.5f)
                {
                    lines.Add(line);
                    line = word;
                }
                else line = candidate;
            }
            lines.Add(line);
        }
        return lines;
    }

    public static (Vector2 min, Vector2 max) Bounds(Matrix3x2 m)
    {
        Span<Vector2> corners = [Vector2.Transform(Vector2.Zero, m), Vector2.Transform(Vector2.UnitX, m), Vector2.Transform(Vector2.UnitY, m), Vector2.Transform(Vector2.One, m)];
        Vector2 min = corners[0], max = corners[0];
        foreach (var c in corners)
        {
            min = Vector2.Min(min, c);
            max = Vector2.Max(max, c);
        }
        return (min, max);
    }

    private static bool Inside(Vector2 min, Vector2 max) =>
        min.X >= -EdgeSlack && min.Y >= -EdgeSlack && max.X <= Screen.ReferenceWidth + EdgeSlack && max.Y <= Screen.ReferenceHeight + EdgeSlack;

    /// <summary>Seen in part and cut in part; wholly outside is off stage, and edge to edge is the frame itself.</summary>
    private static bool PartlyOutside(Vector2 min, Vector2 max)
    {
        var seen = max.X > 0 && max.Y > 0 && min.X < Screen.ReferenceWidth && min.Y < Screen.ReferenceHeight;
        var spans = max.X - min.X >= Screen.ReferenceWidth - EdgeSlack || max.Y - min.Y >= Screen.ReferenceHeight - EdgeSlack;
        return seen && !spans && !Inside(min, max);
    }

    private static string Box(Vector2 min, Vector2 max) => $"({min.X:0},{min.Y:0})-({max.X:0},{max.Y:0})";

    private static string Short(string text) => text.Length <= 40 ? text.Replace('\n', ' ') : text[..37].Replace('\n', ' ') + "...";
}
