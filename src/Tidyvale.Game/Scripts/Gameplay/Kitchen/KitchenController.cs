/*
 * Drives the kitchen level as a chain of public step methods. Start takes the before picture and
 * opens the first popup, whose Continue unlocks the fridge. From there Enter swaps the room view
 * for an area, the step methods bring its tools in behind popups, and Complete swaps back and
 * unlocks the next area, or shows the icons after the stove. Both swaps wait on one shared
 * transition bar through RunBar. NextMessage takes no key, so which text a step gets depends on
 * the order of calls, and steps run out of turn pair texts with the wrong tools.
 */
using Tidyvale.Engine.Effects;
using Tidyvale.Game.NQ_Ads;
using Tidyvale.Game.Utilities;

namespace Tidyvale.Game.Gameplay.Kitchen;

/// <summary>
/// The kitchen room: a smoky kitchen whose fridge, sink and stove are repaired in that order, each entered
/// from the room view by a tap and left again through the transition bar, then decorated piece by piece; the
/// level ends with the before picture fading in. Each message's voice starts a moment before its popup opens.
/// Each area's tap area switches off as it is entered, so a finished area cannot be entered again.
/// </summary>
public sealed class KitchenController : RoomController
{
    public const string DirtFileName = "Dirt.png";
    public const int FirstDialogue = 32;
    public const int LastDialogue = 60;
    public const float VoiceLeadSeconds = 0.75f;
    public const float VoiceLeadWithoutAdSeconds = 0.5f;
    public const float ElectricBoxPopupSeconds = 2.75f;
    public const float PipePopupSeconds = 0.7f;
    public const float SinkTickSeconds = 4.5f;
    public const float DecorationSeconds = 2f;
    public const int UtensilsToPlace = 2;
    public const string PanMoveId = "PanMove";
    private const float StickerPanelY = -500f;
    private const float StickerPanelSeconds = 1f;
    private const float RoomUtensilScale = 0.4f;

    /// <summary>
    /// Filled in Awake by the first controller to wake; pipe pieces reach the kitchen through it to
    /// report a match.
    /// </summary>
    private static readonly PerRun<KitchenController> Current = new();
    public static KitchenController? Instance => Current.Value;

    public GameObject? gameplayStatic;
    public GameObject? fridgeWorking;
    public GameObject? sinkWorking;
    public GameObject? stoveWorking;
    public GameObject? iconHolder;
    public Button? fridgeEventTrigger;
    public Button? sinkEventTrigger;
    public Button? stoveEventTrigger;
    public GameObject? fridgeInadiaction, fridgeInadiaction2, sinkInadiaction, sinkInadiaction2, stoveIndication, stoveIndication2;

    public GameObject? sprayCleaner, openFridge, handCleaning, brush, placing, placeableItems, cleanFridge, fridgeVfx;
    public Animator? rootAnimator;
    public Image? fridegImage;
    public Sprite[] fridgeSprites = [];
    public Image? stickerImage;
    public Sprite[] stickerSprites = [];
    /// <summary>
    /// Index into fridgeSprites, read only when SetFridge runs, so it has to be chosen before then.
    /// </summary>
    public int currentSelectedFridgePaint;
    public int currentSelectedSticker;

    public GameObject? sinkTweezer, sinkSprayCleaner, miniGame, sinkVfx, sinkTick;
    public Image? sinkInGameplay;
    public Sprite? cleanSinkInGameplay;
    /// <summary>
    /// Counts the pipe pieces still to be matched, not those already done: SinkPieceMatched lowers
    /// it, so it must start at the number of pieces.
    /// </summary>
    public int totalPieceMatched;
    public SceneEvent sinkMiniGameComplete { get; } = new();

    public GameObject? fireExtinguisher, stoveTrovel, stoveSprayCleaner, stoveVfx;
    public GameObject[] utensils = [];
    public Animator? utensilAnimator;
    /// <summary>
    /// Counts upwards from 0, unlike the pipe pieces, and is compared with UtensilsToPlace after
    /// each placing.
    /// </summary>
    public int itemsCounter;
    public SceneEvent itemPlacingComplete { get; } = new();
    public Image? stoveInGameplay, kettleInGameplay, panInGameplay;
    public Sprite? cleanStoveInGameplay, cleanKettle, cleanPan;

