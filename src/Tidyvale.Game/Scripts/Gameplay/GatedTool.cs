namespace Tidyvale.Game.Gameplay;

/// <summary>
/// A target tool whose whole class shares one busy gate: while one instance's clip plays, no instance of
/// the class starts on another target. The gate opens again when the clip's relay sets
/// <see cref="animationComplete"/>, and with every scene load.
/// </summary>
public abstract class GatedTool<TTool> : TargetTool where TTool : GatedTool<TTool>
{
    /// <summary>The gate of the tool class: true while no animation of the class runs.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1000", Justification = "Each tool class's own static animationComplete is a required name; the generic gives each class its gate.")]
    public static bool animationComplete
    {
        get => ToolGates.IsOpen(typeof(TTool));
        set => ToolGates.Set(typeof(TTool), value);
    }

    protected override bool GateOpen { get => animationComplete; set => animationComplete = value; }
}
