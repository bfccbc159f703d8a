/*
 * Builds a valid sample with the game's own writers or from literal JSON, then loops over mutated
 * copies of it and hands each to the reader under test. The store and record tests also write
 * afterwards, to show that a damaged file does not block later saves. Settings and picture tests
 * instead sort each round into accepted or refused and check what that outcome promises. Rounds
 * that touch the disk get their own folder or file name, so one round's leftovers cannot satisfy
 * another's checks.
 */
using System.Text;
using System.Text.Json.Nodes;
using Tidyvale.Engine.Images;
using Tidyvale.Engine.Rendering;
using Tidyvale.Game.NQ_Ads;
using Tidyvale.Platform.Analytics;
using Tidyvale.Platform.Attribution;

namespace Tidyvale.Game.Tests.Reliability;

/// <summary>
/// What the game reads from outside fed malformed copies of good files by a seeded mutator: the store and
/// the kit's preferences (same store, own file), the stand-in services' record files, the remote "AdsSettings"
/// value and a before picture. Each read gives the file's values or the defaults with a log line, never
/// throws, and keeps what was saved.
/// </summary>
public sealed class FuzzedInputTests : IDisposable
{
    private const int Mutations = 400;
    /// <summary>
    /// xUnit builds a new instance for each test case, so every theory row starts in an empty
    /// folder of its own, removed with all its rounds by Dispose.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("tidyvale-fuzz-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(KeyValueStore.DefaultFileName, 1)]
    [InlineData(KeyValueStore.DefaultFileName, 2)]
    [InlineData("default_shared_prefs.json", 3)]
    [Trait(TestSpeed.Trait, TestSpeed.Slow)]
    public void A_mangled_store_file_opens_keeps_its_bytes_and_saves_again(string fileName, int seed)
    {
        byte[] good;
        using (var store = new KeyValueStore(_folder, fileName, _ => { }, autoSave: false))
        {
            // One value of each type, with quotes, a backslash and a non-ASCII letter in the
            // string, so the mutator also has escapes and multi-byte text to break.
            store.SetInt("BedroomDone", 1);
            store.SetFloat("Volume", 0.75f);
            store.SetString("IABTCF_TCString", "CQ\"quoted\" \\ ünïcode");
            Assert.True(store.Save());
            good = File.ReadAllBytes(store.FilePath);
        }
        var mutator = new SeededMutator(seed);
        for (var i = 0; i < Mutations; i++)
        {
            // The search for set-aside bytes below covers the whole folder, so it must hold only
            // this round's files.
            var lane = Directory.CreateDirectory(Path.Combine(_folder, $"run{i}")).FullName;
            var path = Path.Combine(lane, fileName);
            var mangled = mutator.Mutate(good);
            File.WriteAllBytes(path, mangled);
            var log = new List<string>();

            using (var store = new KeyValueStore(lane, fileName, log.Add, autoSave: false))
            {
                // What could not be read whole is never lost: its bytes stay in the folder, set aside.
                if (log.Count > 0)
                    Assert.Contains(Directory.GetFiles(lane), f => File.ReadAllBytes(f).AsSpan().SequenceEqual(mangled));
                store.SetInt("after", i);
                Assert.True(store.Save());
            }
            // A second store on the same folder has to get the round's number from disk, which
            // shows that the save took effect despite the mangled start.
            using var reopened = new KeyValueStore(lane, fileName, log.Add, autoSave: false);
            Assert.Equal(i, reopened.GetInt("after"));
        }
    }

