using Raylib_cs;
using Tidyvale.Desktop.Text;
using Tidyvale.Engine.Rendering;
using static Raylib_cs.Raylib;
using EngineDebug = Tidyvale.Engine.Logging.Debug;
using RaylibColor = Raylib_cs.Color;

namespace Tidyvale.Desktop.Rendering;

/// <summary>
/// Draws the engine's draw list, in order, into the 1920x1080 picture: quads as textured (or solid) quads
/// with their full affine transform and straight-alpha tint, wobbling quads as a strip of bands (rows shifted
/// along the quad's x axis by amplitude·sin(phase + 2π·v)), text with the game's fonts, and sprite masks
/// through <see cref="MaskLayer"/>.
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    private enum Target { None, Picture, Mask }

    private readonly TextureCache _textures = new();
    private readonly MaskLayer _mask = new();
    private readonly FontSet _fonts;
    private readonly TextDrawer _text;
    private readonly QuadVertex[] _vertices = new QuadVertex[QuadGeometry.WobbleSlices * 4];
    private readonly HashSet<DrawKind> _unknownKinds = new();
    private RenderTexture2D _picture;
    private Target _target;
    private SpriteMaskInteraction _maskMode;

    public DrawListRenderer()
    {
        _fonts = FontSet.Load();
        _text = new TextDrawer(_fonts);
    }

    public void Draw(RenderList list, RenderTexture2D picture)
    {
        _picture = picture;
        _textures.BeginFrame();
        _mask.Clear();
        SwitchTo(Target.Picture);
        ClearBackground(ColorConversion.Opaque(list.Background));
        foreach (ref readonly var item in list.Items) Draw(in item);
        SwitchTo(Target.None);
    }

    private void Draw(in DrawItem item)
    {
        switch (item.Kind)
        {
            case DrawKind.MaskClear:
                _mask.Clear();
                break;
            case DrawKind.MaskWrite:
                if (!_mask.Available) break;
                SwitchTo(Target.Mask);
                _mask.PrepareWrite();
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
        SwitchTo(Target.Picture);
        if (mode != SpriteMaskInteraction.None && (_mask.IsEmpty || !_mask.Available))
        {
            // Nothing written: everything is outside the mask. (Without mask support, draw unmasked: logged once.)
            if (mode == SpriteMaskInteraction.VisibleInsideMask && _mask.IsEmpty && _mask.Available) return false;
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
            EndTextureMode();
        }
        _target = target;
        if (target == Target.None) return;
        BeginTextureMode(target == Target.Picture ? _picture : _mask.Target);
        // Mirrored sprites (negative scale) wind the other way; none may be culled.
        Rlgl.DisableBackfaceCulling();
        if (target == Target.Picture)
        {
            Blending.BeginStraightAlpha();
            return;
        }
        Blending.BeginMaskUnion();
        _mask.BeginWriting();
    }

    public void Dispose()
    {
        _textures.Dispose();
        _mask.Dispose();
        _fonts.Dispose();
    }
}
