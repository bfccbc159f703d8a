using Tidyvale.Game.NQ_Ads;
using Tidyvale.Game.ScriptableObjects;

namespace Tidyvale.Game.Gameplay.Kitchen;

/// <summary>
/// The kitchen's decoration: twelve pieces in a fixed order (wall, floor, cabinet, table, roof lamp, utensil
/// rack, toaster, dish rack, carpet, cart, toys, chair). Each piece's strip offers its choices; a choice goes
/// into the room with a small animation and shows the tick; the tick closes the strip and opens a voiced popup
/// whose Continue brings the next strip. After the chair the kitchen's level end runs. Interstitials follow
/// the table's, the dish rack's and the chair's popups only.
/// </summary>
public sealed class IconHolder : MonoBehaviour
{
    public const int FirstDialogue = 48;
    public const int InterstitialDue = 4;
    public const string RestartId = "Restart";
    public const float LampDropSeconds = 0.4f;

    public DialogueManager? dialogueManager;
    /// <summary>
    /// Works as a flag, not a count: this class sets it to 0 (Start, SetRoofLamp, SetCarpet) or
    /// straight to InterstitialDue (the ticks of the table, dish rack and chair).
    /// </summary>
    public int iconCounter;

    /// <summary>
    /// In each set the indication comes on with the strip and goes off at a choice, while the tick
    /// comes on with a choice and goes off once it is confirmed.
    /// </summary>
    public Image? wall; public GameObject? wallTick, wallScroll, wallIndication; public Sprite[] wallSprites = [];
    public Image? floor; public GameObject? floorTick, floorScroll, floorIndication; public Sprite[] floorSprites = [];
    /// <summary>
    /// A single sprite, not an array: the cabinet and the table come in one look, so their setters
    /// take no index.
    /// </summary>
    public Image? cabinet; public GameObject? cabinetTick, cabinetScroll, cabinetIndication; public Sprite? cabinetSprite;
    public Image? table; public GameObject? tableTick, tableScroll, tableIndication, tableItem, teaPort; public Sprite? tableSprite;
    public Image? roofLamp; public GameObject? roofLampTick, roofLampScroll, rooflampIndication, roofLampVfx; public Sprite[] roofLampSprites = [];
    public Image? utensilRack; public GameObject? utensilRackTick, utensilRackScroll, utensilRackIndication, utensilRackVfx; public Sprite[] utensilRackSprites = [];
    public Image? toaster; public GameObject? toasterTick, toasterScroll, toasterIndication, toasterVfx; public Sprite[] toasterSprites = [];
    public Image? dishRack; public GameObject? dishRackTick, dishRackScroll, dishRackIndication, dishRackVfx; public Sprite[] dishRackSprites = [];
    public Image? carpet; public GameObject? carpetTick, carpetScroll, carpetIndication; public Sprite[] carpetSprites = [];
    public Image? cart; public GameObject? cartTick, cartScroll, cartIndication, cartVfx; public Sprite[] cartSprites = [];
    public Image? toys; public GameObject? toysTick, toysScroll, toysIndication; public Sprite[] toysSprites = [];
    public Image? chair; public GameObject? chairTick, chairScroll, chairIndication, chairVfx; public Sprite[] chairSprites = [];

    private Tween? _lampDrop;

    /// <summary>
    /// The decoration opens with entry 48, whatever the cursor held: the popup that also closed the kitchen's stove
    /// is heard again as the decoration's own first popup, and its Continue opens the wall's strip.
    /// </summary>
    protected override void Start()
    {
        iconCounter = 0;
        var dialogue = dialogueManager!;
        dialogue.SetDialogueValue(FirstDialogue);
        ShowPopup(dialogue.GetMessage(), () => Strip(wallScroll, wallIndication));
    }

    /// <summary>
    /// The sprite is looked up before Choose runs, so an index outside the array throws before the
    /// sound plays or the room changes. Choosing again before the tick replaces the sprite.
    /// </summary>
    public void SetWall(int i) => Choose(wall, wallSprites[i], wallIndication, wallTick);
    public void SetFloor(int i) => Choose(floor, floorSprites[i], floorIndication, floorTick);
    public void SetCabinet() => Choose(cabinet, cabinetSprite, cabinetIndication, cabinetTick);
    public void SetTable() => Choose(table, tableSprite, tableIndication, tableTick, tableItem, teaPort);
    public void SetUtensilRack(int i) => Choose(utensilRack, utensilRackSprites[i], utensilRackIndication, utensilRackTick, utensilRackVfx);
    public void SetToaster(int i) => Choose(toaster, toasterSprites[i], toasterIndication, toasterTick, toasterVfx);
    public void SetDishRack(int i) => Choose(dishRack, dishRackSprites[i], dishRackIndication, dishRackTick, dishRackVfx);
    public void SetCart(int i) => Choose(cart, cartSprites[i], cartIndication, cartTick, cartVfx);
    public void SetToys(int i) => Choose(toys, toysSprites[i], toysIndication, toysTick);
    public void SetChair(int i) => Choose(chair, chairSprites[i], chairIndication, chairTick, chairVfx);

    public void SetCarpet(int i)
    {
        // Clears the 4 left by the dish rack's tick. Without this the popups of the carpet, the
        // cart and the toys would each ask for an interstitial too.
        iconCounter = 0;
        Choose(carpet, carpetSprites[i], carpetIndication, carpetTick);
    }

