using Tidyvale.Engine.Rendering;
using Tidyvale.Game.Gameplay;

namespace Tidyvale.Game.Tests.Reliability;

/// <summary>
/// The power cut at every step of one real save of each file the game keeps: the store (prefs.json), the kit's
/// preferences (default_shared_prefs.json, opened through the runtime) and the before picture (Dirt.png,
/// written in the background). The save runs on a simulated disk that knows what was flushed; at step N the
/// power goes, and the folder is laid out as the disk would hold it (data not flushed dropped, kept, garbled
/// or cut short; of the folder changes not flushed, every leading run kept). The game then opens it with the
/// real store and picture loading: the old values or the new ones whole, nothing set aside, no log line, no
/// temporary file left; a save that had returned holds the new values.
/// </summary>
public sealed class PowerCutSaveTests : IDisposable
{
    private const string KitFileName = "default_shared_prefs.json";
    private readonly string _root = Directory.CreateTempSubdirectory("tidyvale-power-").FullName;
    private int _runs;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    public enum SavedFile { Store, KitPreferences, BeforePicture }

    public static TheoryData<SavedFile, PendingData> Files()
    {
        var data = new TheoryData<SavedFile, PendingData>();
        foreach (var file in Enum.GetValues<SavedFile>())
            foreach (var pending in Enum.GetValues<PendingData>())
                data.Add(file, pending);
        return data;
    }

    [Theory]
    [MemberData(nameof(Files))]
    [Trait(TestSpeed.Trait, TestSpeed.Slow)]
    public void The_power_cut_at_any_step_of_a_save_leaves_the_old_file_or_the_new_one_whole(SavedFile file, PendingData pending)
    {
        // A cut save says so, unless the cut fell after the save had done its work.
        LogWatch.Allow(LogLevel.Warning, ": power cut at step");
        // A store closed with the power still off says what it could not keep.
        LogWatch.Allow(LogLevel.Warning, "Prefs: the last changes could not be saved");
        var cuts = 0;
        for (var step = 1; ; step++)
        {
            var cut = true;
            for (var kept = 0; ; kept++)
            {
                var folder = Directory.CreateDirectory(Path.Combine(_root, $"{file}-{pending}-{++_runs}")).FullName;
                var disk = SaveCut(file, folder, step, pending, kept);
                var where = $"power cut at step {step} ({disk.CutStep}), {pending} data, {kept} folder change(s) kept";

                var (round, log) = Reopen(file, folder);

                Assert.True(log.Count == 0, $"{where}: {string.Join(" | ", log)}");
                Assert.True(round is 1 or 2, $"{where}: the file holds {round}");
                if (disk.CutStep == "") Assert.True(round == 2, $"{where}: the save had returned, yet the file holds the old values");
                Assert.Equal([Path.Combine(folder, FileName(file))], Directory.GetFiles(folder));
                cut = disk.CutStep != "";
                if (cut) cuts++;
                if (kept >= disk.PendingFolderChanges) break;
            }
            if (!cut) break;
        }
        // Every step of the save was cut: create, write, flush, rename, flush the folder.
        Assert.True(cuts >= 5, $"{cuts} cuts");
    }

    private static string FileName(SavedFile file) => file switch
    {
        SavedFile.Store => KeyValueStore.DefaultFileName,
        SavedFile.KitPreferences => KitFileName,
        _ => BedRoomController.DirtFileName,
    };

