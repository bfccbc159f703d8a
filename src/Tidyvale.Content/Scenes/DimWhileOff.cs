namespace Tidyvale.Content.Scenes;

/// <summary>Dims a control (a volume slider) while the switch it belongs to shows off: turning a sound off greys its volume.</summary>
public sealed class DimWhileOff : MonoBehaviour
{
    public const float DimmedAlpha = 0.4f;

    /// <summary>The switch's "on" picture: the control is bright while it shows.</summary>
    public GameObject? On { get; set; }
    public CanvasGroup? Group { get; set; }

    protected override void LateUpdate()
    {
        if (On is null || Group is null) return;
        Group.alpha = On.activeSelf ? 1f : DimmedAlpha;
    }
}
