/*
 * Takes the dining set from dirty to restored by showing, fading and animating objects held in
 * lists, with flags, counters and bursts kept in State. A MoveIN_DragItem_ step brings a tool in,
 * a drop from TableCleaning_Drag2_VQ or the soap's trigger reports its work, and a later step
 * moves the holder out. Insects, cuts and cushions each end in a check that goes on once their
 * flags or count are complete. The third cushion tap brings in the paint by itself; the other
 * MoveIN_DragItem_ steps must be called from outside, in order.
 */
using Tidyvale.Game.Utilities;
using Tidyvale.Game.Level_01.Common;
using static Tidyvale.Game.Level_01.Table.TableCleaningManager_VQ;
using Sounds = Tidyvale.Game.Level_01.Table.TableCleaning_SoundManager_VQ;

namespace Tidyvale.Game.Level_01.Table;

/// <summary>
/// The table mode's steps, in the order they run: the rotten food into the bin, the bees off, the insects
/// picked, soap, brush, shower (the clean set fades in), two cuts free the cushion covers, the cushions
/// tapped away, paint, glue; then the three choices (cushions, baby chair, decoration) and Next.
/// </summary>
public sealed partial class TableCleaning_Tidyvale : ModeStepController
{
    public const int ModeNumber = 3;
    public const int ItemsToBin = 10;

    public static TableCleaning_Tidyvale? instance { get => Current.Value; private set => Current.Value = value; }

    private static readonly PerRun<TableCleaning_Tidyvale> Current = new();

    public List<GameObject> TableSet_OBJS { get; set; } = new();
    public List<GameObject> TableClean_OBJS { get; set; } = new();
    public List<GameObject> TableNew_OBJS { get; set; } = new();
    public List<GameObject> Insects_OBJS { get; set; } = new();
    public List<GameObject> Insects_OBJS_2 { get; set; } = new();
    public List<GameObject> DustBin_OBJS { get; set; } = new();
    public List<GameObject> Tweezer_OBJS { get; set; } = new();
    public List<GameObject> SoapTool_OBJS { get; set; } = new();
    public List<GameObject> BubblesOBJS { get; set; } = new();
    public List<GameObject> BrushTool_OBJS { get; set; } = new();
    public GameObject? BubblesOn_FullTableSet { get; set; }
    public List<GameObject> ShowerTool_OBJS { get; set; } = new();
    public List<GameObject> Scissor_OBJS { get; set; } = new();
    public List<GameObject> FurniturePaint_OBJS { get; set; } = new();
    public List<GameObject> Glue_OBJS { get; set; } = new();
    public List<GameObject> Hand_Indications { get; set; } = new();
    public List<GameObject> BeeAnimation_OBJS { get; set; } = new();

    /// <summary>The line at the top that says what to do now.</summary>
    public Engine.UI.Text? Hint { get; set; }

    private List<GameObject> TC => TableClean_OBJS;
    private List<GameObject> TN => TableNew_OBJS;
    /// <summary>
    /// The base holds the state object; this cast reaches the table's own bursts and counts, and
    /// fails if another mode's holder was assigned.
    /// </summary>
    private TableCleaningManager_VQ State => (TableCleaningManager_VQ)state!;

    protected override void Awake() => instance = this;

    public void Start_GamePlay() => MoveDustbin_IN();

    public void MoveDustbin_IN()
    {
        DustBin_OBJS[TableNames.BinSlot].SetActive(true);
        Say("Put the rotten food in the bin");
    }

    public void MoveOutSide_Bees()
    {
        Restart(BeeAnimation_OBJS[TableNames.FirstBee], ModePresetIds.MoveBeeOutside);
        Restart(BeeAnimation_OBJS[TableNames.SecondBee], ModePresetIds.MoveBeeOutside);
    }

    public void MoveIN_DragItem_1()
    {
        Tweezer_OBJS[TableNames.Holder].SetActive(true);
        SeActiveTrue_Animator_Insects();
        Say("Pick the bugs off with the tweezers");
    }

    public void SeActiveTrue_Animator_Insects()
    {
        // Insects are numbered from 1 in both insect lists, so slot 0 is passed over here and
        // insect 2 is found in slot 2.
        for (var i = 1; i < Insects_OBJS.Count; i++) SetAnimator(Insects_OBJS[i], true);
    }

    /// <summary>Insect k picked: the tweezer's clip for it runs while the tweezer waits.</summary>
    public void Item_1_Dragged_k(int k, GameObject tweezer)
    {
        // The tweezer cannot be picked up while its clip runs; TweezerDone switches the collider
        // on again. If the clip's end were not reported, the tweezer would stay locked.
        SetEnableFalse_BoxCollider(tweezer);
        Insects_OBJS[k].SetActive(false);
        Insects_OBJS_2[k].SetActive(true);
        PlayState(Tweezer_OBJS[TableNames.Tool], TableNames.TweezerClip(k));
        sounds!.Play(Sounds.InsectPicked);
    }

