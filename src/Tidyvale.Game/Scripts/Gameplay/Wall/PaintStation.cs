using Tidyvale.Engine.Effects;

namespace Tidyvale.Game.Gameplay;

/// <summary>
/// What every paint station does the same way: its surface in bringing-back mode, hidden whole from the first
/// frame on (unless the station starts bare); a colour choice that starts the surface afresh; a colour panel
/// that slides away when painting starts; and, once painting has started, the painted share (1 - the meter's
/// reading) compared with the station's threshold on every reading, finishing the station once. The stations
/// themselves keep the operations and fields their scenes wire and say only what differs.
/// </summary>
public abstract class PaintStation : MonoBehaviour
{
    public const float PanelHiddenY = -500f;
    public const float PanelSlideSeconds = 1f;

    public RubsheetManager? rubsheetManager;
    public EraseProgress? scratchEraseProgress;
    public SceneEvent paintingComplete { get; } = new();
    public Image? targetImage;

    private bool _colourChosen;
    private bool _painting;
    private bool _completed;

    /// <summary>The painted share at which the station finishes (reached when at least this).</summary>
    protected abstract float Threshold { get; }

    /// <summary>False for a station that starts on a bare surface: nothing is hidden until a colour is chosen.</summary>
    protected virtual bool FillAtStart => true;

    /// <summary>Whether the brush sound plays while a stroke goes on.</summary>
    protected virtual bool BrushSoundWhilePainting => false;

    protected Rubsheet Card => rubsheetManager!.Card!;

    protected override void Start()
    {
        rubsheetManager!.gameObject.SetActive(true);
        scratchEraseProgress!.OnProgress += OnProgress;
        StartCoroutine(InitializeRubsheet());
    }

    protected override void OnDestroy()
    {
        if (scratchEraseProgress is not null) scratchEraseProgress.OnProgress -= OnProgress;
    }

    /// <summary>
    /// The steps once painted, in the station's order; by default the tool falls silent, the whole colour
    /// shows and <see cref="paintingComplete"/> fires.
    /// </summary>
    protected virtual void Finish()
    {
        SoundManager.Instance.StopToolSound();
        Card.ClearInstantly();
        paintingComplete.Invoke();
    }

    /// <summary>A new colour: the surface starts again, all of it hidden, so earlier strokes count no more.</summary>
    protected void ChooseColour(Texture2D texture)
    {
        Card.SetScratchTexture(texture);
        Card.FillInstantly();
        _colourChosen = true;
    }

    /// <summary>
    /// Painting may start only over a chosen colour; false (with a warning) before one, and the station waits.
    /// </summary>
    protected bool ReadyToPaint()
    {
        if (_colourChosen) return true;
        Debug.LogWarning($"{name}: painting asked for before a colour was chosen; it waits for one");
        return false;
    }

    /// <summary>The brush is live: strokes from now on are the player's paint.</summary>
    protected void StartPainting()
    {
        Card.InputEnabled = true;
        _painting = true;
    }

    public static void SlideAway(RectTransform panel) =>
        panel.DOAnchorPos(panel.anchoredPosition with { Y = PanelHiddenY }, PanelSlideSeconds);

    /// <summary>The splashes' colour (what a splash material's "_EmisColor" gives).</summary>
    protected static void Tint(ParticleSystem? splashes, Color color)
    {
        if (splashes is not null) splashes.main.startColor = color;
    }

    // After the first frame (the surface has cleared its mask by then).
    private IEnumerator InitializeRubsheet()
    {
        yield return new WaitForEndOfFrame();
        Card.Mode = Rubsheet.ScratchMode.Restore;
        if (FillAtStart) Card.FillInstantly();
    }

    // Readings before painting started (the start's fill, a colour choice) are not the player's paint.
    private void OnProgress(float progress)
    {
        if (!_painting || _completed) return;
        if (BrushSoundWhilePainting && Card.IsScratching) SoundManager.Instance.PlayOneShotTool(ToolsSound.PaintBrush, true);
        if (1f - progress < Threshold) return;
        _completed = true;
        Finish();
    }
}
