/*
 * Builds a small kitchen hub by hand in a test world and checks what it shows, stores and opens
 * for given saved values. Open starts the hub scene, writes the saved values, wires a
 * KitchenMode_Tidyvale on a switched-off object, then switches it on and steps once, so the hub
 * wakes with its lists filled and the values in place. The tests then read the outcome through
 * index lists such as CleanOn, or press Play or Next and run the world until the scene has
 * changed. Expected warnings are registered before Open, because waking can already log them.
 */
using Tidyvale.Engine.Audio;
using Tidyvale.Engine.Rendering;
using Tidyvale.Engine.Effects;
using Tidyvale.Game.Level_01;
using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Tests.KitchenHub;

public sealed class KitchenHubTests : IDisposable
{
    private const string Hub = "Test/Hub";
    /// <summary>
    /// The stored stage is an index into this order: 1 opens "Test/Stove", 3 opens "Test/Wall", and
    /// 4 is past the end.
    /// </summary>
    private static readonly string[] Modes = ["Test/Sink", "Test/Stove", "Test/Table", "Test/Wall"];
    private readonly GameWorld _world = new(() => Scenes.Named([Hub, .. Modes, ScenePaths.Washroom]));
    private KitchenMode_Tidyvale _hub = null!;
    private StandInAds _ads = null!;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The names count from 1 and the list from 0, so index 1 of the sink pictures is "Sink2".
    /// </summary>
    private static Sprite[] Pictures(string what) => [Sprite.Create(new Texture2D(2, 2, what + "1")), Sprite.Create(new Texture2D(2, 2, what + "2"))];

    /// <summary>
    /// With no pairs given the keys stay absent, which the hub treats differently from a stored 0.
    /// </summary>
    private void Open(params (string key, int value)[] stored)
    {
        _world.Runtime.Start(Hub);
        foreach (var (k, v) in stored) PlayerPrefs.SetInt(k, v);
        _ads = StandInAds.Create();
        new GameObject("Requester").AddComponent<ShowAds_KitchenMode_Tidyvale>();
        var go = new GameObject("Hub");
        // Kept off while its fields are filled; switched on earlier, the hub would wake with empty
        // lists.
        go.SetActive(false);
        _hub = go.AddComponent<KitchenMode_Tidyvale>();
        // Parts 0 to 8 start hidden and 9 to 11 start shown. The last three are the slots where
        // the chair, decoration and cushion choices land.
        _hub.CleanKitchen_OBJs = Enumerable.Range(0, 12).Select(i => Part($"Clean{i}", on: i >= 9)).ToList();
        _hub.DirtyKitchen_OBJs = Enumerable.Range(0, 22).Select(i => Part($"Dirty{i}", on: true)).ToList();
        (_hub.Sink_Sprites, _hub.Stove_Sprites) = (Pictures("Sink").ToList(), Pictures("Stove").ToList());
        (_hub.Cushions_Sprites, _hub.BabyChair_Sprites, _hub.Decoration_Sprites) = (Pictures("Cushions").ToList(), Pictures("Chair").ToList(), Pictures("Decor").ToList());
        // Switched off before its bar is wired, as a scene builds it: waking unwired, the bar would have nothing to fill.
        var loading = Scenes.Ui("LoadingPanel");
        loading.SetActive(false);
        var bar = loading.AddComponent<LoadingScript>();
        (bar.imageComp, bar.speed) = (new GameObject("Fill", loading.transform, ui: true).AddComponent<Image>(), 0.5f);
        _hub.LoadingOBJ = loading;
        (_hub.PlayButton, _hub.NextButton) = (Part("Play", on: true), Part("Next", on: false));
        _hub.Modes_SceneNames = Modes.ToList();
        _hub.Particles = Enumerable.Range(0, 4).Select(i => new GameObject($"Burst{i}").AddComponent<ParticleSystem>()).ToList();
        // With playOnAwake off here and on the greeting, a burst or greeting found playing was
        // started by the hub itself.
        foreach (var p in _hub.Particles) p.main.playOnAwake = false;
        var greet = new GameObject("Greeting").AddComponent<AudioSource>();
        (greet.clip, greet.playOnAwake) = (new AudioClip("test/greet", 1f), false);
        _hub.Sounds = [greet];
        go.SetActive(true);
        _world.Step();
    }

