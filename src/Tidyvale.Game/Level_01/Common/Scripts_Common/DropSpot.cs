namespace Tidyvale.Game.Level_01.Common;

/// <summary>One of the targets a tool serves in turn, with its own flag and step.</summary>
public sealed record DropSpot(GameObject Target, string Flag, Action Step);
