using Tidyvale.Content.Building;
using Tidyvale.Engine.Input;
using Tidyvale.Game.Gameplay;

namespace Tidyvale.Game.Tests.Rooms;

/// <summary>
/// Every room can be left at any step: its corner buttons (the level list, home) in view under the banner's band and
/// under its popups, and Escape's panel over everything of the room, each through the loading scene with the keys that
/// exit stores.
/// </summary>
public sealed class RoomExitsTests : IDisposable
{
    private readonly GameWorld _world = Shell.World();
    private readonly TestPointer _pointer;
    private readonly List<RaycastResult> _hits = new();

    public RoomExitsTests()
    {
        _pointer = _world.Pointer;
    }

    public void Dispose() => _world.Dispose();

    public static TheoryData<string, string, string, string?, bool> Exits() => new()
    {
        // room, button, where it leads, the key stored first (with 1), whether it clicks
        { ScenePaths.Bedroom, RoomExitsPart.LevelsName, ScenePaths.LevelSelection, null, false },
        { ScenePaths.Bedroom, RoomExitsPart.HomeName, ScenePaths.MainMenu, BedRoomController.WashroomKey, false },
        { ScenePaths.Washroom, RoomExitsPart.LevelsName, ScenePaths.LevelSelection, null, false },
        { ScenePaths.Washroom, RoomExitsPart.HomeName, ScenePaths.MainMenu, null, false },
        { ScenePaths.KitchenRoom, RoomExitsPart.LevelsName, ScenePaths.LevelSelection, null, true },
        { ScenePaths.KitchenRoom, RoomExitsPart.HomeName, ScenePaths.MainMenu, null, true },
    };

    [Theory]
    [MemberData(nameof(Exits))]
    public void ACornerButton_LeavesThroughTheLoadingScene_StoringItsExitsKeys(string room, string button, string leadsTo, string? key, bool clicks)
    {
        Shell.StartAt(_world, room);
        PastFirstPopup();
        var target = Shell.Find(button);
        AssertInCornerUnderTheBand(target);
        Assert.Same(target, TopmostAt(TestPointer.ScreenOf(target)));
        Assert.False(PlayerPrefs.HasKey(BedRoomController.WashroomKey));
        var scenes = Shell.RecordScenes();

        _pointer.Click(target);

        Assert.Equal(clicks, SoundManager.Instance.click!.isPlaying);
        Shell.UntilLoaded(_world);
        Assert.Equal([ScenePaths.Loading, leadsTo], scenes);
        if (key is not null) Assert.Equal(1, PlayerPrefs.GetInt(key));
        else Assert.False(PlayerPrefs.HasKey(BedRoomController.WashroomKey));
        AssertNoWarningsOrErrors();
    }

    [Theory]
    [MemberData(nameof(Exits))]
    public void Escape_OpensThePanelOverThePopup_WhoseExitIsTheSame(string room, string button, string leadsTo, string? key, bool clicks)
    {
        Shell.StartAt(_world, room);
        _world.Runtime.RunUntil(() => Popup.Instance!.popup!.activeInHierarchy);
        var panel = Shell.Child("Exits", RoomExitsPart.PanelName);
        Assert.False(panel.activeSelf);
        // The popup's dim lies over the corner buttons: while it is open they take no press.
        var corner = Shell.Find(button);
        Assert.NotSame(corner, TopmostAt(TestPointer.ScreenOf(corner)));

        PressEscape();

        Assert.True(panel.activeInHierarchy);
        var exit = Shell.Find(button == RoomExitsPart.LevelsName ? RoomExitsPart.PanelLevelsName : RoomExitsPart.PanelHomeName);
        // Over the open popup: the panel's buttons take the press, not Continue.
        Assert.Same(exit, TopmostAt(TestPointer.ScreenOf(exit)));
        Assert.Same(panel, TopmostAt(TestPointer.ScreenOf(Shell.Find(PopupPart.ContinueName))));
        var scenes = Shell.RecordScenes();
        _pointer.Click(exit);

        Assert.Equal(clicks, SoundManager.Instance.click!.isPlaying);
        Shell.UntilLoaded(_world);
        Assert.Equal([ScenePaths.Loading, leadsTo], scenes);
        if (key is not null) Assert.Equal(1, PlayerPrefs.GetInt(key));
        AssertNoWarningsOrErrors();
    }

