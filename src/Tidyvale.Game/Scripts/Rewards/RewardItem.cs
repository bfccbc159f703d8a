using Tidyvale.Game.NQ_Ads;

namespace Tidyvale.Game.Rewards;

/// <summary>
/// One lockable item of a menu, unlocked for good by a rewarded ad or by its coin button; the key's presence
/// in the store is the unlock. Unlocking fires <see cref="rewardedFunction"/>, which the scene binds to what
/// the item grants. The coin bar and the lock bar are optional.
/// </summary>
public sealed class RewardItem : MonoBehaviour
{
    public string _key { get; set; } = "";
    public bool isLocked { get; set; }
    public GameObject? watchAd { get; set; }

    /// <summary>The coin button; its second child's text shows the price as a whole number.</summary>
    public GameObject? coinBar { get; set; }

    public GameObject? lockBar { get; set; }
    public SceneEvent rewardedFunction { get; } = new();

    /// <summary>The price read from the coin bar when it was shown.</summary>
    public int coins { get; set; }

    // A purchase needs a price the player was shown; until the coin bar was read there is none.
    private bool _priceShown;

    private bool Unlocked => PlayerPrefs.HasKey(_key);

    protected override void OnEnable()
    {
        if (Unlocked) HideRewardAndCoin();
        if (isLocked) EnableLockBar();
    }

    public void HideRewardAndCoin()
    {
        StoreUnlock();
        watchAd?.SetActive(false);
        coinBar?.SetActive(false);
        lockBar?.SetActive(false);
    }

    public void EnableLockBar()
    {
        if (Unlocked) return;
        isLocked = true;
        lockBar?.SetActive(true);
    }

    /// <summary>The watch-ad button: an unlocked item grants at once; a locked one asks for a rewarded ad.</summary>
    public void ShowReward()
    {
        if (Unlocked)
        {
            RewardGet();
            return;
        }
        AdsManager.instance?.ShowRewardedAD(RewardGet);
    }

    /// <summary>The reward callback, run on the main thread once the ad's reward is earned.</summary>
    public void RewardGet()
    {
        StoreUnlock();
        // The reward may arrive after the menu was left: the unlock is kept, there is nothing left to show.
        if (!IsAlive) return;
        watchAd?.SetActive(false);
        rewardedFunction.Invoke();
    }

    /// <summary>
    /// The coin button: spends the shown price from the player's coins and unlocks. Without enough coins, or
    /// without a price shown, the item stays locked. An item already unlocked grants again for free.
    /// </summary>
    public void PurchaseItem()
    {
        if (!Unlocked)
        {
            if (!_priceShown)
            {
                Debug.LogWarning($"{name}: no price was shown for '{_key}'; the coin button does nothing");
                return;
            }
            var balance = GlobalValues.TotalCoins;
            if (balance < coins)
            {
                Debug.Log($"{name}: '{_key}' costs {coins} coins, the player has {balance}");
                return;
            }
            GlobalValues.TotalCoins = balance - coins;
            StoreUnlock();
        }
        coinBar?.SetActive(false);
        rewardedFunction.Invoke();
    }

    public void DisableLockOnItem()
    {
        StoreUnlock();
        lockBar?.SetActive(false);
        isLocked = false;
        rewardedFunction.Invoke();
    }

    public void EnableWatchAd()
    {
        if (!Unlocked) watchAd?.SetActive(true);
    }

    /// <summary>Shows the coin button and reads its price; a price that is not a whole number of 0 to 32767 is not read.</summary>
    public void EnableCoin()
    {
        if (Unlocked || coinBar is null) return;
        coinBar.SetActive(true);
        var label = coinBar.transform.childCount > 1 ? coinBar.transform.GetChild(1).GetComponent<Text>() : null;
        if (label is not null && short.TryParse(label.text, out var price) && price >= 0)
        {
            coins = price;
            _priceShown = true;
        }
        else
        {
            Debug.LogWarning($"{name}: the coin bar's price '{label?.text}' is not a whole number; the item cannot be bought");
        }
    }

    // The unlock and any coins spent reach the disk at once: a reward the player paid for is never lost.
    private void StoreUnlock()
    {
        if (PlayerPrefs.HasKey(_key) && PlayerPrefs.GetInt(_key) == 1) return;
        PlayerPrefs.SetInt(_key, 1);
        PlayerPrefs.Save();
    }
}