    public void Item_1_Dragged_1(GameObject tool) => Item_1_Dragged_k(1, tool);
    public void Item_1_Dragged_2(GameObject tool) => Item_1_Dragged_k(2, tool);
    public void Item_1_Dragged_3(GameObject tool) => Item_1_Dragged_k(3, tool);
    public void Item_1_Dragged_4(GameObject tool) => Item_1_Dragged_k(4, tool);

    public void Tweezer_Animation1_Completed() => TweezerDone();
    public void Tweezer_Animation2_Completed() => TweezerDone();
    public void Tweezer_Animation3_Completed() => TweezerDone();
    public void Tweezer_Animation4_Completed() => TweezerDone();

    private void TweezerDone()
    {
        SetAnimator(Tweezer_OBJS[TableNames.Tool], false);
        // Switched on before the check, so that after the last insect TakeOutOfPlay acts on the
        // handle last and the tweezer does not become usable again.
        SetEnableTrue_BoxCollider(Tweezer_OBJS[TableNames.Handle]);
        CheckAll_InsectsRemoved();
    }

    public void CheckAll_InsectsRemoved()
    {
        // FirstTime is reached when all four flags are in, because || stops at a missing one; a
        // check with insects 1 to 3 picked therefore does not spend the one pass. The insect flags
        // come from the tweezer's drop row, which is told to set them.
        if (!Enumerable.Range(1, 4).All(k => state!.Flag(ItemFlag(1, k))) || !FirstTime(nameof(CheckAll_InsectsRemoved))) return;
        state!.SetFlag(ItemFlag(1));
        TakeOutOfPlay(Tweezer_OBJS[TableNames.Handle]);
        Restart(Tweezer_OBJS[TableNames.Holder], TableNames.MoveOut_TweezerOBJ);
    }

    public void MoveIN_DragItem_2()
    {
        SoapTool_OBJS[TableNames.Holder].SetActive(true);
        Say("Rub the soap all over the table");
    }

    public void ActivateTrue_BubblesOnTableSet() => BubblesOBJS[0].SetActive(true);

    public void MoveOut_SoapToolOBJ()
    {
        // Runs when the soap trigger's count reaches 15, not at the end of a clip, so the player
        // may still be holding the tool; it is taken out of play before its holder moves.
        TakeOutOfPlay(SoapTool_OBJS[TableNames.Tool]);
        Restart(SoapTool_OBJS[TableNames.Holder], TableNames.MoveOut_SoapTool);
    }

    public void MoveIN_DragItem_3()
    {
        BrushTool_OBJS[TableNames.Holder].SetActive(true);
        Say("Drag the brush onto the table");
    }

    public void BrushItem_Dragged()
    {
        Say("");
        SetAnimator(BrushTool_OBJS[TableNames.Tool], true);
        // The foam spots fade out here while the full foam fades in; their object is switched off
        // later, in MoveOut_BrushToolOBJ, so that the fade has time to run.
        Restart(BubblesOBJS[0], ModePresetIds.ColorOff);
        sounds!.Play(Sounds.Rub);
        ActiveTrue_BubblesOn_FullTableSet();
    }

    public void ActiveTrue_BubblesOn_FullTableSet()
    {
        BubblesOn_FullTableSet!.SetActive(true);
        Restart(BubblesOn_FullTableSet, ModePresetIds.ColorOn);
        sounds!.Play(Sounds.Rub);
    }

    public void BrushTool_AnimationCompleted()
    {
        SetAnimator(BrushTool_OBJS[TableNames.Tool], false);
        MoveOut_BrushToolOBJ();
    }

    public void MoveOut_BrushToolOBJ()
    {
        Restart(BrushTool_OBJS[TableNames.Holder], TableNames.MoveOut_BrushToolOBJ);
        BubblesOBJS[0].SetActive(false);
    }

    public void MoveIN_DragItem_4()
    {
        ShowerTool_OBJS[TableNames.Holder].SetActive(true);
        // The shower has no drop row, so its sound starts with its arrival; MoveOut_SowerToolOBJ
        // stops the same slot.
        sounds!.Play(Sounds.Shower);
    }

    public void CleanTable()
    {
        // Covers places 0 to 14, so TableClean_OBJS needs at least 15 entries; the one at
        // NotFadedIn is left as it is.
        for (var i = 0; i <= 14; i++)
            if (i != TableNames.Clean.NotFadedIn) Restart(TC[i], ModePresetIds.ColorON);
        Restart(BubblesOn_FullTableSet!, ModePresetIds.ColorOff);
        SetActiveFalse_TableDirty();
    }

