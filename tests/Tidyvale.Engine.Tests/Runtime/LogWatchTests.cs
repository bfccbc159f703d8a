/*
 * Tests the log watch by running small test bodies under it. Run returns the watch's failure
 * report, or null when the body passes, so a failing inner test becomes a value to check instead
 * of a failure of the outer one. The outer tests are themselves watched, which is why they declare
 * the lines they log on purpose.
 */
using Tidyvale.Engine.Logging;
using Tidyvale.Testing;

namespace Tidyvale.Engine.Tests.Runtime;

/// <summary>
/// The watch every test runs under: a warning or error line the test did not declare fails it, as does a declared
/// line that never came. Each case runs a test of its own inside this one, before and after as the runner does.
/// </summary>
public sealed class LogWatchTests
{
    private static string? Run(Action body) => WatchLogAttribute.Run(body);

    /// <summary>
    /// The last value is text the report must contain, or null when the body must pass. A
    /// declaration covers one level only: an error does not satisfy an expected warning with the
    /// same text.
    /// </summary>
    public static TheoryData<string, Action, string?> Cases => new()
    {
        { "an unexpected warning", () => Debug.LogWarning("the sponge has no target"), "[Warning] the sponge has no target" },
        { "an unexpected error", () => Debug.LogError("the bin is missing"), "[Error] the bin is missing" },
        { "a line from a thread of the test's own", () => Task.Run(() => Debug.LogWarning("late callback")).Wait(), "[Warning] late callback" },
        { "an expected warning", () => { LogWatch.Expect(LogLevel.Warning, "no target"); Debug.LogWarning("the sponge has no target"); }, null },
        { "an expected line at another level", () => { LogWatch.Expect(LogLevel.Warning, "no target"); Debug.LogError("the sponge has no target"); }, "[Error] the sponge has no target" },
        { "an expected line that never came", () => LogWatch.Expect(LogLevel.Error, "the bin is missing"), "never came:\n  [Error] ...the bin is missing..." },
        { "an allowed line that never came", () => LogWatch.Allow(LogLevel.Error, "the bin is missing"), null },
        { "ordinary lines only", () => Debug.Log("the sponge is picked up"), null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ATest_FailsOnEveryLineItDidNotDeclare_AndOnADeclaredLineThatNeverCame(string what, Action body, string? failure)
    {
        var report = Run(body);

        if (failure is null) Assert.True(report is null, $"{what}: {report}");
        else Assert.Contains(failure, report ?? $"{what}: passed");
    }

    [Fact]
    public void AnInnerTestsLines_AreItsOwn_AndTheOuterTestStillWatches()
    {
        // If this warning leaked out, the outer test would fail on an undeclared line.
        Assert.NotNull(Run(() => Debug.LogWarning("inside")));

        LogWatch.Expect(LogLevel.Warning, "outside");
        // The outer watch must still be listening after the inner run, or the line expected above
        // would count as never having come.
        Debug.LogWarning("outside");
    }

    [Theory]
    [InlineData(true, LogLevel.Error)]
    [InlineData(false, LogLevel.Warning)]
    public void AMissingName_IsAnErrorInStrictRuns_AndAWarningInAPlayersRun(bool strict, LogLevel level)
    {
        // The switch is put back in the finally block, so a failed check cannot leave the other
        // mode on for code that runs later.
        var before = Debug.StrictNames;
        Debug.StrictNames = strict;
        try
        {
            LogWatch.Expect(level, "no tween preset \"Shine\"");
            Debug.LogMissingName("Sink: no tween preset \"Shine\"");
        }
        finally
        {
            Debug.StrictNames = before;
        }
    }
}
