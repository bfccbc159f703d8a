using Tidyvale.Game.Utilities;

namespace Tidyvale.Game.Gameplay;

/// <summary>
/// One tile of a rotating puzzle: each tap turns it a step, and once its angle is the solved one it lights up
/// and reports the match to the puzzle of the room it is in (the bedroom floor, or the kitchen's fridge).
/// The tile counts its angle from 0 whatever angle the scene gave it, so its first tap makes it one step.
/// </summary>
public sealed class MiniGamePiece : MonoBehaviour
{
    private const float MatchTolerance = 0.1f;
    private const float FlashSeconds = 0.5f;
    private const float SettleSeconds = 1f;

    private static readonly PerRun<IPuzzleBoard> Kitchen = new();

    public float finalRotationZ;
    public float rotationStep = 90f;
    public float _currentRotation;
    public bool _pieceMatched;

    /// <summary>The kitchen's fridge puzzle, which registers itself when it wakes.</summary>
    public static IPuzzleBoard? KitchenBoard
    {
        get => Kitchen.Value;
        set => Kitchen.Value = value;
    }

    public void Rotate()
    {
        if (_pieceMatched)
        {
            CustomLogging.Log("Piece already matched.", this);
            return;
        }
        SoundManager.Instance.Click();
        _currentRotation = Normalise(_currentRotation + rotationStep);
        transform.eulerAngles = new Vector3(0f, 0f, _currentRotation);
        if (MathF.Abs(Normalise(transform.eulerAngles.Z) - Normalise(finalRotationZ)) >= MatchTolerance) return;
        _pieceMatched = true;
        LightUp();
        Board()?.PieceMatched();
    }

    /// <summary>An angle in [0, 360).</summary>
    public static float Normalise(float degrees) => ((degrees % 360f) + 360f) % 360f;

    private static IPuzzleBoard? Board() => SceneManager.GetActiveScene().name switch
    {
        ScenePaths.BedroomName => FloorWorking.Instance,
        ScenePaths.KitchenRoomName => KitchenBoard,
        _ => null,
    };

    /// <summary>The glow (child 1) flashes white, then fades while the tile's picture (child 0) comes up to full colour.</summary>
    private void LightUp()
    {
        var picture = transform.GetChild(0).gameObject.GetComponent<Image>()!;
        var glow = transform.GetChild(1).gameObject.GetComponent<Image>()!;
        glow.DOColor(Color.white, FlashSeconds).OnComplete(() =>
        {
            glow.DOColor(Color.clear, SettleSeconds);
            picture.DOColor(Color.white, SettleSeconds);
        });
    }
}
