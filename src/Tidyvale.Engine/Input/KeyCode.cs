namespace Tidyvale.Engine.Input;

/// <summary>The keys the game reads. The desktop's mouse plays the game; a key only steps out of it.</summary>
public enum KeyCode
{
    None = 0,
    Escape = 27,
}
