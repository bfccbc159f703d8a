/*
 * Carries the stove from dirty to restored by switching objects in lists on and off, restarting
 * named presets on them and playing the tools' clips. A drop such as Item_4_Dragged starts a clip,
 * and the method for that clip's end goes through EndClip, which stops the animator and sends the
 * holder out. The sponge, brush and button work on several spots, so their methods end in a check
 * of the flags in state, and the tool leaves once the set is complete. No tool calls in the next:
 * SetActiveTrue_Item2 to SetActiveTrue_Item11 must be called from outside.
 */
using Tidyvale.Game.Utilities;
using Tidyvale.Engine.Effects;
using Tidyvale.Game.Level_01.Common;
using static Tidyvale.Game.Level_01.Stove.StoveCleaningManager_VQ;
using Bank = Tidyvale.Game.Level_01.Stove.StoveCleaning_SoundManager_VQ;

namespace Tidyvale.Game.Level_01.Stove;

/// <summary>
/// The stove mode's steps: the air blower blows the web away, the sponge foams the fungus and the brush
/// scrubs it, rust cleaner, steel sponge and shower clean the stove, the hammer knocks out the broken oven
/// glass, the button is fitted into its three sockets, the crack is glued, the stand and the new glass go
/// on, and Next opens the burners.
/// </summary>
public sealed class StoveCleaning_Tidyvale : ModeStepController
{
    /// <summary>
    /// Spots and sockets are numbered from 1 in flags and method names, so BubblesOnFungus_OBJS
    /// needs at least 6 entries and StoveButtonIndications_OBJS at least 4. Raising either number
    /// makes the checks wait for further flags, so new spots need their own methods too.
    /// </summary>
    public const int FungusSpots = 5, Sockets = 3;

    public static StoveCleaning_Tidyvale? instance { get => Current.Value; private set => Current.Value = value; }

    private static readonly PerRun<StoveCleaning_Tidyvale> Current = new();

    /// <summary>
    /// Items holds what is switched on to bring a tool in and moved out at the end; DragItems, in
    /// the same order, holds the part that is dragged. Both count from 0 while flags and method
    /// names count from 1: tool 4, the rust cleaner, is at index 3.
    /// </summary>
    public List<GameObject> Items { get; set; } = new();
    public List<GameObject> DragItems { get; set; } = new();
    public List<GameObject> Indications_DragItems { get; set; } = new();
    public List<GameObject> RustyStove_OBJS { get; set; } = new();
    public List<GameObject> CleanStove_OBJS { get; set; } = new();
    public List<GameObject> RottenItems_OBJS { get; set; } = new();
    public List<GameObject> BubblesOnFungus_OBJS { get; set; } = new();
    public List<GameObject> StoveButtonIndications_OBJS { get; set; } = new();
    public List<GameObject> NextButtons { get; set; } = new();
    public int CurrentItemDragChild_SoringOrder { get; set; }
    public List<GameObject> Hand_Indications { get; set; } = new();
    public List<GameObject> BeeAnimation_OBJS { get; set; } = new();

    private GameObject Web => RottenItems_OBJS[StoveNames.Web];
    /// <summary>
    /// The property shares its name with the type alias, so Bank.PlayStove reaches the sound bank
    /// held in sounds while Bank.AirBlower reads the constant. The cast fails if sounds holds
    /// another kind of bank.
    /// </summary>
    private Bank Bank => (Bank)sounds!;

    protected override void Awake() => instance = this;

    public void Start_GamePlay() => SetActiveTrue_Item1();

    public void SetActiveTrue_Item1() => Items[0].SetActive(true);
    public void SetActiveTrue_Item2() => Items[1].SetActive(true);
    public void SetActiveTrue_Item3() => Items[2].SetActive(true);
    public void SetActiveTrue_Item4() => Items[3].SetActive(true);
    public void SetActiveTrue_Item5() => Items[4].SetActive(true);
    public void SetActiveTrue_Item6() => Items[5].SetActive(true);
    public void SetActiveTrue_Item7() => Items[6].SetActive(true);
    public void SetActiveTrue_Item8() => Items[7].SetActive(true);
    public void SetActiveTrue_Item9() => Items[8].SetActive(true);
    public void SetActiveTrue_Item10() => Items[9].SetActive(true);
    public void SetActiveTrue_Item11() => Items[10].SetActive(true);

    public void SetActiveTrue_StoveButtonIndications() => StoveButtonIndications_OBJS[0].SetActive(true);

    public void Item_1_Dragged()
    {
        Indications_DragItems[0].SetActive(false);
        PlayState(DragItems[0], StoveNames.AirBlowerAnimation_SC_VQ);
        // PlayStove adds the 20 shared slots, so AirBlower (0) plays slot 20; passing the same
        // constant to Play would reach a shared sound.
        Bank.PlayStove(Bank.AirBlower);
    }

    public void SetEffect_SpiderNet() => Web.GetComponent<WobbleEffect>()!.enabled = true;

    public void PlayAnimation_SpiderNet()
    {
        if (FirstTime(nameof(PlayAnimation_SpiderNet))) PlayState(Web, StoveNames.SpiderNetAnimation_StoveCleaning_VQ);
    }

