namespace Tidyvale.Content.Building;

/// <summary>Shows that a tool has worked a target: once the tool has switched the target's collider off, its picture fades.</summary>
public sealed class WorkedTarget : MonoBehaviour
{
    private const float FadeSeconds = 0.6f;

    public Collider2D? Target { get; set; }
    public Image? Picture { get; set; }
    public float FadeTo { get; set; } = 0.15f;

    private bool _worked;

    public static WorkedTarget Add(GameObject go, Collider2D target, Image picture, float fadeTo)
    {
        var worked = go.AddComponent<WorkedTarget>();
        (worked.Target, worked.Picture, worked.FadeTo) = (target, picture, fadeTo);
        return worked;
    }

    protected override void Update()
    {
        if (_worked || Target!.enabled) return;
        _worked = true;
        Picture?.DOFade(FadeTo, FadeSeconds);
    }
}
