namespace Tidyvale.Game.Level_01.Common;

/// <summary>
/// What every cleaning mode's step controller shares: its state holder and sound bank, the tools' names and
/// drop targets, the drag pivot, the first frame (steps cleared, an interstitial asked for) and the small
/// acts its steps are made of. A mode's controller adds one public method per step of its chain.
/// </summary>
public abstract class ModeStepController : MonoBehaviour
{
    public ModeStateHolder? state { get; set; }
    public ModeSoundBank? sounds { get; set; }

    /// <summary>The tools' scene-object names, compared with a dragged tool's own name.</summary>
    public List<string> DragItems_Name { get; set; } = new();

    /// <summary>The drop areas, each a sprite whose box is the area.</summary>
    public List<GameObject> DragItem_TargetOjects { get; set; } = new();

    /// <summary>Holds, as its local position, where the tool or item being dragged started.</summary>
    public GameObject? CurrentDrag_Pivot { get; set; }

    /// <summary>The held rotten item's sorting order before it was lifted.</summary>
    public int CurrentItemDrag_SortingOrder { get; set; }

    protected override void Start()
    {
        state!.ResetSteps();
        OnModeStarted();
        ShowAds_KitchenMode_Tidyvale.RequestInterstitial();
    }

    /// <summary>A mode that resets more than its flags and counters (a choice) does it here.</summary>
    protected virtual void OnModeStarted() { }

    /// <summary>True the first time a step of this name asks: a step that two events could start runs once.</summary>
    protected bool FirstTime(string step) => state!.SetOnce("Ran_" + step);

    protected static void Restart(GameObject target, string presetId) => ModePresets.Restart(target, presetId);

    /// <summary>Enables the object's animator and plays the state from its start.</summary>
    protected static void PlayState(GameObject animated, string stateName)
    {
        var animator = animated.GetComponent<Animator>()!;
        animator.enabled = true;
        animator.Play(stateName, 0, 0f);
    }

    protected static void SetAnimator(GameObject animated, bool on) => animated.GetComponent<Animator>()!.enabled = on;

    /// <summary>Ends a tool's part in the mode: no more drags, no more pointer events.</summary>
    protected static void TakeOutOfPlay(GameObject tool)
    {
        if (tool.GetComponent<ToolDrag>() is { } drag) drag.TakeOutOfPlay();
        else Destroy(tool.GetComponent<BoxCollider2D>());
    }

    /// <summary>The mode's Next: the loading panel goes on (its bar opens the next scene) and the keys are saved.</summary>
    protected void FinishMode(params (string key, int value)[] keys)
    {
        state!.LoadingOBJ!.SetActive(true);
        if (keys.Length > 0) KitchenHubProgress.Store(keys);
    }
}
