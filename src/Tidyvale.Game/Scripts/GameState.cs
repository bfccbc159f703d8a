namespace Tidyvale.Game;

/// <summary>The room the player is in; the room picker's Back returns there.</summary>
public enum GameState
{
    MainMenu = 0,
    Bedroom = 1,
    Washroom = 2,
    Kitchen = 3,
}
