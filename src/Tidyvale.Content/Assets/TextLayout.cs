namespace Tidyvale.Content.Assets;

/// <summary>Breaks text into lines that fit a width: at explicit line breaks, and between words. The window and captures share it, so both break lines alike.</summary>
public static class TextLayout
{
    /// <summary>
    /// A word wider than the whole width keeps a line of its own rather than being cut, the way UI text
    /// overflows in the editor the game was designed in.
    /// </summary>
    public static List<string> Wrap(string text, float maxWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var rawParagraph in text.Split('\n'))
        {
            var paragraph = rawParagraph.TrimEnd('\r');
            if (paragraph.Length == 0 || measure(paragraph) <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }
            var line = "";
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && measure(candidate) > maxWidth)
                {
                    lines.Add(line);
                    line = word;
                }
                else
                {
                    line = candidate;
                }
            }
            lines.Add(line);
        }
        return lines;
    }
}
