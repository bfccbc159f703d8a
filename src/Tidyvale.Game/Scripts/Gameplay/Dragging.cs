namespace Tidyvale.Game.Gameplay;

/// <summary>
/// A tool or loose part the player drags over the room. It follows the pointer (by the pointer's movement,
/// or onto the pointer's world point on a world-space canvas), may be kept inside a box, mirrors itself
/// at a vertical line, and on release stays where it is or goes back to where it started.
/// <see cref="ItemPicked"/> fires on a press while draggable; <see cref="ItemDropped"/> fires once per release.
/// </summary>
public sealed class Dragging : MonoBehaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerUpHandler
{
    public enum GrabPoint { AnyWhere = 0, Pivot = 1 }
    public enum RotatePoint { No = 0, Yes = 1 }
    public enum Clamping { Clamp = 0, NonClamp = 1 }
    public enum OnUpPosition { CurrentPosition = 0, StartPosition = 1 }
    public enum PositionType { Position = 0, LocalPosition = 1 }
    public enum Movement { Smooth = 0, Fast = 1 }

    private const float ReturnSeconds = 1f;
    // A refused drop: a short, fading sideways shake in canvas pixels before the way home.
    private static readonly Vector3 RefusalShake = new(14f, 0f, 0f);
    private const float RefusalSeconds = 0.35f;
    private const float RefusalFrequency = 24f;

    public bool worldSpaceCanvas;
    public bool draggable = true;
    public GrabPoint GrabArea;
    public RotatePoint Rotate;
    public Movement MovetoStart;
    public Clamping ClampType;
    public OnUpPosition Position;
    public PositionType Type;
    public float RotateX;
    public GameObject? RotateObj;
    public float X1, X2, Y1, Y2;
    public float Z;
    public Canvas? canvas;
    public bool ispaintBrushDrag;
    public GameObject? indication;

    public SceneEvent ItemPicked { get; } = new();
    public SceneEvent ItemDropped { get; } = new();

    public RectTransform? RT;
    public CanvasGroup? canvasgroup;
    public Vector3 StartPosition;
    public Vector3 LocalPosition;
    public bool punchAnimationPlayed;

    private Tween? _punch;
    private Tween? _returnMove;
    private Tween? _refusal;
    private bool _dropPending;

    protected override void Awake()
    {
        CaptureStart();
        RT = GetComponent<RectTransform>();
        canvasgroup = GetComponent<CanvasGroup>();
    }

    protected override void Start() => StartCoroutine(RecaptureAfterSlideIn());

    public void StopDragging() => draggable = false;

    public void EnableDragging() => draggable = true;

    public void OnPointerDown(PointerEventData eventData)
    {
        SoundManager.Instance.PlayOneShotTool(ToolsSound.ItemSelect, false);
        // Taking the tool up again ends its way back, or the two would pull it in opposite directions.
        _returnMove?.Kill();
        _returnMove = null;
        _refusal?.Kill();
        _refusal = null;
        if (!punchAnimationPlayed)
        {
            punchAnimationPlayed = true;
            _punch = transform.DOPunchScale(new Vector3(0.1f, 0.1f, 0.1f), 0.5f, 5, 1f).OnComplete(() => punchAnimationPlayed = false);
        }
        // A locked tool is playing its animation where it is: it must not jump under the pointer.
        if (GrabArea == GrabPoint.Pivot && draggable) MovePivotUnder(eventData.position);
        _dropPending = true;
        if (draggable) ItemPicked.Invoke();
    }

