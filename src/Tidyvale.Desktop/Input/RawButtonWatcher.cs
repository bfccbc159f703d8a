using System.Runtime.InteropServices;
using EngineDebug = Tidyvale.Engine.Logging.Debug;

namespace Tidyvale.Desktop.Input;

/// <summary>
/// Counts left-button presses as the X server reports them (XInput 2 raw events on the root window, which
/// every client may watch). raylib keeps only the button's state between two polls, so a press and release
/// that both land in one poll (a quick click, a touchpad tap, an automation tool's click) leave no trace
/// there; this count is how the host notices them. Only on X11; elsewhere <see cref="TryOpen"/> gives null.
/// </summary>
internal sealed unsafe partial class RawButtonWatcher : IDisposable
{
    private const int GenericEvent = 35;
    private const int XiRawButtonPress = 15;
    private const int XiAllMasterDevices = 1;
    private const int LeftButton = 1;
    /// <summary>
    /// XNextEvent fills a whole XEvent, which is padded to 24 C longs: 24 * 8 = 192 bytes where a
    /// long has 8.
    /// </summary>
    private const int EventSize = 192;

    private readonly IntPtr _display;
    /// <summary>
    /// The server assigns this number to the extension at run time; it tells XInput events from
    /// those of other extensions.
    /// </summary>
    private readonly int _opcode;
    /// <summary>
    /// Reused for each event and freed in Dispose. It is allocated only when the constructor runs,
    /// so the early returns of TryOpen have no buffer to free.
    /// </summary>
    private readonly IntPtr _event = Marshal.AllocHGlobal(EventSize);

    private RawButtonWatcher(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    public static RawButtonWatcher? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 }) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            int major = 2, minor = 2;
            if (!XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                _ = XCloseDisplay(display);
                EngineDebug.LogWarning("The X server has no XInput 2: a click shorter than a frame may be missed");
                return null;
            }
            var mask = stackalloc byte[4];
            mask[XiRawButtonPress >> 3] = (byte)(1 << (XiRawButtonPress & 7));
            var selection = new XIEventMask { deviceid = XiAllMasterDevices, mask_len = 4, mask = mask };
            XISelectEvents(display, XDefaultRootWindow(display), ref selection, 1);
            // Xlib reports its errors to its handler; what XFlush, XNextEvent and XCloseDisplay return says nothing.
            _ = XFlush(display);
            return new RawButtonWatcher(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            EngineDebug.LogWarning("libXi is not installed: a click shorter than a frame may be missed");
            return null;
        }
    }

    /// <summary>The left-button presses reported since the last call.</summary>
    public int TakeLeftPresses()
    {
        var presses = 0;
        while (XPending(_display) > 0)
        {
            _ = XNextEvent(_display, _event);
            var cookie = (XGenericEventCookie*)_event;
            if (cookie->head.type != GenericEvent || cookie->head.extension != _opcode || !XGetEventData(_display, _event)) continue;
            if (cookie->head.evtype == XiRawButtonPress && ((XIRawEventHead*)cookie->data)->detail == LeftButton) presses++;
            XFreeEventData(_display, _event);
        }
        return presses;
    }

    public void Dispose()
    {
        _ = XCloseDisplay(_display);
        Marshal.FreeHGlobal(_event);
    }

    /// <summary>The fields every XInput 2 event starts with.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XiEventHead
    {
        public int type;
        /// <summary>
        /// A C unsigned long, pointer-sized on Linux, hence nuint; sequential layout adds the same
        /// padding before it as C does.
        /// </summary>
        public nuint serial;
        public int send_event;
        public IntPtr display;
        public int extension;
        public int evtype;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public XiEventHead head;
        public uint cookie;
        /// <summary>
        /// Points to memory held by Xlib, valid only between XGetEventData and XFreeEventData.
        /// </summary>
        public IntPtr data;
    }

    /// <summary>The leading fields of XIRawEvent, up to the button number.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XIRawEventHead
    {
        public XiEventHead head;
        public nuint time;
        public int deviceid;
        public int sourceid;
        public int detail;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int deviceid;
        public int mask_len;
        /// <summary>
        /// Points into TryOpen's stack, so the struct must not outlive that call.
        /// </summary>
        public byte* mask;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(IntPtr display, IntPtr ev);

    [LibraryImport("libX11.so.6")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XGetEventData(IntPtr display, IntPtr cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(IntPtr display, IntPtr cookie);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    /// <summary>
    /// Returns a status where 0 means success, the reverse of the Bool results above.
    /// </summary>
    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    /// <summary>
    /// The reference stands for a C array of count masks, so with a single struct count must be 1.
    /// </summary>
    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(IntPtr display, IntPtr window, ref XIEventMask masks, int count);
}
