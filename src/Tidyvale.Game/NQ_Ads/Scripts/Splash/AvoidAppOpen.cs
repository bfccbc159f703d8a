using System.Runtime.CompilerServices;

namespace Tidyvale.Game.NQ_Ads;

/// <summary>
/// The player's first touch on the splash, after its first second: the app-open ad is not to pop up by
/// itself from then on. Once per process; later copies switch themselves off at once.
/// </summary>
public class AvoidAppOpen : MonoBehaviour
{
    public const float GraceSeconds = 1f;

    private static readonly PerProcess Touched = new();

    /// <summary>No qualifying touch yet in this process.</summary>
    public static bool flag => !Touched.Value;

    private float timer;

    protected override void Start()
    {
        if (!flag) gameObject.SetActive(false);
    }

    protected override void Update()
    {
        timer += Time.unscaledDeltaTime;
        if (timer <= GraceSeconds || !flag || !Input.GetMouseButton(0)) return;
        Touched.Value = true;
        gameObject.SetActive(false);
        AdsManager.instance?.SetAppOpenAutoShow(false);
    }

    /// <summary>A process-wide flag kept per run, so each headless run starts as a new process would.</summary>
    private sealed class PerProcess
    {
        private readonly RunScoped<StrongBox<bool>> _value = new(static () => new StrongBox<bool>());

        public bool Value
        {
            get => _value.Value.Value;
            set => _value.Value.Value = value;
        }
    }
}