    public void OnBeginDrag(PointerEventData eventData) => canvasgroup!.blocksRaycasts = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (!draggable) return;
        indication?.SetActive(false);
        Follow(eventData);
        if (ispaintBrushDrag) SoundManager.Instance.PlayOneShotTool(ToolsSound.PaintBrush, true);
        if (ClampType == Clamping.Clamp) ClampIntoBox();
        if (Rotate == RotatePoint.Yes) MirrorAtLine();
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        canvasgroup!.blocksRaycasts = true;
        Drop();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        MoveToStartPosition();
        Drop();
    }

    /// <summary>Sends the object back to its captured start when it returns on release; otherwise nothing.</summary>
    public void MoveToStartPosition()
    {
        if (Position != OnUpPosition.StartPosition) return;
        _returnMove?.Kill();
        _returnMove = null;
        var local = Type == PositionType.LocalPosition;
        if (MovetoStart == Movement.Fast)
        {
            if (local) transform.localPosition = LocalPosition;
            else transform.position = StartPosition;
            return;
        }
        _returnMove = local ? transform.DOLocalMove(LocalPosition, ReturnSeconds) : transform.DOMove(StartPosition, ReturnSeconds);
    }

    /// <summary>
    /// The place it was dropped on does not take it (a part over another part's slot): it shakes where it was
    /// let go, with <paramref name="sound"/> (a soft one), and only then goes home as on any release.
    /// </summary>
    public void RefuseDrop(AudioClip? sound)
    {
        _returnMove?.Kill();
        _returnMove = null;
        _refusal?.Kill();
        SoundManager.Instance.PlayOneShotTool(sound);
        _refusal = Shake.Start(gameObject, new ShakeParameters
        {
            strength = RefusalShake,
            duration = RefusalSeconds,
            frequency = RefusalFrequency,
            onComplete = () =>
            {
                _refusal = null;
                MoveToStartPosition();
            },
        });
    }

    /// <summary>A press and release fire the drop once, whether or not a drag came between them.</summary>
    private void Drop()
    {
        if (!_dropPending) return;
        _dropPending = false;
        ItemDropped.Invoke();
    }

    private void CaptureStart()
    {
        StartPosition = transform.position;
        LocalPosition = transform.localPosition;
    }

    /// <summary>A tool that slides in by its tween preset returns to where the slide left it.</summary>
    private IEnumerator RecaptureAfterSlideIn()
    {
        if (GetComponent<TweenPreset>() is not { } preset) yield break;
        yield return new WaitForSeconds(preset.duration + preset.delay);
        CaptureStart();
    }

    private void MovePivotUnder(Vector2 screen)
    {
        var canvasRect = canvas!.rectTransform;
        RectTransformUtility.ScreenPointToLocalPointInRectangle(canvasRect, screen, canvas.ViewCamera, out var local);
        var world = canvasRect.TransformPoint(new Vector3(local, 0f));
        transform.position = new Vector3(world.X, world.Y, transform.position.Z);
    }

    private void Follow(PointerEventData eventData)
    {
        if (worldSpaceCanvas)
        {
            RectTransformUtility.ScreenPointToWorldPointInRectangle(RT!, eventData.position, Camera.main, out var world);
            transform.position = world;
            return;
        }
        RT!.anchoredPosition += eventData.delta / canvas!.scaleFactor;
    }

    private void ClampIntoBox()
    {
        if (Type == PositionType.LocalPosition)
        {
            var p = transform.localPosition;
            transform.localPosition = new Vector3(Mathf.Clamp(p.X, X1, X2), Mathf.Clamp(p.Y, Y1, Y2), Z);
        }
        else
        {
            var p = transform.position;
            transform.position = new Vector3(Mathf.Clamp(p.X, X1, X2), Mathf.Clamp(p.Y, Y1, Y2), Z);
        }
    }

    /// <summary>Left of the line the pair faces with a negative x scale, at or right of it with a positive one.</summary>
    private void MirrorAtLine()
    {
        var mirrored = RotateObj!.transform;
        var x = transform.localPosition.X;
        var s = mirrored.localScale.X;
        if (!((x < RotateX && s > 0f) || (x >= RotateX && s < 0f))) return;
        // The press punch writes the whole scale as it runs: settle it first, or it would undo the mirroring.
        _punch?.Kill(true);
        mirrored.localScale = mirrored.localScale with { X = -mirrored.localScale.X };
        transform.localScale = transform.localScale with { X = -transform.localScale.X };
    }
}
