using Tidyvale.Game.Utilities;

namespace Tidyvale.Game;

/// <summary>
/// The persistent holder of the current room. The first instance of a run is kept across scene loads;
/// later copies destroy themselves, so scenes may each carry one.
/// </summary>
public sealed class GameManager : MonoBehaviour
{
    private static readonly KeptInstance<GameManager> Kept = new();

    /// <summary>The kept instance. Scenes use it without a test, so a scene loaded first must create it.</summary>
    public static GameManager instance =>
        Kept.Value ?? throw new InvalidOperationException("No GameManager in this run: the main menu scene creates it");

    public GameState currentState { get; set; } = GameState.MainMenu;

    protected override void Awake() => Kept.Claim(this);
}
