/*
 * Plays the prize wheel, the loading scene's banners and the locked choices of a strip through
 * built scenes, with clicks in place of direct method calls. The wheel tests share SpinTheWheel,
 * which returns in the frame the wheel stops, so each decides how far the prize show has run
 * before it looks. The strip tests use LockedStrip in a small world of their own instead of the
 * shell's. Results are read from the saved store, from objects found by name and from captured
 * pictures.
 */
using Tidyvale.Engine.Capture;
using Tidyvale.Content.Building;
using Tidyvale.Content.Scenes.Rewards;
using Tidyvale.Game.Rewards;

namespace Tidyvale.Game.Tests.Rewards;

/// <summary>The reward pieces where a player meets them in the real shell, by pointer only.</summary>
public sealed class ShellRewardsTests : IDisposable
{
    private readonly GameWorld _world = Shell.World();

    public void Dispose() => _world.Dispose();

    /// <summary>Opens the level list's wheel and spins it by pointer, to the frame it stops.</summary>
    private PrizeWheel SpinTheWheel()
    {
        Shell.StartAt(_world, ScenePaths.LevelSelection);
        _world.Pointer.Click(Shell.Find("WheelButton"));
        var wheel = Shell.Find(SpinPanel.PanelName).GetComponent<SpinWheel>()!.prizeWheel!;
        _world.Pointer.Click(Shell.Find(SpinPanel.SpinName));
        Assert.True(wheel.isSpinning);
        // The frame limit keeps a wheel that never stops from hanging the test.
        _world.Runtime.RunUntil(() => !wheel.isSpinning, maxFrames: 600);
        return wheel;
    }

    [Fact]
    public void TheLevelListsWheel_SpendsTheOneSpin_AndPaysItsPieceInCoins()
    {
        SpinTheWheel();
        _world.Step();

        // The default of -1 tells a key that was never saved from a spin count that was saved as
        // 0.
        Assert.Equal(0, _world.StoreOnDisk().GetInt(GlobalValues.TotalSpinKey, -1));
        // The player starts with 50 coins, so a stored total of 150, say, would mean a win of 100,
        // and some piece must carry that amount.
        var won = _world.StoreOnDisk().GetInt(GlobalValues.TotalCoinsKey) - 50;
        Assert.Contains(SpinPanel.Pieces, p => p.Amount == won);
        Assert.True(GameWorld.Logged(LogLevel.Info, "Amount  : " + won));

        // The prize shows itself, and its coins fly into the counter, which counts up as they land.
        var counter = Shell.Find("Coins").GetComponent<Text>()!;
        Assert.Equal("+" + won, Shell.Find("PrizeAmount").GetComponent<Text>()!.text);
        // The win is already on disk while the counter still shows the old total: the payment does
        // not wait for the flying coins.
        Assert.Equal("50", counter.text);
        Assert.True(SoundManager.Instance.toolAudioSource!.isPlaying, "the win chimes");
        var counts = new List<int>();
        var mostCoinsInFlight = 0;
        for (var frame = 0; frame < 240; frame++)
        {
            _world.Step();
            counts.Add(int.Parse(counter.text));
            mostCoinsInFlight = Math.Max(mostCoinsInFlight, EngineObject.FindObjectsOfType<Image>().Count(i => i.name.StartsWith("FlyingCoin", StringComparison.Ordinal)));
        }
        // Each landing coin raises the counter once, so the distinct values number one more than
        // the coins, the extra one being the starting 50. Three coins would give four values.
        Assert.Equal(PrizeShow.CoinsFor(won), counts.Distinct().Count() - 1);
        // Equal to its own sorted copy, so the counter never went down between frames.
        Assert.Equal(counts.Order(), counts);
        Assert.Equal(50 + won, counts[^1]);
        Assert.True(mostCoinsInFlight >= 2, $"at most {mostCoinsInFlight} coins were seen flying at once");
        Assert.Null(GameObject.Find("FlyingCoin1"));
        Assert.Null(GameObject.Find(SpinPanel.PrizeName));
        Assert.NotNull(GameObject.Find(SpinPanel.NoSpinName));
        Assert.Null(GameObject.Find(SpinPanel.SpinName));

        _world.Pointer.Click(Shell.Find(SpinPanel.NoThanksName));
        Assert.Null(GameObject.Find(SpinPanel.PanelName));
    }