    /// <summary>Saves round 1 whole, then round 2 on the disk that loses power at <paramref name="step"/>, and lays the disk out.</summary>
    private static PowerCutDisk SaveCut(SavedFile file, string folder, int step, PendingData pending, int kept)
    {
        var path = Path.Combine(folder, FileName(file));
        switch (file)
        {
            case SavedFile.Store:
                {
                    using (var first = new KeyValueStore(folder, log: _ => { }, autoSave: false))
                    {
                        SetRound(first, 1);
                        Assert.True(first.Save());
                    }
                    var disk = new PowerCutDisk(folder);
                    var store = new KeyValueStore(folder, log: _ => { }, autoSave: false, steps: disk);
                    SetRound(store, 2);
                    disk.CutAt(step);
                    store.Save();
                    disk.LayOut(pending, kept);
                    store.Dispose();
                    return disk;
                }
            case SavedFile.KitPreferences:
                {
                    using (var first = new GameRuntime(dataFolder: folder)) SetRound(first.OpenStore(KitFileName), 1);
                    var disk = new PowerCutDisk(folder);
                    using var runtime = new GameRuntime(dataFolder: folder, fileSteps: disk);
                    var kit = runtime.OpenStore(KitFileName);
                    disk.CutAt(step);
                    SetRound(kit, 2);
                    // The store saves by itself, off this thread: until the power goes, or the save is done.
                    Assert.True(SpinWait.SpinUntil(() => disk.PoweredOff || !kit.IsDirty, TimeSpan.FromSeconds(10)));
                    disk.LayOut(pending, kept);
                    return disk;
                }
            default:
                {
                    using (new GameRuntime(dataFolder: folder)) BeforePicture.Save(path, Picture(1));
                    var disk = new PowerCutDisk(folder);
                    using var runtime = new GameRuntime(dataFolder: folder, fileSteps: disk);
                    disk.CutAt(step);
                    BeforePicture.Save(path, Picture(2));
                    runtime.Files.Flush();
                    disk.LayOut(pending, kept);
                    return disk;
                }
        }
    }

    /// <summary>The round the reopened file holds (0: none the game went through) and every log line the opening wrote.</summary>
    private static (int Round, List<string> Log) Reopen(SavedFile file, string folder)
    {
        switch (file)
        {
            case SavedFile.Store:
                {
                    var log = new List<string>();
                    using var store = new KeyValueStore(folder, log: log.Add, autoSave: false);
                    return (RoundHeld(store, midRound: false), log);
                }
            case SavedFile.KitPreferences:
                {
                    using var runtime = new GameRuntime(dataFolder: folder);
                    var round = RoundHeld(runtime.OpenStore(KitFileName), midRound: true);
                    return (round, Debug.Entries.Select(e => e.Message).ToList());
                }
            default:
                {
                    using var runtime = new GameRuntime(dataFolder: folder);
                    var picture = BeforePicture.Load(Path.Combine(folder, BedRoomController.DirtFileName));
                    var log = Debug.Entries.Select(e => e.Message).ToList();
                    if (picture is null) return (0, log);
                    var seen = picture.texture.GetPixel32(1, 1);
                    return (seen == Colour(1) ? 1 : seen == Colour(2) ? 2 : 0, log);
                }
        }
    }

    private static void SetRound(KeyValueStore store, int round)
    {
        store.SetInt("round", round);
        store.SetInt("level", round * 10);
        store.SetString("colour", $"picked {round}");
    }

    // A store saving by itself may save while the new round's values are being set one after another:
    // with midRound, a file holding only its first values (a moment the game went through) counts as the old round.
    private static int RoundHeld(KeyValueStore store, bool midRound)
    {
        var (round, level, colour) = (store.GetInt("round"), store.GetInt("level"), store.GetString("colour"));
        if (round == 2 && level == 20 && colour == "picked 2") return 2;
        if (round == 1 && level == 10 && colour == "picked 1") return 1;
        return midRound && round == 2 && level is 10 or 20 && colour == "picked 1" ? 1 : 0;
    }

    private static Color32 Colour(int round) => round == 1 ? new Color32(200, 40, 30, 255) : new Color32(30, 60, 210, 255);

    private static Texture2D Picture(int round)
    {
        var picture = new Texture2D(8, 6, "Before picture");
        picture.Fill(Colour(round));
        picture.Apply();
        return picture;
    }
}
