namespace Tidyvale.Engine.Tweens;

/// <summary>What a <see cref="TweenPreset"/> animates, and so which end value it uses.</summary>
public enum TweenPresetKind
{
    /// <summary>World position to <see cref="TweenPreset.endVector"/>.</summary>
    Move,
    LocalMove,
    /// <summary>World Euler angles to <see cref="TweenPreset.endVector"/> (z is the 2D rotation).</summary>
    Rotate,
    LocalRotate,
    /// <summary>Local scale to <see cref="TweenPreset.endVector"/>.</summary>
    Scale,
    /// <summary>Local scale swung by <see cref="TweenPreset.endVector"/> and back.</summary>
    PunchScale,
    /// <summary>Local Euler angles swung by <see cref="TweenPreset.endVector"/> and back (z turns a 2D object to and fro).</summary>
    PunchRotation,
    /// <summary>Alpha to <see cref="TweenPreset.endFloat"/>: a canvas group, image, sprite or text.</summary>
    Fade,
    /// <summary>Colour to <see cref="TweenPreset.endColor"/>: an image, sprite or text.</summary>
    Color,
    /// <summary>Anchored position to the x and y of <see cref="TweenPreset.endVector"/>.</summary>
    AnchorPos,
    /// <summary>Image fill to <see cref="TweenPreset.endFloat"/>.</summary>
    FillAmount,
    /// <summary>Camera size to <see cref="TweenPreset.endFloat"/>.</summary>
    OrthoSize,
}
