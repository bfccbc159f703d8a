/*
 * Drives a RewardItem through its public methods and checks the stored key, the three menu
 * objects, the ad calls, the coins and the reward event. Build makes the item's menu and must come
 * before Run, which performs one operation and steps the world once. Most of the behaviour sits in
 * the Cases table, whose rows give a starting state, an operation and the state expected after it.
 * The separate tests cover too few coins, prices that are refused and a reward that arrives after
 * the item is gone.
 */
using Tidyvale.Game.Rewards;

namespace Tidyvale.Game.Tests.Rewards;

public sealed class RewardItemTests : IDisposable
{
    private const string Key = "CurtainStyle3";
    private const string Scene = "Test/Rewards";
    /// <summary>
    /// Must equal Build's default price text, "30", since the table reckons the coins left as 50 -
    /// Price.
    /// </summary>
    private const int Price = 30;

    public enum Op { Enable, WatchAd, WatchAdRewarded, WatchAdRefused, RewardGet, BuyAfterPrice, BuyWithoutPrice, DisableLock, EnableWatchAd, EnableCoin }

    private readonly GameWorld _world = new(() => new SceneCatalog().Add(Scene, static () => { }));
    private RewardItem _item = null!;
    private GameObject _watchAd = null!;
    /// <summary>
    /// Both stay null when Build is told to make no bars, which is how the rows with null
    /// expectations come about.
    /// </summary>
    private GameObject? _coinBar, _lockBar;
    /// <summary>
    /// Counts how often rewardedFunction ran. The test framework makes a new instance of the class
    /// for each case, so it starts at 0.
    /// </summary>
    private int _fired;

    public void Dispose() => _world.Dispose();

    // The item's menu as a scene holds it: the watch-ad button showing, coin and lock bars hidden.
    private void Build(bool key, bool locked, bool bars, string price = "30")
    {
        _world.Runtime.Start(Scene);
        // Without the key nothing is written at all, because the tests tell locked from unlocked
        // by HasKey, not by a stored 0.
        if (key) PlayerPrefs.SetInt(Key, 1);
        PlayerPrefs.Save();
        var holder = Scenes.Ui("Item");
        // The holder stays inactive until the item's fields and listener are set, so that enabling
        // it below already sees the key, the lock and the bars.
        holder.SetActive(false);
        _watchAd = new GameObject("WatchAd", holder.transform, ui: true);
        if (bars)
        {
            _coinBar = new GameObject("CoinBar", holder.transform, ui: true);
            _ = new GameObject("CoinIcon", _coinBar.transform, ui: true);
            new GameObject("Price", _coinBar.transform, ui: true).AddComponent<Text>().text = price;
            _coinBar.SetActive(false);
            _lockBar = new GameObject("LockBar", holder.transform, ui: true);
            _lockBar.SetActive(false);
        }
        _item = holder.AddComponent<RewardItem>();
        (_item._key, _item.isLocked, _item.watchAd, _item.coinBar, _item.lockBar) = (Key, locked, _watchAd, _coinBar, _lockBar);
        _item.rewardedFunction.AddConfiguredListener(() => _fired++);
        holder.SetActive(true);
        _world.Step();
    }

    private void Run(Op op, StandInAds? ads)
    {
        switch (op)
        {
            case Op.Enable: break;
            case Op.WatchAd: _item.ShowReward(); break;
            // The grant comes straight after the request, before the world steps. The null check
            // lets the operation run without a facade too.
            case Op.WatchAdRewarded: _item.ShowReward(); ads?.GrantReward(); break;
            case Op.WatchAdRefused:
                // A rewarded ad that never grants (not ready, closed early): the callback never runs.
                _item.ShowReward();
                break;
            case Op.RewardGet: _item.RewardGet(); break;
            // EnableCoin has to come first: it reads the price from the coin bar, and PurchaseItem
            // on a locked item does nothing until a price was shown.
            case Op.BuyAfterPrice: _item.EnableCoin(); _item.PurchaseItem(); break;
            case Op.BuyWithoutPrice: _item.PurchaseItem(); break;
            case Op.DisableLock: _item.DisableLockOnItem(); break;
            // The button is hidden first, so finding it active afterwards proves that
            // EnableWatchAd brought it back.
            case Op.EnableWatchAd: _watchAd.SetActive(false); _item.EnableWatchAd(); break;
            case Op.EnableCoin: _item.EnableCoin(); break;
        }
        _world.Step();
    }

