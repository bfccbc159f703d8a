using System.Text.Json;
using Tidyvale.Content.Assets;
using Tidyvale.Engine.Audio;
using Tidyvale.Game.ScriptableObjects;
using Tidyvale.Game.Utilities;

namespace Tidyvale.Content.Dialogue;

/// <summary>
/// The one dialogue asset every room refers to: the popups' messages from Dialogue/dialogue.json, in the
/// rooms' order (bedroom from 0, washroom from 14, kitchen room from 32, kitchen decoration from 48), each
/// with its voice clip, whose length comes from Audio/voice-clips.json.
/// </summary>
public static class DialogueAsset
{
    public const string MessagesFile = "Dialogue/dialogue.json";
    public const string VoiceLengthsFile = "Audio/voice-clips.json";

    private static readonly JsonSerializerOptions Json = new() { PropertyNameCaseInsensitive = true };
    private static DialogueManager.Dialogues[]? _installed;
    private static readonly PerRun<DialogueManager> RunAsset = new();

    /// <summary>
    /// The asset over the installed content, for this run: its entries are read from disk once, its cursor
    /// belongs to the run, so a new run (or the next test) starts it where a fresh game would.
    /// </summary>
    public static DialogueManager Shared => RunAsset.Value ??= new DialogueManager { dialogues = Installed() };

    /// <summary>Reads the installed entries now (safe on any thread), so the first room does not wait for them.</summary>
    public static void Preload() => Installed();

    private static DialogueManager.Dialogues[] Installed() =>
        LazyInitializer.EnsureInitialized(ref _installed, static () => Load(ContentPaths.Root).dialogues);

    public static DialogueManager Load(string contentRoot)
    {
        AudioClips.LoadLengths(File.ReadAllText(Path.Combine(contentRoot, VoiceLengthsFile)));
        var file = JsonSerializer.Deserialize<MessagesFileShape>(File.ReadAllText(Path.Combine(contentRoot, MessagesFile)), Json)
            ?? throw new JsonException($"{MessagesFile} holds no dialogues");
        return new DialogueManager
        {
            dialogues = file.Dialogues.Select(static d => new DialogueManager.Dialogues
            {
                message = d.Message,
                clip = string.IsNullOrEmpty(d.Clip) ? null : AudioClips.Get(d.Clip),
            }).ToArray(),
        };
    }

    private sealed record MessagesFileShape(List<EntryShape> Dialogues);

    private sealed record EntryShape(string Message, string? Clip);
}
