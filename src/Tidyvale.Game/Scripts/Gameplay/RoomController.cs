using Tidyvale.Engine.Effects;
using Tidyvale.Game.NQ_Ads;
using Tidyvale.Game.ScriptableObjects;

namespace Tidyvale.Game.Gameplay;

/// <summary>
/// What every room's controller holds and does alike: the dialogue and the room's popup, the transition bar
/// and the real-time pause before an area's popup, the cheering character with its burst, the before
/// picture and the small items, and the exits that lead on into a kitchen level. Each room's controller adds
/// its own areas and the steps its scene calls.
/// </summary>
public abstract class RoomController : MonoBehaviour
{
    public const string ShiveringParameter = "Shivering";
    public const string HappyParameter = "Happy";
    /// <summary>Real time between a full transition bar's cheer and the area's popup.</summary>
    public const float PopupDelaySeconds = 2f;
    public const float BeforePictureFadeSeconds = 2f;

    public DialogueManager? dialogueManager;
    public FillAmount? fillAmount;
    public ParticleSystem? particles;

    public Animator? characterAnim;
    public SpriteSwapper[] characterSpriteSetter = [];

    public CanvasGroup? dirtRoom;
    public string filePath = "";

    public GameObject[] smallItemHolder = [];
    public int currentSmallItem;

    /// <summary>Opens the room's popup; its Continue runs <paramref name="afterPopup"/> and asks for an interstitial.</summary>
    public void ShowPopup(string message, Action? afterPopup) => RoomHandOff.ShowPopup(message, afterPopup);

    /// <summary>On into the kitchen room: "UnlockNextMode" = 3, through the loading scene.</summary>
    public void LoadKitchen()
    {
        RoomHandOff.UnlockNextMode(3);
        Loading.LoadThrough(ScenePaths.KitchenRoom, ScenePaths.Loading);
    }

    /// <summary>On into the kitchen level's hub: "UnlockNextMode" = 1, through the loading scene.</summary>
    public void Load_KitchenMode_NEW()
    {
        RoomHandOff.UnlockNextMode(1);
        Loading.LoadThrough(ScenePaths.KitchenHubName, ScenePaths.Loading);
    }

    public void StopToolSound() => SoundManager.Instance.StopToolSound();

    public void Click() => SoundManager.Instance.Click();

    public void PlayParticles()
    {
        particles?.Play();
        SoundManager.Instance.PlayOneShotTool(ToolsSound.StepComplete, false);
    }

    public void ChangeCharacterExpression()
    {
        foreach (var swapper in characterSpriteSetter) swapper.Swap();
    }

    public void ShowInterstitialAfterContinue() => AdsManager.instance?.ShowAdmobInterstitial();

    protected string NextMessage() => dialogueManager!.GetMessage();

    protected void Cheer()
    {
        characterAnim!.SetBool(HappyParameter, true);
        PlayParticles();
    }

    protected void StopCheeringThenShowPopup(GameObject? nextHint)
    {
        characterAnim!.SetBool(HappyParameter, false);
        ShowPopup(NextMessage(), () => nextHint?.SetActive(true));
    }

    /// <summary>Runs once when the transition bar is next full; a popup continued meanwhile never drops it.</summary>
    protected void WhenBarIsFull(Action whenFull) => RoomHandOff.WhenBarIsFull(fillAmount!, whenFull);

    /// <summary>The hand-off pause, in real time; it ends with this controller, so it never outlives the scene.</summary>
    protected void AfterPause(Action next) => RoomHandOff.AfterPause(gameObject, PopupDelaySeconds, next);
}