    public void SpiderNet_AnimationCompleted()
    {
        SetAnimator(Web, false);
        Web.SetActive(false);
    }

    public void AirBlower_AnimationCompleted() => EndClip(0, StoveNames.MoveOut_AirBlowerOBJ);

    public void ShowBubblesOn_Fungus1() => ShowBubblesOn_Fungus(1);
    public void ShowBubblesOn_Fungus2() => ShowBubblesOn_Fungus(2);
    public void ShowBubblesOn_Fungus3() => ShowBubblesOn_Fungus(3);
    public void ShowBubblesOn_Fungus4() => ShowBubblesOn_Fungus(4);
    public void ShowBubblesOn_Fungus5() => ShowBubblesOn_Fungus(5);
    public void HideBubblesOn_Fungus1() => HideBubblesOn_Fungus(1);
    public void HideBubblesOn_Fungus2() => HideBubblesOn_Fungus(2);
    public void HideBubblesOn_Fungus3() => HideBubblesOn_Fungus(3);
    public void HideBubblesOn_Fungus4() => HideBubblesOn_Fungus(4);
    public void HideBubblesOn_Fungus5() => HideBubblesOn_Fungus(5);

    private void ShowBubblesOn_Fungus(int k)
    {
        Restart(BubblesOnFungus_OBJS[k], ModePresetIds.ScaleOn);
        Restart(BubblesOnFungus_OBJS[k], ModePresetIds.ColorOn);
        // The flag goes in before the check, or the fifth spot would be missed and the sponge
        // would stay. Foaming the same spot twice sets the same flag again and brings the set no
        // nearer to complete.
        state!.SetFlag(SpotFlag(2, k));
        CheckAll_BubblesOnFungus();
    }

    public void CheckAll_BubblesOnFungus() => CheckAllSpots(tool: 2, hint: 1, StoveNames.MoveOut_SpongeOBJ);

    private void HideBubblesOn_Fungus(int k)
    {
        Restart(BubblesOnFungus_OBJS[k], ModePresetIds.ColorOff);
        // Brush flags are kept under tool 3, apart from the sponge's under tool 2, so spot 4 has
        // both Item_2_Dragged_4 and Item_3_Dragged_4, and foaming a spot does not count as
        // scrubbing it.
        state!.SetFlag(SpotFlag(3, k));
        CheckAll_BubblesOnFungus_Removed();
    }

    public void CheckAll_BubblesOnFungus_Removed() => CheckAllSpots(tool: 3, hint: 2, StoveNames.MoveOut_BrushOBJ);

    // The sponge and the brush stay in hand until their fifth spot; then they leave, once.
    private void CheckAllSpots(int tool, int hint, string moveOut)
    {
        Indications_DragItems[hint].SetActive(false);
        // The spot flags are tested first, and || stops there while one is missing, so SetOnce is
        // not used up early. With spots 1 to 4 foamed this returns; spot 5 sets Item_2_Dragged for
        // the sponge, and DragItems[1] is taken out of play.
        if (!Enumerable.Range(1, FungusSpots).All(k => state!.Flag(SpotFlag(tool, k))) || !state!.SetOnce(ItemFlag(tool))) return;
        TakeOutOfPlay(DragItems[tool - 1]);
        Restart(Items[tool - 1], moveOut);
    }

    public void Item_4_Dragged()
    {
        Indications_DragItems[3].SetActive(false);
        PlayState(DragItems[3], StoveNames.RustCleanerAnimation_StoveCleaning_VQ);
    }

    public void Show_StoveRusty1_Image() => ShowAndFadeIn(RustyStove_OBJS[StoveNames.Rusty.FirstStage]);

    public void RustCleaner_AnimationCompleted() => EndClip(3, StoveNames.MoveOut_RustCleanerOBJ);

    public void Item_5_Dragged()
    {
        Indications_DragItems[4].SetActive(false);
        PlayState(DragItems[4], StoveNames.SpongeSteelAnimation_StoveCleaning_VQ);
    }

    public void Show_StoveRusty2_Image() => ShowAndFadeIn(RustyStove_OBJS[StoveNames.Rusty.SecondStage]);

    public void SpongeSteel_AnimationCompleted() => EndClip(4, StoveNames.MoveOut_SpongeSteelOBJ);

    public void Show_CleanStove()
    {
        Indications_DragItems[5].SetActive(false);
        CleanStove_OBJS[StoveNames.Clean.Image].SetActive(true);
        Restart(CleanStove_OBJS[StoveNames.Clean.Image], ModePresetIds.ColorOn);
        Restart(CleanStove_OBJS[StoveNames.Clean.BrokenGlass], ModePresetIds.ColorOn);
    }

    public void Shower_AnimationCompleted()
    {
        // EndClip gives false when this event comes again, which keeps the burst and sound of
        // PlayParticlesFinal from repeating.
        if (!EndClip(5, StoveNames.MoveOut_ShowerOBJ)) return;
        PlayParticlesFinal();
    }