    [Theory]
    [InlineData(AnalyticsService.FileName, 5)]
    [InlineData(AttributionService.FileName, 6)]
    public void A_mangled_record_file_is_kept_as_it_is_and_the_next_record_reads_back_whole_after_it(string fileName, int seed)
    {
        // The file name selects the service. The number n travels inside the record so that Marker
        // can recognise it when the file is read back.
        static void Record(GameRuntime runtime, string fileName, int n)
        {
            if (fileName == AnalyticsService.FileName)
                AnalyticsService.Of(runtime).LogEvent("ad_impression", new Parameter("ad_platform", "Admob"), new Parameter("value", n / 1000.0), new Parameter("n", (long)n));
            else
                AttributionService.Of(runtime).TrackAdImpression(new AdImpressionRecord("Admob", "none", null, null, 0, n, "EUR", true, new Dictionary<string, object>(), null));
        }
        // The ecpm goes through double first, because converting a parsed JSON number straight to
        // int fails if it is written with a fraction, such as 1000.0.
        static int Marker(JsonObject line, string fileName) =>
            fileName == AnalyticsService.FileName ? (int)line["parameters"]!["n"]! : (int)(double)line["ecpm"]!;
        static List<JsonObject> Lines(GameRuntime runtime, string fileName) =>
            [.. (fileName == AnalyticsService.FileName ? AnalyticsService.Of(runtime).Sent : AttributionService.Of(runtime).Sent).ReadAll()];

        byte[] good;
        using (var runtime = new GameRuntime(dataFolder: _folder))
        {
            for (var n = 1; n <= 4; n++) Record(runtime, fileName, n);
            // Confirms that all four records can be read before their bytes become the sample to
            // mutate.
            Assert.Equal(4, Lines(runtime, fileName).Count);
            good = File.ReadAllBytes(Path.Combine(_folder, fileName));
        }
        var mutator = new SeededMutator(seed);
        for (var i = 0; i < Mutations; i++)
        {
            var lane = Directory.CreateDirectory(Path.Combine(_folder, $"records{i}")).FullName;
            var mangled = mutator.Mutate(good);
            File.WriteAllBytes(Path.Combine(lane, fileName), mangled);
            using var runtime = new GameRuntime(dataFolder: lane);

            // The new records are numbered 1000 to 1399 and the sample's 1 to 4, so an intact old
            // line cannot pass for the new one.
            Record(runtime, fileName, 1000 + i);
            var lines = Lines(runtime, fileName);

            // What was there stays byte for byte; the new record stands whole on its own line after it.
            Assert.True(File.ReadAllBytes(Path.Combine(lane, fileName)).AsSpan().StartsWith(mangled), $"run {i}: the file's old bytes changed");
            Assert.Equal(1000 + i, Marker(lines[^1], fileName));
            Assert.DoesNotContain(Debug.Entries, e => e.Level != LogLevel.Info);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_mangled_AdsSettings_value_is_applied_whole_or_refused_with_a_reason(int seed)
    {
        var good = Encoding.UTF8.GetBytes("""
            {"ShowInternetPopup": true, "ShowAllAds": true, "UseAdmobSDK": false, "UseAdmobAppopen": true, "UseMaxAppopen": false,
             "UseAdmobCollapsible": true, "DisableMaxOn2GBDevices": false, "NextInterstitialDelay": 25, "BannerRefreshRate": 15, "MRecRefreshRate": 20}
            """);
        var mutator = new SeededMutator(seed);
        int refused = 0, applied = 0;
        // Five times the usual rounds, 2000 per seed, all in memory.
        for (var i = 0; i < Mutations * 5; i++)
        {
            // Bytes that are no longer valid UTF-8 decode to replacement characters instead of
            // throwing, so the parser is reached in every round.
            var json = Encoding.UTF8.GetString(mutator.Mutate(good));
            if (AdsRemoteSettings.TryParse(json, out var settings, out var reason, out _))
            {
                applied++;
                // With the upper bound at the int maximum, it is a negative delay that this
                // catches.
                Assert.InRange(settings.NextInterstitialDelay, 0, int.MaxValue);
                Assert.InRange(settings.BannerRefreshRate, 0, int.MaxValue);
            }
            else
            {
                refused++;
                Assert.False(string.IsNullOrWhiteSpace(reason));
            }
        }
        // Both branches must have run, or the checks in one of them would have proved nothing.
        Assert.True(refused > 0 && applied > 0, $"{refused} refused, {applied} applied");
    }

    [Fact]
    public void A_mangled_before_picture_loads_or_is_set_aside_with_a_reason()
    {
        using var world = Shell.World();
        var picture = new Texture2D(1, 1, "Dirt");
        // Four bytes for each of 48 x 32 pixels, 6144 in all, filled from a fixed seed so that the
        // picture is the same in every run.
        var pixels = new byte[48 * 32 * 4];
        new Random(5).NextBytes(pixels);
        picture.Reinitialize(48, 32, pixels);
        var good = picture.EncodeToPNG();
        var mutator = new SeededMutator(4);
        int loaded = 0, refused = 0;
        for (var i = 0; i < Mutations; i++)
        {
            var path = Path.Combine(_folder, $"Dirt{i}.png");
            File.WriteAllBytes(path, mutator.Mutate(good));

            var result = ImageFiles.TryLoad(path, "Dirt", out var texture, out var problem);

            if (result == ImageFileResult.Loaded)
            {
                loaded++;
                Assert.NotNull(texture);
                // A damaged picture that still decodes only has to yield a texture; its pixels are
                // not compared, since the mutation may have changed them.
                continue;
            }
            refused++;
            Assert.Equal(ImageFileResult.NotAnImage, result);
            Assert.Contains("moved it to", problem, StringComparison.Ordinal);
            // The refused file must be gone from its old path, not merely copied elsewhere.
            Assert.False(File.Exists(path));
        }
        // Only refusals are required here: a run in which no mangled picture loads still passes.
        Assert.True(refused > 0, $"{loaded} loaded, {refused} refused");
    }
}