    protected override void Awake()
    {
        if (Current.Value is null) Current.Value = this;
    }

    protected override void Start()
    {
        // Must come before the first NextMessage call below, which would otherwise read from
        // wherever the dialogue stood.
        dialogueManager!.SetDialogueValue(FirstDialogue);
        Switch(sinkEventTrigger, false);
        Switch(stoveEventTrigger, false);
        GameManager.instance.currentState = GameState.Kitchen;
        AdBannerTop();
        // The path comes back at once, but the picture is taken at the end of this frame: after
        // the sink and stove tap areas went off, and before the first popup opens half a second
        // later.
        filePath = RoomHandOff.TakeScreenshot(this, DirtFileName);
        ShowPopupWithoutAd(NextMessage(), () =>
        {
            Switch(fridgeEventTrigger, true);
            Show(fridgeInadiaction, fridgeInadiaction2);
        });
    }

    /// <summary>The popup opens 0.75 s after its voice started; its Continue runs <paramref name="afterPopup"/>, then asks for an interstitial.</summary>
    public new void ShowPopup(string message, Action? afterPopup) => OpenLater(VoiceLeadSeconds, message, () =>
    {
        afterPopup?.Invoke();
        ShowInterstitialAfterContinue();
    });

    /// <summary>As <see cref="ShowPopup"/>, 0.5 s after the voice and without the interstitial.</summary>
    public void ShowPopupWithoutAd(string message, Action? afterPopup) => OpenLater(VoiceLeadWithoutAdSeconds, message, afterPopup);

    /// <summary>
    /// The continuation is attached only when the popup opens. Popup drops its run-time listeners
    /// after each Continue, so one attached earlier could be run and lost with the previous
    /// message.
    /// </summary>
    private void OpenLater(float seconds, string message, Action? afterPopup) => RoomHandOff.AfterPause(gameObject, seconds, () =>
    {
        Popup.SetText(message);
        Popup.Instance!.afterClickAction.AddListener(() => afterPopup?.Invoke());
    });

    /// <summary>
    /// The message is fetched before the delay begins, so two quick calls take their texts in call
    /// order.
    /// </summary>
    private void Next(Action? afterPopup) => ShowPopup(NextMessage(), afterPopup);

    public void AdBannerTop() => AdsManager.instance?.ShowAdaptiveBanner();

    // Fridge.

    public void GotoFridgeWorking() => Enter(fridgeEventTrigger, fridgeWorking, null);

    public void FridgeSprayCleanerIn() => Next(() => Show(sprayCleaner));

    public void OpenFridge() => Next(() => Show(openFridge, handCleaning));

    public void BrushIn() => Next(() => Show(brush));

    public void OpenElectricBox() => Next(() => FridgeController.Instance?.OpeningElectricBox());

    public void ClosingElectricBox()
    {
        FridgeController.Instance?.ClosingElectricBox();
        // The two waits add up: 2.75 s here and 0.75 s of voice lead put the popup 3.5 s after the
        // box starts closing.
        RoomHandOff.AfterPause(gameObject, ElectricBoxPopupSeconds, () => Next(() =>
        {
            Show(placing, placeableItems);
            if (rootAnimator is not null) rootAnimator.enabled = true;
        }));
    }

    public void FridgePaint() => Next(() =>
    {
        Hide(openFridge, placeableItems);
        Show(cleanFridge);
        if (FridgeController.Instance?.paintHolder is { } palette) palette.gameObject.SetActive(true);
    });

    public void SetFridge()
    {
        // Only Y is replaced, so the panel slides vertically from wherever it stands and keeps its
        // X.
        if (FridgeController.Instance?.stickerHolder is { } panel)
            panel.DOAnchorPos(panel.anchoredPosition with { Y = StickerPanelY }, StickerPanelSeconds).SetOwner(gameObject);
        // The index must be 0 or more. One at or past the array's length leaves the picture alone;
        // with an empty array even 0 is skipped, since 0 < 0 is false.
        if (fridegImage is not null && currentSelectedFridgePaint < fridgeSprites.Length) fridegImage.sprite = fridgeSprites[currentSelectedFridgePaint];
        if (stickerImage is not null && currentSelectedSticker < stickerSprites.Length)
        {
            stickerImage.sprite = stickerSprites[currentSelectedSticker];
            stickerImage.enabled = true;
            // Has to follow the sprite change, because the native size is that of the sprite now
            // shown.
            stickerImage.SetNativeSize();
        }
        Complete(fridgeWorking, [], fridgeVfx, withAd: false, () =>
        {
            Show(sinkInadiaction, sinkInadiaction2);
            Switch(sinkEventTrigger, true);
        });
    }

