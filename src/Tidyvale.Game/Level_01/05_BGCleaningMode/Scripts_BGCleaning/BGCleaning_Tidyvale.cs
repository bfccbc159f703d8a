using Tidyvale.Game.Utilities;
using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Level_01.Wall;

/// <summary>
/// The wall mode's steps, in the order they run: soap up the grime, scrape off the fungus, drip the
/// detergent, raise bubbles over the wall, shower them off while the clean wall fades in, water drops and
/// a burst, Next.
/// </summary>
public sealed class BGCleaning_Tidyvale : ModeStepController
{
    public const string DirtyWall = "BG";
    public const string CleanWall = "BG2";
    public const int ModeNumber = 4;

    /// <summary>How much the walls cross-fade on every drag frame of the shower.</summary>
    public const float FadeStep = 0.0007f;

    /// <summary>The shower's box in its holder's space.</summary>
    public const float ShowerMinX = -15f, ShowerMaxX = -6f, ShowerMinY = -1f, ShowerMaxY = 27f;

    public static BGCleaning_Tidyvale? instance { get => Current.Value; private set => Current.Value = value; }

    private static readonly PerRun<BGCleaning_Tidyvale> Current = new();

    /// <summary>The tools' holders in tool order: soap, scraper, detergent, bubble brush, shower.</summary>
    public List<GameObject> Items { get; set; } = new();

    /// <summary>The dragged tools in the same order; slot 2 the detergent with the drip clip.</summary>
    public List<GameObject> DragItems { get; set; } = new();

    /// <summary>Slot 0 the group of foam spots the soap raises, slots 1 on the spots.</summary>
    public List<GameObject> FoamSpots_OBJS { get; set; } = new();

    /// <summary>Slot 0 the group of fungus spots, slots 1 on the spots.</summary>
    public List<GameObject> Fungus_OBJS { get; set; } = new();

    /// <summary>Slot 0 the group of drops (shown with the detergent), slots 1 to 8 the drops.</summary>
    public List<GameObject> DetergentDrops_OBJ { get; set; } = new();

    /// <summary>Slot 0 the group of wall bubbles.</summary>
    public List<GameObject> BubblesOnWall_OBJ { get; set; } = new();

    public List<GameObject> BubblesOnWall_Objects { get; set; } = new();
    public GameObject? WaterDrops_OBJ { get; set; }
    public List<GameObject> NextButtons { get; set; } = new();

    /// <summary>The line at the top that says what to do now.</summary>
    public Text? Hint { get; set; }

    private BGCleaning_SoundManager_VQ Bank => (BGCleaning_SoundManager_VQ)sounds!;

    protected override void Awake() => instance = this;

    public void Start_GamePlay()
    {
        Items[0].SetActive(true);
        Say("Rub the soap over the greasy wall");
    }

    public void MoveOut_Item1()
    {
        TakeToolOutOfPlay(DragItems[0]);
        Restart(Items[0], ModePresetIds.MoveOut_Item(1));
    }

    public void SeActiveTrue_BoxColliderz_FungusItems()
    {
        for (var i = 1; i < Fungus_OBJS.Count; i++) Fungus_OBJS[i].GetComponent<BoxCollider2D>()!.enabled = true;
    }

    public void MoveIn_Item2()
    {
        Items[1].SetActive(true);
        Say("Scrape the fungus off the wall");
    }

    public void MoveOut_Item2()
    {
        TakeToolOutOfPlay(DragItems[1]);
        Restart(Items[1], ModePresetIds.MoveOut_Item(2));
        Bank.PlayAgain(BGCleaning_SoundManager_VQ.FungusDone);
    }

    /// <summary>A tool's part is over: its drag, its counting trigger and its collider go.</summary>
    public void Dsetroy_Drag_Colliders(GameObject tool) => TakeToolOutOfPlay(tool);

    public void MoveIn_Item3()
    {
        Items[2].SetActive(true);
        DetergentDrops_OBJ[0].SetActive(true);
        Say("Drag the detergent onto the stain");
    }

