/*
 * Reads a three-entry DialogueManager through its cursor: GetMessage returns the entry at the
 * cursor, plays that entry's clip on the scene's voice source and moves the cursor on. The
 * gameplay scene supplies the SoundManager that plays the voice. One test reads the shipped
 * dialogue asset instead. xUnit builds a new instance per test, so cursor and room range start
 * fresh each time.
 */
using Tidyvale.Content.Assets;
using Tidyvale.Content.Dialogue;
using Tidyvale.Engine.Audio;
using Tidyvale.Game.ScriptableObjects;

namespace Tidyvale.Game.Tests.Gameplay;

public sealed class DialogueManagerTests : IDisposable
{
    private readonly GameplayScene _scene = new(static _ => { });
    private readonly DialogueManager _dialogue = new()
    {
        dialogues =
        [
            new DialogueManager.Dialogues { message = "one", clip = AudioClips.Register("Test/One", 1f) },
            new DialogueManager.Dialogues { message = "two", clip = AudioClips.Register("Test/Two", 1f) },
            new DialogueManager.Dialogues { message = "three" },
        ],
    };

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void EachMessage_StartsItsVoiceAndMovesTheCursorOn()
    {
        _dialogue.SetDialogueValue(1);

        var message = _dialogue.GetMessage();

        Assert.Equal("two", message);
        Assert.Equal("Two", GameplayScene.Sound.voiceOverSource!.clip?.name);
        Assert.True(GameplayScene.Sound.voiceOverSource.isPlaying);
        Assert.Equal("three", _dialogue.GetMessage());
        // Reading "three" left the cursor at 3, past the last entry, so the next read needs the
        // reset to get back to entry 0.
        _dialogue.ResetValue();
        Assert.Equal("one", _dialogue.GetMessage());
    }

    /// <summary>
    /// With three entries the valid cursors are 0 to 2: 3 is the first one past the end and -1 lies
    /// just before the start.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(10)]
    [InlineData(-1)]
    public void AskingOutsideTheList_GivesAnEmptyMessageAndReportsIt(int cursor)
    {
        LogWatch.Expect(LogLevel.Error, "asked for, but the list holds 3 entries");
        _dialogue.SetDialogueValue(cursor);

        var message = _dialogue.GetMessage();

        Assert.Equal("", message);
        Assert.True(GameWorld.Logged(LogLevel.Error, "the list holds 3 entries"));
        Assert.False(GameplayScene.Sound.voiceOverSource!.isPlaying);
    }

    [Fact]
    public void TheShippedDialogue_HasAVoicedMessageForEveryPopupOfTheRooms()
    {
        var asset = DialogueAsset.Load(ContentPaths.Root);

        // The kitchen decoration starts at 48 and opens thirteen popups.
        Assert.True(asset.dialogues.Length >= 61, $"only {asset.dialogues.Length} messages");
        Assert.All(asset.dialogues, d =>
        {
            Assert.False(string.IsNullOrWhiteSpace(d.message));
            Assert.NotNull(d.clip);
            Assert.InRange(d.clip!.length, 0.5f, 15f);
            Assert.True(File.Exists(Path.Combine(ContentPaths.Audio, d.clip.key + ".ogg")), $"no voice file for {d.clip.key}");
        });
        // Two entries sharing one voice key would make the distinct count smaller than the number
        // of entries.
        Assert.Equal(asset.dialogues.Length, asset.dialogues.Select(d => d.clip!.key).Distinct().Count());
    }

    [Fact]
    public void ARoomsRange_KeepsItsPopupsOffTheNextRoomsEntries_UntilAnotherRoomSetsTheCursor()
    {
        LogWatch.Expect(LogLevel.Error, "Dialogue 2 asked for, but this room's entries are 0 to 1");
        _dialogue.SetRoomRange(0, 1);
        _dialogue.SetDialogueValue(1);

        Assert.Equal("two", _dialogue.GetMessage());
        Assert.Equal("", _dialogue.GetMessage());
        // Reading "two" moved the cursor from 1 to 2. The refused read left it there, so repeated
        // reads cannot creep into the next room's entries.
        Assert.Equal(2, _dialogue._currentDialogue);
        Assert.True(Debug.Contains(LogLevel.Error, "this room's entries are 0 to 1"));

        // The next room starts at its own first entry, outside the range, and reads on as before.
        _dialogue.SetDialogueValue(2);
        Assert.Equal("three", _dialogue.GetMessage());
    }
}