    /// <summary>The lamp drops in from the ceiling: it grows down from nothing, overshooting a little.</summary>
    public void SetRoofLamp(int i)
    {
        SelectItem();
        // Clears the 4 left by the table's tick, which would otherwise still hold for the popups
        // of the lamp, the utensil rack and the toaster.
        iconCounter = 0;
        rooflampIndication?.SetActive(false);
        var lamp = roofLamp!;
        lamp.sprite = roofLampSprites[i];
        lamp.SetNativeSize();
        // A second choice during the drop must stop the first tween, or both would write the scale
        // at once. The new lamp then starts again from height 0.
        _lampDrop?.Kill();
        lamp.transform.localScale = new Vector3(1f, 0f, 1f);
        // OutBack goes past 1 before it settles, so the completion step pins the scale to exactly
        // 1.
        _lampDrop = lamp.transform.DOScale(Vector3.One, LampDropSeconds).SetEase(Ease.OutBack).SetOwner(gameObject)
            .OnComplete(() => lamp.transform.localScale = Vector3.One);
        roofLampTick?.SetActive(true);
        roofLampVfx?.SetActive(true);
    }

    public void TickForWall() => Confirm(wallTick, wallScroll, () => Strip(floorScroll, floorIndication));
    public void TickForFloor() => Confirm(floorTick, floorScroll, () => Strip(cabinetScroll, cabinetIndication));
    public void TickForCabinet() => Confirm(cabinetTick, cabinetScroll, () => Strip(tableScroll, tableIndication));

    public void TickForTable()
    {
        // Read only when Continue is pressed, so it must keep this value while the popup is open.
        iconCounter = InterstitialDue;
        Debug.Log("iconCounter1: " + iconCounter);
        Confirm(tableTick, tableScroll, () => Strip(roofLampScroll, rooflampIndication));
    }

    public void TickForRoofLam() => Confirm(roofLampTick, roofLampScroll, () => Strip(utensilRackScroll, utensilRackIndication));
    public void TickForUtensilRack() => Confirm(utensilRackTick, utensilRackScroll, () => Strip(toasterScroll, toasterIndication));
    public void TickForToaster() => Confirm(toasterTick, toasterScroll, () => Strip(dishRackScroll, dishRackIndication));

    public void TickForDishRack()
    {
        iconCounter = InterstitialDue;
        Debug.Log("iconCounter2: " + iconCounter);
        Confirm(dishRackTick, dishRackScroll, () => Strip(carpetScroll, carpetIndication));
    }

    public void TickForCarpet() => Confirm(carpetTick, carpetScroll, () => Strip(cartScroll, cartIndication));
    public void TickForCart() => Confirm(cartTick, cartScroll, () => Strip(toysScroll, toysIndication));
    public void TickForToys() => Confirm(toysTick, toysScroll, () => Strip(chairScroll, chairIndication));

    public void TickForChair()
    {
        iconCounter = InterstitialDue;
        Confirm(chairTick, chairScroll, () =>
        {
            // Runs before the interstitial check, because ShowPopup calls its action first:
            // screenshot, level end, then the interstitial.
            var room = KitchenController.Instance!;
            room.LoadScreenShot();
            room.LevelComplete();
        });
    }

    /// <summary>Opens the popup with its text at once; its Continue runs <paramref name="afterPopup"/>, then the interstitial when one is due.</summary>
    public void ShowPopup(string message, Action? afterPopup)
    {
        Popup.SetText(message);
        Popup.Instance!.afterClickAction.AddListener(() =>
        {
            afterPopup?.Invoke();
            ShowInterstitialAfterContinue();
        });
    }

    public void ShowInterstitialAfterContinue()
    {
        if (iconCounter == InterstitialDue) AdsManager.instance?.ShowAdmobInterstitial();
    }

    public void SelectItem() => SoundManager.Instance.PlayOneShotTool(ToolsSound.ItemSelect, false);

    public void TickCLick() => SoundManager.Instance.Click();

    /// <summary>
    /// A piece that is not assigned is skipped, yet the tick still appears, so the chain can go on.
    /// The extra objects, such as the table's item and tea pot, are switched on with the choice.
    /// </summary>
    private void Choose(Image? piece, Sprite? sprite, GameObject? hint, GameObject? tick, params GameObject?[] shownWith)
    {
        SelectItem();
        hint?.SetActive(false);
        if (piece is not null)
        {
            piece.gameObject.SetActive(true);
            piece.sprite = sprite;
            piece.SetNativeSize();
            TweenPresets.Restart(piece.gameObject, RestartId);
        }
        tick?.SetActive(true);
        foreach (var go in shownWith) go?.SetActive(true);
    }

    /// <summary>
    /// The tick and strip are hidden before the message is fetched, so a repeated tap cannot use up
    /// another one. No entry number is passed: texts match their pieces only while the ticks come
    /// in the fixed order.
    /// </summary>
    private void Confirm(GameObject? tick, GameObject? strip, Action next)
    {
        TickCLick();
        tick?.SetActive(false);
        strip?.SetActive(false);
        ShowPopup(dialogueManager!.GetMessage(), next);
    }

    private static void Strip(GameObject? strip, GameObject? hint)
    {
        strip?.SetActive(true);
        hint?.SetActive(true);
    }
}
