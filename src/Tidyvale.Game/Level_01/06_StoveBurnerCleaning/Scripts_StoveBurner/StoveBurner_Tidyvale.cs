/*
 * Runs the burner cleaning as public steps that act on scene objects held in lists: they switch
 * colliders, restart named presets, and play animator states and sounds. Apart from the opening
 * and the end of the rust cleaner's clip, no step starts another here, so the order comes from the
 * callers. Tool n has its holder at Items[n - 1] and its draggable part at DragItems[n - 1]. Tools
 * 1 to 3 leave through EndClip, 4 to 7 through EndCount, and tool 8 has its own ending. The lists,
 * state and sounds must be filled before the steps that use them.
 */
using Tidyvale.Game.Utilities;
using Tidyvale.Engine.Effects;
using Tidyvale.Game.Level_01.Common;
using static Tidyvale.Game.Level_01.StoveBurner.StoveBurnerManager_VQ;
using Bank = Tidyvale.Game.Level_01.StoveBurner.StoveBurner_SoundManager_VQ;

namespace Tidyvale.Game.Level_01.StoveBurner;

/// <summary>
/// The burner mode's steps: tap the rusty stand and top off, brush the rotten bits away, scrape the fungus
/// and the dirt, soap and rinse, rub the rust off the top and the stand, spray the stand with rust cleaner,
/// and Next opens the stove choice.
/// </summary>
public sealed class StoveBurner_Tidyvale : ModeStepController
{
    public const int StandMasks2 = 12;

    /// <summary>
    /// Awake assigns this without looking for an earlier controller, so the last one to wake
    /// replaces it.
    /// </summary>
    public static StoveBurner_Tidyvale? instance { get => Current.Value; private set => Current.Value = value; }

    private static readonly PerRun<StoveBurner_Tidyvale> Current = new();

    public List<GameObject> Items { get; set; } = new();
    public List<GameObject> DragItems { get; set; } = new();
    public List<GameObject> Indications_DragItems { get; set; } = new();
    public List<GameObject> RustyBurner_OBJS { get; set; } = new();
    public List<GameObject> RottenItems_OBJS { get; set; } = new();
    public List<GameObject> BubblesOnFungus_OBJS { get; set; } = new();
    public List<GameObject> SpritesMasks_BurnerTop_Rusty { get; set; } = new();
    public List<GameObject> SpritesMasks_BurnerStand_Rusty { get; set; } = new();
    public List<GameObject> SpritesMasks_BurnerStand_Rusty_2 { get; set; } = new();
    public List<GameObject> NextButtons { get; set; } = new();
    public GameObject? BubblesOnFungus_OBJ { get; set; }
    public List<GameObject> CleanBurner_OBJS { get; set; } = new();
    public List<GameObject> BurnerButtonIndications_OBJS { get; set; } = new();
    public List<GameObject> Hand_Indications { get; set; } = new();
    public List<GameObject> BeeAnimation_OBJS { get; set; } = new();

    /// <summary>The groups the counting tools count from: the bubbles, the top's and the stand's rust spots.</summary>
    public Transform? BubblesGroup { get; set; }
    public Transform? TopMasksGroup { get; set; }
    public Transform? StandMasksGroup { get; set; }

    /// <summary>
    /// Indexed by the StoveBurnerNames.Rusty constants and, for the rust layers, by plain numbers,
    /// so the order of RustyBurner_OBJS must not change on its own.
    /// </summary>
    private List<GameObject> R => RustyBurner_OBJS;
    /// <summary>
    /// The property shares its name with the type alias: Bank.Opening reads a constant of the type,
    /// while Bank.PlayBurner calls this instance. The cast throws if the controller was given
    /// another kind of sound bank.
    /// </summary>
    private Bank Bank => (Bank)sounds!;

    protected override void Awake() => instance = this;

    public void Start_GamePlay()
    {
        EnableColliderTrue_BurnerStand_Rusty();
        sounds!.Play(Bank.Opening);
    }

    public void EnableColliderTrue_BurnerStand_Rusty()
    {
        R[StoveBurnerNames.Rusty.Stand].GetComponent<PolygonCollider2D>()!.enabled = true;
        R[StoveBurnerNames.Rusty.StandHint].SetActive(true);
    }

