using Tidyvale.Game.Utilities;
using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Level_01.StoveSelection;

/// <summary>The stove choice's sounds: 0 a button click, 4 a choice made, 5 the panel's burst.</summary>
public sealed class StoveSelection_SoundManager_VQ : ModeSoundBank
{
    public const int Click = 0, Chosen = 4, Burst = 5;

    public static StoveSelection_SoundManager_VQ? instance { get => Current.Value; private set => Current.Value = value; }

    private static readonly PerRun<StoveSelection_SoundManager_VQ> Current = new();

    protected override void Awake() => instance = this;

}
