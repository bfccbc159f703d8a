/*
 * Runs the sink mode as a chain of public steps, each of which switches scene objects, restarts
 * presets or starts an animation. The chain goes on when something outside calls a later step: the
 * valve's touch, a drop row of SinkCleaning_Drag2_VQ, a counting rule of
 * SinkCleaning_CollisionScript2_VQ or the end of a clip. Steps guarded by FirstTime run once, so a
 * repeated report does nothing. Lists are read by fixed places, mostly from SinkNames, so their
 * order in the scene must match. The last step hands over the chosen sink and the finished stage
 * for the hub.
 */
using Tidyvale.Game.Utilities;
using Tidyvale.Engine.Effects;
using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Level_01.Sink;

/// <summary>
/// The sink mode's steps, in the order they run: open the valve, bin the rotten food, swat the garbage
/// (the bees fly off), spray the super cleaner, let the water run, pick out the spinach, soap the bubbles,
/// treat the rusty valve and foam its rust, glue the crack, choose a new sink, Next.
/// </summary>
public sealed class SinkCleaning_Tidyvale : ModeStepController
{
    /// <summary>
    /// Stored as CurrentMode when the mode finishes. The hub reads 1 as the sink being done: it
    /// shows the new sink, hides the old one and its puddle, and Play opens entry 1 of its scene
    /// list.
    /// </summary>
    public const int ModeNumber = 1;

    public static SinkCleaning_Tidyvale? instance { get => Current.Value; private set => Current.Value = value; }

    private static readonly PerRun<SinkCleaning_Tidyvale> Current = new();

    public List<GameObject> Sink_OBJS { get; set; } = new();
    public List<GameObject> RottenItems_OBJS { get; set; } = new();
    public List<GameObject> FungusOnSink_OBJS { get; set; } = new();
    public List<GameObject> Garbage_OBJS { get; set; } = new();
    public List<GameObject> Tweezer_OBJS { get; set; } = new();
    public GameObject? Spinach { get; set; }
    public List<GameObject> SinkValve_OBJs { get; set; } = new();
    public List<GameObject> DustBin_OBJS { get; set; } = new();
    public List<GameObject> Racket_OBJS { get; set; } = new();
    public List<GameObject> SuperCleaner_OBJS { get; set; } = new();
    public List<GameObject> BubblesOnSink_OBJS { get; set; } = new();
    public List<GameObject> SoapTool_OBJS { get; set; } = new();
    public List<GameObject> RustCleaner_OBJS { get; set; } = new();
    public List<GameObject> RustFoamTool_OBJS { get; set; } = new();
    public List<GameObject> RustMaskOBJS { get; set; } = new();
    public List<GameObject> Glue_OBJS { get; set; } = new();
    public List<GameObject> GlueOnSink_OBJS { get; set; } = new();
    public GameObject? SinkSelectionOBJ { get; set; }
    public List<GameObject> NewSink_OBJS { get; set; } = new();
    public List<Sprite> SinkSprites { get; set; } = new();
    public List<GameObject> Hand_Indications { get; set; } = new();
    public List<GameObject> HandIndications { get; set; } = new();
    public List<GameObject> NextButtons { get; set; } = new();
    public List<GameObject> BeeAnimation_OBJS { get; set; } = new();

    /// <summary>The group the garbage pieces lie in, which the racket counts from.</summary>
    public Transform? GarbageGroup { get; set; }

    /// <summary>The line at the top that says what to do now.</summary>
    public Text? Hint { get; set; }

    /// <summary>
    /// The state holder must be the sink's own manager: the cast throws on another kind of holder,
    /// and a null state fails at the first member used.
    /// </summary>
    private SinkCleaningManager_VQ State => (SinkCleaningManager_VQ)state!;

    /// <summary>
    /// Set in Awake because the tool drag and the counting triggers read instance in their Start
    /// and take their steps and lists from it.
    /// </summary>
    protected override void Awake() => instance = this;

    protected override void OnModeStarted() => State.SinkSelected = 0;

    public void Start_GamePlay()
    {
        Hand_Indications[0].SetActive(true);
        // The tap ignores touches until this collider is on; SinkValveTouch then turns a press
        // into ValveOpen_ButtonClciked.
        SinkValve_OBJs[SinkNames.Valve.Touch].GetComponent<BoxCollider2D>()!.enabled = true;
        sounds!.Play(SinkCleaning_SoundManager_VQ.Ambience);
        Say("Tap the tap to open it");
    }

