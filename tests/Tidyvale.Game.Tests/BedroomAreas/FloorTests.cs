/*
 * Follows the floor's repair on the area's real builder, without the rest of the bedroom: zoom in,
 * lid off, zoom out, puzzle, boards, paint. Open builds the area and then the rig that counts the
 * floor's events, and each test calls FloorWorking's steps directly, so a stage can be tried
 * without playing those before it. Animations are checked by stepping to a moment inside them and
 * again to just after their end.
 */
using Tidyvale.Game.Gameplay;
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Game.Tests.BedroomAreas;

public sealed class FloorTests : IDisposable
{
    private BedroomArea? _area;
    private FloorRig _floor = null!;

    public void Dispose() => _area?.Dispose();

    /// <summary>
    /// The camera size is set before the floor is built and before any frame runs. The rig comes
    /// last, since its constructor needs the FloorWorking instance that the started scene provides.
    /// </summary>
    private BedroomArea Open(float cameraSize = 5f)
    {
        _area = new BedroomArea(parts =>
        {
            parts.Stage.Camera.orthographicSize = cameraSize;
            FloorRig.Build(parts);
        });
        _floor = new FloorRig();
        return _area;
    }

    [Fact]
    public void ZoomIn_EndsOnTheLid_ThenTheScrewdriverComesWithTheSparks()
    {
        var area = Open();
        _floor.Floor.ZoomIn();
        // The canvas must leave camera space at once, because a canvas tied to the camera would
        // follow its move and no zoom would be seen.
        Assert.Equal(RenderMode.WorldSpace, area.Canvas.renderMode);
        area.StepSeconds(0.5f);
        Assert.False(_floor.ScrewDriver.activeSelf);

        area.StepSeconds(0.6f);
        Assert.Equal(3f, area.Camera.orthographicSize, 3);
        Assert.Equal(new Vector3(-1, -2, -10), area.Camera.transform.position);
        Assert.True(_floor.ScrewDriver.activeSelf);
        Assert.Same(SoundRig.Sparking, SoundManager.Instance.loopAudioSource!.clip);
        Assert.True(SoundManager.Instance.loopAudioSource.isPlaying);
    }

    // The scene's camera rests at size 5; at any other size the zoom back must still end where the room was.
    [Theory]
    [InlineData(5f)]
    [InlineData(5.4f)]
    public void ZoomOut_ReturnsToTheViewBeforeTheZoom_AndItsPopupLeadsToThePuzzle(float restingSize)
    {
        var area = Open(restingSize);
        _floor.Floor.ZoomIn();
        area.StepSeconds(1.1f);

        _floor.Floor.ZoomOut();
        area.StepSeconds(0.5f);
        // Halfway back the canvas is still in world space and no popup is open; both may change
        // only when the camera has arrived.
        Assert.Equal(RenderMode.WorldSpace, area.Canvas.renderMode);
        Assert.Null(area.OpenMessage);
        area.StepSeconds(0.6f);

        Assert.Equal(restingSize, area.Camera.orthographicSize, 3);
        Assert.Equal(new Vector3(0, 0, -10), area.Camera.transform.position);
        Assert.Equal(RenderMode.ScreenSpaceCamera, area.Canvas.renderMode);
        Assert.False(SoundManager.Instance.loopAudioSource!.isPlaying);
        Assert.Equal("Message 0", area.OpenMessage);
        Assert.False(_floor.MiniGame.activeSelf);
        area.Continue();
        Assert.True(_floor.MiniGame.activeSelf);
    }

