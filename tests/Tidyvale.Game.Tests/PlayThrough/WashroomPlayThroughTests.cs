/*
 * Plays two rooms in a row with scripted walkthroughs that feed the pointer, so the washroom is
 * reached through the bedroom's own exit. Play advances the walkthrough and the game together, one
 * frame per step, reporting finished areas to a callback and collecting popup texts in _messages.
 * The test then compares the areas, popups, scenes, stored progress and saved picture with what a
 * full run should leave behind.
 */
using Tidyvale.Engine.Images;
using Tidyvale.Content.Scenes.Bedroom;
using Tidyvale.Dev.Walkthroughs;
using Tidyvale.Engine.Rendering;
using Tidyvale.Game.Gameplay;

namespace Tidyvale.Game.Tests.PlayThrough;

/// <summary>
/// From a fresh save, by pointer only: the bedroom out through its "Next room" exit, the loading scene, then the
/// whole washroom from its intro to the level-complete panel and out through its exit to the kitchen.
/// </summary>
public sealed class WashroomPlayThroughTests : IDisposable
{
    /// <summary>
    /// At 1/60 second a frame this allows 1000 seconds of game time for each walkthrough.
    /// </summary>
    private const int FrameBudget = 60000;
    /// <summary>
    /// The wall and floor choices differ, so a mix-up between the two would show in the sprite
    /// checks.
    /// </summary>
    private const int WallColour = 1;
    private const int FloorColour = 2;

    private readonly GameWorld _world = Shell.World();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void FromAFreshSave_TheBedroomsNextRoom_LeadsToAWashroomPlayedToTheKitchen()
    {
        Shell.StartAt(_world, ScenePaths.Bedroom);
        var runtime = _world.Runtime;
        void Feed(Vector2 at, bool down) => runtime.Pointer.Feed(at, down);
        // Recording starts once the bedroom is open, so the bedroom itself is not in the list.
        var scenes = Shell.RecordScenes();
        Play(new BedroomWalkthrough(Feed, BedroomLevelEnd.NextRoomName, ScenePaths.Washroom), _ => { });
        Assert.Equal([ScenePaths.Loading, ScenePaths.Washroom], scenes);

        // Emptied, not replaced, because the recorder keeps adding to this same list.
        scenes.Clear();
        var kitchen = Shell.LoadingEndsIn(ScenePaths.KitchenHubName);
        // Found while the washroom is the active scene; the callback uses it at level-end, before
        // the walkthrough leaves through the exit.
        var room = EngineObject.FindObjectOfType<WashroomController>()!;
        var finished = new List<string>();
        // Play also gathered the bedroom's popups, which would break the comparison below.
        _messages.Clear();
        Play(new WashroomWalkthrough(Feed, kitchen, wallColour: WallColour, floorColour: FloorColour), area =>
        {
            finished.Add(area);
            if (area == "level-end") AssertRestoredInTheChosenColours(room);
        });

        Assert.Equal(["toilet", "bathtub", "wall", "floor", "small-items", "level-end"], finished);
        // Every popup of the washroom opened once, in the order of its dialogue entries 14 to 31.
        Assert.Equal(Enumerable.Range(14, 18).Select(i => Content.Dialogue.DialogueAsset.Shared.dialogues[i].message), _messages);
        Assert.Equal([ScenePaths.Loading, kitchen], scenes);
        Assert.Equal(1, PlayerPrefs.GetInt(WashroomController.KitchenKey));
        Assert.Equal(1, PlayerPrefs.GetInt(BedRoomController.UnlockNextModeKey));
        AssertBeforePictureSaved();
    }

    private readonly List<string> _messages = new();

    private void Play(Walkthrough walk, Action<string> areaDone)
    {
        var frames = 0;
        var open = false;
        foreach (var step in walk.Play())
        {
            // The callback runs before the frame is stepped, so it sees the room as it was when
            // the area was reported.
            if (step is Walkthrough.AreaDone done) areaDone(done.Area);
            _world.Runtime.Step(1f / 60f);
            var nowOpen = Popup.Instance is { popup.activeInHierarchy: true };
            // Records a popup only on the frame it goes from closed to open, so one that stays up
            // for 50 frames is listed once. A popup that closed and reopened within a single step
            // would not be counted again.
            if (nowOpen && !open) _messages.Add(Popup.Instance!.message!.text);
            open = nowOpen;
            Assert.True(++frames < FrameBudget, $"Stuck at {walk.Stage}");
        }
    }

    private static void AssertRestoredInTheChosenColours(WashroomController room)
    {
        Assert.Equal(WallColour, room.wallPaint!.CurrentSelectedPaint);
        Assert.Equal(FloorColour, room.floorPaint!.CurrentSelectedPaint);
        Assert.Same(room.cleanWallSprites[WallColour], room.cleanWall!.sprite);
        Assert.Same(room.cleanFloorSprites[FloorColour], room.cleanFloor!.sprite);
        // Checks the whole parent chain, since a matching sprite on a hidden object would not be
        // seen.
        Assert.True(room.cleanWall.gameObject.activeInHierarchy && room.cleanFloor.gameObject.activeInHierarchy);
        // Nothing of the old look covers them any more.
        Assert.All(room.wallDirt.Concat(room.floorDirt).Concat(room.toiletDirt).Concat(room.bathTubDirt), d => Assert.False(d.activeInHierarchy, d.name));
        Assert.True(room.cleanToilet!.activeInHierarchy && room.cleanBathTub!.activeInHierarchy);
    }

    private void AssertBeforePictureSaved()
    {
        var file = Path.Combine(_world.Folder, WashroomController.DirtFileName);
        Assert.True(File.Exists(file), "Dirt1.png was not written");
        // The 2 by 2 size is only a start: LoadImage resizes the texture to the decoded file, so
        // the size check below measures the saved picture.
        var picture = new Texture2D(2, 2, "Dirt1");
        Assert.True(picture.LoadImage(File.ReadAllBytes(file)), "Dirt1.png does not decode");
        Assert.Equal((1920, 1080), (picture.width, picture.height));
    }
}
