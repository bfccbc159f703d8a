namespace Tidyvale.Game.NQ_Ads;

/// <summary>
/// The hidden logs switch of the first-run splash: an invisible button in a corner of the screen that lives
/// for 10 seconds. <see cref="TapsToEnable"/> presses on it turn on the kit's verbose logs for good ("UseLogs"
/// = 1, in every build, so a tester can switch them on in the build players get) and the engine's logger.
/// </summary>
public class MonetizationDebugger : MonoBehaviour
{
    public enum ScreenCorner { TopLeft, TopRight, BottomLeft, BottomRight }

    public const float LifeSeconds = 10f;
    public const string Label = "Use Logs";

    /// <summary>The button's size as fractions of the screen's width and height.</summary>
    public float width = 0.12f, height = 0.18f;

    public ScreenCorner corner = ScreenCorner.TopLeft;

    /// <summary>Presses that switch the logs on; further presses do nothing.</summary>
    public int TapsToEnable = 7;

    /// <summary>Fully transparent white: the button cannot be seen.</summary>
    public readonly Color buttonColor = new(1f, 1f, 1f, 0f);

    public int logsCount { get; private set; }

    /// <summary>The button in immediate-mode GUI terms: pixels from the screen's top-left corner, y down.</summary>
    public Rect ButtonRect { get; private set; }

    private bool _pressedInside;

    protected override void Awake()
    {
        var w = width * Screen.width;
        var h = height * Screen.height;
        var x = corner is ScreenCorner.TopRight or ScreenCorner.BottomRight ? Screen.width - w : 0f;
        var y = corner is ScreenCorner.BottomLeft or ScreenCorner.BottomRight ? Screen.height - h : 0f;
        ButtonRect = new Rect(x, y, w, h);
    }

    protected override void Start() => Destroy(gameObject, LifeSeconds);

    /// <summary>The invisible button: a press counts when it goes down and comes up inside it.</summary>
    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) _pressedInside = Inside(Input.mousePosition);
        if (!Input.GetMouseButtonUp(0)) return;
        var pressed = _pressedInside && Inside(Input.mousePosition);
        _pressedInside = false;
        if (pressed) Pressed();
    }

    private void Pressed()
    {
        logsCount++;
        if (logsCount != TapsToEnable) return;
        AdConstants.EnableLogs();
        Debug.unityLoggerEnabled = true;
    }

    // The pointer counts y from the bottom; the button's rectangle from the top.
    private bool Inside(Vector3 pointer) => ButtonRect.Contains(new Vector2(pointer.X, Screen.height - pointer.Y));
}
