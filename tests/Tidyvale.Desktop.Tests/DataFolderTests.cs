/*
 * Checks which folder DataFolder.Default picks for the user's data. The environment comes in as a
 * lookup function, so the cases neither read nor change the process's real variables.
 */
using Tidyvale.Desktop;

namespace Tidyvale.Desktop.Tests;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("/data/xdg", "/home/ann/.local/share", "/home/ann", "/data/xdg/Tidyvale")]
    // A relative XDG_DATA_HOME is invalid by the XDG rules and is ignored.
    [InlineData("relative/xdg", "/home/ann/.local/share", "/home/ann", "/home/ann/.local/share/Tidyvale")]
    [InlineData("", "/home/ann/.local/share", "/home/ann", "/home/ann/.local/share/Tidyvale")]
    [InlineData(null, "", "/home/ann", "/home/ann/.local/share/Tidyvale")]
    public void Default_FollowsTheUsersDataFolder(string? xdg, string localAppData, string? home, string expected)
    {
        // GetValueOrDefault gives null both for a name that is absent and for one stored with
        // null, so a null xdg stands for an unset variable.
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };

        Assert.Equal(expected, DataFolder.Default(name => env.GetValueOrDefault(name), localAppData));
    }

    [Fact]
    public void Default_WithNoHome_StillGivesAFolder()
    {
        var folder = DataFolder.Default(_ => null, "");

        Assert.True(Path.IsPathRooted(folder));
    }
}