    // Sink.

    public void GotoSinkWorking() => Enter(sinkEventTrigger, sinkWorking, () =>
    {
        SinkTweezerIn();
        AdBannerTop();
    });

    public void SinkTweezerIn() => Next(() => Show(sinkTweezer));

    public void SinkSprayCleanerIn() => Next(() => Show(sinkSprayCleaner));

    /// <summary>
    /// The popup opens 1.45 s after the call: 0.7 s of pause, then 0.75 s of voice lead.
    /// </summary>
    public void SinkMiniGameActivation() => RoomHandOff.AfterPause(gameObject, PipePopupSeconds, () => Next(() => Show(miniGame)));

    public void SinkPieceMatched()
    {
        totalPieceMatched--;
        SoundManager.Instance.PlayOneShotTool(ToolsSound.PieceMatch, false);
        // Starting from 3, the calls leave 2, 1 and 0, and the third raises the event. A further
        // call would raise it again; each piece prevents that by ignoring taps once it is matched.
        if (totalPieceMatched <= 0) sinkMiniGameComplete.Invoke();
    }

    public void SinkTickIn() => RoomHandOff.AfterPause(gameObject, SinkTickSeconds, () => Show(sinkTick));

    public void SetSink()
    {
        // Swapped while the room view is still hidden, so the sink is already clean when the bar
        // uncovers it.
        if (sinkInGameplay is not null && cleanSinkInGameplay is not null) sinkInGameplay.sprite = cleanSinkInGameplay;
        Complete(sinkWorking, [sinkInadiaction, sinkInadiaction2], sinkVfx, withAd: false, () =>
        {
            Show(stoveIndication, stoveIndication2);
            Switch(stoveEventTrigger, true);
        });
    }

    // Stove.

    public void GotoStoveWorking() => Enter(stoveEventTrigger, stoveWorking, () =>
    {
        FireExtinguisherIn();
        AdBannerTop();
    });

    public void FireExtinguisherIn()
    {
        // The burning loop starts with the call, ahead of the popup, and plays on until something
        // such as StopLoopSound ends it.
        SoundManager.Instance.PlayLoopSource(ToolsSound.StoveBurning);
        Next(() => Show(fireExtinguisher));
    }

    public void StoveTrovelIn() => Next(() => Show(stoveTrovel));

    public void StoveSprayCleaner() => Next(() => Show(stoveSprayCleaner));

    public void StoveUtensilPlacing() => Next(() =>
    {
        if (utensilAnimator is not null) utensilAnimator.enabled = true;
        Show(utensils);
    });

    /// <summary>One more utensil on the stove.</summary>
    public void UtensilPlaced()
    {
        itemsCounter++;
        CheckItemPlacing();
    }

    public void CheckItemPlacing()
    {
        // Tests for exactly 2, so a third utensil raises nothing, while calling this again with
        // the count still at 2 raises the event once more.
        if (itemsCounter == UtensilsToPlace) itemPlacingComplete.Invoke();
    }

    public void SetStove()
    {
        if (stoveInGameplay is not null && cleanStoveInGameplay is not null) stoveInGameplay.sprite = cleanStoveInGameplay;
        SetUtensilSprites();
        // The stove is the one area that leaves with an interstitial. The icons appear 2 s after
        // its popup is continued, not after the bar.
        Complete(stoveWorking, [stoveIndication, stoveIndication2], stoveVfx, withAd: true,
            () => RoomHandOff.AfterPause(gameObject, DecorationSeconds, () => Show(iconHolder)));
    }

    public void SetUtensilSprites()
    {
        PutSmall(panInGameplay, cleanPan);
        PutSmall(kettleInGameplay, cleanKettle);
        // Runs even when the clean pan sprite is missing, as it depends only on the pan image
        // being there.
        if (panInGameplay is not null) TweenPresets.Restart(panInGameplay.gameObject, PanMoveId);
    }

