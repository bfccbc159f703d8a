namespace Tidyvale.Game.Gameplay;

/// <summary>The wire cutter: cuts a wire (C1 to C4). Its wires' colliders are on from its start. One cutter animation at a time.</summary>
public sealed class WireCutter : GatedTool<WireCutter>
{
    public const string Clips = "C";

    public List<Collider2D> wireCutterCollider = new();

    protected override void Start()
    {
        foreach (var wire in wireCutterCollider) wire.enabled = true;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        CustomLogging.Log("Wire cutter touched " + other.name, this);
        base.OnTriggerEnter2D(other);
    }

    protected override bool TryReadMarker(Collider2D other, out int number) => ReadCrack(other, out number);

    protected override string ClipPrefix => Clips;
}
