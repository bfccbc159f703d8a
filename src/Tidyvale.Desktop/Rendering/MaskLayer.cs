using Raylib_cs;
using Tidyvale.Engine.Rendering;
using static Raylib_cs.Raylib;
using EngineDebug = Tidyvale.Engine.Logging.Debug;

namespace Tidyvale.Desktop.Rendering;

/// <summary>
/// Sprite masks without a stencil buffer. Mask shapes are drawn into a render texture of the draw surface's
/// size: a write shader keeps the texels whose alpha is above the item's cut-off (carried in the vertex
/// colour's alpha, as the engine puts it in the item's colour) and marks them fully covered. Masked items are
/// then drawn through a shader that multiplies their alpha by that coverage (inside) or by its complement
/// (outside), looked up at the fragment's own pixel: the mask and the surface have the same size and
/// projection, so a fragment's window coordinate names the same pixel in each.
/// Only the mask's own bounds are cleared and written; outside them the shader counts no coverage, so
/// whatever an earlier mask left there is never read. Created on first use; a scene without masks costs nothing.
/// </summary>
internal sealed class MaskLayer : IDisposable
{
    private const string WriteShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            if (texture(texture0, fragTexCoord).a <= fragColor.a) discard;
            finalColor = vec4(1.0);
        }
        """;

    private const string MaskedShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform sampler2D maskTexture;
        uniform vec2 maskSize;
        uniform vec4 maskRect;
        uniform float keepInside;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec2 p = gl_FragCoord.xy;
            float within = step(maskRect.x, p.x) * step(p.x, maskRect.z) * step(maskRect.y, p.y) * step(p.y, maskRect.w);
            float m = texture(maskTexture, p / maskSize).a * within;
            c.a *= mix(1.0 - m, m, keepInside);
            finalColor = c;
        }
        """;

    private RenderTexture2D _target;
    private Shader _write;
    private Shader _masked;
    private int _maskLocation = -1;
    private int _keepInsideLocation = -1;
    private int _sizeLocation = -1;
    private int _rectLocation = -1;
    private bool _shadersReady;
    private bool _failed;

    /// <summary>True when nothing has been written since the last clear (the texture may still hold old shapes).</summary>
    public bool IsEmpty { get; private set; } = true;

    /// <summary>The target pixels the current mask may cover (its shapes' bounds).</summary>
    public PixelRect Bounds { get; private set; }

    public RenderTexture2D Target => _target;

    /// <summary>Makes sure the mask target has the surface's size; false (logged once) when masks cannot be drawn here.</summary>
    public bool Prepare(int width, int height)
    {
        if (_failed) return false;
        if (!_shadersReady && !LoadShaders()) return false;
        if (_target.Id != 0 && _target.Texture.Width == width && _target.Texture.Height == height) return true;
        if (_target.Id != 0) UnloadRenderTexture(_target);
        _target = LoadRenderTexture(width, height);
        if (!IsRenderTextureValid(_target))
        {
            Fail();
            return false;
        }
        SetShaderValue(_masked, _sizeLocation, new System.Numerics.Vector2(width, height), ShaderUniformDataType.Vec2);
        IsEmpty = true;
        return true;
    }

    /// <summary>Forgets the mask (frame start and MaskClear); its bounds are cleared on the next write.</summary>
    public void Clear() => IsEmpty = true;

    /// <summary>
    /// Called with the mask as the render target, before each shape: after a clear, empties the new mask's
    /// bounds (and only them) and tells the masked shader where they are.
    /// </summary>
    public void PrepareWrite(PixelRect bounds)
    {
        if (!IsEmpty) return;
        // Shapes still queued in the batch belong before the clear.
        Rlgl.DrawRenderBatchActive();
        Bounds = bounds;
        BeginScissorMode(bounds.X, bounds.Y, bounds.Width, bounds.Height);
        ColourClear.Clear(Raylib_cs.Color.Blank);
        var h = _target.Texture.Height;
        // In window coordinates (origin bottom-left), as the shader's gl_FragCoord reads them.
        var rect = new System.Numerics.Vector4(bounds.X, h - (bounds.Y + bounds.Height), bounds.X + bounds.Width, h - bounds.Y);
        SetShaderValue(_masked, _rectLocation, rect, ShaderUniformDataType.Vec4);
        IsEmpty = false;
    }

    public void BeginWriting() => BeginShaderMode(_write);

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "Ends what the layer's own shader began, as its pair does.")]
    public void EndWriting() => EndShaderMode();

    public void BeginMasked(SpriteMaskInteraction mode)
    {
        BeginShaderMode(_masked);
        var keepInside = mode == SpriteMaskInteraction.VisibleInsideMask ? 1f : 0f;
        SetShaderValue(_masked, _keepInsideLocation, keepInside, ShaderUniformDataType.Float);
    }

    /// <summary>Binds the mask for the next vertices; the batch forgets extra textures whenever it flushes.</summary>
    public void BindMask() => SetShaderValueTexture(_masked, _maskLocation, _target.Texture);

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "Ends what the layer's own shader began, as its pair does.")]
    public void EndMasked() => EndShaderMode();

    private bool LoadShaders()
    {
        _write = LoadShaderFromMemory(null, WriteShader);
        _masked = LoadShaderFromMemory(null, MaskedShader);
        if (!IsShaderValid(_write) || !IsShaderValid(_masked))
        {
            Fail();
            return false;
        }
        _maskLocation = GetShaderLocation(_masked, "maskTexture");
        _keepInsideLocation = GetShaderLocation(_masked, "keepInside");
        _sizeLocation = GetShaderLocation(_masked, "maskSize");
        _rectLocation = GetShaderLocation(_masked, "maskRect");
        _shadersReady = true;
        return true;
    }

    private void Fail()
    {
        EngineDebug.LogError("Sprite masks are unavailable on this GPU (no mask target or shader); masked sprites draw unmasked");
        _failed = true;
    }

    public void Dispose()
    {
        if (_shadersReady)
        {
            UnloadShader(_write);
            UnloadShader(_masked);
            _shadersReady = false;
        }
        if (_target.Id != 0) UnloadRenderTexture(_target);
        _target = default;
    }
}