    public void BurnerStand_Rusty_ButtonClicked()
    {
        Restart(R[StoveBurnerNames.Rusty.Stand], StoveBurnerNames.MoveOut_BurnerStand_Rusty);
        Restart(R[StoveBurnerNames.Rusty.Stand], StoveBurnerNames.Rotate_BurnerStand_Rusty);
        Restart(R[StoveBurnerNames.Rusty.Stand], StoveBurnerNames.Scale_BurnerStand_Rusty);
        R[StoveBurnerNames.Rusty.StandHint].SetActive(false);
        // PlayBurner counts from the burner's own sounds, so PartOff (0) plays slot 20 + 0 = 20.
        // Constants such as Opening go straight to Play, because they are already slots in the
        // whole list.
        Bank.PlayBurner(Bank.PartOff);
    }

    public void EnableColliderTrue_BurnerTop_Rusty()
    {
        R[StoveBurnerNames.Rusty.Top].GetComponent<PolygonCollider2D>()!.enabled = true;
        R[StoveBurnerNames.Rusty.TopHint].SetActive(true);
    }

    public void BurnerTop_Rusty_ButtonClicked()
    {
        Restart(R[StoveBurnerNames.Rusty.Top], StoveBurnerNames.MoveUp_BurnerTop_Rusty);
        Restart(R[StoveBurnerNames.Rusty.Top], StoveBurnerNames.Rotate_BurnerTop_Rusty);
        Restart(R[StoveBurnerNames.Rusty.Top], StoveBurnerNames.MoveOut_BurnerTop_Rusty);
        R[StoveBurnerNames.Rusty.TopHint].SetActive(false);
        Bank.PlayBurner(Bank.PartOff);
    }

    public void SetActiveTrue_Item1() => Items[0].SetActive(true);
    public void SetActiveTrue_Item2() => Items[1].SetActive(true);
    public void SetActiveTrue_Item3() => Items[2].SetActive(true);
    public void SetActiveTrue_Item4() => Items[3].SetActive(true);
    public void SetActiveTrue_Item5() => Items[4].SetActive(true);
    public void SetActiveTrue_Item6() => Items[5].SetActive(true);
    public void SetActiveTrue_Item7() => Items[6].SetActive(true);
    public void SetActiveTrue_Item8() => Items[7].SetActive(true);

    public void Item_1_Dragged()
    {
        Indications_DragItems[0].SetActive(false);
        PlayState(DragItems[0], StoveBurnerNames.ScrapperAnim_StoveBurner_VQ);
    }

    /// <summary>
    /// The indexes follow the list, not the order of these methods: the cigarette is at 2, between
    /// the leaf at 1 and the first match at 3.
    /// </summary>
    public void MoveOut_RottemItem_Leaf() => SweepAway(RottenItems_OBJS[1]);
    public void MoveOut_RottemItem_Machis1() => SweepAway(RottenItems_OBJS[3]);
    public void MoveOut_RottemItem_Cigrette() => SweepAway(RottenItems_OBJS[2]);
    public void MoveOut_RottemItem_Machis2() => SweepAway(RottenItems_OBJS[4]);

    private static void SweepAway(GameObject item)
    {
        Restart(item, StoveBurnerNames.RotateEffect);
        Restart(item, ModePresetIds.MoveOut);
    }

    /// <summary>
    /// The first argument is an index from 0 and the preset number counts from 1, so tool 0 goes
    /// with MoveOut_Item(1). Keep the pair in step when adding a tool.
    /// </summary>
    public void Brush1_AnimationCompleted() => EndClip(0, ModePresetIds.MoveOut_Item(1));

    /// <summary>
    /// Plays the same state name as Item_1_Dragged, but on the animator of DragItems[1], so the two
    /// tools do not share a playing clip.
    /// </summary>
    public void Item_2_Dragged() => PlayState(DragItems[1], StoveBurnerNames.ScrapperAnim_StoveBurner_VQ);

    public void SetEffect_Fungus()
    {
        Restart(R[StoveBurnerNames.Rusty.Fungus], StoveBurnerNames.SetEffect_Rotate);
        Restart(R[StoveBurnerNames.Rusty.Fungus], StoveBurnerNames.SetEffect_Move);
    }