    public void ValveOpen_ButtonClciked()
    {
        // A second press must not replay the seal's preset or bring back the rotten food hint once
        // the mode has moved on.
        if (!FirstTime(nameof(ValveOpen_ButtonClciked))) return;
        Hand_Indications[0].SetActive(false);
        SinkValve_OBJs[SinkNames.Valve.Touch].SetActive(false);
        Restart(SinkValve_OBJs[SinkNames.Valve.Seal], ModePresetIds.ScaleOff);
        SinkValve_OBJs[SinkNames.Valve.Drip].SetActive(true);
        sounds!.Play(ModeSoundBank.PickUp);
        sounds.Stop(SinkCleaning_SoundManager_VQ.Ambience);
        MoveDustbin_IN();
        // The colliders go on after the bin is shown, so an item has somewhere to be dropped as
        // soon as it can be dragged.
        SeActiveTrue_BoxColliderz_RottenItems();
        Say("Drag the rotten food into the bin");
    }

    public void SeActiveTrue_BoxColliderz_RottenItems()
    {
        foreach (var item in RottenItems_OBJS) item.GetComponent<BoxCollider2D>()!.enabled = true;
    }

    public void MoveDustbin_IN() => DustBin_OBJS[0].SetActive(true);

    public void SetGarbageItems_ForRacket()
    {
        foreach (var piece in Garbage_OBJS)
        {
            // Uses the same sorting order that the racket rule gives a caught piece, so being
            // caught does not change how the piece is layered.
            piece.GetComponent<SpriteRenderer>()!.sortingOrder = SinkCleaning_CollisionScript2_VQ.GarbageSortingOrder;
            piece.GetComponent<BoxCollider2D>()!.enabled = true;
        }
        Racket_OBJS[SinkNames.Holder].SetActive(true);
        Restart(BeeAnimation_OBJS[SinkNames.FirstBee], ModePresetIds.MoveBeeOutside);
        Restart(BeeAnimation_OBJS[SinkNames.SecondBee], ModePresetIds.MoveBeeOutside);
        Say("Sweep the crumbs up with the racket");
    }

    /// <summary>Every catch shakes the racket and hides its hint, the last one too.</summary>
    public void RacketCaught()
    {
        Restart(Racket_OBJS[SinkNames.Holder], SinkNames.Set_MoveEffect);
        Restart(Racket_OBJS[SinkNames.Holder], SinkNames.Set_RotateEffect);
        HandIndications[SinkNames.RacketHand].SetActive(false);
    }

    public void MoveOut_RacketObj()
    {
        // Reached at the ninth catch. The tool is taken out of play and the rim's collider
        // destroyed before the holder's exit is started, so the rim touches nothing more on its
        // way out.
        TakeOutOfPlay(Racket_OBJS[SinkNames.Tool]);
        Destroy(Racket_OBJS[SinkNames.RacketRim].GetComponent<BoxCollider2D>());
        Restart(Racket_OBJS[SinkNames.Holder], SinkNames.MoveOut_RacketOBJ);
        Say("");
    }

    public void MoveIn_SuperCleanerOBJ()
    {
        SuperCleaner_OBJS[SinkNames.Holder].SetActive(true);
        Say("Spray the super cleaner into the sink");
    }

    public void Item_1_Dragged()
    {
        HandIndications[SinkNames.SuperCleanerHand].SetActive(false);
        PlayState(SuperCleaner_OBJS[SinkNames.Tool], SinkNames.SuperCleanerAnimation_SC_VQ);
        Say("");
    }

    public void SuperCleaner_Animation1_Completed()
    {
        if (!FirstTime(nameof(SuperCleaner_Animation1_Completed))) return;
        // Both clips are states of one animator: the second is started by name when the first has
        // ended, and the animator is switched off only after the second, in
        // SuperCleaner_Animation2_Completed.
        PlayState(SuperCleaner_OBJS[SinkNames.Tool], SinkNames.SuperCleanerAnimation2_SC_VQ);
        Sink_OBJS[SinkNames.Sink.CleanerFoam].GetComponent<ParticleSystem>()!.Play();
        sounds!.Play(SinkCleaning_SoundManager_VQ.Ambience);
    }

    public void SuperCleaner_Animation2_Completed()
    {
        if (!FirstTime(nameof(SuperCleaner_Animation2_Completed))) return;
        SetAnimator(SuperCleaner_OBJS[SinkNames.Tool], false);
        Restart(SuperCleaner_OBJS[SinkNames.Holder], SinkNames.MoveOut_SuperCleaner);
        Sink_OBJS[SinkNames.Sink.CleanerShine].GetComponent<ParticleSystem>()!.Play();
    }

