namespace Tidyvale.Game.Gameplay;

/// <summary>The trowel: fills a crack with mud (M1 to M3). One trowel animation at a time in the scene.</summary>
public sealed class Trovel : TargetTool
{
    public static bool animationComplete = true;

    protected override void Awake() => ToolGates.Watch();

    protected override bool GateOpen { get => animationComplete; set => animationComplete = value; }

    protected override bool TryReadMarker(Collider2D other, out int number) => ReadCrack(other, out number);

    protected override string? StateFor(int number) => Numbered("M", 3, number);
}