    public void MoveOut_Fungus()
    {
        Restart(R[StoveBurnerNames.Rusty.Fungus], StoveBurnerNames.RotateOut_Fungus);
        Restart(R[StoveBurnerNames.Rusty.Fungus], StoveBurnerNames.MoveOut_Fungus);
    }

    public void Scraper_AnimationCompleted() => EndClip(1, ModePresetIds.MoveOut_Item(2));

    public void Item_3_Dragged() => PlayState(DragItems[2], StoveBurnerNames.ScrapperAnimarion2_StoveBurner_VQ);

    public void SetEffect_DirtPatche_5() => SetEffect_DirtPatche(5);
    public void SetEffect_DirtPatche_6() => SetEffect_DirtPatche(6);
    public void SetEffect_DirtPatche_7() => SetEffect_DirtPatche(7);
    public void SetEffect_DirtPatche_8() => SetEffect_DirtPatche(8);

    /// <summary>Dirt patch n rides on the second scraper and leaves with it.</summary>
    public void SetEffect_DirtPatche(int n)
    {
        var patch = R[StoveBurnerNames.Rusty.Patch(n)];
        // Keeping the world position stops the patch from jumping as it changes parent; from then
        // on it moves with the scraper.
        patch.transform.SetParent(DragItems[2].transform, worldPositionStays: true);
        Restart(patch, StoveBurnerNames.SetEffect_Move);
        Restart(patch, StoveBurnerNames.SetEffect_Scale);
        // Raises the patch over sprites of a lower order in the same sorting layer.
        patch.GetComponent<SpriteRenderer>()!.sortingOrder = 55;
    }

    public void Scraper2_AnimationCompleted() => EndClip(2, ModePresetIds.MoveOut_Item(3));

    public void ActiveTrue_SoapBoxColliders()
    {
        // CountRule passes over a piece whose box collider is off, so enabling it opens a bubble
        // to counting. Run this before counting begins: a rule without DisableColliderOnly removes
        // the collider of a counted piece, and a missing one throws here and ends the loop.
        foreach (var bubble in BubblesOnFungus_OBJS) bubble.GetComponent<BoxCollider2D>()!.enabled = true;
    }

    public void MoveOut_DragItem4() => EndCount(3, ModePresetIds.MoveOut_Item(4));

    public void MoveOut_DragItem5()
    {
        EndCount(4, ModePresetIds.MoveOut_Item(5));
        state!.PlayParticles(3);
        sounds!.Play(Bank.StepDone);
    }

    /// <summary>
    /// Brings back the same object that BurnerTop_Rusty_ButtonClicked sent away, so it must stay in
    /// the list and not be destroyed in between.
    /// </summary>
    public void MoveIn_BurnerTop_Rusty() => Restart(R[StoveBurnerNames.Rusty.Top], StoveBurnerNames.MoveIn_BurnerTop_Rusty);

    public void ActiveTrue_SpritesMasksColliders_BurnerTop_Rusty()
    {
        foreach (var spot in SpritesMasks_BurnerTop_Rusty) spot.GetComponent<BoxCollider2D>()!.enabled = true;
    }

    public void MoveOut_DragItem6()
    {
        EndCount(5, ModePresetIds.MoveOut_Item(6));
        state!.PlayParticles(0);
        sounds!.Play(Bank.StepDone);
        sounds.Play(Bank.TopDone);
    }

    public void MoveIn_BurnerStand_Rusty() => Restart(R[StoveBurnerNames.Rusty.Stand], StoveBurnerNames.MoveIn_BurnerStand_Rusty);

    public void ActiveTrue_SpritesMasksColliders_BurnerStand_Rusty()
    {
        foreach (var spot in SpritesMasks_BurnerStand_Rusty) spot.GetComponent<BoxCollider2D>()!.enabled = true;
        // GetRange takes a start and a count, so this covers indexes 2, 3 and 4 and throws if the
        // list has fewer than five entries. Each layer now disappears wherever an enabled sprite
        // mask covers it.
        foreach (var layer in R.GetRange(2, 3)) layer.GetComponent<SpriteRenderer>()!.maskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
    }

    public void MoveOut_DragItem7()
    {
        // Switches the same three layers off whole, so rust that no mask covered goes too.
        foreach (var layer in R.GetRange(2, 3)) layer.SetActive(false);
        EndCount(6, ModePresetIds.MoveOut_Item(7));
    }

