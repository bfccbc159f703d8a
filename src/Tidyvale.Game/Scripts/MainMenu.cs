using Tidyvale.Game.NQ_Ads;

namespace Tidyvale.Game.Scripts;

/// <summary>The main menu's buttons. Every change of scene goes through the loading scene.</summary>
public sealed class MainMenu : MonoBehaviour
{
    /// <summary>The store's app-details address; the package id follows it.</summary>
    public string storeAddress { get; set; } = "https://play.google.com/store/apps/details?id=";
    public string privacyPolicyAddress { get; set; } = "https://tidyvale.example/privacy";

    protected override void Start()
    {
        AdsManager.instance?.ShowAdaptiveBanner();
        GameManager.instance.currentState = GameState.MainMenu;
    }

    public void StartGame()
    {
        Click();
        Loading.LoadThrough(ScenePaths.BedroomName, ScenePaths.LoadingName);
    }

    public void Selection()
    {
        Click();
        Loading.LoadThrough(ScenePaths.LevelSelectionName, ScenePaths.LoadingName);
    }

    /// <summary>
    /// Opens the room picker. It names its target: left unset, the loading scene would replay the last
    /// hand-off (after Play, the bedroom again).
    /// </summary>
    public void Levels()
    {
        Click();
        Loading.LoadThrough(ScenePaths.RoomPicker, ScenePaths.LoadingName);
    }

    /// <summary>What the player reads when no browser opens the store page, so they still learn where to rate the game.</summary>
    public static string NoStore(string address) => $"No browser could open. Rate Tidyvale at {address}";

    public void RateUs()
    {
        Click();
        var address = storeAddress + Application.identifier;
        if (!Application.OpenURL(address)) MobileToast.Show(NoStore(address), true);
    }

    public void PrivacyPolicy()
    {
        Click();
        PolicyPage.Open(privacyPolicyAddress);
    }

    public void Exit()
    {
        Click();
        Application.Quit();
    }

    public void ShowInterstitial() => AdsManager.instance?.ShowAdmobInterstitial();

    public void Click() => SoundManager.Instance.Click();
}
