using System.Diagnostics;
using System.Text;
using Tidyvale.Engine.Storage;
using Tidyvale.Engine.Tests.Fixtures;
using Tidyvale.Testing;

namespace Tidyvale.Engine.Tests.Storage;

/// <summary>
/// A record file that only grows: lines from any thread land whole and in order, and whatever is in the file's
/// place that is not a plain file of its own is never written through, never waited on, and said once.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class AppendFileTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);
    private readonly TempFolder _folder = new();
    private readonly List<string> _log = new();
    public void Dispose() => _folder.Dispose();

    private string FilePath => _folder.Combine("events.jsonl");

    private AppendFile Open(string? path = null) => new(path ?? FilePath, line =>
    {
        lock (_log) _log.Add(line);
    });

    private static byte[] Line(string text) => Encoding.UTF8.GetBytes(text + "\n");

    /// <summary>Flushes, failing (instead of hanging the run) when the writer does not finish.</summary>
    private static void FlushWithin(AppendFile file)
    {
        var flushed = Task.Run(file.Flush);
        Assert.True(flushed.Wait(Patience), "the writer hung on the file's place");
    }

    [Fact]
    public void Lines_from_many_threads_land_whole_each_threads_in_order_and_read_back()
    {
        using var file = Open();

        Parallel.For(0, 8, t =>
        {
            for (var i = 0; i < 200; i++) file.Append(Line($"{t}:{i}"));
        });

        var lines = Encoding.UTF8.GetString(file.ReadAll()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(1600, lines.Length);
        foreach (var thread in lines.GroupBy(l => l.Split(':')[0]))
            Assert.Equal(Enumerable.Range(0, 200), thread.Select(l => int.Parse(l.Split(':')[1])));
        Assert.Empty(_log);
    }

    [Theory]
    [InlineData(HostilePlace.Pipe, "named pipe")]
    [InlineData(HostilePlace.LinkElsewhere, "link")]
    [InlineData(HostilePlace.LinkToDevZero, "link")]
    [InlineData(HostilePlace.LinkToNowhere, "link")]
    [InlineData(HostilePlace.Folder, "folder")]
    [InlineData(HostilePlace.HugeFile, "stops growing")]
    public void A_place_that_is_not_its_own_plain_file_is_said_once_never_waited_on_nor_written_through(HostilePlace place, string said)
    {
        var elsewhere = _folder.Combine("elsewhere.txt");
        if (place == HostilePlace.LinkElsewhere) File.WriteAllText(elsewhere, "theirs\n");
        HostilePlaces.Make(place, FilePath, elsewhere);
        using var file = Open();

        AssertRefusedOnce(file, said);

        Assert.Equal(HostilePlaces.Expected(place, elsewhere), HostilePlaces.Describe(FilePath));
        Assert.Equal(place == HostilePlace.LinkElsewhere ? "theirs\n" : "nothing", File.Exists(elsewhere) ? File.ReadAllText(elsewhere) : "nothing");

        // Once the place is free, the records go on there, and one line says so.
        if (Directory.Exists(FilePath)) Directory.Delete(FilePath);
        else File.Delete(FilePath);
        file.Append(Line("{\"n\":3}"));

        Assert.Equal("{\"n\":3}\n", Encoding.UTF8.GetString(file.ReadAll()));
        Assert.Contains("takes the records again", _log[^1]);
        Assert.Equal(2, _log.Count);
    }

    [Fact]
    public void A_named_pipe_that_someone_reads_is_not_written_to_either()
    {
        HostilePlaces.Make(HostilePlace.Pipe, FilePath);
        // Read and write at once: Linux opens a pipe so without waiting, and the pipe then has a reader.
        using var reader = new FileStream(FilePath, FileMode.Open, FileAccess.ReadWrite);
        using var file = Open();

        AssertRefusedOnce(file, "named pipe");
    }

    [Fact]
    public void A_device_is_not_written_to()
    {
        using var file = Open("/dev/null");

        AssertRefusedOnce(file, "device");
    }

    /// <summary>Three lines appended, never waited on, and one warning that names what is there.</summary>
    private void AssertRefusedOnce(AppendFile file, string said)
    {
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < 3; i++) file.Append(Line($"{{\"n\":{i}}}"));
        FlushWithin(file);

        Assert.True(clock.Elapsed < Patience, $"appending took {clock.Elapsed}");
        var line = Assert.Single(_log);
        Assert.StartsWith("Recording:", line);
        Assert.Contains(said, line);
        Assert.Empty(file.ReadAll());
    }

    [Fact]
    public void A_line_a_crash_cut_short_is_ended_so_the_next_line_stands_on_its_own()
    {
        File.WriteAllText(FilePath, "{\"a\":1}\n{\"b\":");
        using var file = Open();

        file.Append(Line("{\"c\":3}"));

        Assert.Equal("{\"a\":1}\n{\"b\":\n{\"c\":3}\n", Encoding.UTF8.GetString(file.ReadAll()));
        Assert.Empty(_log);
    }

    [Fact]
    public void After_it_is_closed_a_late_line_is_written_at_once()
    {
        var file = Open();
        file.Append(Line("before"));
        file.Dispose();

        file.Append(Line("late"));

        Assert.Equal("before\nlate\n", File.ReadAllText(FilePath));
    }
}
