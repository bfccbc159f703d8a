using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Level_01.Table;

/// <summary>A table rotten item's lifted and resting looks.</summary>
public sealed class SpriteChangeUpDown_TC_VQ : ItemSpritePair;