    /// <summary>
    /// The first five values after the name are the setup, the rest the expected result. A null
    /// CoinBar or LockBar means the bar does not exist, while false means it exists but is hidden.
    /// Coins defaults to the 50 a fresh world starts with.
    /// </summary>
    public sealed record Row(string Name, bool Key, bool Locked, Op Op, bool Facade, bool Bars,
        bool KeyAfter, int Fired, bool WatchAd, bool? CoinBar, bool? LockBar, string[] AdCalls, int Coins = 50)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Take "buying at the shown price spends coins": no key, locked, no facade, with bars.
    /// Afterwards the key is stored, the event has fired once, the watch-ad button shows, the coin
    /// bar is hidden, the lock bar still shows, no ad was asked for, and 50 - 30 = 20 coins are
    /// left.
    /// </summary>
    public static TheoryData<Row> Cases => new()
    {
        // Enabling
        new("locked item enabled shows its lock", false, true, Op.Enable, false, true, false, 0, true, false, true, []),
        new("unlocked item enabled hides all three", true, true, Op.Enable, false, true, true, 0, false, false, false, []),
        new("item not behind a lock keeps it hidden", false, false, Op.Enable, false, true, false, 0, true, false, false, []),
        new("locked item without bars enables", false, true, Op.Enable, false, false, false, 0, true, null, null, []),
        new("unlocked item without bars enables", true, false, Op.Enable, false, false, true, 0, false, null, null, []),
        // The watch-ad button
        new("watch ad asks the facade", false, true, Op.WatchAd, true, true, false, 0, true, false, true, ["ShowRewardedAD"]),
        new("watch ad rewarded unlocks", false, true, Op.WatchAdRewarded, true, true, true, 1, false, false, true, ["ShowRewardedAD"]),
        new("watch ad never granted stays locked", false, true, Op.WatchAdRefused, true, true, false, 0, true, false, true, ["ShowRewardedAD"]),
        new("watch ad without facade does nothing", false, true, Op.WatchAd, false, true, false, 0, true, false, true, []),
        new("watch ad on unlocked item grants without an ad", true, false, Op.WatchAd, true, true, true, 1, false, false, false, []),
        new("reward callback unlocks", false, true, Op.RewardGet, false, true, true, 1, false, false, true, []),
        // The coin button
        new("buying at the shown price spends coins", false, true, Op.BuyAfterPrice, false, true, true, 1, true, false, true, [], 50 - Price),
        new("buying before a price was shown does nothing", false, true, Op.BuyWithoutPrice, false, true, false, 0, true, false, true, []),
        new("buying an unlocked item is free", true, false, Op.BuyWithoutPrice, false, true, true, 1, false, false, false, []),
        new("an item without a coin bar cannot be bought", false, true, Op.BuyAfterPrice, false, false, false, 0, true, null, null, []),
        new("showing the price shows the coin bar", false, true, Op.EnableCoin, false, true, false, 0, true, true, true, []),
        new("an unlocked item shows no price", true, false, Op.EnableCoin, false, true, true, 0, false, false, false, []),
        // The lock and the watch-ad button shown again
        new("taking the lock off unlocks", false, true, Op.DisableLock, false, true, true, 1, true, false, false, []),
        new("taking the lock off without a lock bar unlocks", false, true, Op.DisableLock, false, false, true, 1, true, null, null, []),
        new("watch ad shown again while locked", false, true, Op.EnableWatchAd, false, true, false, 0, true, false, true, []),
        new("watch ad not shown again once unlocked", true, false, Op.EnableWatchAd, false, true, true, 0, false, false, false, []),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachOperation_FollowsTheKeyAndTheLock(Row c)
    {
        // A locked item's coin button with no price shown (none asked for, or no bar to show it on) says so.
        if (c.Locked && (c.Op == Op.BuyWithoutPrice || (c.Op == Op.BuyAfterPrice && !c.Bars))) LogWatch.Expect(LogLevel.Warning, $"Item: no price was shown for '{Key}'; the coin button does nothing");
        StandInAds? ads = null;
        _world.Runtime.Start(Scene);
        if (c.Facade) ads = StandInAds.Create();
        Build(c.Key, c.Locked, c.Bars);
        // Drops whatever was called while the scene and the item were set up, so AdCalls holds
        // only what the operation caused.
        ads?.Calls.Clear();

        Run(c.Op, ads);

        Assert.Equal(c.KeyAfter, PlayerPrefs.HasKey(Key));
        // Reads the store on disk, not the one in memory, so an unlock that was set but never
        // saved fails here.
        if (c.KeyAfter) Assert.Equal(1, _world.StoreOnDisk().GetInt(Key));
        Assert.Equal(c.Fired, _fired);
        Assert.Equal(c.WatchAd, _watchAd.activeSelf);
        // Without bars the null-conditional gives null, which matches the row's null.
        Assert.Equal(c.CoinBar, _coinBar?.activeSelf);
        Assert.Equal(c.LockBar, _lockBar?.activeSelf);
        Assert.Equal(c.AdCalls, ads?.Calls.ToArray() ?? []);
        Assert.Equal(c.Coins, GlobalValues.TotalCoins);
        // The field isLocked is separate from the stored key: a reward or a purchase stores the
        // key and leaves isLocked true, and only DisableLockOnItem clears it.
        Assert.Equal(c.Locked && c.Op != Op.DisableLock, _item.isLocked);
    }

    [Fact]
    public void BuyingWithTooFewCoins_LeavesTheItemLocked_AndTheCoinsUntouched()
    {
        Build(key: false, locked: true, bars: true);
        // One coin short, 29 against a price of 30, tests the edge of the comparison. It is set
        // after Build, so starting the scene cannot replace it.
        GlobalValues.TotalCoins = Price - 1;

        Run(Op.BuyAfterPrice, null);

        Assert.False(PlayerPrefs.HasKey(Key));
        Assert.Equal(0, _fired);
        // The coin bar stays open after the refusal, whereas a successful purchase hides it.
        Assert.True(_coinBar!.activeSelf);
        Assert.Equal(Price - 1, GlobalValues.TotalCoins);
    }

    /// <summary>
    /// Digits alone are not enough: "40000" and "-5" are refused with the same warning as "thirty".
    /// A refused price counts as none shown, so the purchase then logs the second warning.
    /// </summary>
    [Theory]
    [InlineData("thirty")]
    [InlineData("40000")]
    [InlineData("-5")]
    public void APriceThatCannotBeRead_ShowsTheCoinBar_ButSellsNothing(string price)
    {
        LogWatch.Expect(LogLevel.Warning, $"Item: the coin bar's price '{price}' is not a whole number; the item cannot be bought");
        LogWatch.Expect(LogLevel.Warning, $"Item: no price was shown for '{Key}'; the coin button does nothing");
        Build(key: false, locked: true, bars: true, price);

        Run(Op.BuyAfterPrice, null);

        Assert.True(_coinBar!.activeSelf);
        Assert.False(PlayerPrefs.HasKey(Key));
        Assert.Equal(50, GlobalValues.TotalCoins);
        Assert.True(GameWorld.Logged(LogLevel.Warning, "not a whole number"));
    }

    [Fact]
    public void ARewardArrivingAfterTheMenuWasLeft_KeepsTheUnlock()
    {
        var ads = StandInAds.Create();
        Build(key: false, locked: true, bars: true);
        _item.ShowReward();
        // The step after Destroy lets the item really go before the ad pays out.
        EngineObject.Destroy(_item.gameObject);
        _world.Step();

        ads.GrantReward();

        Assert.Equal(1, _world.StoreOnDisk().GetInt(Key));
        // The key is stored without the item, but its listeners no longer run, as the menu they
        // served is gone.
        Assert.Equal(0, _fired);
    }
}
