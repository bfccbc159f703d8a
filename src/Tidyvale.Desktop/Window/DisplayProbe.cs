using System.Runtime.InteropServices;

namespace Tidyvale.Desktop.Window;

/// <summary>
/// Checks for a display before raylib looks for one: raylib 5.5 carries on into GL set-up after failing to
/// reach the display and crashes the process, which would turn "no display" into a segfault with no message.
/// Its Linux build talks to X11 (Wayland sessions provide XWayland), so opening the X display is the test.
/// </summary>
internal static partial class DisplayProbe
{
    public static bool Available(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            reason = "DISPLAY is not set";
            return false;
        }
        try
        {
            var connection = XOpenDisplay(IntPtr.Zero);
            if (connection == IntPtr.Zero)
            {
                reason = $"the X display '{display}' cannot be opened";
                return false;
            }
            XCloseDisplay(connection);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = "the X11 client library (libX11) is not installed";
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
