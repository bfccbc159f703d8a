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
    public const string SuperCleanerState1 = "SuperCleanerAnimation_SC_VQ";
    public const string SuperCleanerState2 = "SuperCleanerAnimation2_SC_VQ";
    public const int ModeNumber = 1;
    /// <summary>The racket holder's presets that each catch restarts: a pop and a shake of the held racket.</summary>
    public const string RacketPopPreset = "Set_MoveEffect", RacketShakePreset = "Set_RotateEffect";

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

    private SinkCleaningManager_VQ State => (SinkCleaningManager_VQ)state!;

    protected override void Awake() => instance = this;

    protected override void OnModeStarted() => State.SinkSelected = 0;

    public void Start_GamePlay()
    {
        Hand_Indications[0].SetActive(true);
        SinkValve_OBJs[2].GetComponent<BoxCollider2D>()!.enabled = true;
        sounds!.Play(SinkCleaning_SoundManager_VQ.Ambience);
        Say("Tap the tap to open it");
    }

    public void ValveOpen_ButtonClciked()
    {
        if (!FirstTime(nameof(ValveOpen_ButtonClciked))) return;
        Hand_Indications[0].SetActive(false);
        SinkValve_OBJs[2].SetActive(false);
        Restart(SinkValve_OBJs[9], "ScaleOff");
        SinkValve_OBJs[5].SetActive(true);
        sounds!.Play(ModeSoundBank.PickUp);
        sounds.Stop(SinkCleaning_SoundManager_VQ.Ambience);
        MoveDustbin_IN();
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
            piece.GetComponent<SpriteRenderer>()!.sortingOrder = SinkCleaning_CollisionScript2_VQ.GarbageSortingOrder;
            piece.GetComponent<BoxCollider2D>()!.enabled = true;
        }
        Racket_OBJS[0].SetActive(true);
        Restart(BeeAnimation_OBJS[1], "MoveBeeOutside");
        Restart(BeeAnimation_OBJS[2], "MoveBeeOutside");
        Say("Sweep the crumbs up with the racket");
    }

    /// <summary>Every catch shakes the racket and hides its hint, the last one too.</summary>
    public void RacketCaught()
    {
        Restart(Racket_OBJS[0], RacketPopPreset);
        Restart(Racket_OBJS[0], RacketShakePreset);
        HandIndications[1].SetActive(false);
    }

    public void MoveOut_RacketObj()
    {
        TakeOutOfPlay(Racket_OBJS[1]);
        Destroy(Racket_OBJS[2].GetComponent<BoxCollider2D>());
        Restart(Racket_OBJS[0], "MoveOut_RacketOBJ");
        Say("");
    }

    public void MoveIn_SuperCleanerOBJ()
    {
        SuperCleaner_OBJS[0].SetActive(true);
        Say("Spray the super cleaner into the sink");
    }

    public void Item_1_Dragged()
    {
        HandIndications[2].SetActive(false);
        PlayState(SuperCleaner_OBJS[1], SuperCleanerState1);
        Say("");
    }

    public void SuperCleaner_Animation1_Completed()
    {
        if (!FirstTime(nameof(SuperCleaner_Animation1_Completed))) return;
        PlayState(SuperCleaner_OBJS[1], SuperCleanerState2);
        Sink_OBJS[8].GetComponent<ParticleSystem>()!.Play();
        sounds!.Play(SinkCleaning_SoundManager_VQ.Ambience);
    }

    public void SuperCleaner_Animation2_Completed()
    {
        if (!FirstTime(nameof(SuperCleaner_Animation2_Completed))) return;
        SetAnimator(SuperCleaner_OBJS[1], false);
        Restart(SuperCleaner_OBJS[0], "MoveOut_SuperCleaner");
        Sink_OBJS[9].GetComponent<ParticleSystem>()!.Play();
    }

    public void TimeDelay_SinkWater() => Restart(Sink_OBJS[7], "TimeDelay_SinkWater");

    public void Animate_SinkWater_RightAndLeft()
    {
        if (!FirstTime(nameof(Animate_SinkWater_RightAndLeft))) return;
        Sink_OBJS[8].GetComponent<ParticleSystem>()!.Stop();
        Sink_OBJS[9].GetComponent<ParticleSystem>()!.Stop();
        SetAnimator(Sink_OBJS[5], true);
        SetAnimator(Sink_OBJS[6], true);
        sounds!.Play(SinkCleaning_SoundManager_VQ.WaterRuns);
    }

    // Both streams end together; whichever clip reports first moves the mode on, the other is ignored.
    public void SinkWater_AnimationsCompleted()
    {
        if (!FirstTime(nameof(SinkWater_AnimationsCompleted))) return;
        FungusOnSink_OBJS[0].SetActive(false);
        FungusOnSink_OBJS[1].SetActive(false);
        SetAnimator(Sink_OBJS[5], false);
        SetAnimator(Sink_OBJS[6], false);
        MoveIn_TweezerOBJ();
    }

    public void MoveIn_TweezerOBJ()
    {
        Tweezer_OBJS[0].SetActive(true);
        Say("Pick the spinach out with the tweezers");
    }

    public void Item_2_Dragged()
    {
        Spinach!.SetActive(false);
        Tweezer_OBJS[4].SetActive(true);
        SetAnimator(Tweezer_OBJS[1], true);
        Say("");
    }

    public void Tweezer_AnimationCompleted()
    {
        if (!FirstTime(nameof(Tweezer_AnimationCompleted))) return;
        SetAnimator(Tweezer_OBJS[1], false);
        Restart(Tweezer_OBJS[0], "MoveOut_TweezerOBJ");
    }

    public void Activate_BubblesOnSink()
    {
        BubblesOnSink_OBJS[0].SetActive(true);
        Say("Rub the soap all over the sink");
    }

    public void MoveOut_SoapToolOBJ()
    {
        TakeOutOfPlay(SoapTool_OBJS[1]);
        Restart(SoapTool_OBJS[0], "MoveOut_SoapTool");
        Restart(BubblesOnSink_OBJS[0], "ColorOff_ALLSinkBubbles");
        Say("");
    }

    public void MoveIn_RustCleanerOBJ()
    {
        RustCleaner_OBJS[0].SetActive(true);
        Say("Spray the rust cleaner on the rusty tap");
    }

    public void Item_3_Dragged()
    {
        SetAnimator(RustCleaner_OBJS[1], true);
        Say("");
    }

    public void Clean_Rust()
    {
        if (!FirstTime(nameof(Clean_Rust))) return;
        Restart(SinkValve_OBJs[1], "ColorOff");
        Restart(Sink_OBJS[2], "ColorOff");
    }

    // Unlike the other tools, the rust cleaner keeps its animator on after its clip: the clip plays once and
    // holds its last pose while the holder moves out.
    public void RustCleaner_AnimationCompleted()
    {
        if (!FirstTime(nameof(RustCleaner_AnimationCompleted))) return;
        Restart(RustCleaner_OBJS[0], "MoveOut_RustCleanerOBJ");
    }

    public void Active_RustFoamToolOBJS()
    {
        RustFoamTool_OBJS[0].SetActive(true);
        Say("Rub the foam over every rust spot");
    }

    public void Active_RustMaskOBJS() => RustMaskOBJS[0].SetActive(true);

    public void MoveOut_RustFoamToolOBJ()
    {
        Restart(RustFoamTool_OBJS[0], "MoveOut_RustFoamOBJ");
        TakeOutOfPlay(RustFoamTool_OBJS[1]);
        state!.PlayParticles(3);
        sounds!.Play(SinkCleaning_SoundManager_VQ.Chosen);
        sounds.Play(SinkCleaning_SoundManager_VQ.FoamDone);
        Say("");
    }

    public void MoveIn_GlueOBJ()
    {
        Glue_OBJS[0].SetActive(true);
        Say("Glue the crack in the tap");
    }

    public void Item_4_Dragged()
    {
        SetAnimator(Glue_OBJS[1], true);
        Say("");
    }

    public void ActivateGlueOnSinkValve_Crack()
    {
        if (!FirstTime(nameof(ActivateGlueOnSinkValve_Crack))) return;
        GlueOnSink_OBJS[0].SetActive(true);
        Restart(GlueOnSink_OBJS[1], "ColorOn_GlueOnSink");
    }

    public void GlueOnSinkValveCrack_AnimationCompleted()
    {
        if (!FirstTime(nameof(GlueOnSinkValveCrack_AnimationCompleted))) return;
        SetAnimator(Glue_OBJS[1], false);
        Restart(Glue_OBJS[0], "MoveOut_GlueOBJ");
    }

    public void ActiveSinkSelection()
    {
        SinkSelectionOBJ!.SetActive(true);
        NewSink_OBJS[0].SetActive(true);
        GlueOnSink_OBJS[0].SetActive(false);
        Sink_OBJS[0].SetActive(false);
        RustMaskOBJS[0].SetActive(false);
        state!.PlayParticles(2);
        sounds!.Play(SinkCleaning_SoundManager_VQ.PanelOpens);
        sounds.Play(SinkCleaning_SoundManager_VQ.PanelOpens2);
        Say("Pick your new sink");
    }

    public void SinkIcon_ButtonClicked(int i)
    {
        State.SinkSelected = i - 1;
        if (i is 1 or 2) NewSink_OBJS[1].GetComponent<SpriteRenderer>()!.sprite = SinkSprites[i - 1];
        NextButtons[0].SetActive(true);
        state!.PlayParticles(0);
        sounds!.Play(SinkCleaning_SoundManager_VQ.Chosen);
    }

    public void NextButtonClicked()
    {
        if (!FirstTime(nameof(NextButtonClicked))) return;
        FinishMode((KitchenHubProgress.SinkSelectedKey, State.SinkSelected), (KitchenHubProgress.CurrentModeKey, ModeNumber));
    }

    private void Say(string hint)
    {
        if (Hint is null) return;
        Hint.text = hint;
        Hint.transform.parent!.gameObject.SetActive(hint.Length > 0);
    }
}
