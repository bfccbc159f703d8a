namespace Tidyvale.Game.Gameplay;

/// <summary>
/// The pliers: pull at a torn spot (P1 to P4). Targets 1 and 2 are the foam steps: the foam grows
/// (its preset "ScaleUp" restarts) from the second of them on. One plier animation at a time in the scene.
/// </summary>
public sealed class Plier : GatedTool<Plier>
{
    public const string Clips = "P";

    public TweenPreset? foam;
    public int counter;

    protected override bool TryReadMarker(Collider2D other, out int number) => ReadCrack(other, out number);

    protected override string ClipPrefix => Clips;

    protected override void OnWorking(int number)
    {
        if (number is 1 or 2)
        {
            counter++;
            if (counter >= 2) TweenPresets.Restart(foam!.gameObject, "ScaleUp");
        }
        CustomLogging.Log("Crack " + number, this);
    }
}
