using Raylib_cs;
using Tidyvale.Desktop.Text;
using Tidyvale.Engine.Rendering;
using static Raylib_cs.Raylib;
using EngineDebug = Tidyvale.Engine.Logging.Debug;
using RaylibColor = Raylib_cs.Color;

namespace Tidyvale.Desktop.Rendering;

/// <summary>
/// Draws the engine's draw list, in order, onto a <see cref="DrawSurface"/>: quads as textured (or solid) quads
/// with their full affine transform and straight-alpha tint, wobbling quads as a strip of bands (rows shifted
/// along the quad's x axis by amplitude·sin(phase + 2π·v)), text with the game's fonts, and sprite masks
/// through <see cref="MaskLayer"/>. The surface is the window itself (the design space mapped by the camera
/// transform, clipped to the letterbox) or, for comparison, the old 1920x1080 picture.
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    private enum Target { None, Scene, Mask }

    private readonly TextureCache _textures = new();
    private readonly MaskLayer _mask = new();
    private readonly FontSet _fonts;
    private readonly TextDrawer _text;
    private readonly QuadVertex[] _vertices = new QuadVertex[QuadGeometry.WobbleSlices * 4];
    private readonly HashSet<DrawKind> _unknownKinds = new();
    private readonly List<PixelRect> _maskBounds = new();
    private readonly StillLayer _still = new();
    private RenderTexture2D? _picture;
    private RenderTexture2D? _sceneTexture;
    private PixelRect? _clipOverride;
    private DrawSurface _surface;
    private bool _boundedMasks;
    private bool _masksAvailable;
    private int _maskSegment;
    private Target _target;
    private SpriteMaskInteraction _maskMode;

    public DrawListRenderer(Task<FontSet.Glyphs[]> fonts)
    {
        _fonts = FontSet.Load(fonts);
        _text = new TextDrawer(_fonts);
    }

    /// <summary>
    /// Draws into the window's back buffer (between BeginDrawing and EndDrawing), letterboxed at the window's
    /// size. Every pixel of the game picture is drawn each frame, so only the bars beside it are cleared (black).
    /// </summary>
    public void DrawToWindow(RenderList list, int windowWidth, int windowHeight)
    {
        var surface = DrawSurface.Letterboxed(windowWidth, windowHeight);
        if (surface.Clip != new PixelRect(0, 0, surface.Width, surface.Height)) ColourClear.Clear(RaylibColor.Black);
        Draw(list, surface, picture: null, boundedMasks: true, cacheStill: true);
    }

    /// <summary>Draws into a 1920x1080 picture with a whole-picture mask layer, the way frames were drawn before.</summary>
    public void DrawToPicture(RenderList list, RenderTexture2D picture) =>
        Draw(list, DrawSurface.Picture, picture, boundedMasks: false, cacheStill: false);

    private void Draw(RenderList list, DrawSurface surface, RenderTexture2D? picture, bool boundedMasks, bool cacheStill)
    {
        _surface = surface;
        _picture = picture;
        _boundedMasks = boundedMasks;
        _textures.BeginFrame();
        _mask.Clear();
        _maskSegment = 0;
        _masksAvailable = MeasureMasks(list.Items) && _mask.Prepare(surface.Width, surface.Height);
        var items = list.Items;
        int reuse = 0, rebuild = 0;
        if (cacheStill) _still.Plan(items, list.Background, surface, out reuse, out rebuild);
        if (reuse > 0 && _still.Repainted.Count > 0)
        {
            // Only the pixels an edited texture touched are drawn again into the kept picture.
            _picture = _still.Target;
            foreach (var rect in _still.Repainted)
            {
                _clipOverride = rect;
                SwitchTo(Target.Scene);
                ColourClear.Clear(ColorConversion.Opaque(list.Background));
                foreach (ref readonly var item in items[..reuse]) Draw(in item);
                SwitchTo(Target.None);
            }
            _clipOverride = null;
            _picture = picture;
        }
        if (rebuild > 0)
        {
            // The still head is drawn once into its own texture, then shown from there like a reused one.
            _picture = _still.Target;
            SwitchTo(Target.Scene);
            ColourClear.Clear(ColorConversion.Opaque(list.Background));
            foreach (ref readonly var item in items[..rebuild]) Draw(in item);
            SwitchTo(Target.None);
            _still.Built(rebuild);
            _picture = picture;
            reuse = rebuild;
        }
        SwitchTo(Target.Scene);
        if (reuse > 0)
        {
            ResetCamera();
            _still.Draw(surface);
            ApplyCamera();
        }
        else
        {
            ColourClear.Clear(ColorConversion.Opaque(list.Background));
        }
        foreach (ref readonly var item in items[reuse..]) Draw(in item);
        SwitchTo(Target.None);
    }

    /// <summary>
    /// The bounds of each mask of the frame (the shapes written between two clears), so a mask touches only
    /// its own pixels; false when the frame has no mask at all.
    /// </summary>
    private bool MeasureMasks(ReadOnlySpan<DrawItem> items)
    {
        _maskBounds.Clear();
        var current = default(PixelRect);
        var any = false;
        foreach (ref readonly var item in items)
        {
            if (item.Kind == DrawKind.MaskClear)
            {
                _maskBounds.Add(current);
                current = default;
            }
            else if (item.Kind == DrawKind.MaskWrite)
            {
                any = true;
                current = _boundedMasks
                    ? PixelRect.Union(current, _surface.Bounds(item.Transform, MathF.Abs(item.WobbleAmplitude)))
                    : new PixelRect(0, 0, _surface.Width, _surface.Height);
            }
        }
        _maskBounds.Add(current);
        return any;
    }

    private void Draw(in DrawItem item)
    {
        switch (item.Kind)
        {
            case DrawKind.MaskClear:
                _mask.Clear();
                _maskSegment++;
                break;
            case DrawKind.MaskWrite:
                if (!_masksAvailable) break;
                SwitchTo(Target.Mask);
                _mask.PrepareWrite(_maskBounds[_maskSegment]);
                // The engine puts the mask's alpha cut-off in the colour's alpha; the write shader reads it there.
                DrawQuad(in item, ColorConversion.ToRaylib(Engine.Rendering.Color.white.WithAlpha(item.Color.a)));
                break;
            case DrawKind.Quad:
                if (EnterMaskMode(item.Mask)) DrawQuad(in item, ColorConversion.ToRaylib(item.Color));
                break;
            case DrawKind.Text:
                if (!EnterMaskMode(item.Mask)) break;
                if (_maskMode != SpriteMaskInteraction.None) _mask.BindMask();
                _text.Draw(in item, Screen.ReferenceHeight);
                break;
            default:
                if (_unknownKinds.Add(item.Kind)) EngineDebug.LogError($"The desktop host cannot draw {item.Kind} items; they are skipped");
                break;
        }
    }

    /// <summary>Sets up drawing for an item's mask interaction; false when the item is entirely hidden.</summary>
    private bool EnterMaskMode(SpriteMaskInteraction mode)
    {
        SwitchTo(Target.Scene);
        if (mode != SpriteMaskInteraction.None && (_mask.IsEmpty || !_masksAvailable))
        {
            // Nothing written: everything is outside the mask. (Without mask support, draw unmasked: logged once.)
            if (mode == SpriteMaskInteraction.VisibleInsideMask && _mask.IsEmpty && _masksAvailable) return false;
            mode = SpriteMaskInteraction.None;
        }
        if (mode == _maskMode) return true;
        if (_maskMode != SpriteMaskInteraction.None) _mask.EndMasked();
        if (mode != SpriteMaskInteraction.None) _mask.BeginMasked(mode);
        _maskMode = mode;
        return true;
    }

    private void DrawQuad(in DrawItem item, RaylibColor tint)
    {
        uint textureId;
        int width = 0, height = 0;
        if (item.Texture is null)
        {
            textureId = Rlgl.GetTextureIdDefault();
        }
        else
        {
            var gpu = _textures.Get(item.Texture, out var isPlaceholder);
            textureId = gpu.Id;
            // A placeholder has its own size; show the whole checker rather than a region of it.
            if (!isPlaceholder) (width, height) = (item.Texture.width, item.Texture.height);
        }

        var n = QuadGeometry.Build(item.Transform, item.Source, width, height, item.WobbleAmplitude, item.WobblePhase, Screen.ReferenceHeight, _vertices);
        Rlgl.CheckRenderBatchLimit(n);
        if (_maskMode != SpriteMaskInteraction.None) _mask.BindMask();
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var i = 0; i < n; i++)
        {
            var v = _vertices[i];
            Rlgl.TexCoord2f(v.TexCoord.X, v.TexCoord.Y);
            Rlgl.Vertex2f(v.Position.X, v.Position.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void SwitchTo(Target target)
    {
        if (target == _target) return;
        if (_maskMode != SpriteMaskInteraction.None)
        {
            _mask.EndMasked();
            _maskMode = SpriteMaskInteraction.None;
        }
        if (_target == Target.Mask) _mask.EndWriting();
        if (_target != Target.None)
        {
            Blending.End();
            EndScissorMode();
            if (_target == Target.Mask || _sceneTexture is not null) EndTextureMode();
        }
        _target = target;
        if (target == Target.None)
        {
            ResetCamera();
            return;
        }
        _sceneTexture = target == Target.Scene ? _picture : null;
        if (target == Target.Mask) BeginTextureMode(_mask.Target);
        else if (_sceneTexture is { } scene) BeginTextureMode(scene);
        ApplyCamera();
        // Mirrored sprites (negative scale) wind the other way; none may be culled.
        Rlgl.DisableBackfaceCulling();
        var clip = target == Target.Mask ? _maskBounds[_maskSegment] : _clipOverride ?? _surface.Clip;
        BeginScissorMode(clip.X, clip.Y, clip.Width, clip.Height);
        if (target == Target.Scene)
        {
            Blending.BeginStraightAlpha();
            return;
        }
        Blending.BeginMaskUnion();
        _mask.BeginWriting();
    }

    /// <summary>The design space's camera transform: vertices are in design pixels (y down), the target in its own.</summary>
    private void ApplyCamera()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.Translatef(_surface.OffsetX, _surface.OffsetY, 0f);
        Rlgl.Scalef(_surface.Scale, _surface.Scale, 1f);
    }

    private static void ResetCamera()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    public void Dispose()
    {
        _textures.Dispose();
        _mask.Dispose();
        _still.Dispose();
        _fonts.Dispose();
    }
}
