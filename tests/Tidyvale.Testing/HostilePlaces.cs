using System.Diagnostics;

namespace Tidyvale.Testing;

/// <summary>What a player, a crash or another program may leave where the game keeps one of its files.</summary>
public enum HostilePlace
{
    /// <summary>A named pipe nobody writes to: a blocking open or read of it waits for ever.</summary>
    Pipe,

    /// <summary>A link to /dev/zero: a device that reads without end.</summary>
    LinkToDevZero,

    /// <summary>A link to /dev/urandom: a device that reads noise without end.</summary>
    LinkToDevUrandom,

    /// <summary>A file of <see cref="HostilePlaces.HugeBytes"/> (sparse, so laying it out costs nothing).</summary>
    HugeFile,

    /// <summary>A folder of that name.</summary>
    Folder,

    /// <summary>A link to another file, outside the data folder.</summary>
    LinkElsewhere,

    /// <summary>A link to a file that is not there.</summary>
    LinkToNowhere,
}

/// <summary>Lays out a <see cref="HostilePlace"/> and says afterwards what is in a place. Linux.</summary>
public static class HostilePlaces
{
    public const long HugeBytes = 200_000_000;

    /// <param name="elsewhere">The target of <see cref="HostilePlace.LinkElsewhere"/> and <see cref="HostilePlace.LinkToNowhere"/>.</param>
    public static void Make(HostilePlace place, string path, string? elsewhere = null)
    {
        switch (place)
        {
            case HostilePlace.Pipe:
                Run("mkfifo", path);
                break;
            case HostilePlace.LinkToDevZero:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case HostilePlace.LinkToDevUrandom:
                File.CreateSymbolicLink(path, "/dev/urandom");
                break;
            case HostilePlace.HugeFile:
                using (var huge = File.Create(path)) huge.SetLength(HugeBytes);
                break;
            case HostilePlace.Folder:
                Directory.CreateDirectory(path);
                break;
            case HostilePlace.LinkElsewhere:
            case HostilePlace.LinkToNowhere:
                File.CreateSymbolicLink(path, elsewhere ?? throw new ArgumentNullException(nameof(elsewhere)));
                break;
        }
    }

    /// <summary>What <see cref="Make"/> leaves there, in the words of <see cref="Describe"/>.</summary>
    public static string Expected(HostilePlace place, string? elsewhere = null) => place switch
    {
        HostilePlace.Pipe => "a named pipe",
        HostilePlace.LinkToDevZero => "a link to /dev/zero",
        HostilePlace.LinkToDevUrandom => "a link to /dev/urandom",
        HostilePlace.HugeFile => $"{HugeBytes} bytes",
        HostilePlace.Folder => "a folder",
        _ => "a link to " + elsewhere,
    };

    /// <summary>"a named pipe", "a link to TARGET", "a folder", "N bytes" or "nothing".</summary>
    public static string Describe(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is { } target) return "a link to " + target;
        if (Directory.Exists(path)) return "a folder";
        if (!info.Exists) return "nothing";
        return Run("test", "-p", path) == 0 ? "a named pipe" : $"{info.Length} bytes";
    }

    private static int Run(string tool, params string[] arguments)
    {
        using var process = Process.Start(tool, arguments);
        process.WaitForExit();
        if (tool == "mkfifo" && process.ExitCode != 0) throw new InvalidOperationException($"mkfifo failed for {arguments[0]}");
        return process.ExitCode;
    }
}
