/*
 * Runs the washroom level as a chain of popups and reveals. Scene events call the public steps;
 * most of them show the next message and hand the popup a callback that switches on the next hint
 * or tool. The steps that finish an area swap its dirt for the clean look at once, then wait for
 * the progress bar before cheering and leading on. The popups draw on one running message sequence
 * and the small items share one index, so the steps must be called in the level's order. The
 * screenshot path stored by the intro is read again at the level end.
 */
using Tidyvale.Engine.Effects;
using Tidyvale.Game.NQ_Ads;
using Tidyvale.Game.ScriptableObjects;

namespace Tidyvale.Game.Gameplay;

/// <summary>
/// The washroom's controller: a short intro with the shivering character, the screenshot of the untouched
/// room, then the toilet, bathtub, wall and floor, the small items, and the level end with the before picture
/// and the exits. The scene's events call its steps directly (it keeps no static instance).
/// </summary>
public sealed class WashroomController : RoomController
{
    public const string DirtFileName = "Dirt1.png";
    public const string KitchenKey = "kitchen";
    /// <summary>The washroom's popups take dialogue entries 14 on.</summary>
    public const int FirstDialogue = 14;
    public const float IntroShiverSeconds = 1f;
    public const float IntroPopupSeconds = 1f;

    public GameObject? itemSetParticle;



    public GameObject? toiletIndication;
    public GameObject? valveIndication;
    public GameObject? mosquitoSpray;
    public GameObject? chemicalTube;
    public GameObject? cleanToilet;
    public GameObject? toiletVfx;
    public TweenPreset? toiletAnim;
    public GameObject[] toiletDirt = [];

    public GameObject? bathTubIndication;
    public GameObject? cleanBathTub;
    public GameObject? bathVfx;
    public TweenPreset? bathTubAnim;
    public GameObject[] bathTubDirt = [];

    public GameObject? wallIndication;
    public GameObject? trovel;
    public GameObject? additionalItemsWall;
    public GameObject? sprayCleanerWall;
    public TweenPreset? wallAnim;
    public GameObject[] wallDirt = [];
    public Image? cleanWall;
    /// <summary>
    /// Indexed by the paint chosen in wallPaint, so it needs one sprite per paint in the same
    /// order: paint 2 shows entry 2.
    /// </summary>
    public Sprite[] cleanWallSprites = [];
    public PaintingHolder? wallPaint;

    public GameObject? floorIndication;
    public GameObject? floorVfx;
    public GameObject? additionalItemsFloor;
    public GameObject[] floorDirt = [];
    public Image? cleanFloor;
    public Sprite[] cleanFloorSprites = [];
    public PaintingHolder? floorPaint;


    protected override void Start() => StartCoroutine(Intro());

    private IEnumerator Intro()
    {
        GameManager.instance.currentState = GameState.Washroom;
        AdsManager.instance?.ShowAdaptiveBanner();
        // Taken before the shivering and the first popup, so neither is in the picture;
        // LevelComplete loads it again by this path.
        filePath = RoomHandOff.TakeScreenshot(this, DirtFileName);
        // Has to come before the first NextMessage call, or the popups would start from another
        // entry.
        dialogueManager!.SetDialogueValue(FirstDialogue);
        yield return new WaitForSeconds(IntroShiverSeconds);
        characterAnim!.SetBool(ShiveringParameter, true);
        yield return new WaitForSeconds(IntroPopupSeconds);
        ShowPopup(NextMessage(), () => toiletIndication?.SetActive(true));
    }

    public void ShowValveIndication() => PopupWhenBarIsFull(OpenValve);

    /// <summary>The valve's hint shows, and the valve (the first child beside the hint) starts taking the pointer.</summary>
    private void OpenValve()
    {
        var hint = valveIndication!;
        hint.SetActive(true);
        var parent = hint.transform.parent;
        // The pattern also fails on a null parent, so a hint without a parent ends in the warning
        // below instead of an exception.
        var valve = parent is { childCount: > 0 } ? parent.GetChild(0).gameObject.GetComponent<Image>() : null;
        if (valve is null)
        {
            Debug.LogWarning($"{name}: the valve's hint has no valve image beside it; the valve cannot be turned");
            return;
        }
        valve.raycastTarget = true;
    }

    public void ShowPopUpWaterSupply() => ShowPopup(NextMessage(), () => Debug.Log("Turn Off Water Supply"));

    public void EnableMosquitoSpray() => ShowPopup(NextMessage(), () => mosquitoSpray?.SetActive(true));

    public void EnableChemicalTube() => ShowPopup(NextMessage(), () => chemicalTube?.SetActive(true));

    /// <summary>
    /// The clean toilet shows straight away, while the effects and the next popup wait for the bar.
    /// The bathtub, wall and floor steps follow the same pattern, each leading to the next area's
    /// hint.
    /// </summary>
    public void ToiletCleaned()
    {
        cleanToilet?.SetActive(true);
        Hide(toiletDirt);
        RoomHandOff.WhenBarIsFull(fillAmount!, () =>
        {
            toiletVfx?.SetActive(true);
            toiletAnim?.DORestart();
            Cheer();
            // The cheering started above runs through the pause and is stopped just before the
            // bathtub popup.
            AfterPause(() => StopCheeringThenShowPopup(bathTubIndication));
        });
    }

