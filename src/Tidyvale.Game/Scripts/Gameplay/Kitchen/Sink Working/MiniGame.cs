namespace Tidyvale.Game.Gameplay.Kitchen;

/// <summary>
/// A bit of the sink's broken pipe: each tap turns it a step; at its solved angle it shows its whole, coloured
/// look with a flash and tells the kitchen. It counts its angle from 0 whatever angle the scene drew it at.
/// </summary>
public sealed class MiniGame : MonoBehaviour
{
    private const float MatchTolerance = 0.1f;
    private const float FlashSeconds = 0.5f;
    private const float SettleSeconds = 1f;

    public float finalRotationZ;
    public float rotationStep = 90f;
    public GameObject? grayImage;
    public GameObject? coloredImage;
    public GameObject? greenLayer;
    public float _currentRotation;
    public bool _pieceMatched;

    public void Rotate()
    {
        if (_pieceMatched) return;
        SoundManager.Instance.Click();
        _currentRotation = NormalizeAngle(_currentRotation + rotationStep);
        transform.eulerAngles = new Vector3(0f, 0f, _currentRotation);
        if (MathF.Abs(NormalizeAngle(transform.eulerAngles.Z) - NormalizeAngle(finalRotationZ)) >= MatchTolerance) return;
        _pieceMatched = true;
        grayImage?.SetActive(false);
        coloredImage?.SetActive(true);
        if (greenLayer?.GetComponent<Image>() is { } flash)
            flash.DOColor(Color.white, FlashSeconds).OnComplete(() => flash.DOColor(Color.clear, SettleSeconds)).SetOwner(gameObject);
        KitchenController.Instance?.SinkPieceMatched();
    }

    public static float NormalizeAngle(float angle) => MiniGamePiece.Normalise(angle);
}
