/*
 * Checks the frame-time log in two halves: the figures Summarise draws from a list of totals, and
 * the text file that Open, Add and Dispose leave on disk. The file is read after the using block
 * has closed the log, because the closing summary needs the whole run. Open answers a path it
 * cannot use with null and a logged error, so callers must allow for having no log.
 */
using Tidyvale.Engine.Logging;
using Tidyvale.Desktop.Diagnostics;

namespace Tidyvale.Desktop.Tests;

public sealed class FrameTimeLogTests
{
    [Fact]
    public void Summarise_GivesTheMedianAndTheNearestRank99thPercentile()
    {
        // Fed in descending order, so Summarise must sort for itself. For 1 to 200 the median is
        // 100, the lower of the two middle values, and the 99th percentile is the value at rank
        // 0.99 * 200 = 198.
        var totals = Enumerable.Range(1, 200).Select(i => (double)i).Reverse().ToList();

        Assert.Equal((100.0, 198.0), FrameTimeLog.Summarise(totals));
        Assert.Equal((7.0, 7.0), FrameTimeLog.Summarise([7.0]));
        Assert.Equal((0.0, 0.0), FrameTimeLog.Summarise([]));
    }

    [Fact]
    public void Log_WritesOneLinePerFrame_AndASummary()
    {
        var path = Path.Combine(Path.GetTempPath(), "tidyvale-frames-" + Guid.NewGuid().ToString("N"), "frames.csv");
        try
        {
            using (var log = FrameTimeLog.Open(path, "scene Bedroom")!)
            {
                log.Add(1, 0.5, 1.25, 3.0);
                log.Add(2, 0.5, 1.0, 10.5);
                log.Add(3, 0.5, 1.0, 4.5);
            }

            var lines = File.ReadAllLines(path);
            Assert.Equal("# scene Bedroom", lines[0]);
            Assert.Equal("frame,step_ms,draw_ms,present_ms,total_ms", lines[1]);
            Assert.Equal("1,0.500,1.250,3.000,4.750", lines[2]);
            Assert.Equal("2,0.500,1.000,10.500,12.000", lines[3]);
            // Totals 4.75, 12 and 6 sort to 4.75, 6, 12: the median is 6, and rank 2.97 rounds up
            // to the third value, 12.
            Assert.Equal("# frames 3, median 6.00 ms, p99 12.00 ms, frame 1 4.75 ms", lines[5]);
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        }
    }

    [Fact]
    public void Open_OnAnUnwritablePath_GivesNoLog()
    {
        LogWatch.Expect(LogLevel.Error, "could not be opened");
        var file = Path.GetTempFileName();
        try
        {
            // A file where the folder should be.
            Assert.Null(FrameTimeLog.Open(Path.Combine(file, "frames.csv"), "x"));
        }
        finally
        {
            File.Delete(file);
        }
    }
}