    [Theory]
    [InlineData(ScenePaths.Bedroom)]
    [InlineData(ScenePaths.Washroom)]
    [InlineData(ScenePaths.KitchenRoom)]
    public void StayOrASecondEscape_ClosesThePanel_AndTheRoomPlaysOn(string room)
    {
        Shell.StartAt(_world, room);
        var panel = Shell.Child("Exits", RoomExitsPart.PanelName);
        PressEscape();
        _pointer.Click(Shell.Find(RoomExitsPart.StayName));
        Assert.False(panel.activeSelf);
        PressEscape();
        Assert.True(panel.activeSelf);
        PressEscape();
        Assert.False(panel.activeSelf);

        // The room's own first popup still comes, and Continue works.
        _world.Runtime.RunUntil(() => Popup.Instance!.popup!.activeInHierarchy);
        _pointer.Click(Shell.Find(PopupPart.ContinueName));
        Assert.False(Popup.Instance!.popup!.activeSelf);
        Assert.Equal(room, Shell.ActiveScene);
        AssertNoWarningsOrErrors();
    }

    [Theory]
    [InlineData(ScenePaths.Bedroom)]
    [InlineData(ScenePaths.Washroom)]
    [InlineData(ScenePaths.KitchenRoom)]
    public void AtTheLevelsEnd_TheCornerButtonsGiveWayToThePhoto_WhosePanelOffersTheExits(string room)
    {
        Shell.StartAt(_world, room);
        PastFirstPopup();
        var levels = Shell.Find(RoomExitsPart.LevelsName);
        var at = TestPointer.ScreenOf(levels);
        Assert.Same(levels, TopmostAt(at));

        // The level's end fades its before picture in, as each room's controller does.
        Shell.Find("BeforePicture").GetComponent<CanvasGroup>()!.alpha = 1f;
        _world.Step(2);

        Assert.NotSame(levels, TopmostAt(at));
        Assert.DoesNotContain(_world.Runtime.RenderList.GamePicture.ToArray(),
            i => i.Texture?.name == "Art/UI/IconLevels.svg" && i.Color.a > 0.05f);
    }

    private void PastFirstPopup()
    {
        _world.Runtime.RunUntil(() => Popup.Instance!.popup!.activeInHierarchy);
        _pointer.Click(Shell.Find(PopupPart.ContinueName));
        _world.Step(30);
    }

    private void PressEscape()
    {
        _world.Runtime.Keys.Press(KeyCode.Escape);
        _world.Step();
    }

    private GameObject? TopmostAt(Vector2 screen)
    {
        EventSystem.current.RaycastAll(screen, _hits);
        return _hits.Count > 0 ? _hits[0].gameObject : null;
    }

    /// <summary>Inside the picture's left edge, below the 100 px band along its top where the banner sits.</summary>
    private static void AssertInCornerUnderTheBand(GameObject button)
    {
        var at = TestPointer.ScreenOf(button);
        var size = ((RectTransform)button.transform).sizeDelta;
        Assert.InRange(at.X - size.X / 2, 0f, 40f);
        Assert.InRange(1080f - (at.Y + size.Y / 2), RoomExitsPart.BannerBand, 1080f / 3);
        Assert.InRange(size.X, 60f, 90f);
    }

    private static void AssertNoWarningsOrErrors() =>
        Assert.DoesNotContain(Debug.Entries, e => e.Level >= LogLevel.Warning);
}