    public void TimeDelay_SinkWater() => Restart(Sink_OBJS[SinkNames.Sink.WaterTimer], SinkNames.TimeDelay_SinkWater);

    public void Animate_SinkWater_RightAndLeft()
    {
        if (!FirstTime(nameof(Animate_SinkWater_RightAndLeft))) return;
        // The foam and the shine were started by the two cleaner steps and keep their own time, so
        // they are stopped here as the water takes over.
        Sink_OBJS[SinkNames.Sink.CleanerFoam].GetComponent<ParticleSystem>()!.Stop();
        Sink_OBJS[SinkNames.Sink.CleanerShine].GetComponent<ParticleSystem>()!.Stop();
        SetAnimator(Sink_OBJS[SinkNames.Sink.WaterLeft], true);
        SetAnimator(Sink_OBJS[SinkNames.Sink.WaterRight], true);
        sounds!.Play(SinkCleaning_SoundManager_VQ.WaterRuns);
    }

    // Both streams end together; whichever clip reports first moves the mode on, the other is ignored.
    public void SinkWater_AnimationsCompleted()
    {
        if (!FirstTime(nameof(SinkWater_AnimationsCompleted))) return;
        FungusOnSink_OBJS[SinkNames.Sink.Old].SetActive(false);
        FungusOnSink_OBJS[1].SetActive(false);
        SetAnimator(Sink_OBJS[SinkNames.Sink.WaterLeft], false);
        SetAnimator(Sink_OBJS[SinkNames.Sink.WaterRight], false);
        MoveIn_TweezerOBJ();
    }

    public void MoveIn_TweezerOBJ()
    {
        Tweezer_OBJS[SinkNames.Holder].SetActive(true);
        Say("Pick the spinach out with the tweezers");
    }

    public void Item_2_Dragged()
    {
        // Swaps the spinach in the sink for the one in the tweezer's grip within one step, so it
        // looks picked up rather than gone.
        Spinach!.SetActive(false);
        Tweezer_OBJS[SinkNames.TweezerPicked].SetActive(true);
        SetAnimator(Tweezer_OBJS[SinkNames.Tool], true);
        Say("");
    }

    public void Tweezer_AnimationCompleted()
    {
        if (!FirstTime(nameof(Tweezer_AnimationCompleted))) return;
        SetAnimator(Tweezer_OBJS[SinkNames.Tool], false);
        Restart(Tweezer_OBJS[SinkNames.Holder], SinkNames.MoveOut_TweezerOBJ);
    }

    public void Activate_BubblesOnSink()
    {
        BubblesOnSink_OBJS[SinkNames.Sink.Old].SetActive(true);
        Say("Rub the soap all over the sink");
    }

    public void MoveOut_SoapToolOBJ()
    {
        TakeOutOfPlay(SoapTool_OBJS[SinkNames.Tool]);
        Restart(SoapTool_OBJS[SinkNames.Holder], SinkNames.MoveOut_SoapTool);
        // Entry 0 of the bubble list is the group the soap rule counts from, so this one preset is
        // restarted on the group and not on each of the eighteen bubbles.
        Restart(BubblesOnSink_OBJS[SinkNames.Sink.Old], SinkNames.ColorOff_ALLSinkBubbles);
        Say("");
    }

    public void MoveIn_RustCleanerOBJ()
    {
        RustCleaner_OBJS[SinkNames.Holder].SetActive(true);
        Say("Spray the rust cleaner on the rusty tap");
    }

    public void Item_3_Dragged()
    {
        SetAnimator(RustCleaner_OBJS[SinkNames.Tool], true);
        Say("");
    }

    public void Clean_Rust()
    {
        if (!FirstTime(nameof(Clean_Rust))) return;
        // The rust lies on two objects, the valve and the sink, so both fades start in the same
        // step and go together.
        Restart(SinkValve_OBJs[SinkNames.Valve.Rust], ModePresetIds.ColorOff);
        Restart(Sink_OBJS[SinkNames.Sink.Rust], ModePresetIds.ColorOff);
    }

    // Unlike the other tools, the rust cleaner keeps its animator on after its clip: the clip plays once and
    // holds its last pose while the holder moves out.
    public void RustCleaner_AnimationCompleted()
    {
        if (!FirstTime(nameof(RustCleaner_AnimationCompleted))) return;
        Restart(RustCleaner_OBJS[SinkNames.Holder], SinkNames.MoveOut_RustCleanerOBJ);
    }

