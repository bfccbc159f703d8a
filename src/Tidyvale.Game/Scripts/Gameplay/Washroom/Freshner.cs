using Tidyvale.Engine.Effects;

namespace Tidyvale.Game.Gameplay;

/// <summary>
/// The air freshener: each area it touches counts down; when the last is sprayed, <see cref="complete"/>
/// fires once and the poison cloud starts fading, a little every frame, for the rest of the scene.
/// </summary>
public sealed class Freshner : MonoBehaviour
{
    private const float PoisonFadePerSecond = 5f;

    public CollisionManger.ToolType collisionType;
    public ParticleSystem? particleSystem;
    public ParticleSystem? poisonParticles;
    public SceneEvent complete { get; } = new();
    public int totalAreaToFresh;
    public bool operationComplete;
    public bool startFadingParticles;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GetComponent<Item>() is not { } item || item.toolType != collisionType) return;
        SoundManager.Instance.PlayOneShotTool(ToolsSound.WaterSpray, true);
        totalAreaToFresh--;
        particleSystem!.Play();
        other.enabled = false;
        if (totalAreaToFresh > 0 || operationComplete) return;
        operationComplete = true;
        complete.Invoke();
        startFadingParticles = true;
    }

    protected override void Update()
    {
        if (!startFadingParticles) return;
        var main = poisonParticles!.main;
        main.startColor = main.startColor with { a = main.startColor.a * (1f - PoisonFadePerSecond * Time.deltaTime) };
    }
}
