namespace Tidyvale.Game.Gameplay;

/// <summary>A tile puzzle that counts its tiles as they turn into place.</summary>
public interface IPuzzleBoard
{
    void PieceMatched();
}