    [Fact]
    public void WhileThePrizeStandsOverTheDimmedWheel_TheLevelListBehindDoesNotShowThroughTheWheel()
    {
        var wheel = SpinTheWheel();
        // Past the prize's pop and its ring of sparkles; its coins are still flying up to the counter.
        _world.Step(45);
        Assert.True(Shell.Find(SpinPanel.PrizeName).activeInHierarchy, "the prize stands over the wheel");
        Assert.True(wheel.GetComponent<CanvasGroup>()!.alpha < 0.6f, "the wheel is dimmed under the prize");

        // The wheel's lower left, clear of the prize plate and of the coins flying up to the counter, with the level
        // cards behind the panel and then without them: a wheel that hides what lies behind it looks the same.
        var withCards = ScreenCapture.CaptureScreenshotAsTexture(960, 540);
        // The step after hiding the canvas gives the second capture a frame drawn without the
        // cards.
        Shell.Find("Canvas").SetActive(false);
        _world.Step();
        var withoutCards = ScreenCapture.CaptureScreenshotAsTexture(960, 540);
        var differing = 0;
        // A patch of 50 by 50 pixels. The three colour differences are added per pixel and up to
        // 12 is tolerated: 4 + 4 + 4 passes, 5 + 4 + 4 counts as differing.
        for (var y = 340; y < 390; y++)
            for (var x = 215; x < 265; x++)
            {
                var (a, b) = (withCards.GetPixel32(x, y), withoutCards.GetPixel32(x, y));
                if (Math.Abs(a.r - b.r) + Math.Abs(a.g - b.g) + Math.Abs(a.b - b.b) > 12) differing++;
            }
        Assert.Equal(0, differing);
    }

    [Fact]
    public void TheLoadingScene_ShowsTheRectangleWhileItsBarFills_AndTheBannerWhenItGoes()
    {
        _world.Runtime.Start(ScenePaths.MainMenu);
        var ads = StandInAds.Create();
        _world.Step();
        // Forgets the main menu's own calls, so the list begins with those of the load.
        ads.Calls.Clear();

        Loading.LoadThrough(ScenePaths.BedroomName, ScenePaths.LoadingName);
        _world.Runtime.RunUntil(() => Shell.ActiveScene == ScenePaths.Bedroom, maxFrames: 600);

        // Order matters here. Only the first four calls are compared, so calls that follow them do
        // not affect the result.
        Assert.Equal(["ShowRectBanner", "HideBanner", "HideRectBanners", "ShowAdaptiveBanner"], ads.Calls.Take(4));
    }

    private const string StripScene = "Test/Strip";

    // A strip of three swatches whose third is locked, as the bedroom's curtains are.
    private static (Button[] choices, List<int> chosen) LockedStrip(string key, int price)
    {
        var canvas = UiBuilder.Canvas("Canvas");
        var chosen = new List<int>();
        var layout = new ChoiceStrip.Layout(new Vector2(0, -300), new Vector2(620, 170), 140f, new Vector2(110, 110), Vector2.Zero);
        var strip = ChoiceStrip.Build(canvas.transform, "Strip", layout, ChoiceStrip.Swatches([Palette.Coral, Palette.Sage, Palette.Mustard], i => $"Choice{i + 1}"), chosen.Add, "Tick", () => { });
        // Index 2 is the third swatch, and chosen receives the same zero-based index when a choice
        // is picked.
        RewardLockPart.Build(strip.Choices[2], key, price);
        strip.Holder.gameObject.SetActive(true);
        return (strip.Choices, chosen);
    }

    [Fact]
    public void ALockedChoice_OpensForGoodByARewardedAd_AndIsPickedAtOnce()
    {
        // This world lives beside the shell's unstarted one and is disposed at the end of the
        // test, before Dispose ends the other.
        using var world = new GameWorld(() => new SceneCatalog().Add(StripScene, static () => { }).Add("Test/Again", static () => { }));
        world.Runtime.Start(StripScene);
        var ads = StandInAds.Create();
        var (choices, chosen) = LockedStrip("Test_Unlocked", 60);
        world.Step();

        world.Pointer.Click(choices[2].gameObject);
        Assert.Empty(chosen);
        Assert.Equal(["ShowRewardedAD"], ads.Calls);
        ads.GrantReward();
        world.Step();

        // The grant itself picks the choice, with no second click. The click further down adds the
        // second 2 and shows that the swatch now works as an ordinary one.
        Assert.Equal([2], chosen);
        Assert.Null(GameObject.Find(RewardLockPart.CoinName));
        Assert.Equal(1, world.StoreOnDisk().GetInt("Test_Unlocked"));
        world.Pointer.Click(choices[2].gameObject);
        Assert.Equal([2, 2], chosen);
    }

    /// <summary>
    /// The price is 60: 50 coins buy nothing and stay 50, while 100 buy the choice and leave 40.
    /// </summary>
    [Theory]
    [InlineData(50, false)]
    [InlineData(100, true)]
    public void ALockedChoice_IsBoughtWithCoins_OnlyWhenThePlayerHasEnough(int coins, bool bought)
    {
        using var world = new GameWorld(() => new SceneCatalog().Add(StripScene, static () => { }));
        world.Runtime.Start(StripScene);
        GlobalValues.TotalCoins = coins;
        var (_, chosen) = LockedStrip("Test_Unlocked", 60);
        world.Step();

        world.Pointer.Click(Shell.Find(RewardLockPart.CoinName));

        Assert.Equal(bought ? [2] : [], chosen);
        Assert.Equal(bought ? coins - 60 : coins, GlobalValues.TotalCoins);
        Assert.Equal(bought, PlayerPrefs.HasKey("Test_Unlocked"));
    }
}