    /// <summary>
    /// Resets to native size before scaling, so a sprite 200 wide shows at 80. With no sprite
    /// given, the image keeps its old size as well.
    /// </summary>
    private static void PutSmall(Image? image, Sprite? sprite)
    {
        if (image is null || sprite is null) return;
        image.sprite = sprite;
        image.SetNativeSize();
        image.transform.localScale = Vector3.One * RoomUtensilScale;
    }

    // Level end.

    /// <summary>The before picture, when it was written and reads as a picture; otherwise the scene's own image stays.</summary>
    public void LoadScreenShot()
    {
        // Covers both a path still empty before Start has run and a picture that was not written.
        if (!File.Exists(filePath)) return;
        if (BeforePicture.Load(filePath) is { } picture && dirtRoom?.GetComponent<Image>() is { } image) image.sprite = picture;
    }

    /// <summary>
    /// Needs dirtRoom to be assigned. Its bar component is enabled only once the picture is fully
    /// opaque, so filling cannot begin during the 2 s fade.
    /// </summary>
    public void LevelComplete()
    {
        var room = dirtRoom!;
        room.DOFade(1f, BeforePictureFadeSeconds).SetOwner(gameObject).OnComplete(() =>
        {
            if (room.GetComponent<FillAmount>() is { } bar) bar.enabled = true;
        });
    }

    public void LoadSelction()
    {
        Click();
        Loading.LoadThrough(ScenePaths.LevelSelection, ScenePaths.Loading);
    }

    public void LoadMainMenu()
    {
        Click();
        Loading.LoadThrough(ScenePaths.MainMenu, ScenePaths.Loading);
    }

    public void PlayWaterSound() => SoundManager.Instance.PlayOneShotTool(ToolsSound.WaterFlow, false);

    public void StopLoopSound() => SoundManager.Instance.StopLoopAudioSource();

    // The hand-offs.

    /// <summary>Into an area: its tap area goes off for good, the bar runs from empty, and when full the area's view replaces the room's.</summary>
    private void Enter(Button? tapArea, GameObject? area, Action? entered)
    {
        Click();
        // Goes off before the bar starts, so a second tap during the transition cannot queue the
        // same area twice.
        Switch(tapArea, false);
        RunBar(() =>
        {
            Hide(gameplayStatic);
            Show(area);
            entered?.Invoke();
        });
    }

    /// <summary>Out of a finished area: the room view with the area's repair, the cheer, and 2 s later the next popup.</summary>
    private void Complete(GameObject? area, GameObject?[] hints, GameObject? vfx, bool withAd, Action afterPopup)
    {
        Click();
        RunBar(() =>
        {
            // Everything from here runs under the full bar, which hides the swap. The room view
            // comes first so that effects placed inside it are active when they are shown.
            Show(gameplayStatic);
            Hide(area);
            Hide(hints);
            Show(vfx);
            PlayParticles();
            // Fridge and sink popups open 2.5 s after the bar fills (2 s and 0.5 s of lead), the
            // stove's after 2.75 s.
            AfterPause(() =>
            {
                if (withAd) ShowPopup(NextMessage(), afterPopup);
                else ShowPopupWithoutAd(NextMessage(), afterPopup);
            });
        });
    }

    /// <summary>
    /// The bar starts from empty each time, even if it is still showing from the last hand-off (it is switched
    /// off and on, which empties it), and runs <paramref name="whenFull"/> once.
    /// </summary>
    private void RunBar(Action whenFull)
    {
        var bar = fillAmount!;
        if (bar.gameObject.activeSelf) bar.gameObject.SetActive(false);
        // Attached while the bar is off, so its completion cannot be missed. An earlier
        // continuation that has not run yet is not removed here and would run together with this
        // one.
        WhenBarIsFull(whenFull);
        bar.gameObject.SetActive(true);
    }

    private static void Switch(Button? tapArea, bool on)
    {
        // Switches the whole game object, so the area disappears along with its taps; an
        // unassigned button is skipped.
        if (tapArea is not null) tapArea.gameObject.SetActive(on);
    }

    private static void Show(params GameObject?[] objects)
    {
        // Null entries are skipped and an empty list does nothing, so callers can pass optional
        // scene objects unchecked.
        foreach (var go in objects) go?.SetActive(true);
    }

    private static void Hide(params GameObject?[] objects)
    {
        foreach (var go in objects) go?.SetActive(false);
    }
}
