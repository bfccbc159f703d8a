using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tidyvale.Desktop.Tests;

/// <summary>An Xvfb on a display number it picks itself, so it never takes one another run uses.</summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
internal sealed partial class VirtualDisplay : IDisposable
{
    private readonly Process _server;

    private VirtualDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    public string Name { get; }

    /// <summary>Whether Xvfb is installed here (a test that needs a window says it skipped when not).</summary>
    public static bool Available =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, "Xvfb")));

    public static VirtualDisplay Start()
    {
        // -displayfd 1: the server picks a free display and writes its number on standard output once ready.
        var server = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLine();
        Assert.False(string.IsNullOrWhiteSpace(number), "Xvfb did not start");
        return new VirtualDisplay(server, ":" + number!.Trim());
    }

    /// <summary>Kills the game's client or destroys its window, from a connection of the test's own.</summary>
    public void TakeAwayTheWindow(WindowLossTests.Loss loss)
    {
        var display = XOpenDisplay(Name);
        Assert.NotEqual(IntPtr.Zero, display);
        try
        {
            Assert.NotEqual(0, XQueryTree(display, XDefaultRootWindow(display), out _, out _, out var children, out var count));
            Assert.True(count > 0, "the game has no window on the display");
            var window = (nuint)Marshal.ReadIntPtr(children, (int)(count - 1) * IntPtr.Size);
            _ = XFree(children);
            _ = loss == WindowLossTests.Loss.ClientKilled ? XKillClient(display, window) : XDestroyWindow(display, window);
            _ = XSync(display, 0);
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    public void Dispose()
    {
        if (!_server.HasExited) _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XQueryTree(IntPtr display, nuint window, out nuint root, out nuint parent, out IntPtr children, out uint count);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(IntPtr data);

    [LibraryImport("libX11.so.6")]
    private static partial int XKillClient(IntPtr display, nuint resource);

    [LibraryImport("libX11.so.6")]
    private static partial int XDestroyWindow(IntPtr display, nuint window);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(IntPtr display, int discard);
}