    /// <summary>
    /// Lets masks cut into the stand's own sprite, not just the layers over it. A mask from
    /// EnableStandMask2 hides nothing of a sprite that ignores masks.
    /// </summary>
    public void ChangeMaskInteraction_BurnerStand_Rusty() =>
        R[StoveBurnerNames.Rusty.Stand].GetComponent<SpriteRenderer>()!.maskInteraction = SpriteMaskInteraction.VisibleOutsideMask;

    public void Item_8_Dragged() => PlayState(DragItems[7], StoveBurnerNames.RustCleanerAnimation_StoveBurner_VQ);

    public void EnableOn_SpriteMask_1_BurnerStand_Rusty_2() => EnableStandMask2(1);
    public void EnableOn_SpriteMask_2_BurnerStand_Rusty_2() => EnableStandMask2(2);
    public void EnableOn_SpriteMask_3_BurnerStand_Rusty_2() => EnableStandMask2(3);
    public void EnableOn_SpriteMask_4_BurnerStand_Rusty_2() => EnableStandMask2(4);
    public void EnableOn_SpriteMask_5_BurnerStand_Rusty_2() => EnableStandMask2(5);
    public void EnableOn_SpriteMask_6_BurnerStand_Rusty_2() => EnableStandMask2(6);
    public void EnableOn_SpriteMask_7_BurnerStand_Rusty_2() => EnableStandMask2(7);
    public void EnableOn_SpriteMask_8_BurnerStand_Rusty_2() => EnableStandMask2(8);
    public void EnableOn_SpriteMask_9_BurnerStand_Rusty_2() => EnableStandMask2(9);
    public void EnableOn_SpriteMask_10_BurnerStand_Rusty_2() => EnableStandMask2(10);
    public void EnableOn_SpriteMask_11_BurnerStand_Rusty_2() => EnableStandMask2(11);
    public void EnableOn_SpriteMask_12_BurnerStand_Rusty_2() => EnableStandMask2(12);

    private void EnableStandMask2(int m)
    {
        // Masks are numbered from 1: m = 1 enables index 0 and m = 12 enables index 11, so the
        // list needs twelve entries, each with a SpriteMask.
        SpritesMasks_BurnerStand_Rusty_2[m - 1].GetComponent<SpriteMask>()!.enabled = true;
        sounds!.Play(Bank.MaskOn);
    }

    public void RustCleaner_AnimationCompleted()
    {
        // Lets a repeated end-of-clip call do nothing. The check sits here because
        // MoveOut_DragItem8 has none and would replay its bursts and sounds.
        if (!FirstTime(nameof(RustCleaner_AnimationCompleted))) return;
        // Stops the animator on the tool itself; the leaving preset runs on its holder, Items[7].
        SetAnimator(DragItems[7], false);
        MoveOut_DragItem8();
    }

    public void MoveOut_DragItem8()
    {
        Restart(Items[7], ModePresetIds.MoveOut_Item(8));
        state!.PlayParticles(2);
        state.PlayParticles(3);
        sounds!.Play(Bank.CleanerDone);
        sounds.Play(Bank.CleanerDone2);
    }

    public void ActiveTrue_NextButton() => NextButtons[0].SetActive(true);

    public void NextButtonClicked()
    {
        // A second press is ignored. FinishMode gets no key-and-value pairs here, unlike in the
        // stove choice, which passes its selection and mode number.
        if (FirstTime(nameof(NextButtonClicked))) FinishMode();
    }

    // A dropped tool's clip has ended: its animator stops and its holder leaves, once.
    private void EndClip(int tool, string moveOut)
    {
        // The key carries the tool's index, giving "Clip0" for the brush and "Clip1" for the
        // scraper, so one tool's ending does not block another's.
        if (!FirstTime($"Clip{tool}")) return;
        SetAnimator(DragItems[tool], false);
        Restart(Items[tool], moveOut);
    }

    // A counting tool has done its number: out of the player's hand, its holder leaves.
    private void EndCount(int tool, string moveOut)
    {
        // Unlike EndClip there is no FirstTime check, so a second call would restart the holder's
        // exit. CountRule runs OnReached only once, which suits a step hung on it; any other
        // caller must keep to one call.
        TakeOutOfPlay(DragItems[tool]);
        Restart(Items[tool], moveOut);
    }
}
