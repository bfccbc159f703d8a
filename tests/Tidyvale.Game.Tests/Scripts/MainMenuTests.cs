/*
 * Presses the main menu's buttons through the pointer and checks what each one leads to: a stored
 * target and the loading scene, a web page, or the end of the game. The constructor already has
 * the menu running before each test, so a test that needs a different start, such as one with an
 * ads facade, loads the menu again. Web pages go through the world's URL opener, which records
 * addresses until a test swaps in one that throws.
 */
using Tidyvale.Engine.Application;

namespace Tidyvale.Game.Tests.Scripts;

public sealed class MainMenuTests : IDisposable
{
    private readonly GameWorld _world = Shell.World();

    public MainMenuTests() => Shell.StartAt(_world, ScenePaths.MainMenu);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The step after the click lets a requested scene load take effect before the asserts look.
    /// </summary>
    private void Press(string button)
    {
        _world.Pointer.Click(Shell.Find(button));
        _world.Step();
    }

    [Theory]
    [InlineData("PlayButton", ScenePaths.BedroomName)]
    [InlineData("LevelsButton", ScenePaths.LevelSelectionName)]
    [InlineData("RoomsButton", ScenePaths.RoomPicker)]
    public void EachMenuButton_StoresItsTarget_AndOpensTheLoadingScene(string button, string target)
    {
        Press(button);

        Assert.Equal(target, Loading.SceneLoadingCompleted);
        Assert.Equal(ScenePaths.Loading, Shell.ActiveScene);
        Assert.True(SoundManager.Instance.click!.isPlaying);
    }

    [Fact]
    public void Rooms_AfterAnEarlierHandOff_StillOpensTheRoomPicker()
    {
        // Puts another target in place first, so the button has to overwrite it and not just fill
        // an empty slot.
        Loading.SceneLoadingCompleted = ScenePaths.BedroomName;
        Press("RoomsButton");

        Assert.Equal(ScenePaths.RoomPicker, Loading.SceneLoadingCompleted);
    }

    [Theory]
    [InlineData(GameState.Bedroom)]
    [InlineData(GameState.Washroom)]
    [InlineData(GameState.Kitchen)]
    public void TheMenu_SetsTheCurrentRoom_WhenItStarts(GameState cameFrom)
    {
        Assert.Equal(GameState.MainMenu, GameManager.instance.currentState);
        // Moves the state away from MainMenu, so that the reload below has something to put right.
        GameManager.instance.currentState = cameFrom;

        SceneManager.LoadScene(ScenePaths.MainMenu);
        _world.Step(2);

        Assert.Equal(GameState.MainMenu, GameManager.instance.currentState);
    }

    [Theory]
    [InlineData("RateButton", "https://play.google.com/store/apps/details?id=com.tidyvale.game")]
    [InlineData("PrivacyButton", "https://tidyvale.example/privacy")]
    public void TheWebButtons_OpenTheirPages(string button, string address)
    {
        Press(button);

        // The cast holds as long as the test has not replaced the opener.
        var opened = ((RecordingUrlOpener)_world.Services.UrlOpener).Opened;
        Assert.Equal(address, Assert.Single(opened).AbsoluteUri);
    }

    /// <summary>
    /// Plays a machine where opening a page fails by exception, which the menu must turn into a
    /// message for the player.
    /// </summary>
    private sealed class NoBrowser : IUrlOpener
    {
        public void Open(Uri url) => throw new InvalidOperationException("'xdg-open' did not start");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePrivacyButton_SaysOnScreenWhereThePolicyIs_WhetherOrNotABrowserOpens(bool browser)
    {
        const string address = "https://tidyvale.example/privacy";
        if (!browser) LogWatch.Expect(LogLevel.Warning, $"Application.OpenURL could not open '{address}'");
        // Replaced while the menu is already running; the press that follows still meets the new
        // opener.
        if (!browser) _world.Services.UrlOpener = new NoBrowser();
        Press("PrivacyButton");

        var toast = Assert.Single(Platform.World.StandInWorld.Of(_world.Runtime).Toasts.History);
        // One message appears either way, in different words, and it carries the address so the
        // player can read it without a browser.
        Assert.Equal(browser ? Game.NQ_Ads.PolicyPage.Opening(address) : Game.NQ_Ads.PolicyPage.NoBrowser(address), toast.Message);
        Assert.Contains(address, toast.Message);
        // Without a browser the failure may be logged as a warning or as info; with one, neither
        // may be there.
        Assert.Equal(!browser, GameWorld.Logged(LogLevel.Warning, "could not open") || GameWorld.Logged(LogLevel.Info, "could not open"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RateUs_WithoutABrowser_SaysOnScreenWhereTheStorePageIs(bool browser)
    {
        const string address = "https://play.google.com/store/apps/details?id=com.tidyvale.game";
        if (!browser) LogWatch.Expect(LogLevel.Warning, $"Application.OpenURL could not open '{address}'");
        if (!browser) _world.Services.UrlOpener = new NoBrowser();
        Press("RateButton");

        var toasts = Platform.World.StandInWorld.Of(_world.Runtime).Toasts.History;
        // Unlike the privacy button, this one stays silent when the page opens.
        if (browser) Assert.Empty(toasts);
        else Assert.Equal(Game.Scripts.MainMenu.NoStore(address), Assert.Single(toasts).Message);
    }

    [Fact]
    public void Exit_QuitsTheGame()
    {
        Press("ExitButton");
        Assert.True(Application.isQuitRequested);
    }

    [Fact]
    public void WithAFacade_TheMenuAsksForItsBanner_AndTheLevelsButtonForAnInterstitial()
    {
        var ads = StandInAds.Create();
        // The menu started in the constructor, before the facade existed, so it is loaded again to
        // ask for its banner.
        SceneManager.LoadScene(ScenePaths.MainMenu);
        _world.Step(2);
        Press("LevelsButton");

        // Compares the whole list: the banner comes first, then the interstitial, and no other
        // call is made.
        Assert.Equal([nameof(ads.ShowAdaptiveBanner), nameof(ads.ShowAdmobInterstitial)], ads.Calls);
    }
}
