using Tidyvale.Platform.Ads;

namespace Tidyvale.Game.Tests.Kit;

/// <summary>The phone's ad screen takes the player's taps before the game: the close button, and nothing under an ad.</summary>
public sealed class DeviceOverlayTests : IDisposable
{
    private static readonly Vector2 CloseButton = new(1681, 911);

    private readonly KitRig _kit = new();

    public DeviceOverlayTests() => _kit.UntilNetworksReady();

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// The button is sized 1920 by 1080, so it also lies under the ad's close button and the
    /// banner. The returned function reads the live click count, not a copy taken now.
    /// </summary>
    private (Button button, Func<int> clicks) GameButtonUnder(Vector2 at)
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var go = new GameObject("GameButton", canvas.transform);
        var rect = go.AddComponent<RectTransform>();
        rect.sizeDelta = new Vector2(1920, 1080);
        go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        _kit.Frames();
        return (button, () => clicks);
    }

    [Fact]
    public void While_a_full_screen_ad_is_up_the_game_gets_no_tap_and_the_close_button_works_only_after_the_countdown()
    {
        var (_, clicks) = GameButtonUnder(CloseButton);
        _kit.Ads.ShowAdmobInterstitial();
        var ad = _kit.Sdk.Ads.FullScreen!;

        // Too early: the countdown is still running, so the ad must stay up and the tap must not
        // fall through to the game.
        _kit.World.Pointer.Click(CloseButton);
        _kit.Frames(2);
        Assert.Same(ad, _kit.Sdk.Ads.FullScreen);

        _kit.Until(() => ad.CanClose);
        _kit.World.Pointer.Click(CloseButton);
        _kit.Frames(2);

        Assert.Null(_kit.Sdk.Ads.FullScreen);
        Assert.Equal(0, clicks());
        // This last tap proves that the button could be clicked all along, so the zero above means
        // the ad took the taps.
        _kit.World.Pointer.Click(new Vector2(960, 540));
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void A_tap_on_a_banner_is_the_banners_click_not_the_games()
    {
        var (_, clicks) = GameButtonUnder(new Vector2(960, 1030));
        _kit.Ads.ShowAdaptiveBanner();
        _kit.Until(() => _kit.Sdk.Ads.VisibleViews.Count == 1);
        var clicked = 0;
        _kit.Sdk.Max.AdClicked += (kind, _) => { if (kind == AdKind.Banner) Interlocked.Increment(ref clicked); };

        _kit.World.Pointer.Click(new Vector2(960, 1030));
        _kit.Frames(2);

        Assert.Equal(1, clicked);
        Assert.Equal(0, clicks());
    }
}
