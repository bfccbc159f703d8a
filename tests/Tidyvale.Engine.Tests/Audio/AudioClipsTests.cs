/*
 * Covers the registry that maps clip keys to lengths read from JSON, and what a lookup gives for a
 * key it does not hold.
 */
using Tidyvale.Engine.Audio;
using Tidyvale.Engine.Logging;

namespace Tidyvale.Engine.Tests.Audio;

public class AudioClipsTests
{
    [Fact]
    public void LoadLengths_RegistersEachClipByKey()
    {
        var n = AudioClips.LoadLengths("""{ "Tests/Audio/scrub": 0.42, "Tests/Audio/Music/theme.ogg": 61.5 }""");
        Assert.Equal(2, n);
        var scrub = AudioClips.Get("Tests/Audio/scrub");
        Assert.Equal(0.42f, scrub.length);
        // The name is the key's last path segment without its extension, but lookups need the full
        // key, ".ogg" included.
        Assert.Equal("scrub", scrub.name);
        Assert.Same(scrub, AudioClips.Get("Tests/Audio/scrub"));
        Assert.Equal("theme", AudioClips.Get("Tests/Audio/Music/theme.ogg").name);
    }

    [Fact]
    public void UnknownKey_LogsAnError_AndGivesASilentClip()
    {
        LogWatch.Expect(LogLevel.Error, "No audio clip 'Tests/Audio/missing' is registered");
        using var rt = new GameRuntime();
        Debug.ClearEntries();
        var clip = AudioClips.Get("Tests/Audio/missing");
        Assert.Equal(0f, clip.length);
        Assert.True(Debug.Contains(LogLevel.Error, "Tests/Audio/missing"));
        // The silent clip handed out above must not have been registered under the missing key.
        Assert.False(AudioClips.TryGet("Tests/Audio/missing", out _));
    }

    [Fact]
    public void LoadLengths_RejectsAFileThatIsNotAnObjectOfLengths() =>
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => AudioClips.LoadLengths("""["Audio/scrub"]"""));
}
