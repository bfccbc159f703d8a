using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Level_01.Sink;

/// <summary>A rotten item's resting and lifted sprites.</summary>
public sealed class SpriteChangeUpDown_SC_VQ : ItemSpritePair;
