using Tidyvale.Engine.Effects;

namespace Tidyvale.Game.Gameplay;

/// <summary>
/// The water spray: each water point it touches tints the points before it (by sibling position) white
/// and counts down; when the last point is sprayed, <see cref="sprayingComplete"/> fires once, after a
/// delay in real time.
/// </summary>
public sealed class SprayController : MonoBehaviour
{
    private const float TintSeconds = 1f;

    public CollisionManger.ToolType collisionType;
    public ParticleSystem? sprayParticles;
    public int totalWaterPoints;
    public float delaySprayingComplete;
    public SceneEvent sprayingComplete { get; } = new();
    public bool _operationComplete;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GetComponent<Item>() is not { } item || item.toolType != collisionType) return;
        SoundManager.Instance.PlayOneShotTool(ToolsSound.WaterSpray, true);
        sprayParticles!.Play();
        var point = other.transform;
        var parent = point.parent!;
        for (var i = 0; i < point.GetSiblingIndex(); i++)
            parent.GetChild(i).gameObject.GetComponent<Image>()!.DOColor(Color.white, TintSeconds);
        totalWaterPoints--;
        if (totalWaterPoints <= 0 && !_operationComplete)
        {
            _operationComplete = true;
            Tweens.DelayedCall(delaySprayingComplete, sprayingComplete.Invoke, true);
        }
        other.enabled = false;
    }
}