    private static GameObject Part(string name, bool on)
    {
        var go = new GameObject(name);
        go.AddComponent<SpriteRenderer>();
        go.SetActive(on);
        return go;
    }

    /// <summary>
    /// Parts from 9 up are shown from the start, so they are left out; otherwise 9, 10 and 11 would
    /// turn up in each row of Stages.
    /// </summary>
    private int[] CleanOn => _hub.CleanKitchen_OBJs.Select((g, i) => (g, i)).Where(x => x.g.activeSelf && x.i < 9).Select(x => x.i).ToArray();
    private int[] DirtyOff => _hub.DirtyKitchen_OBJs.Select((g, i) => (g, i)).Where(x => !x.g.activeSelf).Select(x => x.i).ToArray();
    private int[] Bursts => _hub.Particles.Select((p, i) => (p, i)).Where(x => x.p.isPlaying).Select(x => x.i).ToArray();

    /// <summary>
    /// A missing key (null) asks for no ad, while a stored 0 asks for one with the same untouched
    /// kitchen. Stages 1 to 3 build up: each keeps the earlier clean parts and adds one, as 4, then
    /// 4 and 6, then 4, 6 and 8. The out-of-range values 5 and -2 leave the parts as authored but
    /// still ask for the ad.
    /// </summary>
    public static TheoryData<int?, int[], int[], int[], bool, int> Stages => new()
    {
        // stored "CurrentMode" | clean parts shown | dirty parts hidden | bursts | Next shown | ad requests
        { null, [], [], [], false, 0 },
        { 0, [], [], [], false, 1 },
        { 1, [4], [5, 21], [0], false, 1 },
        { 2, [4, 6], [5, 8, 21], [1], false, 1 },
        { 3, [4, 6, 8], [5, 8, 11, 21], [2], false, 1 },
        { 4, [0, 1, 2, 3, 4, 5, 6, 7, 8], [0], [3], true, 1 },
        { 5, [], [], [], false, 1 },
        { -2, [], [], [], false, 1 },
    };

    [Theory]
    [MemberData(nameof(Stages))]
    public void TheHub_ShowsTheKitchenAsFarAsTheFinishedStages(int? stored, int[] clean, int[] dirtyOff, int[] bursts, bool next, int ads)
    {
        // A null matches neither side of the pattern, so a fresh save expects no warning.
        if (stored is < 0 or > KitchenHubProgress.Finished) LogWatch.Expect(LogLevel.Warning, $"KitchenMode: \"CurrentMode\" holds {stored}; the kitchen is shown as authored");
        Open(stored is { } s ? [(KitchenHubProgress.CurrentModeKey, s)] : []);

        Assert.Equal(clean, CleanOn);
        Assert.Equal(dirtyOff, DirtyOff);
        Assert.Equal(bursts, Bursts);
        Assert.Equal(next, _hub.NextButton!.activeSelf);
        // Play and Next stand in for each other: exactly one of them is shown at any stage.
        Assert.Equal(!next, _hub.PlayButton!.activeSelf);
        Assert.Equal(ads, _ads.Calls.Count(c => c == "ShowAdmobInterstitial"));
        Assert.Equal(stored is not null, _hub.Sounds[0].isPlaying);
    }

