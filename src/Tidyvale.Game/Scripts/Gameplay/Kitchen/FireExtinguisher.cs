using Tidyvale.Engine.Effects;

namespace Tidyvale.Game.Gameplay.Kitchen;

/// <summary>
/// The stove's fire. While the extinguisher is held on it, smoke rises and every flame loses a little of its
/// opacity each frame; lifted off, the flames keep what they reached and a new touch goes on from there. Once
/// every flame is gone <see cref="OnExtinguistion"/> fires, once: a fire that is out stays out, and touching it
/// again starts nothing.
/// </summary>
public sealed class FireExtinguisher : MonoBehaviour
{
    public CollisionManger.ToolType collisionType;
    public ToolsSound soundType;
    public ParticleSystem? smokeParticle;
    public ParticleSystem[] fireParticles = [];
    public float fadeSpeed;
    public SceneEvent OnExtinguistion { get; } = new();
    public bool isFading;

    private Coroutine? _fading;

    /// <summary>True once every flame has faded and the event has fired.</summary>
    public bool Extinguished { get; private set; }

    public AudioClip? GetSound() => SoundManager.Instance.GetClip(soundType);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (Extinguished || !IsExtinguisher(other)) return;
        if (smokeParticle is not null)
        {
            smokeParticle.main.loop = true;
            smokeParticle.Play();
        }
        SoundManager.Instance.PlayOneShotTool(GetSound(), true);
        isFading = true;
        // One fade at a time: a quick lift and touch must not fade the flames twice as fast.
        if (_fading is not null) StopCoroutine(_fading);
        _fading = StartCoroutine(Fade());
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (!IsExtinguisher(other)) return;
        if (smokeParticle is not null)
        {
            smokeParticle.main.loop = false;
            smokeParticle.Stop();
        }
        isFading = false;
        KitchenController.Instance?.StopToolSound();
    }

    private bool IsExtinguisher(Collider2D other) => other.GetComponent<Item>() is { } item && item.toolType == collisionType;

    private IEnumerator Fade()
    {
        while (isFading)
        {
            if (FadeStep(Time.deltaTime))
            {
                Debug.Log("Alpha is <= 0.05 for all particles");
                Extinguished = true;
                isFading = false;
                _fading = null;
                OnExtinguistion.Invoke();
                yield break;
            }
            yield return null;
        }
        _fading = null;
    }

    /// <summary>Fades every flame and what burns under it by one frame's share; true when all are at 0.</summary>
    private bool FadeStep(float dt)
    {
        var allOut = true;
        foreach (var flame in fireParticles)
        {
            if (flame is not { IsAlive: true }) continue;
            allOut &= FadeOne(flame, dt);
            foreach (var system in flame.GetComponentsInChildren<ParticleSystem>()) allOut &= FadeOne(system, dt);
        }
        return allOut;
    }

    private bool FadeOne(ParticleSystem system, float dt)
    {
        var main = system.main;
        var alpha = Math.Clamp(main.startColor.a - fadeSpeed * dt, 0f, 1f);
        main.startColor = main.startColor with { a = alpha };
        if (alpha > 0f) return false;
        main.loop = false;
        return true;
    }
}
