namespace Tidyvale.Game.Level_01.Common;

/// <summary>
/// What a counting trigger of this name does with each dirt piece of <see cref="Pieces"/> it touches: acts on
/// it, takes it out of counting, counts it, and once <see cref="Number"/> are counted runs the move-out
/// step, once. <see cref="AfterEach"/> runs after every piece, counted to the end or not.
/// </summary>
public sealed class CountRule
{
    public required string Name { get; init; }
    public required int Number { get; init; }

    /// <summary>The group the pieces are children of; a contact with anything else is not counted.</summary>
    public required Transform Pieces { get; init; }

    public Action<GameObject>? OnPiece { get; init; }

    /// <summary>Only disable the piece's collider, instead of removing it and its body.</summary>
    public bool DisableColliderOnly { get; init; }

    public required Action OnReached { get; init; }
    public Action? AfterEach { get; init; }

    public bool reached { get; private set; }

    /// <summary>The pieces still to count, in their order under <see cref="Pieces"/> (none once the number is reached).</summary>
    public IEnumerable<GameObject> OpenPieces()
    {
        if (reached) yield break;
        for (var i = 0; i < Pieces.childCount; i++)
        {
            var piece = Pieces.GetChild(i).gameObject;
            if (piece.activeInHierarchy && piece.GetComponent<BoxCollider2D>() is { enabled: true } && !_counted.Contains(piece)) yield return piece;
        }
    }

    // Destroying a collider takes effect at the end of the frame: a second contact in the same frame must not count.
    private readonly HashSet<GameObject> _counted = new();

    internal void Count(ModeStateHolder state, GameObject piece)
    {
        if (!piece.transform.IsChildOf(Pieces) || piece.transform == Pieces) return;
        if (piece.GetComponent<BoxCollider2D>() is not { enabled: true } collider || !_counted.Add(piece)) return;
        OnPiece?.Invoke(piece);
        if (DisableColliderOnly) collider.enabled = false;
        else
        {
            EngineObject.Destroy(collider);
            if (piece.GetComponent<Rigidbody2D>() is { } body) EngineObject.Destroy(body);
        }
        if (state.AddCount(Name) >= Number && !reached)
        {
            reached = true;
            OnReached();
        }
        AfterEach?.Invoke();
    }
}
