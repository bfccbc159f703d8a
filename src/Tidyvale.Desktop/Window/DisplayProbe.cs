using System.Runtime.InteropServices;

namespace Tidyvale.Desktop.Window;

/// <summary>
/// Checks for a display before raylib looks for one: raylib 5.5 carries on into GL set-up after failing to
/// reach the display and crashes the process, which would turn "no display" into a segfault with no message.
/// Its Linux build talks to X11 (Wayland sessions provide XWayland), so opening the X display is the test.
/// The probe's connection stays open until the window holds its own: a display server that resets when its
/// last client leaves (a plain Xvfb) would otherwise go away between the probe and the window.
/// </summary>
internal sealed partial class DisplayProbe : IDisposable
{
    private IntPtr _connection;

    private DisplayProbe(IntPtr connection) => _connection = connection;

    /// <summary>A held connection to the display, or null (with the reason) when there is none to open.</summary>
    public static DisplayProbe? Connect(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return new DisplayProbe(IntPtr.Zero);
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            reason = "DISPLAY is not set";
            return null;
        }
        try
        {
            var connection = XOpenDisplay(IntPtr.Zero);
            if (connection != IntPtr.Zero) return new DisplayProbe(connection);
            reason = $"the X display '{display}' cannot be opened";
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = "the X11 client library (libX11) is not installed";
            return null;
        }
    }

    /// <summary>Lets go of the connection; call once the window is open (or has failed to open).</summary>
    public void Dispose()
    {
        if (_connection == IntPtr.Zero) return;
        _ = XCloseDisplay(_connection); // always 0: Xlib reports its errors to its handler
        _connection = IntPtr.Zero;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