    public void SetActiveFalse_TableDirty() => TableSet_OBJS[TableNames.DirtySet].SetActive(false);

    public void ShowerTool_AnimationCompleted()
    {
        SetAnimator(ShowerTool_OBJS[TableNames.Tool], false);
        MoveOut_SowerToolOBJ();
    }

    public void MoveOut_SowerToolOBJ()
    {
        sounds!.Stop(Sounds.Shower);
        Restart(ShowerTool_OBJS[TableNames.Holder], TableNames.MoveOut_ShowerToolOBJ);
        State.Task_Particles[0].Play();
        sounds.Play(Sounds.Cheer);
        sounds.Play(Sounds.StepDone);
    }

    public void MoveIN_DragItem_5()
    {
        Scissor_OBJS[TableNames.Holder].SetActive(true);
        Say("Cut the torn covers off the cushions");
    }

    public void Item_3_Dragged_1() => Cut(TableNames.ScissorAnimation1_TC_VQ);

    public void Item_3_Dragged_2()
    {
        // Hides the hand that the end of the first cut may have shown for this one.
        Hand_Indications[TableNames.ScissorsHand].SetActive(false);
        Cut(TableNames.ScissorAnimation2_TC_VQ);
    }

    private void Cut(string clip)
    {
        // Locked for the length of the clip, so a second cut cannot start over the first; the
        // check at the clip's end unlocks the scissors if a cut remains.
        SetEnableFalse_BoxCollider(Scissor_OBJS[TableNames.Handle]);
        PlayState(Scissor_OBJS[TableNames.Tool], clip);
        sounds!.Play(Sounds.Cut);
    }

    public void CushionClean2_Cover1_ColorOff()
    {
        Restart(TC[TableNames.Clean.Cover2a], ModePresetIds.ColorOff);
        Restart(TC[TableNames.Clean.Cover2b], ModePresetIds.ColorOff);
        Restart(TC[TableNames.Clean.Cover2b], ModePresetIds.MoveOut);
    }

    public void CushionClean3_Cover1_ColorOff()
    {
        Restart(TC[TableNames.Clean.Cover3a], ModePresetIds.ColorOff);
        Restart(TC[TableNames.Clean.Cover3c], ModePresetIds.MoveOut);
        Restart(TC[TableNames.Clean.Cover3c], ModePresetIds.ColorOff);
    }

    public void CushionClean3_Cover2_ColorOff() => Restart(TC[TableNames.Clean.Cover3b], ModePresetIds.ColorOff);

    /// <summary>After the first cut the hand points at the other cover, while that cut is still to do.</summary>
    public void ScissorAnimation_1_AnimationCompleted()
    {
        SetAnimator(Scissor_OBJS[TableNames.Tool], false);
        Check_Scissor_BothAnimationsCompleted();
        // If cover 2 was cut first, its flag is already set and the hand stays hidden.
        Hand_Indications[TableNames.ScissorsHand].SetActive(!state!.Flag(ItemFlag(3, 2)));
    }

    public void ScissorAnimation_2_AnimationCompleted()
    {
        SetAnimator(Scissor_OBJS[TableNames.Tool], false);
        Check_Scissor_BothAnimationsCompleted();
    }

    public void Check_Scissor_BothAnimationsCompleted()
    {
        // Works for either order of cuts: after one, a flag is missing and the scissors are
        // unlocked for the other; after both, the collider stays off and the tool leaves.
        if (!state!.Flag(ItemFlag(3, 1)) || !state.Flag(ItemFlag(3, 2)))
        {
            SetEnableTrue_BoxCollider(Scissor_OBJS[TableNames.Handle]);
            return;
        }
        if (!FirstTime(nameof(Check_Scissor_BothAnimationsCompleted))) return;
        state.SetFlag(ItemFlag(3));
        TakeOutOfPlay(Scissor_OBJS[TableNames.Handle]);
        Restart(TC[TableNames.Clean.Tie2], ModePresetIds.ColorOff);
        Restart(TC[TableNames.Clean.Tie3], ModePresetIds.ColorOff);
        Restart(Scissor_OBJS[TableNames.Holder], TableNames.MoveOut_ScissorOBJ);
    }

    public void SetActiveTrue_BoxColliders_CushionCleans()
    {
        // CushionTapped ignores a cushion whose collider is off, so this step is what lets the
        // taps begin.
        for (var c = 0; c < 3; c++)
        {
            TC[TableNames.Clean.CushionHand(c)].SetActive(true);
            TC[TableNames.Clean.Cushion(c)].GetComponent<BoxCollider2D>()!.enabled = true;
        }
        Say("Tap the old cushions away");
    }

