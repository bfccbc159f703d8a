namespace Tidyvale.Game.Gameplay;

/// <summary>
/// The relays the tools' animation clips call at their end. Each switches the animator off, opens the gate
/// of the tool class that started the clip and counts finished clips; the counted relays fire their event
/// at an exact count (once) or at a count and on every later clip.
/// </summary>
public sealed class AnimationEventManager : MonoBehaviour
{
    private const int PlierClips = 4;
    private const int CutterClips = 4;
    private const int SackClips = 2;
    private const int MudClips = 3;
    private const int PipeClips = 2;
    private const int ScrewClips = 4;
    private const int WashroomWallClips = 2;
    private const int WashroomTrowelClips = 3;
    private const int ScoopClips = 4;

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
        FireAtExactly(ref _plierCounter, PlierClips, plierAnimationComplete);
    }

    public void WireCutterAnimationComplete(int index)
    {
        WireCutter.animationComplete = true;
        FireAtExactly(ref _cutterCounter, CutterClips, cutterAnimationComplete);
    }

    public void SackAnimationComplete(int index) => FireAtExactly(ref _sackCounter, SackClips, sackAnimationComplete);

    public void MudAnimationComplete(int index)
    {
        Trovel.animationComplete = true;
        FireAtExactly(ref _mudCounter, MudClips, mudAnimationComplete);
    }

    public void PipeAnimationComplete(int index)
    {
        RanchController.animationComplete = true;
        FireAtExactly(ref _pipeCounter, PipeClips, pipeAnimationComplete);
    }

    /// <summary>
    /// From the fourth screw on, every screw clip completes. The bedroom floor lifts its lid on this event:
    /// its scene wires the floor's RemoveLid as the event's first listener.
    /// </summary>
    public void ScrewAnimationComplete()
    {
        ScrewDriver.animationComplete = true;
        DisableAnimator();
        if (++_screwCounter < ScrewClips) return;
        CustomLogging.Log("Screw Animation Complete!", this);
        screwAnimationComplete.Invoke();
    }

    public void WashRoomWallAnimationComplete() => ToolClipDone(WashroomWallClips, "WashRoomWall Animation Complete!");

    public void WashRoomTrowelAnimationComplete() => ToolClipDone(WashroomTrowelClips, "WashRoomWall Animation Complete!");

    public void ScoopAnimationComplete() => ToolClipDone(ScoopClips, null);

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

    /// <summary>A clip of the relay's own tool: its gate opens, and from the given count on every clip completes.</summary>
    private void ToolClipDone(int count, string? log)
    {
        tool!.animationComplete = true;
        DisableAnimator();
        if (++animationCounter < count) return;
        if (log is not null) CustomLogging.Log(log, this);
        animationComplete.Invoke();
    }
}
