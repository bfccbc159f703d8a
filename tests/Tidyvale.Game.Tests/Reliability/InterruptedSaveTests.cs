namespace Tidyvale.Game.Tests.Reliability;

/// <summary>
/// What a power cut can leave at each step of one save of the store (temporary file made, bytes written,
/// flushed, renamed over the old file, folder flushed), with whatever was not yet flushed dropped, kept or
/// garbled: the next start reads the old values or the new ones whole, sets nothing aside and clears the
/// leftovers. The disk states are laid out by hand from the save's order of steps.
/// </summary>
public sealed class InterruptedSaveTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("tidyvale-cut-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    public enum Fate { Dropped, Kept, Garbled }

    public static TheoryData<int, Fate> Cuts()
    {
        var data = new TheoryData<int, Fate>();
        for (var step = 0; step <= 4; step++)
            foreach (var fate in Enum.GetValues<Fate>())
                data.Add(step, fate);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cuts))]
    public void A_save_cut_at_any_step_leaves_the_old_values_or_the_new_ones_whole(int step, Fate fate)
    {
        foreach (var fileName in new[] { KeyValueStore.DefaultFileName, "default_shared_prefs.json" })
        {
            var folder = Directory.CreateDirectory(Path.Combine(_root, $"{fileName}-{step}-{fate}")).FullName;
            var (oldBytes, newBytes) = (Saved(folder, fileName, 1), Saved(folder, fileName, 2));
            var target = Path.Combine(folder, fileName);
            var temp = Path.Combine(folder, $"{fileName}.{Guid.NewGuid():N}.tmp");
            var garbled = newBytes.Select((b, i) => (byte)(b ^ (i * 37 + 11))).ToArray();
            var pending = fate switch { Fate.Dropped => [], Fate.Kept => newBytes, _ => garbled };
            switch (step)
            {
                case 0: // temporary file made, nothing written
                    File.WriteAllBytes(target, oldBytes);
                    File.WriteAllBytes(temp, fate == Fate.Garbled ? garbled[..8] : []);
                    break;
                case 1: // bytes written, not flushed
                    File.WriteAllBytes(target, oldBytes);
                    File.WriteAllBytes(temp, pending);
                    break;
                case 2: // flushed, not renamed
                    File.WriteAllBytes(target, oldBytes);
                    File.WriteAllBytes(temp, newBytes);
                    break;
                case 3: // renamed, the folder not flushed: the rename may not have reached the disk
                    File.WriteAllBytes(target, fate == Fate.Kept ? newBytes : oldBytes);
                    if (fate != Fate.Kept) File.WriteAllBytes(temp, fate == Fate.Dropped ? newBytes : garbled);
                    break;
                default: // done
                    File.WriteAllBytes(target, newBytes);
                    break;
            }
            var log = new List<string>();

            using var store = new KeyValueStore(folder, fileName, log.Add, autoSave: false);

            Assert.Empty(log);
            var round = store.GetInt("round");
            Assert.InRange(round, 1, 2);
            Assert.Equal(round * 10, store.GetInt("level"));
            Assert.Equal($"picked {round}", store.GetString("colour"));
            Assert.Equal([target], Directory.GetFiles(folder));
        }
    }

    // The bytes a save of one round's values writes (saved in a side folder, so the folder under test starts bare).
    private static byte[] Saved(string folder, string fileName, int round)
    {
        var side = Directory.CreateDirectory(Path.Combine(folder + "-side", round.ToString())).FullName;
        using var store = new KeyValueStore(side, fileName, _ => { }, autoSave: false);
        store.SetInt("round", round);
        store.SetInt("level", round * 10);
        store.SetString("colour", $"picked {round}");
        Assert.True(store.Save());
        return File.ReadAllBytes(store.FilePath);
    }
}
