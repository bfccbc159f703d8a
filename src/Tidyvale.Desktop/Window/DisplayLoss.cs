using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tidyvale.Desktop.Window;

/// <summary>
/// The window taken away from outside: its X client killed (xkill, a window manager's force-close), the window
/// itself destroyed by another client, or the display server gone. The X library learns it inside whatever
/// window call comes next, and its own answer is to end the process with exit code 1 on the spot, skipping the
/// game's shutdown. Here that moment runs <see cref="Watch"/>'s handler instead, which closes the game as a
/// normal quit does, then the process ends with exit code 0. Nothing may touch the window after that moment.
/// </summary>
internal static partial class DisplayLoss
{
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;

    private static Action<string>? _lost;
    private static int _handled;
    private static unsafe delegate* unmanaged[Cdecl]<IntPtr, XErrorEvent*, int> _otherErrors;

    /// <summary>Runs <paramref name="lost"/> once, with what happened, if the window goes; Linux and FreeBSD (X11) only.</summary>
    public static unsafe void Watch(Action<string> lost)
    {
        _lost = lost;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        try
        {
            XSetIOErrorHandler(&ConnectionLost);
            _otherErrors = XSetErrorHandler(&RequestFailed);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X library: the window came from elsewhere, and so would its loss.
        }
    }

    /// <summary>
    /// Called by the X library on the thread whose call found the connection broken, the frame loop's. It must not
    /// return (the library ends the process when it does), so the process ends here.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int ConnectionLost(IntPtr display) => Lost("its connection to the display broke");

    /// <summary>
    /// A request the server refused. One naming a window or drawable that is no longer there means the game's
    /// window was destroyed (the game asks about no other window outside the windowing library's own guarded
    /// calls); every other error goes where it went before.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe int RequestFailed(IntPtr display, XErrorEvent* error)
    {
        if (error->error_code is BadWindow or BadDrawable) return Lost("it was destroyed by another program");
        return _otherErrors != null ? _otherErrors(display, error) : 0;
    }

    private static int Lost(string what)
    {
        if (Interlocked.Exchange(ref _handled, 1) == 0)
        {
            try
            {
                _lost?.Invoke(what);
            }
            catch (Exception e)
            {
                Console.Error.WriteLine($"The game could not close cleanly after its window was lost: {e}");
                Environment.Exit(1);
            }
        }
        Environment.Exit(0);
        return 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int type;
        public IntPtr display;
        public nuint resourceid;
        public nuint serial;
        public byte error_code;
        public byte request_code;
        public byte minor_code;
    }

    [LibraryImport("libX11.so.6")]
    private static unsafe partial IntPtr XSetIOErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, int> handler);

    [LibraryImport("libX11.so.6")]
    private static unsafe partial delegate* unmanaged[Cdecl]<IntPtr, XErrorEvent*, int> XSetErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, XErrorEvent*, int> handler);
}
