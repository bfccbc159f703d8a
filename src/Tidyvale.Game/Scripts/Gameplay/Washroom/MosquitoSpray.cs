/*
 * Handles trigger contacts whose Item kind matches the spray's, passing each mosquito from
 * animation to physics and counting it down.
 */
using Tidyvale.Engine.Effects;

namespace Tidyvale.Game.Gameplay;

/// <summary>The mosquito spray: a sprayed mosquito stops flying and falls; when the last falls, <see cref="complete"/> fires once.</summary>
public sealed class MosquitoSpray : MonoBehaviour
{
    public CollisionManger.ToolType collisionType;
    public ParticleSystem? particleSystem;
    public SceneEvent complete { get; } = new();
    public int totalMosquitoes;
    public bool operationComplete;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GetComponent<Item>() is not { } item || item.toolType != collisionType) return;
        SoundManager.Instance.PlayOneShotTool(ToolsSound.WaterSpray, true);
        // Keeps a mosquito from being counted twice.
        other.enabled = false;
        // The Animator sits on the parent; left running, it could go on moving the mosquito
        // against the fall.
        other.transform.parent!.gameObject.GetComponent<Animator>()!.enabled = false;
        other.GetComponent<Rigidbody2D>()!.bodyType = RigidbodyType2D.Dynamic;
        totalMosquitoes--;
        particleSystem!.Play();
        // With totalMosquitoes at 3, the third hit brings it to 0 and passes.
        if (totalMosquitoes > 0 || operationComplete) return;
        operationComplete = true;
        complete.Invoke();
    }
}