    public void BathTubCleaned()
    {
        cleanBathTub?.SetActive(true);
        Hide(bathTubDirt);
        RoomHandOff.WhenBarIsFull(fillAmount!, () =>
        {
            bathTubAnim?.DORestart();
            bathVfx?.SetActive(true);
            Cheer();
            AfterPause(() => StopCheeringThenShowPopup(wallIndication));
        });
    }

    public void WallWorkingStart() => PopupWhenBarIsFull(() => trovel?.SetActive(true));

    public void EnableSprayCleanerWall() => ShowPopup(NextMessage(), () => sprayCleanerWall?.SetActive(true));

    public void ShowPaintPopUp() => ShowPopup(NextMessage(), () => Debug.Log("Paint Work in Progress"));

    public void WallCleaned()
    {
        // An index outside the array throws here, before the dirt is hidden or the bar is waited
        // for.
        cleanWall!.sprite = cleanWallSprites[wallPaint!.currentSelectedPaint];
        Hide(wallDirt);
        additionalItemsWall?.SetActive(true);
        RoomHandOff.WhenBarIsFull(fillAmount!, () =>
        {
            wallAnim?.DORestart();
            Cheer();
            AfterPause(() => StopCheeringThenShowPopup(floorIndication));
        });
    }

    public void EnablePaintingHolderFloor() => ShowPopup(NextMessage(), () => floorPaint?.gameObject.SetActive(true));

    public void FloorCleaned()
    {
        cleanFloor!.sprite = cleanFloorSprites[floorPaint!.currentSelectedPaint];
        additionalItemsFloor?.SetActive(true);
        Hide(floorDirt);
        RoomHandOff.WhenBarIsFull(fillAmount!, () =>
        {
            Cheer();
            floorVfx?.SetActive(true);
            // From the floor on the character keeps cheering.
            AfterPause(() => ShowPopup(NextMessage(), () => smallItemHolder[currentSmallItem].SetActive(true)));
        });
    }

    /// <summary>
    /// Called once per item put in place. With three holders and the index at 0, the calls move it
    /// to 1, 2 and 3; the last still shows its popup but has no holder left to switch on.
    /// </summary>
    public void SetSmallItems()
    {
        itemSetParticle?.SetActive(true);
        currentSmallItem++;
        ShowPopup(NextMessage(), () =>
        {
            // The index is read when the callback runs, not when the popup is requested.
            if (currentSmallItem < smallItemHolder.Length) smallItemHolder[currentSmallItem].SetActive(true);
        });
    }

    public void LevelComplete()
    {
        PlayerPrefs.SetInt(KitchenKey, 1);
        // When no picture can be loaded, dirtRoom keeps the sprite it has and the ending goes on.
        if (BeforePicture.Load(filePath) is { } picture) dirtRoom!.GetComponent<Image>()!.sprite = picture;
        ChangeCharacterExpression();
        ShowPopup(NextMessage(), OnLevelComplete);
        characterAnim!.SetBool(HappyParameter, true);
    }

    private void OnLevelComplete()
    {
        var room = dirtRoom!;
        // FillAmount is enabled only once the fade has reached full opacity, so it does not start
        // on a half-visible picture.
        room.DOFade(1f, BeforePictureFadeSeconds).OnComplete(() => room.GetComponent<FillAmount>()!.enabled = true);
    }

    public void LoadMainMenu() => Loading.LoadThrough(ScenePaths.MainMenu, ScenePaths.Loading);

    public void LoadSelection() => Loading.LoadThrough(ScenePaths.LevelSelection, ScenePaths.Loading);

    public void PlayValveSound() => SoundManager.Instance.PlayOneShotTool(ToolsSound.Valve, false);

    public void PlayDrainSound() => SoundManager.Instance.PlayOneShotTool(ToolsSound.EmptyBathtub, false);

    public void PlayBeeSound() => SoundManager.Instance.PlayLoopSource(ToolsSound.BeeMoving);

    public void PlayGrinderSound() => SoundManager.Instance.PlayLoopSource(ToolsSound.AnlgeGrinder);

    /// <summary>
    /// Takes no sound name: the one call serves both the bee and the grinder loop.
    /// </summary>
    public void StopLoopSound() => SoundManager.Instance.StopLoopAudioSource();

    /// <summary>
    /// NextMessage is called inside the callback, so the message is taken when the bar is full and
    /// not when the step is called.
    /// </summary>
    private void PopupWhenBarIsFull(Action afterPopup) =>
        RoomHandOff.WhenBarIsFull(fillAmount!, () => ShowPopup(NextMessage(), afterPopup));



    /// <summary>
    /// An array left at its empty default is simply skipped.
    /// </summary>
    private static void Hide(GameObject[] objects)
    {
        foreach (var go in objects) go.SetActive(false);
    }
}
