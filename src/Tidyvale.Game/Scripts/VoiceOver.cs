namespace Tidyvale.Game;

/// <summary>Keys of the sound manager's voice table; the game has none yet and voices its popups by clip.</summary>
public enum VoiceOver
{
}
