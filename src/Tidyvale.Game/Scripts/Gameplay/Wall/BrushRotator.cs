namespace Tidyvale.Game.Gameplay;

/// <summary>
/// Tilts the painting brush's bone with the pointer's vertical motion while the brush is dragged, and sets it
/// back to its rest angle when the drag ends; the next drag starts from that rest angle.
/// </summary>
public sealed class BrushRotator : MonoBehaviour
{
    public const float DegreesPerAxisSecond = 150f;
    public const float MinAngle = -20f;
    public const float MaxAngle = 9f;
    public const float RestAngle = -4f;
    public const float ReturnSeconds = 0.75f;

    public Transform? brushBone;

    private bool _startAnimating;
    private float _currentZRotation;
    private Tween? _return;

    public void StartRotation()
    {
        _return?.Kill();
        _return = null;
        _startAnimating = true;
    }

    public void StopRotation()
    {
        _startAnimating = false;
        _currentZRotation = RestAngle;
        if (brushBone is not null) _return = brushBone.DOLocalRotate(new Vector3(0f, 0f, RestAngle), ReturnSeconds);
    }

    // The bone follows the angle only while dragged, so the return to rest is not overwritten each frame.
    protected override void Update()
    {
        if (brushBone is null)
        {
            Debug.LogError("brushBone is not assigned.");
            return;
        }
        if (!_startAnimating) return;
        _currentZRotation = Mathf.Clamp(_currentZRotation + Input.GetAxis("Mouse Y") * DegreesPerAxisSecond * Time.deltaTime, MinAngle, MaxAngle);
        var angles = brushBone.localEulerAngles;
        brushBone.localEulerAngles = new Vector3(angles.X, angles.Y, _currentZRotation);
    }
}
