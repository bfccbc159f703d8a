namespace Tidyvale.Game.Gameplay;

/// <summary>The screwdriver: takes out a screw (S1 to S4). One screwdriver animation at a time in the scene.</summary>
public sealed class ScrewDriver : TargetTool
{
    public static bool animationComplete = true;

    protected override void Awake() => ToolGates.Watch();

    protected override bool GateOpen { get => animationComplete; set => animationComplete = value; }

    protected override bool TryReadMarker(Collider2D other, out int number) => ReadItem(other, out number);

    protected override string? StateFor(int number) => Numbered("S", 4, number);

    protected override void OnWorking(int number)
    {
        SoundManager.Instance.PlayOneShotTool(ToolsSound.ScrewDriver, false);
        CustomLogging.Log(" Screw Driver ", this);
    }
}
