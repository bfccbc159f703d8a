namespace Tidyvale.Game.Gameplay;

/// <summary>The wrench: turns a loose pipe joint (R1, R2). One wrench animation at a time in the scene.</summary>
public sealed class RanchController : TargetTool
{
    public static bool animationComplete = true;

    protected override void Awake() => ToolGates.Watch();

    protected override bool GateOpen { get => animationComplete; set => animationComplete = value; }

    protected override bool TryReadMarker(Collider2D other, out int number) => ReadCrack(other, out number);

    protected override string? StateFor(int number) => Numbered("R", 2, number);

    protected override void OnWorking(int number) => CustomLogging.Log("Crack " + number, this);
}