    public void CushionClean1_ButtonClicked() => CushionTapped(0);
    public void CushionClean2_ButtonClicked() => CushionTapped(1);
    public void CushionClean3_ButtonClicked() => CushionTapped(2);

    private void CushionTapped(int c)
    {
        var cushion = TC[TableNames.Clean.Cushion(c)];
        // The collider doubles as the mark of a cushion not yet tapped: a missing or disabled one
        // ends the call. It is switched off below before the count goes up, so a double tap on one
        // cushion adds 1, not 2.
        if (cushion.GetComponent<BoxCollider2D>() is not { enabled: true } box) return;
        TC[TableNames.Clean.CushionHand(c)].SetActive(false);
        box.enabled = false;
        Restart(cushion, TableNames.CushionFalls);
        Restart(cushion, TableNames.CushionTurns);
        state!.AddCount(CushionCounter);
        sounds!.Play(Sounds.CushionTapped);
        Check_AllCushionsRemoved();
    }

    public void Check_AllCushionsRemoved()
    {
        // Each cushion adds 1 once, so the count reaches 3 a single time and the paint arrives
        // once; at 1 or 2 nothing happens.
        if (State.TableClean_CushionCount == 3) MoveIN_DragItem_6();
    }

    public void MoveIN_DragItem_6()
    {
        FurniturePaint_OBJS[TableNames.Holder].SetActive(true);
        TableSet_OBJS[TableNames.PaintBucketShown].SetActive(true);
        Say("Drag the paint roller onto the table");
    }

    public void Item_4_Dragged()
    {
        Say("");
        SetAnimator(FurniturePaint_OBJS[TableNames.Tool], true);
    }

    public void ColorOff_TableClean()
    {
        // One half of a crossfade: the old table and bench fade out here, and ColorOn_TableNew
        // fades in the painted pair from TableNew_OBJS.
        Restart(TC[TableNames.Clean.Table], ModePresetIds.ColorOff);
        Restart(TC[TableNames.Clean.Bench], ModePresetIds.ColorOff);
    }

    public void ColorOn_TableNew()
    {
        Restart(TN[TableNames.Painted.Table], ModePresetIds.ColorOn);
        Restart(TN[TableNames.Painted.Bench], ModePresetIds.ColorOn);
    }

    public void FurniturePaint_AnimationCompleted()
    {
        Restart(FurniturePaint_OBJS[TableNames.Holder], TableNames.MoveOut_FurniturePaintOBJ);
        TableSet_OBJS[TableNames.PaintBucketHidden].SetActive(false);
        // Switched on here because the baby chair panel later changes a sprite without activating
        // its object.
        TN[TableNames.Painted.BabyChair].SetActive(true);
        State.Task_Particles[2].Play();
        sounds!.Play(Sounds.Cheer);
        sounds.Play(Sounds.StepDone);
    }

    public void MoveIN_DragItem_7()
    {
        Glue_OBJS[TableNames.Holder].SetActive(true);
        Say("Drag the glue onto the crack");
    }

    public void Item_5_Dragged()
    {
        Say("");
        SetAnimator(Glue_OBJS[TableNames.Tool], true);
    }

    public void TableClean_CrackFill()
    {
        Restart(TN[TableNames.Painted.Crack], ModePresetIds.ColorOff);
        // ColorON and ColorOn are two separate preset names; this step and CleanTable use the
        // former, so check which preset the object carries before swapping them.
        Restart(TN[TableNames.Painted.CrackFilled], ModePresetIds.ColorON);
    }

    public void GlueAnim_AnimationCompleted()
    {
        SetAnimator(Glue_OBJS[TableNames.Tool], false);
        Restart(Glue_OBJS[TableNames.Holder], TableNames.MoveOut_GlueOBJ);
        State.Task_Particles[0].Play();
        sounds!.Play(Sounds.StepDone);
        sounds.Play(Sounds.Glued);
    }

    /// <summary>
    /// Needs a collider on the object and fails without one, whereas SetEnableTrue_BoxCollider
    /// passes over an object that has none.
    /// </summary>
    public static void SetEnableFalse_BoxCollider(GameObject o) => o.GetComponent<BoxCollider2D>()!.enabled = false;

    public static void SetEnableTrue_BoxCollider(GameObject o)
    {
        if (o.GetComponent<BoxCollider2D>() is { } box) box.enabled = true;
    }

    private void Say(string hint)
    {
        if (Hint is null) return;
        Hint.text = hint;
        // An empty hint hides the parent object too, so Say("") takes the whole line away instead
        // of leaving a blank one, and the next hint brings it back. The text must therefore sit
        // under a parent.
        Hint.transform.parent!.gameObject.SetActive(hint.Length > 0);
    }
}
