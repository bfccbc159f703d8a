/*
 * Checks how a clip key becomes a file path under the audio root. The file system is replaced by a
 * set of paths said to exist, so the cases need no real files.
 */
using Tidyvale.Desktop.Audio;

namespace Tidyvale.Desktop.Tests;

public sealed class AudioFilesTests
{
    private const string Root = "/game/Content/Audio";

    [Theory]
    [InlineData("UI/Click", new[] { "UI/Click.ogg" }, "UI/Click.ogg")]
    [InlineData("UI/Click", new[] { "UI/Click.wav" }, "UI/Click.wav")]
    [InlineData("UI/Click", new[] { "UI/Click.wav", "UI/Click.ogg" }, "UI/Click.ogg")] // the shipped format wins
    [InlineData("Audio/UI/Click", new[] { "UI/Click.ogg" }, "UI/Click.ogg")]           // a content path names the same file
    [InlineData("Music/Menu.ogg", new[] { "Music/Menu.ogg" }, "Music/Menu.ogg")]
    [InlineData("UI\\Click", new[] { "UI/Click.ogg" }, "UI/Click.ogg")]
    [InlineData("UI/Missing", new[] { "UI/Click.ogg" }, null)]
    public void Find_ResolvesAClipKeyToItsFile(string key, string[] present, string? expected)
    {
        // The set holds full paths, so a case passes only if Find asks for exactly this string.
        // "UI\\Click" can match only once its backslash has become a slash.
        var files = present.Select(p => Path.Combine(Root, p)).ToHashSet();

        var found = AudioFiles.Find(Root, key, files.Contains);

        Assert.Equal(expected is null ? null : Path.Combine(Root, expected), found);
    }
}
