using Tidyvale.Game.Utilities;
using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Level_01.StoveSelection;

/// <summary>The stove choice's state: the chosen stove (from 0), its loading panel and bursts.</summary>
public sealed class StoveSelectionManager_VQ : ModeStateHolder
{
    public static StoveSelectionManager_VQ? instance { get => Current.Value; private set => Current.Value = value; }

    private static readonly PerRun<StoveSelectionManager_VQ> Current = new();

    public int StoveSelected { get; set; }

    protected override void Awake() => instance = this;
}
