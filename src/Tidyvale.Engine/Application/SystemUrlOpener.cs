using System.Diagnostics;

namespace Tidyvale.Engine.Application;

/// <summary>
/// Opens addresses with the desktop's own opener (xdg-open, open, or explorer). No shell is involved: the
/// address is passed as a single argument, so nothing in it is ever interpreted as a command.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    public void Open(Uri url)
    {
        var process = Process.Start(CreateStartInfo(url))
                      ?? throw new InvalidOperationException($"'{OpenerProgram}' did not start");
        // The opener hands the address to a browser and exits; wait for it off the main thread so it is reaped.
        _ = process.WaitForExitAsync().ContinueWith(static (_, p) => ((Process)p!).Dispose(), process, TaskScheduler.Default);
    }

    internal static string OpenerProgram =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    internal static ProcessStartInfo CreateStartInfo(Uri url)
    {
        var info = new ProcessStartInfo(OpenerProgram) { UseShellExecute = false, CreateNoWindow = true };
        info.ArgumentList.Add(url.AbsoluteUri);
        return info;
    }
}
