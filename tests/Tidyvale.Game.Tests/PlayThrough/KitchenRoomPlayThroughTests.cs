using Tidyvale.Content.Scenes.Bedroom;
using Tidyvale.Content.Scenes.KitchenRoom;
using Tidyvale.Content.Scenes.Washroom;
using Tidyvale.Dev.Walkthroughs;
using Tidyvale.Engine.Capture;
using Tidyvale.Engine.Images;
using Tidyvale.Engine.Rendering;
using Tidyvale.Game.Gameplay;
using Tidyvale.Game.Gameplay.Kitchen;

namespace Tidyvale.Game.Tests.PlayThrough;

/// <summary>
/// The kitchen room from a fresh save, by pointer only: reached through the level list (its level unlocked by a
/// rewarded ad) and through the room picker (once the bedroom and the washroom are finished), then played from
/// its intro through the fridge, the sink, the stove and the decoration to the level-complete panel and out.
/// </summary>
public sealed class KitchenRoomPlayThroughTests : IDisposable
{
    private const int FrameBudget = 60000;
    private const int KitchenLevel = 3;
    private const int FridgeColour = 2;
    private const int Sticker = 1;

    private readonly GameWorld _world = Shell.World();
    private readonly List<string> _messages = new();

    public void Dispose() => _world.Dispose();

    private void Feed(Vector2 at, bool down) => _world.Runtime.Pointer.Feed(at, down);

    [Fact]
    public void FromAFreshSave_TheLevelListsKitchen_UnlockedByARewardedAd_PlaysFromItsIntroToTheLevelEnd()
    {
        _world.Runtime.Start(ScenePaths.MainMenu);
        var ads = StandInAds.Create();
        _world.Step(2);
        TapAndArrive("LevelsButton", ScenePaths.LevelSelection);
        var list = LevelsController.instance!;
        _world.Pointer.Click(list.LockedButtons[KitchenLevel]);
        ads.GrantReward();
        _world.Step();
        var scenes = Shell.RecordScenes();
        _world.Pointer.Click(list.levelButtons[KitchenLevel].gameObject);
        _world.Runtime.RunUntil(() => Shell.ActiveScene == ScenePaths.KitchenRoom, maxFrames: 1200);
        var before = Progress();

        PlayTheKitchen(ScenePaths.LevelSelection, KitchenRoomLevelEnd.LevelsName);

        Assert.Equal([ScenePaths.Loading, ScenePaths.KitchenRoom, ScenePaths.Loading, ScenePaths.LevelSelection], scenes);
        // The room unlocks nothing: the store holds what it held when the kitchen opened, and marks the room finished.
        Assert.Equal(before, Progress());
        Assert.Equal(1, _world.StoreOnDisk().GetInt(LevelProgress.UnlockKey(KitchenLevel)));
        Assert.Equal(1, _world.StoreOnDisk().GetInt(LevelProgress.KitchenRoomFinishedKey));
        Assert.True(LevelProgress.IsFinished(KitchenLevel));
    }

    [Fact]
    [Trait(TestSpeed.Trait, TestSpeed.Slow)]
    public void FromAFreshSave_TheRoomPickersKitchen_OpensOnceTheWashroomIsDone_AndRewritesTheBeforePictureFromItsFirstFrame()
    {
        Shell.StartAt(_world, ScenePaths.Bedroom);
        Play(new BedroomWalkthrough(Feed, BedroomLevelEnd.NextRoomName, ScenePaths.Washroom));
        Play(new WashroomWalkthrough(Feed, ScenePaths.MainMenu, WashroomLevelEnd.HomeName));
        var dirt = Path.Combine(_world.Folder, KitchenController.DirtFileName);
        var bedrooms = File.ReadAllBytes(dirt);

        TapAndArrive("RoomsButton", ScenePaths.RoomPicker);
        Assert.False(GameObject.Find("KitchenLock")?.activeSelf ?? false);
        var scenes = Shell.RecordScenes();
        _world.Pointer.Click(Shell.Find("KitchenCard"));
        _world.Runtime.RunUntil(() => Shell.ActiveScene == ScenePaths.KitchenRoom, maxFrames: 1200);
        _world.Step(3);
        _world.Runtime.Files.Flush();
        Assert.False(File.ReadAllBytes(dirt).AsSpan().SequenceEqual(bedrooms), "Dirt.png is still the bedroom's");
        AssertTheFirstFrame(dirt);

        PlayTheKitchen(ScenePaths.MainMenu, KitchenRoomLevelEnd.HomeName);
        Assert.Equal([ScenePaths.Loading, ScenePaths.KitchenRoom, ScenePaths.Loading, ScenePaths.MainMenu], scenes);
    }

