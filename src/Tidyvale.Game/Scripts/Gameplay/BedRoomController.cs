using Tidyvale.Game.Utilities;
using Tidyvale.Engine.Capture;
using Tidyvale.Engine.Effects;
using Tidyvale.Game.NQ_Ads;
using Tidyvale.Game.ScriptableObjects;

namespace Tidyvale.Game.Gameplay;

/// <summary>
/// The bedroom's controller: the cold intro, the screenshot of the untouched room, and the hand-off from one
/// work area to the next (window, sofa, wall, floor, small items), each finished area shown in the player's
/// choices, then the level end with the before picture and the exits. Work areas reach it through
/// <see cref="Instance"/> and write their choices into its currentSelected fields.
/// </summary>
public sealed class BedRoomController : RoomController
{
    public const string DirtFileName = "Dirt.png";
    public const string WashroomKey = "washroom";
    public const string UnlockNextModeKey = "UnlockNextMode";
    public const float WindSeconds = 2f;
    public const float ShiverSeconds = 3f;
    public const float CharacterFadeSeconds = 1f;
    public const float DrainSeconds = 0.5f;

    private static readonly PerRun<BedRoomController> Current = new();

    /// <summary>Set when the controller is created, for this run; never cleared by the game.</summary>
    public static BedRoomController? Instance => Current.Value;

    public DialogueManager? DialogueManager => dialogueManager;

    public CanvasGroup? characterCanvasGrp;
    public GameObject? windLines;
    public GameObject? shiveringLines;


    public GameObject? windowIndication;
    public GameObject? cleanWindow;
    public Image? brokenWindowImg;
    public Image? leftCurtainImg;
    public Image? rightCurtainImg;
    public Image? rodCurtainImg;
    public Image? woodenFrameImg;
    public Sprite[] leftCurtain = [];
    public Sprite[] rightCurtain = [];
    public Sprite[] rodCurtain = [];
    public Sprite[] woodenFrame = [];
    public int currentSelectedWindowPaint;
    public int currentSelectedCurtain;

    public GameObject? sofaIndication;
    public GameObject? sofaVfx;
    public GameObject? cracks;
    public Image? sofaImg;
    public Image? pillowImg;
    public Image? petImg;
    public Sprite[] sofaSprites = [];
    public Sprite[] pillowSprites = [];
    public Sprite[] petSprites = [];
    public int currentSelectedSofaPaint;
    public int currentSelectedPet;
    public int currentSelectedPillow;

    public GameObject? wallIndication;
    public GameObject? mudWall;
    public GameObject? webWall;
    public GameObject? wallImage;
    public Image? repairWallBg;
    public Sprite[] cleanWallSprites = [];
    public int currentSelectedWallPaint;

    public GameObject? floorIndication;
    public GameObject? floorWater;
    public Image? cleanFloor;
    public Sprite[] cleanFloorSprites = [];
    public int currentSelectedFloorPaint;


    public GameObject? tableVfx;

    protected override void Awake() => Current.Value = this;

    protected override void Start() => StartCoroutine(Intro());

    private IEnumerator Intro()
    {
        GameManager.instance.currentState = GameState.Bedroom;
        AdsManager.instance?.ShowAdaptiveBanner();
        filePath = RoomHandOff.TakeScreenshot(this, DirtFileName);
        dialogueManager!.ResetValue();
        SoundManager.Instance.PlayOneShotTool(ToolsSound.AirFlowing, false);
        windLines?.SetActive(true);
        yield return new WaitForSeconds(WindSeconds);
        characterAnim!.SetBool(ShiveringParameter, true);
        shiveringLines?.SetActive(true);
        yield return new WaitForSeconds(ShiverSeconds);
        ShowPopup(dialogueManager.GetMessage(), () => windowIndication?.SetActive(true));
    }

    /// <summary>
    /// Opens the room's popup; its Continue runs <paramref name="afterPopup"/> and asks for an interstitial.
    /// Continuations still waiting on the transition bar stay attached: they run when their bar is full.
    /// </summary>
    /// <summary>
    /// The window's glass is whole once its parts are in: the cracked panes give way to the clean window and
    /// the wind stops, before the popup that says so.
    /// </summary>
    public void ShowWindowWhole()
    {
        if (brokenWindowImg is not null) brokenWindowImg.enabled = false;
        cleanWindow?.SetActive(true);
        windLines?.SetActive(false);
    }

