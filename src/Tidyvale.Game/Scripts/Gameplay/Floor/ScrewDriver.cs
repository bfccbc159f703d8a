namespace Tidyvale.Game.Gameplay;

/// <summary>The screwdriver: takes out a screw (S1 to S4). One screwdriver animation at a time in the scene.</summary>
public sealed class ScrewDriver : GatedTool<ScrewDriver>
{
    public const string Clips = "S";

    protected override bool TryReadMarker(Collider2D other, out int number) => ReadItem(other, out number);

    protected override string ClipPrefix => Clips;

    protected override void OnWorking(int number)
    {
        SoundManager.Instance.PlayOneShotTool(ToolsSound.ScrewDriver, false);
        CustomLogging.Log(" Screw Driver ", this);
    }
}
