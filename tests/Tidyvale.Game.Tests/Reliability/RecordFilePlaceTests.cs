using System.Diagnostics;
using Tidyvale.Game.NQ_Ads;
using Tidyvale.Platform.Analytics;
using Tidyvale.Platform.Attribution;
using Tidyvale.Platform.World;
using Xunit.Abstractions;

namespace Tidyvale.Game.Tests.Reliability;

/// <summary>
/// The kit's record files (what the analytics and attribution stand-ins "sent") with something else in their
/// place: a named pipe, a link to a device, a huge file, a link to a file outside the data folder. The game
/// starts, shows an ad and records it in the other file as ever; the one place is said once and left as it was.
/// </summary>
[Collection(TestCollections.Alone)]
public sealed class RecordFilePlaceTests(ITestOutputHelper output)
{
    /// <summary>How long a start may take at most; more means it waited on something.</summary>
    private static readonly TimeSpan StartBound = TimeSpan.FromSeconds(5);

    /// <summary>Much longer than any play here takes: past it, the game hung.</summary>
    private static readonly TimeSpan Hung = TimeSpan.FromSeconds(60);

    private const string ExpectedWarning = "[Firebase] AdsSettings is empty; the ads switches keep their values";

    public static TheoryData<string, HostilePlace> Cases()
    {
        var cases = new TheoryData<string, HostilePlace>();
        foreach (var file in new[] { AnalyticsService.FileName, AttributionService.FileName })
            foreach (var place in new[] { HostilePlace.Pipe, HostilePlace.LinkToDevZero, HostilePlace.HugeFile, HostilePlace.LinkElsewhere }) cases.Add(file, place);
        return cases;
    }

    /// <summary>
    /// What the play left: how long its start took, the full-screen ads shown, what was logged, the impressions the
    /// other file recorded, and what is in the record file's place (read before the data folder goes with the world).
    /// </summary>
    private sealed record Played(TimeSpan Start, int Interstitials, string Scene, List<string> Warnings, int OtherRecords, string Left);

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task The_game_plays_and_records_on_and_the_place_is_said_once_and_left_alone(string fileName, HostilePlace place)
    {
        using var outside = new TempDirectory();
        var theirs = Path.Combine(outside.Path, "theirs.jsonl");
        File.WriteAllText(theirs, "{\"theirs\":true}\n");
        var folder = Path.Combine(outside.Path, "data");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, fileName);
        HostilePlaces.Make(place, path, theirs);
        LogWatch.Expect(LogLevel.Warning, "Recording:");

        // The runtime lives on the thread that plays it; a game that hangs fails here instead of hanging the run.
        var play = Task.Run(() => Play(folder, fileName));
        Assert.True(await Task.WhenAny(play, Task.Delay(Hung)) == play, $"the game hung with {place} as {fileName}");
        var played = await play;

        CheckStartBound(played.Start);
        Assert.Equal((1, ScenePaths.MainMenu), (played.Interstitials, played.Scene));
        var said = Assert.Single(played.Warnings);
        Assert.StartsWith("Recording:", said);
        Assert.Contains(fileName, said);
        // The banner and the interstitial, each recorded in the other file as ever.
        Assert.InRange(played.OtherRecords, 2, 10);
        Assert.Equal(HostilePlaces.Expected(place, theirs), played.Left);
        Assert.Equal("{\"theirs\":true}\n", File.ReadAllText(theirs));
    }

    /// <summary>The game from its main menu with the policy accepted: the kit starts, then one interstitial is watched.</summary>
    private static Played Play(string folder, string fileName)
    {
        var clock = Stopwatch.StartNew();
        using var world = Shell.World(new WorldScript { Player = { ClosesAdsAfterCountdown = true } }, folder);
        PlayerPrefs.SetInt("PrivacyPolicy", 1);
        Shell.StartAt(world, ScenePaths.MainMenu);
        var start = clock.Elapsed;
        var sdk = StandInWorld.Of(world.Runtime);
        world.Runtime.RunUntil(() => AdsManager.instance?.HasInterstitial == true, 60 * 60);
        world.Runtime.RunSeconds(1, 1f / 60f);
        AdsManager.instance!.ShowAdmobInterstitial();
        world.Runtime.RunUntil(() => sdk.Ads.FullScreen is null && sdk.Ads.FullScreenShown == 1, 60 * 60);
        world.Runtime.RunSeconds(1, 1f / 60f);

        // Reading a file waits for the lines on their way to it, so the refused place has said its line by then.
        var analytics = AnalyticsService.Of(world.Runtime).Sent.ReadAll();
        var attribution = AttributionService.Of(world.Runtime).Sent.ReadAll();
        var other = fileName == AnalyticsService.FileName
            ? attribution
            : analytics.Where(l => (string?)l["event"] == FirebaseAnalytics.ImpressionEvent).ToList();
        var warnings = Debug.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.Message).Where(m => m != ExpectedWarning).ToList();
        return new Played(start, sdk.Ads.FullScreenShown, Shell.ActiveScene, warnings, other.Count, HostilePlaces.Describe(Path.Combine(folder, fileName)));
    }

    /// <summary>The start's bound holds on a machine with cores to spare; on one more loaded than that it is reported, not judged.</summary>
    private void CheckStartBound(TimeSpan start)
    {
        if (start < StartBound) return;
        var load = File.ReadAllText("/proc/loadavg").Split(' ')[0];
        if (double.Parse(load, System.Globalization.CultureInfo.InvariantCulture) > Environment.ProcessorCount)
        {
            output.WriteLine($"start bound of {StartBound.TotalSeconds} s skipped: the start took {start.TotalSeconds:0.0} s at load {load} on {Environment.ProcessorCount} cores");
            return;
        }
        Assert.Fail($"the start took {start.TotalSeconds:0.0} s at load {load}");
    }

    private sealed class TempDirectory : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("tidyvale-outside-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
