using Tidyvale.Game.Gameplay;
using Tidyvale.Game.Gameplay.Kitchen;

namespace Tidyvale.Game.FridgeItems;

/// <summary>Where a dragged item belongs: a shelf of the fridge, or the stove.</summary>
public enum WorkingType
{
    Fridge = 0,
    Stove = 1,
}

/// <summary>
/// An item the player drags onto its own slot (food onto a fridge shelf, a pan onto the stove). Let go over
/// its slot with the slot's picture it flies in and is counted; the wrong picture, or anywhere else, sends it
/// back. From the moment it matches it takes the pointer no more, so it cannot be pulled out of its fly-in.
/// </summary>
public sealed class DragAndDrop : MonoBehaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerUpHandler
{
    public const float PressScale = 1.1f;
    public const float DragScale = 1.2f;
    public const float FlyInSeconds = 0.2f;
    public const float ReturnSeconds = 0.2f;
    private const float PulseScale = 1.1f;
    private const float PulseSeconds = 0.25f;

    public GameObject? dropTarget;
    public WorkingType currentWorkingType;
    public Vector3 originalPosition;

    private Canvas? _canvas;
    private RectTransform? _rect;
    private Tween? _pulse;
    private Tween? _move;

    /// <summary>True once the item has matched its slot (it is flying in or placed).</summary>
    public bool Matched { get; private set; }

    protected override void Awake()
    {
        _canvas = GetComponentInParent<Canvas>();
        _rect = GetComponent<RectTransform>();
    }

    protected override void Start() => originalPosition = transform.position;

    public void OnPointerDown(PointerEventData eventData)
    {
        _move?.Kill();
        transform.DOScale(PressScale, 0.2f);
        SoundManager.Instance.PlayOneShotTool(ToolsSound.ItemSelect, false);
        if (dropTarget is null) return;
        _pulse?.Kill();
        _pulse = dropTarget.transform.DOScale(PulseScale, PulseSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    public void OnBeginDrag(PointerEventData eventData) => transform.DOScale(DragScale, 0.2f);

    public void OnDrag(PointerEventData eventData) => _rect!.anchoredPosition += eventData.delta / _canvas!.scaleFactor;

    public void OnPointerUp(PointerEventData eventData)
    {
        transform.DOScale(1f, 0.1f);
        StopPulse();
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        transform.DOScale(1f, 0.2f);
        if (dropTarget is null || !OverTarget(eventData.position))
        {
            ReturnToOriginalPosition();
            return;
        }
        if (SpriteName(gameObject) != SpriteName(dropTarget))
        {
            Debug.Log("Not a Match!");
            ReturnToOriginalPosition();
            return;
        }
        Debug.Log("Matched!");
        Matched = true;
        enabled = false;
        StopPulse();
        dropTarget.SetActive(false);
        SoundManager.Instance.PlayOneShotTool(ToolsSound.ItemPlaced, false);
        _move = transform.DOMove(dropTarget.transform.position, FlyInSeconds).SetEase(Ease.OutBack).OnComplete(ItemsIncoming);
    }

    /// <summary>Counts the placed item with the fridge's shelves or the stove.</summary>
    public void ItemsIncoming()
    {
        if (currentWorkingType == WorkingType.Fridge) FridgeController.Instance!.ItemPlaced();
        else KitchenController.Instance!.UtensilPlaced();
    }

    public void ReturnToOriginalPosition() =>
        _move = transform.DOMove(originalPosition, ReturnSeconds).SetEase(Ease.InOutQuad);

    private bool OverTarget(Vector2 screen) =>
        RectTransformUtility.RectangleContainsScreenPoint((RectTransform)dropTarget!.transform, screen, _canvas?.ViewCamera);

    private void StopPulse()
    {
        _pulse?.Kill();
        _pulse = null;
        if (dropTarget is not null) dropTarget.transform.localScale = Vector3.One;
    }

    private static string? SpriteName(GameObject go) => go.GetComponent<Image>()?.sprite?.name;
}