    /// <summary>The kitchen from its intro to its exit: every area reported in order, the popups of entries 32 to 60 in order, entry 48 twice.</summary>
    private void PlayTheKitchen(string leadsTo, string exit)
    {
        var room = EngineObject.FindObjectOfType<KitchenController>()!;
        var finished = new List<string>();
        _messages.Clear();
        Play(new KitchenRoomWalkthrough(Feed, leadsTo, exit, FridgeColour, Sticker), area =>
        {
            finished.Add(area);
            if (area == "fridge") AssertTheFridgeAsChosen(room);
            if (area == "stove") AssertTheRoomRepaired(room);
            if (area == "level-end") Assert.Equal(1f, room.dirtRoom!.alpha);
        });
        Assert.Equal(["fridge", "sink", "stove", "decoration", "level-end"], finished);
        // Entry 48 opens twice: as the stove's last popup, and again as the decoration's first.
        var entries = Enumerable.Range(32, 17).Append(48).Concat(Enumerable.Range(49, 12));
        Assert.Equal(entries.Select(i => Content.Dialogue.DialogueAsset.Shared.dialogues[i].message), _messages);
        Assert.Equal(leadsTo, Shell.ActiveScene);
        Assert.Equal(GameState.Kitchen, GameManager.instance.currentState);
        Assert.DoesNotContain(Debug.Entries, e => e.Level == LogLevel.Error);
    }

    private static void AssertTheFridgeAsChosen(KitchenController room)
    {
        Assert.Equal((FridgeColour, Sticker), (room.currentSelectedFridgePaint, room.currentSelectedSticker));
        Assert.Same(room.fridgeSprites[FridgeColour], room.fridegImage!.sprite);
        Assert.Same(room.stickerSprites[Sticker], room.stickerImage!.sprite);
        Assert.True(room.stickerImage.enabled && room.gameplayStatic!.activeInHierarchy && !room.fridgeWorking!.activeInHierarchy);
    }

    private static void AssertTheRoomRepaired(KitchenController room)
    {
        Assert.Same(room.cleanSinkInGameplay, room.sinkInGameplay!.sprite);
        Assert.Same(room.cleanStoveInGameplay, room.stoveInGameplay!.sprite);
        Assert.Same(room.cleanPan, room.panInGameplay!.sprite);
        Assert.Same(room.cleanKettle, room.kettleInGameplay!.sprite);
        // No area can be entered again.
        Assert.All([room.fridgeEventTrigger!, room.sinkEventTrigger!, room.stoveEventTrigger!], t => Assert.False(t.gameObject.activeInHierarchy));
    }

    /// <summary>
    /// "Dirt.png" is the kitchen as its first frame drew it: it matches the screen drawn now, before any popup, but for
    /// the stove's moving flames (left out), and is not the bedroom's any more.
    /// </summary>
    private static void AssertTheFirstFrame(string dirt)
    {
        var saved = new Texture2D(2, 2, "Dirt");
        Assert.True(saved.LoadImage(File.ReadAllBytes(dirt)));
        Assert.Equal((1920, 1080), (saved.width, saved.height));
        var now = ScreenCapture.CaptureScreenshotAsTexture();
        var (same, all) = (0, 0);
        for (var y = 20; y < 1080; y += 40)
            for (var x = 20; x < 1920; x += 40)
            {
                if (x is > 880 and < 1400 && y is > 250 and < 720) continue;
                all++;
                if (saved.GetPixel32(x, y) == now.GetPixel32(x, y)) same++;
            }
        Assert.True(same >= all * 0.97, $"{same} of {all} sampled pixels match the kitchen's first frame");
    }

    /// <summary>The progress keys the rooms and the level list write, as the store on disk holds them (absent: null).</summary>
    private List<(string, int?)> Progress()
    {
        var disk = _world.StoreOnDisk();
        string[] keys = [BedRoomController.WashroomKey, WashroomController.KitchenKey, LevelProgress.UnlockNextModeKey, .. Enumerable.Range(0, 5).Select(LevelProgress.UnlockKey)];
        return keys.Select(k => (k, disk.HasKey(k) ? disk.GetInt(k) : (int?)null)).ToList();
    }

    private void TapAndArrive(string button, string scene)
    {
        _world.Pointer.Click(Shell.Find(button));
        _world.Runtime.RunUntil(() => Shell.ActiveScene == scene, maxFrames: 1200);
        _world.Step(2);
    }

    private void Play(Walkthrough walk, Action<string>? areaDone = null)
    {
        var frames = 0;
        var open = false;
        foreach (var step in walk.Play())
        {
            if (step is Walkthrough.AreaDone done) areaDone?.Invoke(done.Area);
            _world.Runtime.Step(1f / 60f);
            var nowOpen = Popup.Instance is { popup.activeInHierarchy: true };
            if (nowOpen && !open) _messages.Add(Popup.Instance!.message!.text);
            open = nowOpen;
            Assert.True(++frames < FrameBudget, $"Stuck at {walk.Stage}");
        }
    }
}
