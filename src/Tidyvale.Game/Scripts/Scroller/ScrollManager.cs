using Tidyvale.Game.NQ_Ads;

namespace Tidyvale.Game.Scroller;

/// <summary>
/// The room picker: the washroom and kitchen cards stay locked until the rooms before them are finished,
/// a card opens its room through the loading scene, and Back returns to the room the player came from.
/// </summary>
public sealed class ScrollManager : MonoBehaviour
{
    public const string WashroomKey = "washroom";
    public const string KitchenKey = "kitchen";

    private static readonly Dictionary<GameState, string> BackTargets = new()
    {
        [GameState.MainMenu] = ScenePaths.MainMenu,
        [GameState.Bedroom] = ScenePaths.Bedroom,
        [GameState.Washroom] = ScenePaths.Washroom,
        [GameState.Kitchen] = ScenePaths.KitchenRoom,
    };

    public GameObject? lockWashroom { get; set; }
    public GameObject? kitchenLock { get; set; }

    protected override void Start()
    {
        AdsManager.instance?.ShowAdaptiveBanner();
        // Locks are only ever hidden here: a card once opened stays open.
        if (PlayerPrefs.HasKey(WashroomKey)) lockWashroom?.SetActive(false);
        if (PlayerPrefs.HasKey(KitchenKey)) kitchenLock?.SetActive(false);
    }

    public void LoadScene(string sceneName)
    {
        Click();
        Loading.LoadThrough(sceneName, ScenePaths.Loading);
    }

    public void Back()
    {
        Click();
        Loading.LoadThrough(BackTargets[GameManager.instance.currentState], ScenePaths.Loading);
    }

    public void Click() => SoundManager.Instance.Click();
}
