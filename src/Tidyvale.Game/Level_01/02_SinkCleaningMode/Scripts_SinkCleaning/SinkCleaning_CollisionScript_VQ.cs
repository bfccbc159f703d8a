using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Level_01.Sink;

/// <summary>The sink bin's mouth: it takes six rotten items, each settling at (0, 2.7).</summary>
public sealed class SinkCleaning_CollisionScript_VQ : DustbinTrigger;
