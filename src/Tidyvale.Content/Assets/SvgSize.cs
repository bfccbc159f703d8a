using System.Globalization;
using System.Xml;

namespace Tidyvale.Content.Assets;

/// <summary>
/// The pixel size an SVG document declares on its root (width="1920" height="690", plain or in px), read
/// without parsing the drawing, so a texture knows its size at once and the drawing is parsed off the frame
/// loop. Anything else (no size, percentages, other units) gives false: the caller parses the whole document.
/// </summary>
internal static class SvgSize
{
    private static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Ignore,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
        IgnoreWhitespace = true,
    };

    public static bool TryRead(byte[] document, out int width, out int height)
    {
        width = height = 0;
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(document, writable: false), Settings);
            if (reader.MoveToContent() != XmlNodeType.Element || reader.LocalName != "svg") return false;
            if (!TrySide(reader.GetAttribute("width"), out width) || !TrySide(reader.GetAttribute("height"), out height)) return false;
            return width <= SvgRasterizer.MaxSide && height <= SvgRasterizer.MaxSide;
        }
        catch (XmlException)
        {
            return false;
        }
    }

    private static bool TrySide(string? value, out int side)
    {
        side = 0;
        if (value is null) return false;
        var number = value.AsSpan().Trim();
        if (number.EndsWith("px", StringComparison.Ordinal)) number = number[..^2];
        if (!float.TryParse(number, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var size)) return false;
        side = SvgRasterizer.SideOf(size);
        return side > 0;
    }
}
