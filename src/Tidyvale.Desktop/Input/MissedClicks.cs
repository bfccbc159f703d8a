namespace Tidyvale.Desktop.Input;

/// <summary>
/// Compares the presses the X server reported with those the window's button state showed, and tells how
/// many clicks the window missed. The server's count read at one frame is weighed against the window's
/// presses up to its next poll, which comes later, so a press still on its way is never taken for a missed
/// one; a missed click is made up one frame after it came.
/// </summary>
internal sealed class MissedClicks
{
    private int _balance;
    private int _serverPressesReadLastFrame;
    private int _windowPressesLastFrame;

    /// <summary>Call once a frame: did the window show a press this frame, and the server's presses read now.</summary>
    public int Count(bool windowPressed, int serverPressesNow)
    {
        var windowPresses = windowPressed ? 1 : 0;
        _balance += _serverPressesReadLastFrame - windowPresses;
        _serverPressesReadLastFrame = serverPressesNow;
        var missed = Math.Max(_balance, 0);
        // The window may be ahead by its latest presses, whose server count comes with this frame's reading or,
        // on a busy server connection, the next one; beyond that the server never saw them.
        _balance = Math.Max(_balance - missed, -(windowPresses + _windowPressesLastFrame));
        _windowPressesLastFrame = windowPresses;
        return missed;
    }
}
