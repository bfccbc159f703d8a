using Raylib_cs;
using Tidyvale.Content.Assets;
using static Raylib_cs.Raylib;
using EngineDebug = Tidyvale.Engine.Logging.Debug;

namespace Tidyvale.Desktop.Text;

/// <summary>
/// The game's two faces, Noto Sans Regular and Bold, rasterised once at a large size and drawn smaller with
/// trilinear filtering. A missing font file falls back to raylib's built-in font, with a log line.
/// </summary>
internal sealed class FontSet : IDisposable
{
    /// <summary>Large enough that titles (up to ~120 px) are barely upscaled.</summary>
    public const int AtlasSize = 112;

    public const string RegularFile = "Fonts/NotoSans-Regular.ttf";
    public const string BoldFile = "Fonts/NotoSans-Bold.ttf";

    private FontSet(Font regular, Font bold, bool ownsRegular, bool ownsBold)
    {
        Regular = regular;
        Bold = bold;
        _ownsRegular = ownsRegular;
        _ownsBold = ownsBold;
    }

    private readonly bool _ownsRegular;
    private readonly bool _ownsBold;

    public Font Regular { get; }
    public Font Bold { get; }

    public Font For(bool bold) => bold ? Bold : Regular;

    public static FontSet Load()
    {
        var codepoints = Codepoints();
        var regular = LoadFace(RegularFile, codepoints, out var ownsRegular);
        var bold = LoadFace(BoldFile, codepoints, out var ownsBold);
        return new FontSet(regular, bold, ownsRegular, ownsBold);
    }

    private static Font LoadFace(string relative, int[] codepoints, out bool owned)
    {
        var path = ContentPaths.Resolve(relative);
        owned = false;
        if (!File.Exists(path))
        {
            EngineDebug.LogError($"Font {path} is missing; text uses raylib's built-in font");
            return GetFontDefault();
        }
        var font = LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
        if (!IsFontValid(font) || font.Texture.Id == GetFontDefault().Texture.Id)
        {
            EngineDebug.LogError($"Font {path} could not be loaded; text uses raylib's built-in font");
            return GetFontDefault();
        }
        GenTextureMipmaps(ref font.Texture);
        SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        owned = true;
        return font;
    }

    // Latin-1 and Latin Extended-A cover the languages a casual game ships first, plus typographic punctuation.
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (var c = 0xA0; c <= 0x17F; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122]);
        return list.ToArray();
    }

    public void Dispose()
    {
        if (_ownsRegular) UnloadFont(Regular);
        if (_ownsBold) UnloadFont(Bold);
    }
}
