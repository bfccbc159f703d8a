namespace Tidyvale.Game.Gameplay;

/// <summary>
/// The relays the tools' animation clips call at their end. Each switches the animator off, opens the gate
/// of the tool class that started the clip and counts finished clips; the counted relays fire their event
/// at an exact count (once) or at a count and on every later clip. The count is the number of the tool's
/// numbered clips in <see cref="animator"/> (or in <see cref="tool"/>'s, for the washroom relays): one clip
/// per target, as the scene authored them.
/// </summary>
public sealed class AnimationEventManager : MonoBehaviour
{

    public TriggerAnimator? tool;
    public Animator? animator;
    public int animationCounter;
    public int _plierCounter;
    public int _cutterCounter;
    public int _sackCounter;
    public int _mudCounter;
    public int _pipeCounter;
    public int _screwCounter;

    public SceneEvent animationComplete { get; } = new();
    public SceneEvent toiletFlushAnimationComplete { get; } = new();
    public SceneEvent plierAnimationComplete { get; } = new();
    public SceneEvent cutterAnimationComplete { get; } = new();
    public SceneEvent sackAnimationComplete { get; } = new();
    public SceneEvent mudAnimationComplete { get; } = new();
    public SceneEvent pipeAnimationComplete { get; } = new();
    public SceneEvent screwAnimationComplete { get; } = new();
    public SceneEvent tweezerWashroomAnimationComplete { get; } = new();
    public SceneEvent chemicalWashroomAnimationComplete { get; } = new();
    public SceneEvent hairGrabberAnimationComplete { get; } = new();
    public SceneEvent flushingAnimationComplete { get; } = new();

    public void PlierAnimationComplete(int index)
    {
        Plier.animationComplete = true;
        FireAtExactly(ref _plierCounter, Clips(Plier.Clips), plierAnimationComplete);
    }

    public void WireCutterAnimationComplete(int index)
    {
        WireCutter.animationComplete = true;
        FireAtExactly(ref _cutterCounter, Clips(WireCutter.Clips), cutterAnimationComplete);
    }

    public void SackAnimationComplete(int index) => FireAtExactly(ref _sackCounter, Clips(Sack.Clips), sackAnimationComplete);

    public void MudAnimationComplete(int index)
    {
        Trovel.animationComplete = true;
        FireAtExactly(ref _mudCounter, Clips(Trovel.Clips), mudAnimationComplete);
    }

    public void PipeAnimationComplete(int index)
    {
        RanchController.animationComplete = true;
        FireAtExactly(ref _pipeCounter, Clips(RanchController.Clips), pipeAnimationComplete);
    }

    /// <summary>
    /// From the fourth screw on, every screw clip completes. The bedroom floor lifts its lid on this event:
    /// its scene wires the floor's RemoveLid as the event's first listener.
    /// </summary>
    public void ScrewAnimationComplete()
    {
        ScrewDriver.animationComplete = true;
        DisableAnimator();
        if (++_screwCounter < Clips(ScrewDriver.Clips)) return;
        CustomLogging.Log("Screw Animation Complete!", this);
        screwAnimationComplete.Invoke();
    }

    public void WashRoomWallAnimationComplete() => ToolClipDone("WashRoomWall Animation Complete!");

    public void WashRoomTrowelAnimationComplete() => ToolClipDone("WashRoomWall Animation Complete!");

    public void ScoopAnimationComplete() => ToolClipDone(null);

    public void ToiletFlushAnimationComplete() => FireEvery(toiletFlushAnimationComplete);

    public void DustingWashroomAnimationComplete() => FireEvery(animationComplete);

    public void TweezerWashroomAnimationComplete() => FireEvery(tweezerWashroomAnimationComplete);

    public void ChemicalAnimationComplete() => FireEvery(chemicalWashroomAnimationComplete);

    public void HairGrabberAnimationComplete() => FireEvery(hairGrabberAnimationComplete);

    public void FlushingComplete() => FireEvery(flushingAnimationComplete);

    public void DisableAnimator() => animator!.enabled = false;

    public void PlaySound(AudioClip clip) => SoundManager.Instance.PlayOneShotTool(clip);

    private void FireAtExactly(ref int counter, int count, SceneEvent done)
    {
        DisableAnimator();
        if (++counter == count) done.Invoke();
    }

    private void FireEvery(SceneEvent done)
    {
        DisableAnimator();
        done.Invoke();
    }

    private int Clips(string prefix) => ToolClips.Count(animator, prefix);

    /// <summary>A clip of the relay's own tool: its gate opens, and once every clip of the tool has played each clip completes.</summary>
    private void ToolClipDone(string? log)
    {
        var own = tool!;
        own.animationComplete = true;
        DisableAnimator();
        if (++animationCounter < ToolClips.Count(own.animator, own.animationPrefix)) return;
        if (log is not null) CustomLogging.Log(log, this);
        animationComplete.Invoke();
    }
}
