using Tidyvale.Engine.Physics2D;
using Tidyvale.Engine.Rendering;
using Tidyvale.Content.Scenes.KitchenHub;
using Tidyvale.Content.Scenes.KitchenModes;
using Tidyvale.Game.Level_01;
using Tidyvale.Game.Level_01.Common;
using Tidyvale.Game.Level_01.Sink;
using static Tidyvale.Game.Tests.KitchenModes.ModePlay;
using S = Tidyvale.Content.Scenes.KitchenModes.Sink.SinkModeScene;

namespace Tidyvale.Game.Tests.KitchenModes;

/// <summary>The sink mode from the hub's Play to its Next and back, by pointer only.</summary>
public sealed class SinkModePlayThroughTests : IDisposable
{
    private readonly ModePlay _play = new();
    private BgSoundController? _music;

    public void Dispose() => _play.Dispose();

    private SinkCleaning_Tidyvale PlayToTheChoice()
    {
        _play.FromHub(S.Path);
        _music = BgSoundController.Instance;
        var mode = SinkCleaning_Tidyvale.instance!;
        var state = SinkCleaningManager_VQ.instance!;

        _play.WaitFor(() => Shell.Find(S.ValveTouchName).GetComponent<BoxCollider2D>()!.enabled);
        _play.Pointer.Click(At(Where(S.ValveTouchName)));
        _play.WaitFor(() => GameObject.Find("DustBin") is not null);
        _play.Settle();
        var mouth = Where(S.BinMouthName);
        foreach (var at in S.RottenAt) _play.Pointer.Press(At(at)).MoveTo(At(mouth), 10).Hold(3).Release();
        Assert.Equal(S.RottenItemCount, state.RottemItems_Count);

        _play.Rub(S.RacketName, (SinkCleaningManager_VQ.RacketTrigger), S.GarbageAt);
        Assert.Equal(SinkCleaning_CollisionScript2_VQ.GarbagePieces, state.GarbageItems_Count);

        _play.DragTool(S.SuperCleanerName, S.BasinAt);
        Assert.True(state.Flag(SinkCleaningManager_VQ.ItemFlag(1)));
        _play.DragTool(S.TweezerName, S.SpinachAt);
        Assert.True(state.Flag(SinkCleaningManager_VQ.ItemFlag(2)));
        Assert.False(mode.FungusOnSink_OBJS[0].activeSelf);

        _play.Rub(S.SoapName, (SinkCleaningManager_VQ.SoapTrigger), S.BubblesAt);
        Assert.Equal(SinkCleaning_CollisionScript2_VQ.Bubbles, state.Bubbles_Count);

        _play.DragTool(S.RustCleanerName, S.TapAt);
        Assert.True(state.Flag(SinkCleaningManager_VQ.ItemFlag(3)));
        _play.Rub(S.FoamName, (SinkCleaningManager_VQ.FoamTrigger), S.RustAt);
        Assert.Equal(SinkCleaning_CollisionScript2_VQ.RustSpots, state.RustMaskCount);

        _play.DragTool(S.GlueName, S.CrackAt);
        Assert.True(state.Flag(SinkCleaningManager_VQ.ItemFlag(4)));
        _play.WaitFor(() => GameObject.Find("SinkSelection") is not null);
        return mode;
    }

    [Fact]
    public void FromTheHub_EveryStepByPointer_TheLastChoiceIsStored_AndTheHubShowsIt()
    {
        var mode = PlayToTheChoice();
        Assert.False(mode.Sink_OBJS[0].activeSelf);
        Assert.False(PlayerPrefs.HasKey(KitchenHubProgress.CurrentModeKey));

        _play.Pointer.Click(Shell.Find(ModeSceneParts.IconName("Sink", 1)));
        _play.Pointer.Click(Shell.Find(ModeSceneParts.IconName("Sink", 0)));
        Assert.Equal("Art/KitchenHub/SinkNew1.svg", mode.NewSink_OBJS[1].GetComponent<SpriteRenderer>()!.sprite!.name);
        _play.Pointer.Click(Shell.Find(ModeSceneParts.NextName));
        Assert.Equal(0, _play.Stored(KitchenHubProgress.SinkSelectedKey));
        Assert.Equal(1, _play.Stored(KitchenHubProgress.CurrentModeKey));

        _play.Arrive(KitchenHubScene.Path);
        Assert.NotNull(_music);
        Assert.Same(_music, BgSoundController.Instance);
        Assert.Null(GameObject.Find("OldSink"));
        Assert.Equal("Art/KitchenHub/SinkNew1.svg", Shell.Find("NewSink").GetComponent<Image>()!.sprite!.name);
        Assert.NotNull(GameObject.Find("OldStove"));
    }
}
