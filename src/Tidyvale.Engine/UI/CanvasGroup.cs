using Tidyvale.Engine.Objects;

namespace Tidyvale.Engine.UI;

/// <summary>Fades a UI subtree and decides whether it takes pointer hits and input.</summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;

    public float alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0f, 1f); }
    public bool interactable { get; set; } = true;
    public bool blocksRaycasts { get; set; } = true;
    public bool ignoreParentGroups { get; set; }
}
