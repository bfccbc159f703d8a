/*
 * Checks that one BgSoundController carries the kitchen music through the level's scenes, silences
 * the shell's music meanwhile and gives it back on leaving. The tests start in the menu, whose
 * SoundRig supplies the shell's sound, then move between small scenes with Open, which steps twice
 * so that arrivals and removals are settled before anything is read.
 */
using Tidyvale.Engine.Audio;
using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Tests.KitchenModes;

public sealed class BgSoundControllerTests : IDisposable
{
    private const string Menu = "Test/Menu";
    private const string Hub = "Test/Hub";
    private const string Mode = "Test/Mode";
    private const string Washroom = "Test/Washroom";
    /// <summary>
    /// Thirty seconds is long enough that the two seconds played do not wrap round, which keeps the
    /// later time comparison valid.
    /// </summary>
    private static readonly AudioClip Tune = new("test/kitchen-music", 30f);

    private readonly GameWorld _world = new(() => new SceneCatalog()
        .Add(Menu, static () => SoundRig.Build())
        .Add(Hub, Carrier)
        .Add(Mode, Carrier)
        .Add(Washroom, static () => { }));

    public void Dispose() => _world.Dispose();

    // Every kitchen scene carries a carrier, as a scene file would.
    private static void Carrier()
    {
        var go = new GameObject("BgSound");
        var source = go.AddComponent<AudioSource>();
        (source.clip, source.loop, source.playOnAwake) = (Tune, true, false);
        // The washroom is not listed, and that is what ends the carrier when it opens.
        go.AddComponent<BgSoundController>().levelScenes = [Hub, Mode];
    }

    private void Open(string scene)
    {
        SceneManager.LoadScene(scene);
        _world.Step(2);
    }

    private static AudioSource KitchenMusic => BgSoundController.Instance!.GetComponent<AudioSource>()!;

    [Fact]
    public void OneCarrier_PlaysOnThroughTheLevel_WithoutARestart_AndPausesTheShellsMusic()
    {
        _world.Runtime.Start(Menu);
        _world.Step();
        SoundManager.Instance.music!.Play();
        Open(Hub);
        var first = BgSoundController.Instance;
        Assert.True(KitchenMusic.isPlaying);
        _world.Runtime.RunSeconds(2f);
        var played = KitchenMusic.time;

        Open(Mode);

        Assert.Same(first, BgSoundController.Instance);
        // Both scenes build a carrier, so the newcomer must have given way by now.
        Assert.Single(EngineObject.FindObjectsOfType<BgSoundController>());
        // A restart would put the time back near 0, below the two seconds already played.
        Assert.True(KitchenMusic.time >= played);
        Assert.True(KitchenMusic.isPlaying);
        Assert.False(SoundManager.Instance.music!.isPlaying);
    }

    [Fact]
    public void OpeningTheWashroom_StopsTheCarrier_AndGivesTheShellItsMusicBack()
    {
        _world.Runtime.Start(Menu);
        _world.Step();
        var shell = SoundManager.Instance.music!;
        shell.Play();
        Open(Hub);
        // Held before leaving, because Instance is null once the washroom is open.
        var kitchen = KitchenMusic;

        Open(Washroom);

        Assert.Null(BgSoundController.Instance);
        // The source may be gone with its carrier, so it is asked whether it plays only while
        // alive.
        Assert.False(kitchen.IsAlive && kitchen.isPlaying);
        Assert.True(shell.isPlaying);

        Open(Hub);
        Assert.NotNull(BgSoundController.Instance);
        Assert.True(KitchenMusic.isPlaying);
    }

    [Fact]
    public void WithMusicSwitchedOff_TheCarrierIsMuted()
    {
        _world.Runtime.Start(Menu);
        SoundManager.Music = false;
        _world.Step();
        Open(Hub);

        Assert.True(KitchenMusic.mute);

        // Switched while the carrier lives on; the unmuting is checked once the next scene has
        // opened.
        SoundManager.Music = true;
        Open(Mode);
        Assert.False(KitchenMusic.mute);
    }
}
