/*
 * Checks how a puzzle tile turns, when it counts as solved and which room's puzzle hears about it.
 * Open builds the real floor, shows its board and gives the first tile its angles; the tests then
 * call Rotate, which stands for one tap. Matches are read from the floor's own counter, or from a
 * small counting board put in the kitchen's place.
 */
using Tidyvale.Content.Scenes.Bedroom;
using Tidyvale.Game.Gameplay;
using Color = Tidyvale.Engine.Rendering.Color;

namespace Tidyvale.Game.Tests.BedroomAreas;

/// <summary>A tile of the real floor's puzzle board, set to an authored angle and a solved angle.</summary>
public sealed class TilePuzzleTests : IDisposable
{
    private BedroomArea? _area;
    private FloorRig _floor = null!;
    private MiniGamePiece _tile = null!;

    public void Dispose() => _area?.Dispose();

    /// <summary>
    /// Only counts the reports, so a test can tell whether a match was sent to the kitchen's
    /// puzzle.
    /// </summary>
    private sealed class KitchenBoard : IPuzzleBoard
    {
        public int Matches { get; private set; }
        public void PieceMatched() => Matches++;
    }

    /// <summary>
    /// The angles are set in the build callback, after the floor exists and before any tap. The
    /// scene path lets the same floor tile run under another room's name.
    /// </summary>
    private BedroomArea Open(float finalRotationZ, float authoredAngle = 0f, string scene = BedroomArea.BedroomPath)
    {
        _area = new BedroomArea(parts =>
        {
            FloorRig.Build(parts);
            var board = EngineObject.FindObjectOfType<FloorWorking>(includeInactive: true)!.miniGame!;
            board.SetActive(true);
            var tile = board.transform.Find(BedroomFloorArea.TileName(0))!;
            tile.eulerAngles = new Vector3(0, 0, authoredAngle);
            _tile = tile.gameObject.GetComponent<MiniGamePiece>()!;
            _tile.finalRotationZ = finalRotationZ;
        }, scene);
        _floor = new FloorRig();
        return _area;
    }

    /// <summary>
    /// Despite its name, totalPieceMatched counts the tiles still to match: with nine tiles it goes
    /// from 9 to 8 on the first match, which gives 1 here.
    /// </summary>
    private int Matched => _floor.Tiles - _floor.Floor.totalPieceMatched;

    [Theory]
    [InlineData(90f, 1)]
    [InlineData(180f, 2)]
    [InlineData(270f, 3)]
    [InlineData(-90f, 3)]
    [InlineData(0f, 4)]
    [InlineData(450f, 1)]
    public void ATile_IsMatchedOnTheTapThatReachesItsSolvedAngle_AndReportsOnce(float solved, int taps)
    {
        // The authored 30 degrees do not add to the turns: the first tap leads to 90, not 120,
        // then come 180, 270 and a full turn. So -90 equals 270 and takes three taps, 450 equals
        // 90 and takes one, and 0 takes four.
        Open(solved, authoredAngle: 30f);
        for (var i = 1; i < taps; i++) _tile.Rotate();
        Assert.False(_tile._pieceMatched);
        Assert.Equal(0, Matched);

        _tile.Rotate();
        Assert.True(_tile._pieceMatched);
        Assert.Equal(1, Matched);
        // The solved angle is normalised because the transform reports -90 as 270 and 450 as 90.
        Assert.Equal(MiniGamePiece.Normalise(solved), _tile.transform.eulerAngles.Z, 3);
    }

    [Fact]
    public void AMatchedTile_OnlyLogsWhenTappedAgain_AndLightsUp()
    {
        var area = Open(90f);
        _tile.Rotate();
        // The second tap must neither turn the tile on to 180 nor report another match.
        _tile.Rotate();
        Assert.True(GameWorld.Logged(LogLevel.Info, "Piece already matched."));
        Assert.Equal(90f, _tile.transform.eulerAngles.Z, 3);
        Assert.Equal(1, Matched);

        area.StepSeconds(1.6f);
        Assert.Equal(Color.white, _tile.transform.GetChild(0).gameObject.GetComponent<Image>()!.color);
        Assert.Equal(Color.clear, _tile.transform.GetChild(1).gameObject.GetComponent<Image>()!.color);
    }

    [Theory]
    [InlineData("Tidyvale/Scenes/Bedroom", 1, 0)]
    [InlineData("Tidyvale/Scenes/Kitchen", 0, 1)]
    [InlineData("Tidyvale/Scenes/Washroom", 0, 0)]
    public void AMatch_GoesToThePuzzleOfTheRoomTheTileIsIn(string scene, int floorMatches, int kitchenMatches)
    {
        // The tile starts at 0 and is solved at 90, so one tap matches it in every case; only the
        // scene decides who is told, and in the washroom nobody is.
        Open(90f, scene: scene);
        var kitchen = new KitchenBoard();
        MiniGamePiece.KitchenBoard = kitchen;
        _tile.Rotate();
        Assert.Equal(floorMatches, Matched);
        Assert.Equal(kitchenMatches, kitchen.Matches);
    }
}
