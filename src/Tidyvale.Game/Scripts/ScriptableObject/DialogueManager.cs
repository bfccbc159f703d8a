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

    /// <summary>
    /// The current entry's message, its voice started (heard only while sound is on). Past the end of
    /// the list there is no message: the error is logged and the popup shows an empty text, so the room
    /// can still be continued.
    /// </summary>
    public string GetMessage()
    {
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

    public void ResetValue() => _currentDialogue = 0;

    public void SetDialogueValue(int currentDialogue) => _currentDialogue = currentDialogue;
}
