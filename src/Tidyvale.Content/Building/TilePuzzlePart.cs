namespace Tidyvale.Content.Building;

/// <summary>
/// A board of rotating tiles (the bedroom's floor puzzle, the fridge's wire box): each tile is a clear button
/// holding its picture (child 0, drawn turned and dimmed until solved) and its flash (child 1); a tap turns the
/// tile a quarter, and the tile reports its match to the puzzle of the scene it is in. Its hint taps the next tile to turn.
/// </summary>
public static class TilePuzzlePart
{
    /// <summary>
    /// The board: its name and art, each tile's name and picture by index, the flash's art, how far each tile's
    /// picture starts turned (degrees, one per tile), the columns, and a tile's size.
    /// </summary>
    public sealed record Spec(string Name, string BoardArt, Func<int, string> TileName, Func<int, string> TileArt, string GlowArt,
        IReadOnlyList<float> Turns, int Columns, float TileSize);

    public sealed record Parts(Image Board, MiniGamePiece[] Pieces);

    private static readonly Color Unsolved = new(0.8f, 0.8f, 0.8f);

    /// <summary>The board under <paramref name="parent"/> at <paramref name="at"/>, hidden; its tiles centred on it.</summary>
    public static Parts Build(Transform parent, Vector2 at, Spec spec)
    {
        var board = UiBuilder.Panel(parent, spec.Name, at, UiBuilder.ArtSize(spec.BoardArt), spec.BoardArt);
        var rows = (spec.Turns.Count + spec.Columns - 1) / spec.Columns;
        var size = new Vector2(spec.TileSize, spec.TileSize);
        var pieces = new MiniGamePiece[spec.Turns.Count];
        for (var i = 0; i < spec.Turns.Count; i++)
        {
            var (row, column) = (i / spec.Columns, i % spec.Columns);
            var tileAt = new Vector2((column - (spec.Columns - 1) / 2f) * spec.TileSize, ((rows - 1) / 2f - row) * spec.TileSize);
            var tile = UiBuilder.Panel(board.transform, spec.TileName(i), tileAt, size, tint: Color.clear);
            var picture = UiBuilder.Image(tile.transform, "Picture", Vector2.Zero, size, spec.TileArt(i), Unsolved);
            picture.transform.localEulerAngles = new Vector3(0, 0, spec.Turns[i]);
            UiBuilder.Image(tile.transform, "Glow", Vector2.Zero, size, spec.GlowArt, Color.clear);
            var piece = tile.gameObject.AddComponent<MiniGamePiece>();
            piece.finalRotationZ = MiniGamePiece.Normalise(-spec.Turns[i]);
            tile.gameObject.AddComponent<Button>().onClick.AddConfiguredListener(piece.Rotate);
            pieces[i] = piece;
        }
        // The hand taps the first tile still turned wrong.
        HintFollowsWork.Tap(HintPart.Build(board.transform, spec.Name + "Hint", Vector2.Zero), pieces.Select(p => p.gameObject), t => t.GetComponent<MiniGamePiece>()!._pieceMatched)
            .WithItsHolder();
        board.gameObject.SetActive(false);
        return new Parts(board, pieces);
    }
}
