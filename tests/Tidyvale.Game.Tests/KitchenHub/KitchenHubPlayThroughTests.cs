using Tidyvale.Game.Level_01.Sink;
using Tidyvale.Content.Building;
using Tidyvale.Content.Scenes.KitchenHub;
using Tidyvale.Engine.Rendering;
using Tidyvale.Dev;
using Tidyvale.Dev.CleaningMode;
using Tidyvale.Game.Level_01;
using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Tests.KitchenHub;

/// <summary>The kitchen level by pointer only: the hub, the development mode, and back to the hub with the sink's keys.</summary>
public sealed class KitchenHubPlayThroughTests : IDisposable
{
    private const int LoadingFrames = 900;
    private readonly GameWorld _world = new(() => DevBuildList.Create());
    private readonly TestPointer _pointer;

    public KitchenHubPlayThroughTests() => _pointer = _world.Pointer;

    // One pointer for the whole run: it remembers whether it is held down.
    private TestPointer Pointer => _pointer;

    public void Dispose() => _world.Dispose();

    private static Vector2 At(Vector3 world) => TestPointer.ScreenOfWorld(world);
    private static Vector3 Where(string name) => Shell.Find(name).transform.position;

    private void WaitFor(Func<bool> condition, int frames = 600) => _world.Runtime.RunUntil(condition, frames);

    private void Arrive(string scene)
    {
        WaitFor(() => Shell.ActiveScene == scene, LoadingFrames);
        _world.Step(2);
    }

    [Fact]
    public void FromTheHub_ThroughTheDevelopmentMode_AndBack_WithItsKeysSaved()
    {
        Shell.StartAt(_world, KitchenHubScene.Path);
        Assert.False(PlayerPrefs.HasKey(KitchenHubProgress.CurrentModeKey));
        Assert.True(Shell.Find(KitchenHubNames.OldSink).activeInHierarchy);
        Assert.Null(GameObject.Find(KitchenHubNames.NewSink));

        // The development mode is not in the hub's order (the sink mode is): it opens by name, as the hub opens a mode.
        SceneManager.LoadScene(DevCleaningModeScene.Path);
        Arrive(DevCleaningModeScene.Path);
        var mode = EngineObject.FindObjectOfType<DevCleaningMode_Tidyvale>()!;
        var state = mode.state!;

        // The sponge onto the stain: the row fires during the drag, the clip rubs and cleans, the sponge leaves.
        _world.Runtime.RunSeconds(0.7f);
        Pointer.Press(At(Where(DevCleaningModeScene.SpongeName))).MoveTo(At(DevCleaningModeScene.StainAt), 10).Release();
        Assert.True(state.Flag(DevCleaningMode_Tidyvale.SpongeFlag));
        WaitFor(() => mode.BrushHolder!.activeSelf);
        Assert.Equal(0f, Shell.Find("Stain").GetComponent<SpriteRenderer>()!.color.a, 2);

        // The brush over the five spots: its head counts each once, then it leaves.
        _world.Runtime.RunSeconds(0.7f);
        var head = Shell.Find(DevCleaningModeScene.BrushTriggerName).transform.localPosition;
        Pointer.Press(At(Where("Brush")));
        foreach (var spot in DevCleaningModeScene.SpotsAt) Pointer.MoveTo(At(spot - head), 10).Hold(2);
        Pointer.Release();
        Assert.Equal(DevCleaningModeScene.SpotCount, state.Count(DevCleaningModeScene.BrushTriggerName));
        WaitFor(() => mode.DustBin!.activeSelf);

        // The rotten items into the bin, which then leaves and offers the new sinks.
        _world.Runtime.RunSeconds(0.7f);
        var mouth = Shell.Find(ModeObjectNames.BinMouth).transform.position;
        for (var i = 0; i < DevCleaningModeScene.ItemsAt.Length; i++)
            Pointer.Press(At(DevCleaningModeScene.ItemsAt[i])).MoveTo(At(mouth), 10).Hold(3).Release();
        Assert.Equal(3, state.Count(Dustbin.CounterName));
        WaitFor(() => GameObject.Find(ModeObjectNames.Panel(SinkNames.Choice)) is not null);

        Pointer.Click(Shell.Find(DevCleaningModeScene.IconName(1)));
        Pointer.Click(Shell.Find(ModeObjectNames.Next));
        Assert.Equal(1, _world.StoreOnDisk().GetInt(KitchenHubProgress.CurrentModeKey));
        Assert.Equal(1, _world.StoreOnDisk().GetInt(KitchenHubProgress.SinkSelectedKey));

        Arrive(KitchenHubScene.Path);
        Assert.Null(GameObject.Find(KitchenHubNames.OldSink));
        Assert.Equal("Art/KitchenHub/SinkNew2.svg", Shell.Find(KitchenHubNames.NewSink).GetComponent<Image>()!.sprite!.name);
        Assert.True(Shell.Find(KitchenHubNames.Play).activeSelf);
    }

    [Fact]
    public void TheFinishedHub_LeadsToTheWashroom_WhereTheKitchenMusicStops()
    {
        PlayerPrefs.SetInt(KitchenHubProgress.CurrentModeKey, KitchenHubProgress.Finished);
        Shell.StartAt(_world, KitchenHubScene.Path);
        var kitchenMusic = BgSoundController.Instance!.GetComponent<Tidyvale.Engine.Audio.AudioSource>()!;
        Assert.True(kitchenMusic.isPlaying);
        // The level has a tune of its own, not the menu's played again.
        Assert.Equal(ShellSounds.KitchenMusic, kitchenMusic.clip!.key);
        Assert.NotEqual(SoundManager.Instance.music!.clip!.key, kitchenMusic.clip.key);
        Assert.False(SoundManager.Instance.music!.isPlaying);
        Assert.Null(GameObject.Find(KitchenHubNames.Play));

        Pointer.Click(Shell.Find(KitchenHubNames.Next));
        Assert.Equal(2, _world.StoreOnDisk().GetInt(LevelProgress.UnlockNextModeKey));
        Arrive(ScenePaths.Washroom);

        Assert.Null(BgSoundController.Instance);
        Assert.False(kitchenMusic.IsAlive && kitchenMusic.isPlaying);
        Assert.True(SoundManager.Instance.music!.isPlaying);
    }
}
