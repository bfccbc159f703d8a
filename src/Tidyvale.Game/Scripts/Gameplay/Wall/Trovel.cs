namespace Tidyvale.Game.Gameplay;

/// <summary>The trowel: fills a crack with mud (M1 to M3). One trowel animation at a time in the scene.</summary>
public sealed class Trovel : GatedTool<Trovel>
{
    public const string Clips = "M";

    protected override bool TryReadMarker(Collider2D other, out int number) => ReadCrack(other, out number);

    protected override string ClipPrefix => Clips;
}
