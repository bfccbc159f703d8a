/*
 * Checks that state reached through static members, such as GameManager.instance or
 * Loading.SceneLoadingCompleted, belongs to the running game and not to the process. One test
 * plays a run to its end and starts another; two more let a second runtime or a room rehearsal
 * work beside a live game. Each takes references or sets marks in one run, then looks through the
 * same static members from the other. Those members answer for the current runtime, so the moment
 * at which they are read matters.
 */
using Tidyvale.Content.Dialogue;
using Tidyvale.Engine.Application;
using Tidyvale.Game.Gameplay;

namespace Tidyvale.Game.Tests.Scripts;

/// <summary>
/// Two runs of the real game one after the other, each with its own store and data folder: what the first
/// installed, stored, opened and moved on (its services, room controller and popup, the dialogue cursor,
/// the loading target, a closed tool gate) is nowhere in the second.
/// </summary>
public sealed class RunScopeTests
{
    /// <summary>
    /// Holds the first run's objects after its world is gone. DialogueAt is a number taken at that
    /// time, while Dialogue can still be read later.
    /// </summary>
    private sealed record FirstRun(
        string Folder, GameManager Game, SoundManager Sound, BedRoomController Room, Popup Popup,
        Tidyvale.Game.ScriptableObjects.DialogueManager Dialogue, int DialogueAt);

    /// <summary>
    /// The world is disposed on return, after the record has been built, so the static members
    /// still answer for this run while it is filled.
    /// </summary>
    private static FirstRun PlayIntoTheBedroom()
    {
        using var world = Shell.World();
        Shell.StartAt(world, ScenePaths.Bedroom);
        world.Runtime.RunUntil(() => Popup.Instance!.popup!.activeInHierarchy);
        // This and the next lines leave marks that differ from a new run's values, so that a leak
        // would show.
        PlayerPrefs.SetInt("FirstRunOnly", 1);
        PlayerPrefs.Save();
        Loading.SceneLoadingCompleted = ScenePaths.Bedroom;
        Plier.animationComplete = false;
        var dialogue = DialogueAsset.Shared;
        return new FirstRun(world.Folder, GameManager.instance, SoundManager.Instance, BedRoomController.Instance!,
            Popup.Instance!, dialogue, dialogue._currentDialogue);
    }

    [Fact]
    public void ARunAliveBesideTheGame_NeitherSeesNorReplacesWhatTheGameHolds()
    {
        using var world = Shell.World();
        Shell.StartAt(world, ScenePaths.MainMenu);
        Loading.SceneLoadingCompleted = ScenePaths.Washroom;
        // The kit's own state: the no-internet panel holds the game's time.
        var panel = new object();
        Tidyvale.Game.NQ_Ads.GamePause.Hold(panel);
        // Taken before the second game starts, to compare by identity once it is gone.
        var (game, sound, ads) = (GameManager.instance, SoundManager.Instance, Tidyvale.Game.NQ_Ads.AdsManager.instance);

        // A second game opens a room of its own and plays a few frames, then goes, while the first waits.
        using (var beside = new GameRuntime(Content.BuildList.Create()))
        {
            beside.Start(ScenePaths.Bedroom);
            beside.Run(3);
            // While the second game lives, the static members answer for it: it has a bedroom, no
            // stored target and no hold on time, though the first game has the opposite of each.
            Assert.NotNull(BedRoomController.Instance);
            Assert.Null(Loading.SceneLoadingCompleted);
            Assert.False(Tidyvale.Game.NQ_Ads.GamePause.IsHeld);
        }
        world.Step();

        // Disposing of the second runtime makes the first one current again.
        Assert.Same(world.Runtime, GameRuntime.Current);
        Assert.Same(game, GameManager.instance);
        Assert.Same(sound, SoundManager.Instance);
        Assert.NotNull(ads);
        Assert.Same(ads, Tidyvale.Game.NQ_Ads.AdsManager.instance);
        Assert.Equal(ScenePaths.Washroom, Loading.SceneLoadingCompleted);
        Assert.Null(BedRoomController.Instance);
        Assert.True(Tidyvale.Game.NQ_Ads.GamePause.IsHeld);
        // The same object that took the hold releases it, and the release gives back a time scale
        // of 1.
        Assert.Equal(1f, Tidyvale.Game.NQ_Ads.GamePause.Release(panel));
    }