    public void Item_3_Dragged()
    {
        Say("");
        SetAnimator(DragItems[2], true);
    }

    /// <summary>Drop k of the drip clip runs down the wall.</summary>
    public void SetActiveTrue_DetergentDrop(int k)
    {
        Restart(DetergentDrops_OBJ[k], BGNames.Move_Drop);
        Restart(DetergentDrops_OBJ[k], ModePresetIds.ColorOn);
    }

    public void DetergentDrops_AnimationCompleted()
    {
        SetAnimator(DragItems[2], false);
        Restart(DetergentDrops_OBJ[0], BGNames.ColorOff_AllDetergentDrops);
        MoveOut_Item3();
    }

    public void MoveOut_Item3() => Restart(Items[2], ModePresetIds.MoveOut_Item(3));

    public void MoveIn_Item4()
    {
        Items[3].SetActive(true);
        BubblesOnWall_OBJ[0].SetActive(true);
        Say("Brush bubbles all over the wall");
    }

    public void MoveOut_Item4()
    {
        TakeToolOutOfPlay(DragItems[3]);
        Restart(Items[3], ModePresetIds.MoveOut_Item(4));
    }

    public void MoveIn_Item5()
    {
        Items[4].SetActive(true);
        EnableColliders_BubblesOnWallObjects();
        Say("Shower the bubbles off");
    }

    public void EnableColliders_BubblesOnWallObjects()
    {
        foreach (var bubble in BubblesOnWall_Objects) bubble.GetComponent<BoxCollider2D>()!.enabled = true;
    }

    public void MoveOut_Item5()
    {
        TakeToolOutOfPlay(DragItems[4]);
        if (Wall(CleanWall) is { } clean) clean.color = Color.white;
        Restart(Items[4], ModePresetIds.MoveOut_Item(5));
        Say("");
    }

    /// <summary>
    /// Every drag frame of the shower: it stays in its box, and while the dirty wall still shows the clean
    /// one takes over by one step. Alphas stay between 0 and 1.
    /// </summary>
    public void ShowerDragged(GameObject shower)
    {
        var at = shower.transform.localPosition;
        shower.transform.localPosition = new Vector3(
            Math.Clamp(at.X, ShowerMinX, ShowerMaxX), Math.Clamp(at.Y, ShowerMinY, ShowerMaxY), 0f);
        if (Wall(DirtyWall) is not { } dirty || Wall(CleanWall) is not { } clean || dirty.color.a <= 0f) return;
        dirty.color = Color.white.WithAlpha(MathF.Max(0f, dirty.color.a - FadeStep));
        clean.color = Color.white.WithAlpha(MathF.Min(1f, clean.color.a + FadeStep));
    }

    public void AtiveTrue_WaterDrops() => WaterDrops_OBJ!.SetActive(true);

    public void PlayFinalParticles()
    {
        NextButtons[0].SetActive(true);
        state!.PlayParticles(0);
        Bank.PlayAgain(BGCleaning_SoundManager_VQ.EndCheer);
        Bank.PlayAgain(BGCleaning_SoundManager_VQ.EndSting);
    }

    public void NextButtonClicked() => FinishMode((KitchenHubProgress.CurrentModeKey, ModeNumber));

    private static void TakeToolOutOfPlay(GameObject tool)
    {
        foreach (var trigger in tool.GetComponentsInChildren<BGCleaning_CollisionScript_VQ>())
        {
            Destroy(trigger.GetComponent<BoxCollider2D>());
            Destroy(trigger);
        }
        TakeOutOfPlay(tool);
    }

    private static SpriteRenderer? Wall(string name)
    {
        var look = GameObject.Find(name)?.GetComponent<SpriteRenderer>();
        if (look is null) Debug.LogWarning($"The wall mode has no background \"{name}\"");
        return look;
    }

    private void Say(string hint)
    {
        if (Hint is null) return;
        Hint.text = hint;
        Hint.transform.parent!.gameObject.SetActive(hint.Length > 0);
    }
}