    [Fact]
    public void RemoveLid_LiftsItFirst_SlidesItAway_AndOnlyThenZoomsOut()
    {
        var area = Open();
        _floor.Floor.RemoveLid();
        area.StepSeconds(0.5f);
        // The lid moves in two legs: after 0.5 seconds it is still rising, after 1.5 it is at its
        // full height of 100 and sliding left, and after 2.1 it rests at -500. The zoom out may
        // start only then.
        Assert.InRange(_floor.Lid.anchoredPosition.Y, 1f, 99f);
        Assert.Equal(0f, _floor.Lid.anchoredPosition.X);

        area.StepSeconds(1f);
        Assert.Equal(100f, _floor.Lid.anchoredPosition.Y, 3);
        Assert.InRange(_floor.Lid.anchoredPosition.X, -499f, -1f);
        Assert.Equal(0, _floor.ZoomOutStarts);

        area.StepSeconds(0.6f);
        Assert.Equal(-500f, _floor.Lid.anchoredPosition.X, 3);
        Assert.Equal(1, _floor.ZoomOutStarts);
    }

    [Fact]
    public void ThePuzzle_IsSolvedByItsLastTile_AndTheBoardsByTheSecondBoard()
    {
        Open();
        // Counts from 1, so this matches every tile but one: 8 of the 9.
        for (var i = 1; i < _floor.Tiles; i++) _floor.Floor.PieceMatched();
        Assert.Equal(0, _floor.PuzzleSolved);
        _floor.Floor.PieceMatched();
        Assert.Equal(1, _floor.PuzzleSolved);

        _floor.Floor.FloorRepaired();
        Assert.Equal(0, _floor.BoardsDone);
        _floor.Floor.FloorRepaired();
        Assert.Equal(1, _floor.BoardsDone);
    }

    [Fact]
    public void TheBuiltFloor_HasABoardForEveryGap_AndATileForEveryPiece()
    {
        Open();
        Assert.Equal(9, _floor.Tiles);
        // The puzzle is switched off until its popup is continued, so its pieces are found only
        // when inactive objects are included.
        Assert.Equal(9, _floor.MiniGame.GetComponentsInChildren<MiniGamePiece>(includeInactive: true).Length);
        Assert.Equal(2, _floor.Floor.floorPieces!.GetComponentsInChildren<Placeable>(includeInactive: true).Length);
    }

    // The meter reads in steps of 1/255: 166/255 leaves 0.349 painted, 165/255 leaves 0.353.
    [Theory]
    [InlineData(166, false)]
    [InlineData(165, true)]
    public void ThePaint_CompletesAtAPaintedShareOf035_Once_AndTheChoiceReachesTheRoom(byte reading, bool completes)
    {
        var area = Open();
        _floor.Floor.SetFloorPaint(2);
        _floor.Floor.EnableFloorPainting();
        area.Step();

        _floor.Card.SetScratchTexture(BedroomArea.Solid(4, 4, reading));
        area.Step();
        Assert.Equal(completes ? 1 : 0, _floor.Painted);
        // Completion switches the painting surface off; below the threshold it must stay on so the
        // player can go on painting.
        Assert.Equal(!completes, _floor.Floor.rubsheetManager!.gameObject.activeSelf);
        Assert.Equal(2, area.Room.currentSelectedFloorPaint);
        if (completes) Assert.Same(area.Room.cleanFloorSprites[2], area.Room.cleanFloor!.sprite);

        // Uncovers everything in both cases: after 166 this brings the first completion, after 165
        // it must not bring a second, so the count is 1 either way.
        _floor.Card.ClearInstantly();
        area.Step();
        Assert.Equal(1, _floor.Painted);
    }

    [Fact]
    public void PaintShownBeforeThePaintingStarts_DoesNotCount()
    {
        var area = Open();
        _floor.Floor.SetFloorPaint(0);
        // A mask of 0 reads as fully painted, yet only a colour has been chosen and painting was
        // not enabled, so the event must not come.
        _floor.Card.SetScratchTexture(BedroomArea.Solid(4, 4, 0));
        area.Step();
        Assert.Equal(0, _floor.Painted);
        Assert.True(_floor.Tick.activeSelf);
        Assert.False(_floor.Card.InputEnabled);
    }
}