    /// <summary>The leak is fixed: the water in the floor drains away, and only then <paramref name="then"/> runs.</summary>
    public void DrainFloor(Action then)
    {
        if (floorWater is null || !floorWater.activeSelf)
        {
            then();
            return;
        }
        var water = floorWater.GetComponent<Image>();
        if (water is null)
        {
            floorWater.SetActive(false);
            then();
            return;
        }
        water.DOFade(0f, DrainSeconds).OnComplete(() =>
        {
            floorWater.SetActive(false);
            then();
        });
    }

    public void SetWindow()
    {
        ShowWindowWhole();
        shiveringLines?.SetActive(false);
        leftCurtainImg!.sprite = leftCurtain[currentSelectedCurtain];
        rightCurtainImg!.sprite = rightCurtain[currentSelectedCurtain];
        rodCurtainImg!.sprite = rodCurtain[currentSelectedCurtain];
        woodenFrameImg!.sprite = woodenFrame[currentSelectedWindowPaint];
        WhenBarIsFull(() =>
        {
            Cheer();
            // The character cheers on until the window's popup is continued.
            AfterPause(() => ShowPopup(NextMessage(), () =>
            {
                characterAnim!.SetBool(HappyParameter, false);
                sofaIndication?.SetActive(true);
            }));
        });
    }

    public void SetSofa()
    {
        cracks?.SetActive(false);
        pillowImg!.enabled = true;
        petImg!.enabled = true;
        sofaImg!.sprite = sofaSprites[currentSelectedSofaPaint];
        petImg.sprite = petSprites[currentSelectedPet];
        pillowImg.sprite = pillowSprites[currentSelectedPillow];
        WhenBarIsFull(() =>
        {
            sofaVfx?.SetActive(true);
            Cheer();
            AfterPause(() => StopCheeringThenShowPopup(wallIndication));
        });
    }

    public void SetWall()
    {
        webWall?.SetActive(false);
        mudWall?.SetActive(false);
        wallImage?.SetActive(false);
        repairWallBg!.sprite = cleanWallSprites[currentSelectedWallPaint];
        repairWallBg.gameObject.SetActive(true);
        repairWallBg.enabled = true;
        WhenBarIsFull(() =>
        {
            Cheer();
            AfterPause(() => StopCheeringThenShowPopup(floorIndication));
        });
    }

    public void SetFloor()
    {
        floorWater?.SetActive(false);
        cleanFloor!.sprite = cleanFloorSprites[currentSelectedFloorPaint];
        cleanFloor.gameObject.SetActive(true);
        cleanFloor.enabled = true;
        ChangeCharacterExpression();
        WhenBarIsFull(() =>
        {
            Cheer();
            AfterPause(() => StopCheeringThenShowPopup(smallItemHolder[currentSmallItem]));
        });
    }

    public void SetSmallItems()
    {
        currentSmallItem++;
        ShowPopup(NextMessage(), () =>
        {
            if (currentSmallItem < smallItemHolder.Length) smallItemHolder[currentSmallItem].SetActive(true);
        });
    }

    public void LevelComplete()
    {
        PlayerPrefs.SetInt(WashroomKey, 1);
        ShowPopup(NextMessage(), OnLevelComplete);
        characterAnim!.SetBool(HappyParameter, true);
        characterCanvasGrp!.DOFade(1f, CharacterFadeSeconds);
        if (BeforePicture.Load(filePath) is { } picture) dirtRoom!.GetComponent<Image>()!.sprite = picture;
    }

    private void OnLevelComplete()
    {
        var room = dirtRoom!;
        room.DOFade(1f, BeforePictureFadeSeconds).OnComplete(() => room.GetComponent<FillAmount>()!.enabled = true);
    }

    public void LoadSelction() => Loading.LoadThrough(ScenePaths.LevelSelection, ScenePaths.Loading);

    public void LoadMainMenu()
    {
        PlayerPrefs.SetInt(WashroomKey, 1);
        Loading.LoadThrough(ScenePaths.MainMenu, ScenePaths.Loading);
    }

    public void LoadWashroom() => Loading.LoadThrough(ScenePaths.Washroom, ScenePaths.Loading);

    public void PlayBlowerSound() => SoundManager.Instance.PlayLoopSource(ToolsSound.Blower);

    public void StopLoopSource() => SoundManager.Instance.StopLoopAudioSource();

    public void FadingCharacter() => characterCanvasGrp!.DOFade(0f, CharacterFadeSeconds);

    public void EnableTableVfx() => tableVfx?.SetActive(true);



}
