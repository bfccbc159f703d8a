using Tidyvale.Content.Scenes.KitchenHub;
using Tidyvale.Engine.Effects;
using Tidyvale.Game.Level_01;
using Tidyvale.Game.Level_01.Common;
using Tidyvale.Game.Level_01.Stove;
using static Tidyvale.Game.Tests.KitchenModes.ModePlay;
using S = Tidyvale.Content.Scenes.KitchenModes.Stove.StoveModeScene;

namespace Tidyvale.Game.Tests.KitchenModes;

/// <summary>The stove mode from the hub's Play (the sink done) to its Next, by pointer only.</summary>
public sealed class StoveModePlayThroughTests : IDisposable
{
    private readonly ModePlay _play = new();

    public void Dispose() => _play.Dispose();

    private static string Tool(int k) => S.ToolNames[k];

    [Fact]
    public void FromTheHub_EveryToolByPointer_ToNext_WhichWritesNoKey()
    {
        PlayerPrefs.SetInt(KitchenHubProgress.CurrentModeKey, 1);
        PlayerPrefs.SetInt(KitchenHubProgress.SinkSelectedKey, 0);
        _play.FromHub(S.Path);
        var mode = StoveCleaning_Tidyvale.instance!;
        var state = StoveCleaningManager_VQ.instance!;
        var web = mode.RottenItems_OBJS[21];

        _play.DragTool(Tool(0), S.WebAt);
        _play.World.Runtime.RunUntil(() => web.GetComponent<WobbleEffect>()!.enabled, 120);
        _play.WaitFor(() => !web.activeSelf);

        // The sponge and the brush each go over the five spots in one stroke and leave after the fifth.
        _play.Rub(Tool(1), Tool(1), S.FungusAt);
        Assert.True(state.Flag(StoveCleaningManager_VQ.ItemFlag(2)));
        _play.Rub(Tool(2), Tool(2), S.FungusAt);
        Assert.True(state.Flag(StoveCleaningManager_VQ.ItemFlag(3)));

        _play.DragTool(Tool(3), S.GlassAt);
        _play.DragTool(Tool(4), S.GlassAt);
        _play.WaitFor(() => mode.CleanStove_OBJS[1].activeSelf);
        _play.DragTool(Tool(6), S.GlassAt);
        Assert.True(state.Flag(StoveCleaningManager_VQ.ItemFlag(7)));

        // The one button, fitted three times, from the nearest socket on (a stroke over a free socket fits it there); each fitting hides it while it is held.
        foreach (var socket in new[] { 2, 1, 0 })
        {
            _play.WaitFor(() => GameObject.Find(Tool(7)) is not null);
            _play.Settle();
            _play.Pointer.Press(At(Where(Tool(7)))).MoveTo(At(S.SocketsAt[socket]), 10).Hold(2).Release();
            Assert.True(mode.CleanStove_OBJS[9 + socket].activeSelf);
        }
        Assert.True(state.Flag(StoveCleaningManager_VQ.ItemFlag(8)));

        _play.DragTool(Tool(8), S.CrackAt);
        _play.DragTool(Tool(9), S.StandAt);
        _play.DragTool(Tool(10), S.GlassAt);
        Assert.True(mode.CleanStove_OBJS[7].activeSelf);
        _play.WaitFor(() => GameObject.Find(Content.Scenes.KitchenModes.ModeSceneParts.NextName) is not null);

        _play.Pointer.Click(Shell.Find(Content.Scenes.KitchenModes.ModeSceneParts.NextName));
        Assert.True(state.LoadingOBJ!.activeSelf);
        Assert.Equal(1, _play.Stored(KitchenHubProgress.CurrentModeKey));
        Assert.False(PlayerPrefs.HasKey(KitchenHubProgress.StoveSelectedKey));
        _play.Arrive(ScenePaths.StoveBurnerMode);
    }

    [Fact]
    public void TheStoveButton_HiddenWhileHeld_EndsItsDrag_AndComesBackFreeToGrab()
    {
        Shell.StartAt(_play.World, S.Path);
        _play.World.Step(2);
        var mode = StoveCleaning_Tidyvale.instance!;
        mode.SetActiveTrue_Item8();
        _play.Settle();
        var button = mode.DragItems[7];
        var drag = button.GetComponent<ToolDrag>()!;
        var released = 0;
        drag.ActionUpEvent.AddListener(() => released++);
        _play.Pointer.Press(At(Where(Tool(7)))).MoveTo(At(S.SocketsAt[0]), 8);
        Assert.False(button.activeSelf);
        Assert.Equal(1, released);
        _play.Pointer.Release();
        Assert.Equal(1, released);

        _play.World.Runtime.RunUntil(() => button.activeSelf, 120);
        var home = Where(Tool(7));
        _play.Pointer.Press(At(home)).MoveTo(At(new Vector3(3f, 3f, 0f)), 6).Release();
        Assert.Equal(home, Where(Tool(7)));
        Assert.Equal(2, released);
    }
}
