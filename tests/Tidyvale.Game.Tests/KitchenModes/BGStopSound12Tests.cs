using Tidyvale.Content.Scenes.KitchenModes.BG;
using Tidyvale.Game.Level_01.Wall;

namespace Tidyvale.Game.Tests.KitchenModes;

/// <summary>
/// The wall's <c>StopSound_12</c>: its slot falls silent and its carrier goes off in every case; only a slot that was
/// already silent is unmuted for its next use, a playing one keeps its mute.
/// </summary>
public sealed class BGStopSound12Tests : IDisposable
{
    private readonly GameWorld _world = new(() => Tidyvale.Dev.DevBuildList.Create());

    public BGStopSound12Tests() => Shell.StartAt(_world, BGModeScene.Path);

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(true, true, true)]      // playing and muted: silenced by its carrier going off, still muted
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]    // silent and muted: stopped and unmuted
    [InlineData(false, false, false)]
    public void The_slot_falls_silent_and_its_carrier_goes_off(bool playing, bool muted, bool mutedAfter)
    {
        var bank = BGCleaning_SoundManager_VQ.instance!;
        var loop = bank.Sounds[BGCleaning_SoundManager_VQ.Loop];
        if (playing) bank.PlaySound_12();
        loop.mute = muted;
        Assert.Equal(playing, loop.isPlaying);

        bank.StopSound_12();
        _world.Step();

        Assert.False(loop.isPlaying);
        Assert.False(loop.gameObject.activeSelf);
        Assert.Equal(mutedAfter, loop.mute);
    }
}
