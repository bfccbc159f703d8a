using static Tidyvale.Game.Level_01.KitchenHubNames;
using Tidyvale.Engine.Effects;
using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Level_01;

/// <summary>
/// The kitchen level's hub: shows the kitchen as far as the finished stages have cleaned it, with the new
/// pieces the player chose, and offers Play (the next mode) or, once every stage is done, Next (the
/// washroom). Both leave through the scene's loading bar. Stored values outside a list's range are logged
/// and leave that part as authored.
/// </summary>
public sealed class KitchenMode_Tidyvale : MonoBehaviour
{
    public List<GameObject> CleanKitchen_OBJs { get; set; } = new();
    public List<GameObject> DirtyKitchen_OBJs { get; set; } = new();
    public List<Sprite> Sink_Sprites { get; set; } = new();
    public List<Sprite> Stove_Sprites { get; set; } = new();
    public List<Sprite> Cushions_Sprites { get; set; } = new();
    public List<Sprite> BabyChair_Sprites { get; set; } = new();
    public List<Sprite> Decoration_Sprites { get; set; } = new();
    public GameObject? LoadingOBJ { get; set; }
    public GameObject? PlayButton { get; set; }
    public GameObject? NextButton { get; set; }
    public List<string> Modes_SceneNames { get; set; } = new();
    public List<ParticleSystem> Particles { get; set; } = new();
    public List<AudioSource> Sounds { get; set; } = new();

    // Slots of the clean and dirty lists that each stage switches, in the order they are switched.
    private const int NewSink = Clean.NewSink, NewStove = Clean.NewStove, BabyChair = Clean.BabyChair, Decoration = Clean.Decoration, Cushions = Clean.Cushions;
    private static readonly int[][] CleanShown =
    [
        [], [NewSink], [NewSink, NewStove], [NewSink, NewStove, Clean.Table],
        [Clean.Backsplash, Clean.Shelf, Clean.Plant, Clean.Lamp, NewSink, Clean.Curtains, NewStove, Clean.Clock, Clean.Table],
    ];
    private static readonly int[][] DirtyHidden =
    [
        [], [Dirty.OldSink, Dirty.SinkPuddle], [Dirty.OldStove, Dirty.OldSink, Dirty.SinkPuddle],
        [Dirty.OldTable, Dirty.OldStove, Dirty.OldSink, Dirty.SinkPuddle], [Dirty.Grime],
    ];

    // The stage and the choices read at the hub's start, for this run.
    private static int CurrentMode { get => Hub.Value.Stage; set => Hub.Value.Stage = value; }

    private sealed class RunValues
    {
        public int Stage, SinkSelected, StoveSelected, CushionsSelected, BabyChairSelected, DecorationSelected;
    }

    private static readonly RunLocal<RunValues> Hub = new(static () => new RunValues());

    protected override void Start()
    {
        if (!PlayerPrefs.HasKey(KitchenHubProgress.CurrentModeKey))
        {
            CurrentMode = 0;
            return;
        }
        CurrentMode = PlayerPrefs.GetInt(KitchenHubProgress.CurrentModeKey);
        SetEnvironment();
        SetSelectedItemz();
    }

    public void SetEnvironment()
    {
        if (Sounds.Count > 0) Sounds[0].Play();
        var stage = CurrentMode;
        if (stage is >= 1 and <= KitchenHubProgress.Finished)
        {
            foreach (var slot in CleanShown[stage]) Switch(CleanKitchen_OBJs, slot, true);
            foreach (var slot in DirtyHidden[stage]) Switch(DirtyKitchen_OBJs, slot, false);
            if (stage - 1 < Particles.Count) Particles[stage - 1].Play();
            if (stage == KitchenHubProgress.Finished)
            {
                PlayButton?.SetActive(false);
                NextButton?.SetActive(true);
            }
        }
        else if (stage != 0)
        {
            // 0 is a fresh level (no mode done yet); anything else outside the stages is a damaged value.
            Debug.LogWarning($"KitchenMode: \"CurrentMode\" holds {stage}; the kitchen is shown as authored");
        }
        ShowAds_KitchenMode_Tidyvale.RequestInterstitial();
    }