    [Fact]
    public void EveryRoomRehearsed_BesideTheGame_LeavesTheGameAsItWas()
    {
        using var world = Shell.World();
        Shell.StartAt(world, ScenePaths.MainMenu);
        var (game, sound) = (GameManager.instance, SoundManager.Instance);
        var art = Content.Assets.ArtLibrary.Shared;
        // Noted before the rehearsal, so that art held earlier is not blamed on it below.
        var heldBefore = art.Held();
        var rehearsal = new Content.RoomRehearsal(static () => Content.BuildList.Create());

        var rehearsed = new List<string>();
        while (!rehearsal.Done)
        {
            rehearsed.Add(rehearsal.RehearseNext());
            // The game plays a frame after each rehearsed room, so a rehearsal that left its own
            // runtime current would disturb it.
            world.Step();
        }

        Assert.Equal(Content.RoomRehearsal.Rooms, rehearsed);
        Assert.Same(world.Runtime, GameRuntime.Current);
        Assert.Equal(ScenePaths.MainMenu, SceneManager.GetActiveScene().path);
        Assert.Same(game, GameManager.instance);
        Assert.Same(sound, SoundManager.Instance);
        Assert.Null(BedRoomController.Instance);
        Assert.True(GameWorld.Logged(LogLevel.Info, $"{Content.RoomRehearsal.Rooms.Length} rooms rehearsed during the splash"));
        // The bedroom's art stays for its first visit; the other rooms' art the rehearsal made is read back when they open.
        var made = art.Held().Except(heldBefore).ToList();
        // Either list will do, because the bedroom's art may have been held before the rehearsal
        // began.
        Assert.True(heldBefore.Contains("Art/Bedroom/RoomBackground.svg") || made.Contains("Art/Bedroom/RoomBackground.svg"), "the bedroom's art was let go");
        Assert.DoesNotContain(made, path => path.StartsWith("Art/Washroom/", StringComparison.Ordinal) || path.StartsWith("Art/KitchenRoom/", StringComparison.Ordinal) || path.StartsWith("Art/KitchenHub/", StringComparison.Ordinal));
    }

    [Fact]
    public void ASecondRun_SeesNothingOfTheFirst()
    {
        var first = PlayIntoTheBedroom();

        using var second = Shell.World();
        Shell.StartAt(second, ScenePaths.MainMenu);
        // Moves the second run's dialogue to 14; the first run's object must still stand at 1, as
        // checked further down.
        DialogueAsset.Shared.SetDialogueValue(14);

        Assert.Equal(1, first.DialogueAt);
        Assert.NotEqual(first.Folder, second.Folder);
        Assert.Equal(second.Folder, Application.persistentDataPath);
        Assert.False(PlayerPrefs.HasKey("FirstRunOnly"));
        Assert.Null(Loading.SceneLoadingCompleted);
        // The first run set this to false, so true means the gate started anew.
        Assert.True(Plier.animationComplete);
        Assert.Null(BedRoomController.Instance);
        Assert.Null(Popup.Instance);
        Assert.NotSame(first.Game, GameManager.instance);
        Assert.NotSame(first.Sound, SoundManager.Instance);
        Assert.NotSame(first.Dialogue, DialogueAsset.Shared);
        Assert.Equal(14, DialogueAsset.Shared._currentDialogue);
        // Reads the first run's object again now, where DialogueAt above just tells where it stood
        // then.
        Assert.Equal(1, first.Dialogue._currentDialogue);
        Assert.Equal(GameState.MainMenu, GameManager.instance.currentState);
        // The dialogues have the same length in both runs, although the asset objects are
        // separate.
        Assert.Equal(first.Room.dialogueManager!.dialogues.Length, DialogueAsset.Shared.dialogues.Length);
    }
}
