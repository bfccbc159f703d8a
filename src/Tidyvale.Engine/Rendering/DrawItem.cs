using System.Numerics;

namespace Tidyvale.Engine.Rendering;

public enum DrawKind : byte
{
    /// <summary>A textured quad (or a solid one when the texture is null).</summary>
    Quad,
    /// <summary>Text laid out inside the quad.</summary>
    Text,
    /// <summary>Writes a sprite's shape into the mask buffer (sprite masks); draws nothing visible.</summary>
    MaskWrite,
    /// <summary>Clears the mask buffer.</summary>
    MaskClear,
}

public enum SpriteMaskInteraction : byte { None, VisibleInsideMask, VisibleOutsideMask }

public enum TextAnchor : byte { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// One thing for the host to draw. <see cref="Transform"/> maps the unit square (0,0)-(1,1), bottom-left
/// first, to game-picture pixels (1920x1080, origin bottom-left). <see cref="Source"/> is the texture region
/// in texture pixels with its origin at the top-left, as the texture's rows are stored.
/// </summary>
public struct DrawItem
{
    public DrawKind Kind { get; set; }
    public Texture2D? Texture { get; set; }
    public System.Drawing.RectangleF Source { get; set; }
    public Matrix3x2 Transform { get; set; }
    public Color Color { get; set; }
    public string? Text { get; set; }
    public float FontSize { get; set; }
    public TextAnchor Alignment { get; set; }
    public bool Bold { get; set; }
    public SpriteMaskInteraction Mask { get; set; }
    /// <summary>A wobble for the distortion effect: amplitude in pixels (0 for none) and phase.</summary>
    public float WobbleAmplitude { get; set; }
    public float WobblePhase { get; set; }
}