    public void SetSelectedItemz()
    {
        Choose(KitchenHubProgress.SinkSelectedKey, 0, NewSink, Sink_Sprites, ref Hub.Value.SinkSelected);
        Choose(KitchenHubProgress.StoveSelectedKey, 0, NewStove, Stove_Sprites, ref Hub.Value.StoveSelected);
        Choose(KitchenHubProgress.CushionsSelectedKey, 1, Cushions, Cushions_Sprites, ref Hub.Value.CushionsSelected);
        Choose(KitchenHubProgress.BabyChairSelectedKey, 1, BabyChair, BabyChair_Sprites, ref Hub.Value.BabyChairSelected);
        Choose(KitchenHubProgress.DecorationSelectedKey, 1, Decoration, Decoration_Sprites, ref Hub.Value.DecorationSelected);
    }

    /// <summary>Shows the clean parts 0 to 8, in order.</summary>
    public void SetActiveTrueAll_CleanKitchenObjects()
    {
        foreach (var slot in CleanShown[KitchenHubProgress.Finished]) Switch(CleanKitchen_OBJs, slot, true);
    }

    public void PlayButtonClicked()
    {
        Debug.Log("CurrentMode :" + CurrentMode);
        // The count of finished stages doubles as the index of the next mode: 0 opens the first
        // scene name, 1 the second. A value past the list is logged instead of throwing.
        if (CurrentMode < 0 || CurrentMode >= Modes_SceneNames.Count)
        {
            Debug.LogWarning($"KitchenMode: no mode to play for \"CurrentMode\" {CurrentMode}");
            return;
        }
        Leave(Modes_SceneNames[CurrentMode]);
    }

    public void NextButtonClicked()
    {
        KitchenHubProgress.Store((LevelProgress.UnlockNextModeKey, KitchenHubProgress.WashroomLevelIndex));
        Debug.Log("UnlockNextMode : " + PlayerPrefs.GetInt(LevelProgress.UnlockNextModeKey));
        Leave(ScenePaths.WashroomName);
    }

    private void Leave(string scene)
    {
        // Requires LoadingOBJ to be assigned and to carry a LoadingScript, which receives the name
        // of the scene to load.
        var loading = LoadingOBJ!;
        loading.SetActive(true);
        loading.GetComponent<LoadingScript>()!.LoadNextScene = scene;
    }

    // A stored choice picks the sprite of its slot; a key that is absent leaves the scene's own sprite.
    private void Choose(string key, int storedFrom, int slot, List<Sprite> sprites, ref int selected)
    {
        if (!PlayerPrefs.HasKey(key)) return;
        // Turns the stored number into a list index. Cushions stored as 2 give index 1; a stored 0
        // gives -1 and is rejected below. The warning adds storedFrom back to report the number as
        // saved.
        selected = PlayerPrefs.GetInt(key) - storedFrom;
        if (selected < 0 || selected >= sprites.Count)
        {
            Debug.LogWarning($"KitchenMode: \"{key}\" holds {selected + storedFrom}, which has no picture; the piece keeps its own");
            return;
        }
        // The piece may be a world sprite or a UI image; the SpriteRenderer is preferred if both
        // exist. This changes the picture only and does not activate the object, and a slot beyond
        // the list is skipped silently.
        if (slot < CleanKitchen_OBJs.Count && CleanKitchen_OBJs[slot].GetComponent<SpriteRenderer>() is { } renderer)
            renderer.sprite = sprites[selected];
        else if (slot < CleanKitchen_OBJs.Count && CleanKitchen_OBJs[slot].GetComponent<Image>() is { } image)
            image.sprite = sprites[selected];
    }

    private static void Switch(List<GameObject> objects, int slot, bool on)
    {
        // A missing slot is logged rather than thrown, so the remaining slots of the stage are
        // still switched.
        if (slot < objects.Count) objects[slot].SetActive(on);
        else Debug.LogWarning($"KitchenMode: the scene has no kitchen part in slot {slot}");
    }
}
