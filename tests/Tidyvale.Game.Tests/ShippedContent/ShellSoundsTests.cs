/*
 * Checks that the shipped content holds a clip longer than zero seconds for each tool sound and
 * for each of the shell's own sounds.
 */
using Tidyvale.Content.Building;

namespace Tidyvale.Game.Tests.ShippedContent;

public sealed class ShellSoundsTests
{
    public static TheoryData<string> ShellKeys => new(
        new[] { ShellSounds.Click, ShellSounds.Music, ShellSounds.KitchenMusic, ShellSounds.Unlock, ShellSounds.LockTap }.Concat(ShellSounds.Victory));

    [Fact]
    public void EveryToolSound_HasAShippedClip()
    {
        var missing = ShellSounds.Tools().Where(t => t.clip is null || t.clip.length <= 0f).Select(t => t.tools);
        // Collecting the tools first makes a failure list the ones without a clip.
        Assert.Empty(missing);
    }

    [Theory]
    [MemberData(nameof(ShellKeys))]
    public void TheShellsOwnSounds_AreShipped(string key)
    {
        var clip = ShellSounds.Clip(key);
        Assert.NotNull(clip);
        Assert.True(clip.length > 0f);
    }
}
