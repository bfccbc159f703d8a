using Tidyvale.Game.Level_01;
using Tidyvale.Game.Level_01.Common;
using Text = Tidyvale.Engine.UI.Text;

namespace Tidyvale.Dev.CleaningMode;

/// <summary>
/// The development mode's step controller: one of each kind of step the cleaning modes are made of. A
/// sponge dropped on a stain plays its clip, whose events rub and clean; its move-out preset brings in a
/// brush that counts five dirt spots; the bin takes three rotten items; then a new sink is chosen, and
/// Next stores what the sink mode stores.
/// </summary>
public sealed class DevCleaningMode_Tidyvale : ModeStepController
{
    public const string SpongeFlag = "Item_1_Dragged";
    public const string ScrubState = "SpongeScrub";

    public GameObject? SpongeHolder { get; set; }
    public GameObject? Sponge { get; set; }
    public GameObject? Stain { get; set; }
    public GameObject? BrushHolder { get; set; }
    public GameObject? Brush { get; set; }
    public List<GameObject> RottenItems { get; set; } = new();
    public GameObject? DustBin { get; set; }
    public GameObject? OldSink { get; set; }
    public GameObject? NewSink { get; set; }
    public List<Sprite> SinkSprites { get; set; } = new();
    public GameObject? SinkSelection { get; set; }
    public GameObject? NextButton { get; set; }
    public Text? Hint { get; set; }

    public int SinkSelected { get; private set; }

    protected override void OnModeStarted()
    {
        SinkSelected = 0;
        Start_GamePlay();
    }

    public void Start_GamePlay()
    {
        SpongeHolder!.SetActive(true);
        Say("Drag the sponge onto the stain");
    }

    public void Item_1_Dragged()
    {
        Say("");
        PlayState(Sponge!, ScrubState);
    }

    public void Clean_Stain() => Restart(Stain!, ModePresetIds.ColorOff);

    public void Sponge_AnimationCompleted()
    {
        SetAnimator(Sponge!, false);
        Restart(SpongeHolder!, "MoveOut_SpongeOBJ");
    }

    public void MoveIn_BrushOBJ()
    {
        BrushHolder!.SetActive(true);
        Say("Brush away the dirt");
    }

    public void MoveOut_BrushOBJ()
    {
        TakeOutOfPlay(Brush!);
        Restart(BrushHolder!, "MoveOut_BrushOBJ");
        state!.PlayParticles(0);
    }

    public void Activate_RottenItems()
    {
        DustBin!.SetActive(true);
        foreach (var item in RottenItems) item.GetComponent<BoxCollider2D>()!.enabled = true;
        Say("Put the rotten food in the bin");
    }

    public void ActiveSinkSelection()
    {
        OldSink!.SetActive(false);
        NewSink!.SetActive(true);
        SinkSelection!.SetActive(true);
        state!.PlayParticles(1);
        Say("Pick a new sink");
    }

    public void SinkIcon_ButtonClicked(int i)
    {
        SinkSelected = i - 1;
        if (i is >= 1 && i <= SinkSprites.Count) NewSink!.GetComponent<SpriteRenderer>()!.sprite = SinkSprites[i - 1];
        NextButton!.SetActive(true);
        sounds!.Play(1);
    }

    public void NextButtonClicked() =>
        FinishMode((KitchenHubProgress.SinkSelectedKey, SinkSelected), (KitchenHubProgress.CurrentModeKey, 1));

    private void Say(string hint)
    {
        Hint!.text = hint;
        Hint.transform.parent!.gameObject.SetActive(hint.Length > 0);
    }
}
