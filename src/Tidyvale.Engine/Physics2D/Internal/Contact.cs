namespace Tidyvale.Engine.Physics2D.Internal;

/// <summary>Two colliders in a trigger pair, the earlier-created first.</summary>
internal readonly record struct Contact(Collider2D A, Collider2D B)
{
    public long Key => ((long)A.Id << 32) | (uint)B.Id;
}
