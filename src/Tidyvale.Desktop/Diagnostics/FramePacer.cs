using System.Diagnostics;

namespace Tidyvale.Desktop.Diagnostics;

/// <summary>
/// Holds the frame loop to the target rate by waiting after the frame is shown, so the work of a frame
/// and the wait for the next one are measured apart. Sleeps most of the gap and yields through the last
/// millisecond, since a sleep may overshoot by about that much. A frame that ran late starts the next
/// deadline from now rather than hurrying to catch up.
/// </summary>
internal sealed class FramePacer
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _deadline;
    private double _lastStart;

    public double NowMs => _clock.Elapsed.TotalMilliseconds;

    /// <summary>Seconds since the previous frame started (the first frame reports one frame at 60 fps).</summary>
    public float BeginFrame()
    {
        var now = NowMs;
        var dt = _lastStart == 0 ? 1000.0 / 60.0 : now - _lastStart;
        _lastStart = now;
        return (float)(dt / 1000.0);
    }

    public void WaitForNextFrame(int fps)
    {
        if (fps <= 0) return;
        var period = 1000.0 / fps;
        var now = NowMs;
        _deadline = now - _deadline > period ? now + period : _deadline + period;
        while (true)
        {
            var left = _deadline - NowMs;
            if (left <= 0) return;
            if (left > 1.5) Thread.Sleep(TimeSpan.FromMilliseconds(left - 1.0));
            else Thread.Yield();
        }
    }
}
