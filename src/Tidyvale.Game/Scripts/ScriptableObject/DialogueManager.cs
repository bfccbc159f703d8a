namespace Tidyvale.Game.ScriptableObjects;

/// <summary>
/// The popups' messages in the order the rooms open them, shared by every room, with a cursor that each
/// room sets when it starts. Taking a message starts its voice clip and moves the cursor on by one.
/// </summary>
public sealed class DialogueManager
{
    /// <summary>One popup's text and the clip that speaks it.</summary>
    public sealed class Dialogues
    {
        public string message = "";
        public AudioClip? clip;
    }

    public Dialogues[] dialogues = [];

    /// <summary>The next entry's index; kept for the run, never saved.</summary>
    public int _currentDialogue;

    private (int First, int Last)? _room;

    /// <summary>
    /// The current entry's message, its voice started (heard only while sound is on). Past the end of
    /// the list there is no message: the error is logged and the popup shows an empty text, so the room
    /// can still be continued.
    /// </summary>
    public string GetMessage()
    {
        if (_room is { } room && (_currentDialogue < room.First || _currentDialogue > room.Last))
        {
            Debug.LogError($"Dialogue {_currentDialogue} asked for, but this room's entries are {room.First} to {room.Last}");
            return "";
        }
        if (_currentDialogue < 0 || _currentDialogue >= dialogues.Length)
        {
            Debug.LogError($"Dialogue {_currentDialogue} asked for, but the list holds {dialogues.Length} entries");
            return "";
        }
        var entry = dialogues[_currentDialogue];
        if (entry.clip is not null) SoundManager.Instance.PlayVoiceOver(entry.clip);
        _currentDialogue++;
        return entry.message;
    }

    public void ResetValue() => SetDialogueValue(0);

    /// <summary>Moves the cursor; a value outside the room's entries is another room starting, which ends the room's range.</summary>
    public void SetDialogueValue(int currentDialogue)
    {
        if (_room is { } room && (currentDialogue < room.First || currentDialogue > room.Last)) _room = null;
        _currentDialogue = currentDialogue;
    }

    /// <summary>
    /// The entries of the room being built: until another room sets the cursor outside them, no popup
    /// takes an entry past <paramref name="last"/> (a surplus popup shows no text, with a log line), so
    /// another room's lines never appear in this one.
    /// </summary>
    public void SetRoomRange(int first, int last) => _room = (first, last);
}
