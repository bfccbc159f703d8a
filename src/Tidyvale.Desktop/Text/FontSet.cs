using Raylib_cs;
using Tidyvale.Content.Assets;
using static Raylib_cs.Raylib;
using EngineDebug = Tidyvale.Engine.Logging.Debug;

namespace Tidyvale.Desktop.Text;

/// <summary>
/// The game's two faces, Noto Sans Regular and Bold, rasterised once at a large size and drawn smaller with
/// trilinear filtering. A missing font file falls back to raylib's built-in font, with a log line. The glyphs
/// are rasterised and packed on a worker thread (<see cref="Prepare"/>) while the window opens and the first
/// scene is built; only the atlas upload waits for the window.
/// </summary>
internal sealed unsafe class FontSet : IDisposable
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

    /// <summary>One face's glyphs and packed atlas, made without the window (pointers into raylib's memory).</summary>
    internal readonly record struct Glyphs(string Path, nint Infos, nint Recs, int Count, Image Atlas, string? Error);

    /// <summary>Rasterises both faces on a worker thread; needs no window.</summary>
    public static Task<Glyphs[]> Prepare()
    {
        var codepoints = Codepoints();
        // One face per worker: each is a few hundred glyphs to rasterise and pack.
        return Task.WhenAll(Task.Run(() => Rasterise(RegularFile, codepoints)), Task.Run(() => Rasterise(BoldFile, codepoints)));
    }

    /// <summary>Uploads the prepared faces; call with the window open.</summary>
    public static FontSet Load(Task<Glyphs[]> prepared)
    {
        var faces = prepared.GetAwaiter().GetResult();
        var regular = Upload(faces[0], out var ownsRegular);
        var bold = Upload(faces[1], out var ownsBold);
        return new FontSet(regular, bold, ownsRegular, ownsBold);
    }

    private const int GlyphPadding = 4;

    private static Glyphs Rasterise(string relative, int[] codepoints)
    {
        var path = ContentPaths.Resolve(relative);
        if (!File.Exists(path)) return new Glyphs(path, 0, 0, 0, default, "is missing");
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new Glyphs(path, 0, 0, 0, default, $"could not be read ({e.Message})");
        }
        GlyphInfo* infos;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
            infos = LoadFontData(data, file.Length, AtlasSize, points, codepoints.Length, FontType.Default);
        if (infos is null) return new Glyphs(path, 0, 0, 0, default, "could not be loaded");
        Rectangle* recs = null;
        var atlas = GenImageFontAtlas(infos, &recs, codepoints.Length, AtlasSize, GlyphPadding, 0);
        return new Glyphs(path, (nint)infos, (nint)recs, codepoints.Length, atlas, null);
    }

    private static Font Upload(Glyphs face, out bool owned)
    {
        owned = false;
        if (face.Error is not null)
        {
            EngineDebug.LogError($"Font {face.Path} {face.Error}; text uses raylib's built-in font");
            return GetFontDefault();
        }
        var font = new Font
        {
            BaseSize = AtlasSize,
            GlyphCount = face.Count,
            GlyphPadding = GlyphPadding,
            Glyphs = (GlyphInfo*)face.Infos,
            Recs = (Rectangle*)face.Recs,
            Texture = LoadTextureFromImage(face.Atlas),
        };
        UnloadImage(face.Atlas);
        if (!IsFontValid(font) || font.Texture.Id == 0)
        {
            EngineDebug.LogError($"Font {face.Path} could not be loaded; text uses raylib's built-in font");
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
