/*
 * Plays worlds and seeds one after another: Run drives the loops, PlayOnce plays one pair in a
 * throwaway runtime and returns its outcome, and Problem turns that outcome into a finding's text
 * or null. Findings are printed as they turn up, totals follow each world, and a single finding
 * makes the exit code 1.
 */
using System.Globalization;
using Tidyvale.Content;
using Tidyvale.Dev.Reliability;
using Tidyvale.Engine;
using Tidyvale.Engine.Scenes;
using Tidyvale.Engine.Storage;
using Tidyvale.Game;
using Tidyvale.Platform.World;

namespace Tidyvale.Bench;

/// <summary>
/// The hostile ad worlds at scale: each world played through the bedroom and the washroom for many seeds
/// (the seed moves every fill roll and every late, doubled, shuffled or throwing callback), each run judged
/// as the tests judge one.
/// </summary>
internal static class HostileAds
{
    public static int Run(string[] args)
    {
        // Seeds run from 1 up to this number, so a printed seed can be replayed only by a count
        // that reaches it. A count of zero plays nothing and returns 0.
        var seeds = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 20;
        var findings = 0;
        var started = DateTime.UtcNow;
        foreach (var name in HostileAdRun.Worlds)
        {
            int runs = 0, grants = 0, watched = 0, impressions = 0, records = 0;
            for (var seed = 1; seed <= seeds; seed++, runs++)
            {
                var outcome = PlayOnce(name, seed);
                grants += outcome.Grants;
                watched += outcome.RewardedWatched;
                impressions += outcome.Impressions;
                records += outcome.Records;
                if (Problem(name, outcome) is { } problem)
                {
                    findings++;
                    Console.WriteLine($"{name} seed {seed}: {problem} ({outcome})");
                }
            }
            Console.WriteLine($"{name}: {runs} runs, {watched} rewarded ads watched, {grants} rewards granted, {impressions} paid impressions, {records} attribution records");
        }
        Console.WriteLine($"{findings} findings in {(DateTime.UtcNow - started).TotalSeconds:F0} s");
        return findings == 0 ? 0 : 1;
    }

    /// <summary>
    /// The first matching test wins, so a run yields at most one finding, and a stuck run is
    /// reported by its stage rather than by what followed from it. Rewards must match exactly,
    /// while records may fall short of impressions: 4 records for 5 impressions pass, 6 do not. The
    /// failing world is excused only from having a banner drawn.
    /// </summary>
    private static string? Problem(string name, HostileAdRun.Outcome o) =>
        o.Stuck is { } stage ? $"stuck at {stage}"
        : o.EndScene != HostileAdRun.HubScene() ? $"ended in {o.EndScene}"
        : o.Grants != o.RewardedWatched ? "rewards granted differ from rewarded ads watched"
        : o.Records > o.Impressions ? "an impression recorded more than once"
        : o.FullScreenLeftUp ? "a full-screen ad left up"
        : o.BannersHeldHidden || !o.BannerWanted ? "the banner held hidden"
        : name != HostileAdRun.Failing && !o.BannerDrawn ? "no banner drawn at the end"
        : null;

    private static HostileAdRun.Outcome PlayOnce(string name, int seed)
    {
        // Each run gets its own folder, so nothing saved by one seed reaches the next.
        var data = Directory.CreateTempSubdirectory("tidyvale-hostile-").FullName;
        try
        {
            using var runtime = new GameRuntime(BuildList.Create(), data);
            // Declared after the runtime, so it is disposed first; both are gone before the
            // finally block deletes the folder they used.
            using var sdk = StandInWorld.Install(runtime, StandInWorld.Stepped(HostileAdRun.Script(name, seed))).FollowRuntime(runtime);
            sdk.Log = _ => { };
            runtime.Start(ScenePaths.MainMenu);
            PlayerPrefs.SetInt("PrivacyPolicy", 1);
            runtime.Run(1);
            SceneManager.LoadScene(ScenePaths.Bedroom);
            runtime.Run(2);
            return HostileAdRun.Play(runtime, sdk);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
