namespace Tidyvale.Game.Gameplay;

/// <summary>The sack: covers a hole (SP1, SP2). It has no gate: each sack may start on another hole at once.</summary>
public sealed class Sack : TargetTool
{
    public const string Clips = "SP";

    protected override bool GateOpen { get => true; set { } }

    protected override bool TryReadMarker(Collider2D other, out int number)
    {
        var sack = other.GetComponent<SackType>();
        number = sack?.sackNo ?? 0;
        return sack is not null && sack.type == collisionType;
    }

    protected override string ClipPrefix => Clips;

    protected override void OnWorking(int number) => CustomLogging.Log("Sack " + number, this);
}
