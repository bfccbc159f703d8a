namespace Tidyvale.Game.Gameplay;

/// <summary>
/// A target tool whose whole class shares one busy gate: while one instance's clip plays, no instance of
/// the class starts on another target. The gate opens again when the clip's relay sets
/// <see cref="animationComplete"/>, and with every scene load.
/// </summary>
public abstract class GatedTool<TTool> : TargetTool where TTool : GatedTool<TTool>
{
    /// <summary>The gate of the tool class: true while no animation of the class runs.</summary>
    public static bool animationComplete
    {
        get => ToolGates.IsOpen(typeof(TTool));
        set => ToolGates.Set(typeof(TTool), value);
    }

    protected override bool GateOpen { get => animationComplete; set => animationComplete = value; }
}