    public void Active_RustFoamToolOBJS()
    {
        RustFoamTool_OBJS[SinkNames.Holder].SetActive(true);
        Say("Rub the foam over every rust spot");
    }

    /// <summary>
    /// The foam rule takes its spots from this same entry 0, so the mask has to be active before
    /// the foam can touch and count them.
    /// </summary>
    public void Active_RustMaskOBJS() => RustMaskOBJS[0].SetActive(true);

    public void MoveOut_RustFoamToolOBJ()
    {
        Restart(RustFoamTool_OBJS[SinkNames.Holder], SinkNames.MoveOut_RustFoamOBJ);
        TakeOutOfPlay(RustFoamTool_OBJS[SinkNames.Tool]);
        state!.PlayParticles(3);
        sounds!.Play(SinkCleaning_SoundManager_VQ.Chosen);
        sounds.Play(SinkCleaning_SoundManager_VQ.FoamDone);
        Say("");
    }

    public void MoveIn_GlueOBJ()
    {
        Glue_OBJS[SinkNames.Holder].SetActive(true);
        Say("Glue the crack in the tap");
    }

    public void Item_4_Dragged()
    {
        SetAnimator(Glue_OBJS[SinkNames.Tool], true);
        Say("");
    }

    public void ActivateGlueOnSinkValve_Crack()
    {
        if (!FirstTime(nameof(ActivateGlueOnSinkValve_Crack))) return;
        GlueOnSink_OBJS[SinkNames.Sink.Old].SetActive(true);
        Restart(GlueOnSink_OBJS[SinkNames.GlueFade], SinkNames.ColorOn_GlueOnSink);
    }

    public void GlueOnSinkValveCrack_AnimationCompleted()
    {
        if (!FirstTime(nameof(GlueOnSinkValveCrack_AnimationCompleted))) return;
        SetAnimator(Glue_OBJS[SinkNames.Tool], false);
        Restart(Glue_OBJS[SinkNames.Holder], SinkNames.MoveOut_GlueOBJ);
    }

    public void ActiveSinkSelection()
    {
        SinkSelectionOBJ!.SetActive(true);
        NewSink_OBJS[SinkNames.Sink.Old].SetActive(true);
        // The glue, the old sink and the rust mask are switched off separately; one left on would
        // still be drawn along with the new sink.
        GlueOnSink_OBJS[SinkNames.Sink.Old].SetActive(false);
        Sink_OBJS[SinkNames.Sink.Old].SetActive(false);
        RustMaskOBJS[0].SetActive(false);
        state!.PlayParticles(2);
        sounds!.Play(SinkCleaning_SoundManager_VQ.PanelOpens);
        sounds.Play(SinkCleaning_SoundManager_VQ.PanelOpens2);
        Say("Pick your new sink");
    }

    public void SinkIcon_ButtonClicked(int i)
    {
        // Icons count from 1 and the stored choice from 0: icon 2 stores 1 and shows
        // SinkSprites[1]. The hub uses the stored number to index its own Sink_Sprites, so both
        // lists need the same order. There is no FirstTime guard, so the player can change the
        // choice until Next is clicked.
        State.SinkSelected = i - 1;
        if (i is 1 or 2) NewSink_OBJS[SinkNames.NewSinkLook].GetComponent<SpriteRenderer>()!.sprite = SinkSprites[i - 1];
        NextButtons[0].SetActive(true);
        state!.PlayParticles(0);
        sounds!.Play(SinkCleaning_SoundManager_VQ.Chosen);
    }

    public void NextButtonClicked()
    {
        if (!FirstTime(nameof(NextButtonClicked))) return;
        // With icon 2 chosen, the pairs are SinkSelected 1 and CurrentMode 1. Both are needed:
        // from the stage alone the hub would show the new sink with the scene's own sprite, as it
        // skips a choice whose key is absent.
        FinishMode((KitchenHubProgress.SinkSelectedKey, State.SinkSelected), (KitchenHubProgress.CurrentModeKey, ModeNumber));
    }

    private void Say(string hint)
    {
        // Without a Hint the steps run on with no text. An empty hint switches off the text's
        // parent object, so whatever else it holds goes too, and the next non-empty hint switches
        // it back on; the text must therefore have a parent.
        if (Hint is null) return;
        Hint.text = hint;
        Hint.transform.parent!.gameObject.SetActive(hint.Length > 0);
    }
}
