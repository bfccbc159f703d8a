using Raylib_cs;
using Tidyvale.Engine.Rendering;
using static Raylib_cs.Raylib;
using EngineDebug = Tidyvale.Engine.Logging.Debug;

namespace Tidyvale.Desktop.Rendering;

/// <summary>
/// Sprite masks without a stencil buffer. Mask shapes are drawn into a picture-sized render texture: a write
/// shader keeps the texels whose alpha is above the item's cut-off (carried in the vertex colour's alpha, as
/// the engine puts it in the item's colour) and marks them fully covered. Masked items are then drawn through
/// a shader that multiplies their alpha by that coverage (inside) or by its complement (outside), looked up
/// at the fragment's own pixel: both targets are 1920x1080 with the same projection, so a fragment's window
/// coordinate names the same pixel in each. Created on first use; a scene without masks costs nothing.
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
        uniform float keepInside;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float m = texture(maskTexture, gl_FragCoord.xy / maskSize).a;
            c.a *= mix(1.0 - m, m, keepInside);
            finalColor = c;
        }
        """;

    private RenderTexture2D _target;
    private Shader _write;
    private Shader _masked;
    private int _maskLocation = -1;
    private int _keepInsideLocation = -1;
    private bool _ready;
    private bool _failed;

    /// <summary>True when nothing has been written since the last clear (the texture may still hold old shapes).</summary>
    public bool IsEmpty { get; private set; } = true;

    public bool Available => Ensure();

    public RenderTexture2D Target => _target;

    /// <summary>Forgets the mask (frame start and MaskClear); the texture is cleared on the next write.</summary>
    public void Clear() => IsEmpty = true;

    /// <summary>Called with the mask as the render target, before each shape: clears it after a MaskClear.</summary>
    public void PrepareWrite()
    {
        if (!IsEmpty) return;
        // Shapes still queued in the batch belong before the clear.
        Rlgl.DrawRenderBatchActive();
        ClearBackground(Raylib_cs.Color.Blank);
        IsEmpty = false;
    }

    public void BeginWriting() => BeginShaderMode(_write);

    public void EndWriting() => EndShaderMode();

    public void BeginMasked(SpriteMaskInteraction mode)
    {
        BeginShaderMode(_masked);
        var keepInside = mode == SpriteMaskInteraction.VisibleInsideMask ? 1f : 0f;
        SetShaderValue(_masked, _keepInsideLocation, keepInside, ShaderUniformDataType.Float);
    }

    /// <summary>Binds the mask for the next vertices; the batch forgets extra textures whenever it flushes.</summary>
    public void BindMask() => SetShaderValueTexture(_masked, _maskLocation, _target.Texture);

    public void EndMasked() => EndShaderMode();

    private bool Ensure()
    {
        if (_ready) return true;
        if (_failed) return false;
        _target = LoadRenderTexture(Screen.ReferenceWidth, Screen.ReferenceHeight);
        _write = LoadShaderFromMemory(null, WriteShader);
        _masked = LoadShaderFromMemory(null, MaskedShader);
        if (!IsRenderTextureValid(_target) || !IsShaderValid(_write) || !IsShaderValid(_masked))
        {
            EngineDebug.LogError("Sprite masks are unavailable on this GPU (no mask target or shader); masked sprites draw unmasked");
            _failed = true;
            return false;
        }
        _maskLocation = GetShaderLocation(_masked, "maskTexture");
        _keepInsideLocation = GetShaderLocation(_masked, "keepInside");
        var size = new System.Numerics.Vector2(Screen.ReferenceWidth, Screen.ReferenceHeight);
        SetShaderValue(_masked, GetShaderLocation(_masked, "maskSize"), size, ShaderUniformDataType.Vec2);
        _ready = true;
        return true;
    }

    public void Dispose()
    {
        if (!_ready) return;
        UnloadShader(_write);
        UnloadShader(_masked);
        UnloadRenderTexture(_target);
        _ready = false;
    }
}