    /// <summary>
    /// Sink and stove values count from 0, cushions, chair and decoration from 1. With two pictures
    /// each, stove 1 gives "Stove2" but chair 1 gives "Chair1", and cushions 0 is out of range
    /// where sink 0 is not.
    /// </summary>
    public static TheoryData<string, int, int, string?> Choices => new()
    {
        // key | stored | slot | sprite shown (null: the scene's own)
        { KitchenHubProgress.SinkSelectedKey, 0, 4, "Sink1" },
        { KitchenHubProgress.SinkSelectedKey, 1, 4, "Sink2" },
        { KitchenHubProgress.SinkSelectedKey, 2, 4, null },
        { KitchenHubProgress.StoveSelectedKey, 1, 6, "Stove2" },
        { KitchenHubProgress.StoveSelectedKey, -1, 6, null },
        { KitchenHubProgress.CushionsSelectedKey, 2, 11, "Cushions2" },
        { KitchenHubProgress.CushionsSelectedKey, 0, 11, null },
        { KitchenHubProgress.BabyChairSelectedKey, 1, 9, "Chair1" },
        { KitchenHubProgress.BabyChairSelectedKey, 3, 9, null },
        { KitchenHubProgress.DecorationSelectedKey, 2, 10, "Decor2" },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void EachStoredChoice_ShowsItsPicture_AndOneOutOfRangeKeepsTheScenes(string key, int stored, int slot, string? sprite)
    {
        if (sprite is null) LogWatch.Expect(LogLevel.Warning, $"KitchenMode: \"{key}\" holds {stored}, which has no picture; the piece keeps its own");
        Open((KitchenHubProgress.CurrentModeKey, 2), (key, stored));

        // The parts are built without a sprite, so a piece that keeps its own picture yields null
        // here and equals the null in the row.
        Assert.Equal(sprite, _hub.CleanKitchen_OBJs[slot].GetComponent<SpriteRenderer>()!.sprite?.name);
        if (sprite is null) Assert.True(GameWorld.Logged(LogLevel.Warning, "has no picture"));
    }

    [Theory]
    [InlineData(null, "Test/Sink")]
    [InlineData(1, "Test/Stove")]
    [InlineData(3, "Test/Wall")]
    public void Play_OpensTheNextModeThroughTheLoadingBar(int? stored, string mode)
    {
        Open(stored is { } s ? [(KitchenHubProgress.CurrentModeKey, s)] : []);
        _hub.PlayButtonClicked();
        Assert.True(_hub.LoadingOBJ!.activeSelf);

        // Gives the loading bar, wired with speed 0.5, time to fill; the steps after it let the
        // scene change take effect.
        _world.Runtime.RunSeconds(2.2f);
        _world.Step(2);

        Assert.Equal(mode, Shell.ActiveScene);
    }

    [Fact]
    public void Next_StoresAndSavesTheWashroomUnlock_AndOpensTheWashroom()
    {
        Open((KitchenHubProgress.CurrentModeKey, 4));
        _hub.NextButtonClicked();

        // Read from the store on disk and before the loading ends, so a value that was set but not
        // saved would fail.
        Assert.Equal(2, _world.StoreOnDisk().GetInt(LevelProgress.UnlockNextModeKey));
        Assert.True(GameWorld.Logged(LogLevel.Info, "UnlockNextMode : 2"));
        _world.Runtime.RunSeconds(2.2f);
        _world.Step(2);
        Assert.Equal(ScenePaths.Washroom, Shell.ActiveScene);
    }

    [Fact]
    public void Play_WithAStageBeyondTheModes_StaysInTheHub()
    {
        // Stage 4 is a valid stage, so no range warning is expected, but the four modes end at
        // index 3 and Play has nothing to open.
        LogWatch.Expect(LogLevel.Warning, "KitchenMode: no mode to play for \"CurrentMode\" 4");
        Open((KitchenHubProgress.CurrentModeKey, 4));
        _hub.PlayButtonClicked();

        // The panel staying off shows that no loading was begun.
        Assert.False(_hub.LoadingOBJ!.activeSelf);
        Assert.True(GameWorld.Logged(LogLevel.Warning, "no mode to play"));
    }
}
