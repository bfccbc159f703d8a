namespace Tidyvale.Game.Rewards;

/// <summary>One piece of the prize wheel: its place on the wheel, its weight in the draw, what it shows and what it is worth.</summary>
public sealed record PrizePiece(int Index, float Chance, string Label, int Amount);
