namespace Tidyvale.Content.Building;

/// <summary>Shows that a tool has worked a target: once the tool has switched the target's collider off, its picture fades.</summary>
public sealed class WorkedTarget : MonoBehaviour
{
    private const float FadeSeconds = 0.6f;

    public Collider2D? target;
    public Image? picture;
    public float fadeTo = 0.15f;

    private bool _worked;

    public static WorkedTarget Add(GameObject go, Collider2D target, Image picture, float fadeTo)
    {
        var worked = go.AddComponent<WorkedTarget>();
        (worked.target, worked.picture, worked.fadeTo) = (target, picture, fadeTo);
        return worked;
    }

    protected override void Update()
    {
        if (_worked || target!.enabled) return;
        _worked = true;
        picture?.DOFade(fadeTo, FadeSeconds);
    }
}
