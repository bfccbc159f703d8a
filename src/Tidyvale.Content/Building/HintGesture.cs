namespace Tidyvale.Content.Building;

/// <summary>How a hint's hand shows a step: a tap taps the spot, a drag carries the thing to its target, a rub rubs the area.</summary>
public enum HintGesture
{
    Tap,
    Drag,
    Rub,
}
