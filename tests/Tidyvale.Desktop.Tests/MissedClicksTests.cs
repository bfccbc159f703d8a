using Tidyvale.Desktop.Input;

namespace Tidyvale.Desktop.Tests;

public sealed class MissedClicksTests
{
    /// <summary>
    /// Each frame: W when the window showed a press, and the number of presses the server reported by then.
    /// The expected line gives the clicks made up at each frame.
    /// </summary>
    [Theory]
    [InlineData("W0 .1 .0 .0", "0 0 0 0")] // a press the window saw, counted by the server only a frame later
    [InlineData(".1 .0 .0", "0 1 0")] // a click the window never saw: made up one frame after
    [InlineData(".3 .0 .0", "0 3 0")] // three quick clicks between two frames
    [InlineData("W1 .0 .0", "0 0 0")] // window and server in step
    [InlineData(".1 W0 .0 .0", "0 0 0 0")] // the window saw the press a frame after the server: nothing made up
    [InlineData("W1 .1 .0", "0 0 1")] // a held press, then a quick click
    [InlineData("W0 .0 .0 .1 .0", "0 0 0 0 1")] // the server missed the window's press; a later quick click still counts
    [InlineData(".0 .0 .0", "0 0 0")]
    public void MakesUpOnlyTheClicksTheWindowMissed(string frames, string expected)
    {
        var counter = new MissedClicks();
        var made = frames.Split(' ').Select(f => counter.Count(f[0] == 'W', f[1] - '0')).ToArray();

        Assert.Equal(expected.Split(' ').Select(int.Parse).ToArray(), made);
    }
}
