using Tidyvale.Game.Utilities;

namespace Tidyvale.Game.Gameplay.Kitchen;

/// <summary>
/// The kitchen's relay for tools that work through clips (the sink's tweezers, the stove's trowel): after each
/// clip the tool may touch again; after its last one the tool is finished and the next tool in the list is at
/// work. A counter the scene set too low still finishes the tool, and a clip after the last tool changes nothing.
/// </summary>
public sealed class AnimationEventManager : MonoBehaviour
{
    private static readonly PerRun<AnimationEventManager> Current = new();
    public static AnimationEventManager? instance => Current.Value;

    public Tool_Kitchen_Tidyvale[] tool = [];
    public int currentTool;
    public Animator? animator;

    protected override void Awake()
    {
        if (Current.Value is null) Current.Value = this;
    }

    public void AnimationComplete()
    {
        if (currentTool < 0 || currentTool >= tool.Length)
        {
            Debug.LogWarning($"{name}: a tool's clip ended, but every tool of the relay ({tool.Length}) is finished");
            return;
        }
        var entry = tool[currentTool];
        var trigger = entry.ToolTrigger;
        if (trigger is not null)
        {
            if (trigger.collider is not null) trigger.collider.enabled = true;
            trigger.animationComplete = true;
            trigger.animationCounter--;
        }
        if (animator is not null) animator.enabled = false;
        if (trigger is not null && trigger.animationCounter > 0) return;
        entry.AnimationComplete.Invoke();
        Debug.Log(currentTool.ToString(System.Globalization.CultureInfo.InvariantCulture));
        currentTool++;
    }

    public void DisableAnimator()
    {
        if (animator is not null) animator.enabled = false;
    }

    public void PlayTweezerSound() => SoundManager.Instance.PlayOneShotTool(ToolsSound.Tweezer, false);

    public void PLayTrovelSound() => SoundManager.Instance.PlayOneShotTool(ToolsSound.Trovel, false);
}
