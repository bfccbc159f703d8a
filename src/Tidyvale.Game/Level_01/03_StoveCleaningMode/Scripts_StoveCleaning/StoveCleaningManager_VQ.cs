using Tidyvale.Game.Utilities;
using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Level_01.Stove;

/// <summary>The stove mode's step flags: one per tool, one per fungus spot for the sponge and the brush, one per button socket.</summary>
public sealed class StoveCleaningManager_VQ : ModeStateHolder
{
    public static StoveCleaningManager_VQ? instance { get => Current.Value; private set => Current.Value = value; }

    private static readonly PerRun<StoveCleaningManager_VQ> Current = new();

    public static string ItemFlag(int k) => $"Item_{k}_Dragged";

    public static string SpotFlag(int tool, int spot) => $"Item_{tool}_Dragged_{spot}";

    protected override void Awake() => instance = this;
}
