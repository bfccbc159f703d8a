namespace Tidyvale.Game.Gameplay;

/// <summary>The wrench: turns a loose pipe joint (R1, R2). One wrench animation at a time in the scene.</summary>
public sealed class RanchController : GatedTool<RanchController>
{
    public const string Clips = "R";

    protected override bool TryReadMarker(Collider2D other, out int number) => ReadCrack(other, out number);

    protected override string ClipPrefix => Clips;

    protected override void OnWorking(int number) => CustomLogging.Log("Crack " + number, this);
}