    public void Item_7_Dragged()
    {
        Indications_DragItems[6].SetActive(false);
        PlayState(DragItems[6], StoveNames.HammerAnimation_StoveCleaning_VQ);
    }

    public void SetEffect_BokenMirror() => Restart(CleanStove_OBJS[StoveNames.Clean.BrokenGlass], StoveNames.SetEffect_BokenMirror);

    public void Move_BokenMirror()
    {
        Restart(CleanStove_OBJS[StoveNames.Clean.BrokenGlass], StoveNames.Move_BokenMirror);
        Restart(CleanStove_OBJS[StoveNames.Clean.BrokenGlass], StoveNames.Rotate_BokenMirror);
    }

    public void Hammer_AnimationCompleted() => EndClip(6, StoveNames.MoveOut_HammerOBJ);

    public void Item_8_Dragged_1() => FitStoveButton(1);
    public void Item_8_Dragged_2() => FitStoveButton(2);
    public void Item_8_Dragged_3() => FitStoveButton(3);

    private void FitStoveButton(int j)
    {
        // Knob(j) is 8 + j, so sockets 1 to 3 use places 9 to 11, between the stand at 8 and the
        // glue at 12.
        CleanStove_OBJS[StoveNames.Clean.Knob(j)].SetActive(true);
        StoveButtonIndications_OBJS[j].SetActive(false);
        Bank.PlayStove(Bank.ButtonFitted);
        EnableOff_StoveButton();
        // The socket's own flag is not set in this method, so it must be set before the call for
        // the check to count this socket.
        CheckAll_StoveButton_Fixed();
    }

    // The button is hidden while the player still holds it: its drag ends here, as no pointer-up will reach it.
    public void EnableOff_StoveButton()
    {
        var button = DragItems[7];
        button.GetComponent<ToolDrag>()?.LetGo();
        button.GetComponent<BoxCollider2D>()!.enabled = false;
        button.transform.localPosition = Vector3.Zero;
        button.SetActive(false);
    }

    public void CheckAll_StoveButton_Fixed()
    {
        if (!Enumerable.Range(1, Sockets).All(j => state!.Flag(SpotFlag(8, j))) || !state!.SetOnce(ItemFlag(8))) return;
        TakeOutOfPlay(DragItems[7]);
        Restart(Items[7], StoveNames.MoveOut_StoveButtonOBJ);
    }

    public void EnableON_StoveButton()
    {
        // After the third socket Item_8_Dragged is set and the button must stay hidden; until then
        // this method brings it back for the next socket, undoing what EnableOff_StoveButton
        // switched off.
        if (state!.Flag(ItemFlag(8))) return;
        var button = DragItems[7];
        button.GetComponent<BoxCollider2D>()!.enabled = true;
        button.transform.localPosition = Vector3.Zero;
        button.SetActive(true);
        Restart(button, ModePresetIds.SetEffect);
    }

    public void Item_9_Dragged() => PlayState(DragItems[8], StoveNames.GlueAnimation_StoveCleaning_VQ);

    public void ShowGlueImage_CleanStove() => ShowAndFadeIn(CleanStove_OBJS[StoveNames.Clean.Glue]);

    public void Glue_AnimationCompleted() => EndClip(8, StoveNames.MoveOut_GlueOBJ);

    public void Item_10_Dragged()
    {
        // The stand has no clip: the dragged part is hidden and the fitted one shown in the same
        // step, so the holder can move out at once.
        DragItems[9].SetActive(false);
        CleanStove_OBJS[StoveNames.Clean.Stand].SetActive(true);
        Restart(Items[9], StoveNames.MoveOut_StoveStandOBJ);
        Restart(RustyStove_OBJS[StoveNames.Rusty.Stove], StoveNames.Rotate_RustyStove);
        Restart(CleanStove_OBJS[StoveNames.Clean.Stove], StoveNames.Rotate_CleanStove);
        PlayParticlesFinal();
    }

    public void Item_11_Dragged()
    {
        DragItems[10].SetActive(false);
        CleanStove_OBJS[StoveNames.Clean.NewGlass].SetActive(true);
        Bank.PlayStove(Bank.MirrorFitted);
        Restart(Items[10], StoveNames.MoveOut_NewMirrorOBJ);
    }

    public void PlayParticlesFinal()
    {
        state!.PlayParticles(3);
        sounds!.Play(Bank.StepDone);
    }

    public void ActiveTrue_NextButton() => NextButtons[0].SetActive(true);

    public void NextButtonClicked()
    {
        if (FirstTime(nameof(NextButtonClicked))) FinishMode();
    }

    // A tool's clip has ended: its animator stops (so a looping clip's events cannot come again) and its holder leaves, once.
    private bool EndClip(int tool, string moveOut)
    {
        // The key uses the list index, so the shower's is Clip5; a repeated event finds it taken
        // and returns false before touching the animator or the holder.
        if (!FirstTime($"Clip{tool}")) return false;
        SetAnimator(DragItems[tool], false);
        Restart(Items[tool], moveOut);
        return true;
    }

    private static void ShowAndFadeIn(GameObject image)
    {
        image.SetActive(true);
        Restart(image, ModePresetIds.ColorOn);
    }
}
