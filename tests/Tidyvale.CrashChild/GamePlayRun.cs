using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using Tidyvale.Content;
using Tidyvale.Dev.Reliability;
using Tidyvale.Engine;
using Tidyvale.Engine.Logging;
using Debug = Tidyvale.Engine.Logging.Debug;
using Tidyvale.Engine.Scenes;
using Tidyvale.Engine.Storage;
using Tidyvale.Game;
using Tidyvale.Game.Gameplay;
using Tidyvale.Platform.Preferences;
using Tidyvale.Platform.World;

namespace Tidyvale.CrashChild;

/// <summary>
/// The real game, headless, played until the process is killed: stretches of the seeded input exerciser's
/// random play, each followed by a room played on by its walkthrough for a while (where the progress is
/// saved), over and over. It reports
/// what the parent needs to judge the files a kill leaves: "READY stamp" once it plays, "CHANGED file start
/// end count" for each frame (its start and end) in which a store took changes (count: its changes so far),
/// and, through the watched disk, "WRITING file held stamp" / "WROTE file held stamp" for each save of the
/// store, the kit's preferences and the before pictures: held is the hash of the bytes saved, and for a store
/// ":count" with the count of changes the save holds.
/// </summary>
internal static class GamePlayRun
{
    /// <summary>The files the game keeps in its data folder: the stores and the rooms' before pictures.</summary>
    public static readonly string[] Files = [KeyValueStore.DefaultFileName, DefaultPreferences.FileName, BedRoomController.DirtFileName, WashroomController.DirtFileName];

    /// <summary>The two store files, whose progress is timed.</summary>
    public static readonly string[] Stores = [KeyValueStore.DefaultFileName, DefaultPreferences.FileName];

    public static int Play(string folder, int seed)
    {
        Debug.Sink = e => { if (e.Level == LogLevel.Error) Console.Error.WriteLine($"[{e.Level}] {e.Message.ReplaceLineEndings(" ")}"); };
        // A store's save is described by its bytes' hash and the count of changes it holds; a picture's by its hash.
        var stores = new KeyValueStore?[Stores.Length];
        string? Describe(string fileName, ReadOnlySpan<byte> bytes)
        {
            if (!Files.Contains(fileName)) return null;
            var store = Array.IndexOf(Stores, fileName) is var i and >= 0 ? stores[i] : null;
            if (Array.IndexOf(Stores, fileName) < 0) return Hash(bytes);
            // A save made before the store was known here holds no change the parent times.
            return $"{Hash(bytes)}:{(store?.ChangesInSave ?? 0).ToString(CultureInfo.InvariantCulture)}";
        }
        // The watch's own hashing is compiled now, not inside the first save it times.
        Describe(Files[0], "{}"u8);
        using var steps = new WatchedSteps(DiskSteps.Instance, Describe, Console.Out);
        using var runtime = new GameRuntime(BuildList.Create(), folder, steps);
        stores[0] = runtime.Store;
        stores[1] = runtime.OpenStore(DefaultPreferences.FileName);

        // Every change from here on is timed, those the game makes while it starts too.
        var seen = new long[stores.Length];
        void Frame(Action play)
        {
            var start = Stopwatch.GetTimestamp();
            play();
            var end = Stopwatch.GetTimestamp();
            for (var i = 0; i < stores.Length; i++)
            {
                var changes = stores[i]!.Changes;
                if (changes == seen[i]) continue;
                seen[i] = changes;
                Console.Out.WriteLine($"CHANGED {Stores[i]} {Stamp(start)} {Stamp(end)} {Stamp(changes)}");
            }
        }

        StandInWorld? world = null;
        Frame(() => world = StandInWorld.Install(runtime, StandInWorld.Stepped(new WorldScript().FailEveryLoad())).FollowRuntime(runtime));
        using var installed = world;

        // Most runs start in a room, where the progress is; the rest anywhere in the build list.
        var random = new Random(seed);
        var scenes = InputExerciser.Scenes();
        var rooms = InputExerciser.Rooms.Keys.ToArray();
        var home = random.Next(3) > 0 ? rooms[random.Next(rooms.Length)] : scenes[random.Next(scenes.Count)];
        Frame(() =>
        {
            runtime.Start(ScenePaths.MainMenu);
            runtime.Run(1);
        });
        if (home != ScenePaths.MainMenu)
            Frame(() =>
            {
                SceneManager.LoadScene(home);
                runtime.Run(2);
            });
        Console.Out.WriteLine($"READY {Stamp(Stopwatch.GetTimestamp())}");
        var exerciser = new InputExerciser(runtime, seed);

        while (true)
        {
            for (var i = random.Next(50, 400); i > 0; i--) Frame(() => exerciser.Step(home));
            Frame(exerciser.Settle);
            var room = rooms[random.Next(rooms.Length)];
            Frame(() =>
            {
                SceneManager.LoadScene(room);
                runtime.Run(2);
            });
            var walk = InputExerciser.Rooms[room]((at, down) => runtime.Pointer.Feed(at, down));
            var frames = random.Next(200, 3000);
            using var moves = walk.Play().GetEnumerator();
            var more = true;
            while (more && frames-- > 0)
                Frame(() =>
                {
                    more = moves.MoveNext();
                    if (more) runtime.Step(1f / 60f);
                });
        }
    }

    /// <summary>What the parent compares a file with: the first 16 hex digits of its bytes' SHA-256.</summary>
    public static string Hash(ReadOnlySpan<byte> bytes) => Convert.ToHexString(SHA256.HashData(bytes))[..16];

    private static string Stamp(long ticks) => ticks.ToString(CultureInfo.InvariantCulture);
}
