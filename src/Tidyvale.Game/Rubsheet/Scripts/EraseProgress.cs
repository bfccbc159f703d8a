// The component's three main types are in the global namespace, where scenes and scripts name them.
#pragma warning disable CA1050
/// <summary>
/// The meter of a <see cref="Rubsheet"/>: after every frame's updates in which the mask changed, it reads the
/// mask's mean as an 8-bit value p (steps of 1/255; 0 untouched, 1 fully scratched) and reports it. Completion
/// fires once when p reaches the mode's end exactly (1 scratching away, 0 bringing back); after that it
/// measures nothing until the mode changes or <see cref="ResetProgress"/>.
/// </summary>
public sealed class EraseProgress : MonoBehaviour
{
    public delegate void ProgressHandler(float progress);

    public Rubsheet? Card;
    public float currentProgress;

    private Rubsheet.ScratchMode mode;
    private bool isCompleted;

    public event ProgressHandler? OnProgress;
    public event ProgressHandler? OnCompleted;

    protected override void Start()
    {
        if (Card is not null) mode = Card.Mode;
    }

    // After every Update and routine of the frame, so no stamp or fill of the frame goes unmeasured.
    protected override void LateUpdate()
    {
        if (Card is null) return;
        if (Card.Mode != mode)
        {
            mode = Card.Mode;
            isCompleted = false;
        }
        if (isCompleted || !Card.IsScratched || Card.RenderTexture is not { } mask) return;
        Card.IsScratched = false;
        currentProgress = mask.MeanValue / 255f;
        OnProgress?.Invoke(currentProgress);
        if (currentProgress != (mode == Rubsheet.ScratchMode.Erase ? 1f : 0f)) return;
        isCompleted = true;
        OnCompleted?.Invoke(currentProgress);
    }

    public void ResetProgress() => isCompleted = false;

    public float GetProgress() => currentProgress;
}
