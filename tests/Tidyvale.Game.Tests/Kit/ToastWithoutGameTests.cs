/*
 * Asks for toasts with no runtime present and collects log lines through a swapped Debug.Sink,
 * which is restored in the finally block because it is shared.
 */
using Tidyvale.Game.NQ_Ads;

namespace Tidyvale.Game.Tests.Kit;

public sealed class ToastWithoutGameTests
{
    [Fact]
    public void A_toast_asked_for_while_no_game_runs_shows_nothing_and_logs_nothing()
    {
        // The case holds only if no earlier test has left a runtime behind.
        Assert.Null(GameRuntime.TryCurrent);
        var lines = new List<LogEntry>();
        var sink = Debug.Sink;
        Debug.Sink = lines.Add;
        try
        {
            MobileToast.Show("Video Ad not Available!", false);
            MobileToast.Show("Sorry, No Internet Connection!", true);
        }
        finally
        {
            Debug.Sink = sink;
        }

        Assert.Empty(lines);
        Assert.Null(GameRuntime.TryCurrent);
    }
}
