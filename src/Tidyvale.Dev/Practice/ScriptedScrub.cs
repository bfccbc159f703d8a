using Time = Tidyvale.Engine.Time.Time;

namespace Tidyvale.Dev.Practice;

/// <summary>
/// The practice scene's scripted drag (development only): the sponge glides onto its stain, scrubs to and
/// fro over the first spots for a moment and then holds still just above them, the stain half cleaned, for
/// a screenshot.
/// </summary>
public sealed class ScriptedScrub : MonoBehaviour
{
    private const float GlideSeconds = 0.5f;
    private const float ScrubSeconds = 0.7f;
    private static readonly Vector3 HoldAbove = new(-0.2f, 0.9f, 0f);
    private const float StrokeSeconds = 0.4f;

    public List<Transform> Stain { get; set; } = new();

    /// <summary>Sets the tool of that name scrubbing over the first two targets named <paramref name="stain"/> 1, 2.</summary>
    public static void AddTo(string tool, Func<int, string> stain)
    {
        var demo = GameObject.Find(tool)!.AddComponent<ScriptedScrub>();
        demo.Stain = [GameObject.Find(stain(1))!.transform, GameObject.Find(stain(2))!.transform];
    }

    private Vector3? _home;
    private float _time;
    private bool _holding;

    protected override void Update()
    {
        if (_holding) return;
        // Taken in the first frame, once the canvas stands where it is drawn.
        _home ??= transform.position;
        _time += Time.deltaTime;
        var from = Stain[0].position;
        var to = Stain[^1].position;
        if (_time < GlideSeconds)
        {
            transform.position = Vector3.Lerp(_home.Value, from, _time / GlideSeconds);
            return;
        }
        var scrub = _time - GlideSeconds;
        var stroke = scrub / StrokeSeconds % 2f;
        transform.position = Vector3.Lerp(from, to, stroke <= 1f ? stroke : 2f - stroke);
        if (scrub < ScrubSeconds) return;
        // Still over the stain, but rubbing no more, so the picture keeps the stain half cleaned.
        _holding = true;
        GetComponent<Collider2D>()!.enabled = false;
        transform.position = Vector3.Lerp(from, to, 0.5f) + HoldAbove;
    }
}
