/*
 * Checks that values held per run do not pass from one GameRuntime to another, whether the
 * runtimes are nested or follow each other. Values are read through statics, so what a read
 * returns depends on which runtime is current.
 */
using Tidyvale.Engine.Logging;

namespace Tidyvale.Engine.Tests.Runtime;

/// <summary>A static of one run: each runtime has its own value, so no run sees what another set.</summary>
public sealed class RunLocalTests
{
    /// <summary>
    /// One static object serves all runtimes; the factory gives each its starting value of 3.
    /// </summary>
    private static readonly RunLocal<int> Count = new(static () => 3);

    [Fact]
    public void EachRuntime_HasItsOwnValue_FromTheInitialOne_AndTheNextRunStartsAfresh()
    {
        using (var first = new GameRuntime())
        {
            Assert.Equal(3, Count.Value);
            Count.Value = 5;
            using (var second = new GameRuntime())
            {
                Assert.Equal(3, Count.Value);
                Count.Value = 7;
                // Stepping a runtime makes it current, and it stays so after the step: the read
                // returns the first one's 5, then the second one's 7.
                first.Step(1f / 60f);
                Assert.Equal(5, Count.Value);
                second.Step(1f / 60f);
                Assert.Equal(7, Count.Value);
            }
        }

        using var next = new GameRuntime();
        Assert.Equal(3, Count.Value);
    }

    [Fact]
    public void TheEnginesOwnSwitches_GoBackToTheirDefaults_WithTheNextRun()
    {
        using (new GameRuntime())
        {
            (Debug.unityLoggerEnabled, Engine.Input.Input.multiTouchEnabled) = (false, true);
            Debug.Log("not kept");
            Assert.DoesNotContain(Debug.Entries, e => e.Message == "not kept");
        }

        // This runtime starts after the one with the changed switches was disposed, so it must
        // show the defaults.
        using var next = new GameRuntime();
        Assert.True(Debug.unityLoggerEnabled);
        Assert.False(Engine.Input.Input.multiTouchEnabled);
    }
}
