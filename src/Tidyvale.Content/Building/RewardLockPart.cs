using Tidyvale.Game.Rewards;
using Text = Tidyvale.Engine.UI.Text;

namespace Tidyvale.Content.Building;

/// <summary>
/// Locks one choice of a strip behind a reward item: a shaded cover with a padlock (tap it, or the video
/// badge, to watch a rewarded ad) and a coin pill with the price. Once unlocked, for good, the cover goes
/// and the choice is picked at once; an unlocked choice shows no cover at all.
/// </summary>
public static class RewardLockPart
{
    public const string LockName = "RewardLock";
    public const string WatchAdName = "WatchAd";
    public const string CoinName = "CoinBar";

    private const string PadlockArt = RoomLayout.Ui + "Lock.svg";
    private const string VideoArt = RoomLayout.Ui + "IconVideo.svg";
    private const string CoinArt = "Art/Rewards/Coin.svg";
    private const string PillArt = RoomLayout.Ui + "ButtonSageSmall.svg";
    private static readonly Vector2 PillSize = new(104, 44);

    public static RewardItem Build(Button choice, string key, int price)
    {
        var box = ((RectTransform)choice.transform).sizeDelta;
        var holder = UiBuilder.Node(choice.transform, LockName, Vector2.Zero, box);
        var item = holder.gameObject.AddComponent<RewardItem>();

        var cover = UiBuilder.Panel(holder, "LockBar", Vector2.Zero, box, ChoiceStrip.PanelArt, Palette.Shade with { a = 0.7f });
        UiBuilder.Picture(cover.transform, "Padlock", new Vector2(0, 8), PadlockArt, scale: 0.42f);
        var lockTap = cover.gameObject.AddComponent<Button>();

        var video = UiBuilder.IconButton(holder, WatchAdName, new Vector2(box.X / 2 - 6, box.Y / 2 - 6), new Vector2(48, 48), VideoArt);

        var coin = UiBuilder.IconButton(holder, CoinName, new Vector2(0, -box.Y / 2 + 8), PillSize, PillArt);
        UiBuilder.Picture(coin.transform, "Coin", new Vector2(-28, 2), CoinArt, scale: 0.45f);
        UiBuilder.Text(coin.transform, "Price", price.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(16, 2), new Vector2(60, 40), 28, Palette.Ink);

        (item._key, item.isLocked, item.watchAd, item.coinBar, item.lockBar) = (key, true, video.gameObject, coin.gameObject, cover.gameObject);
        lockTap.onClick.AddConfiguredListener(item.ShowReward);
        video.onClick.AddConfiguredListener(item.ShowReward);
        // The price is read as the player presses it, from what the pill shows.
        coin.onClick.AddConfiguredListener(item.EnableCoin);
        coin.onClick.AddConfiguredListener(item.PurchaseItem);
        item.rewardedFunction.AddConfiguredListener(item.HideRewardAndCoin);
        item.rewardedFunction.AddConfiguredListener(choice.onClick.Invoke);
        return item;
    }
}
