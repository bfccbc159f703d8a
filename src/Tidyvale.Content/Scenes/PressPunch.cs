using Tidyvale.Engine.Input;

namespace Tidyvale.Content.Scenes;

/// <summary>A quick punch of the scale as the pointer goes down on the object; a press during a punch starts it afresh.</summary>
public sealed class PressPunch : MonoBehaviour, IPointerDownHandler
{
    public static readonly Vector3 Punch = new(0.08f, 0.08f, 0f);
    public const float Seconds = 0.25f;

    private Tween? _punch;
    private Vector3 _rest;

    protected override void Awake() => _rest = transform.localScale;

    public void OnPointerDown(PointerEventData eventData)
    {
        _punch?.Kill();
        transform.localScale = _rest;
        _punch = transform.DOPunchScale(Punch, Seconds, 6, 0.5f);
    }
}
