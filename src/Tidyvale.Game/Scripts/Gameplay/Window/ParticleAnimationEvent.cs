using Tidyvale.Engine.Effects;

namespace Tidyvale.Game.Gameplay;

/// <summary>Animation events of the painting clip: a splash with its sound, and the clip's end.</summary>
public sealed class ParticleAnimationEvent : MonoBehaviour
{
    public Animator? animator;
    public ParticleSystem? particleSystem;
    public SceneEvent animationComplete { get; } = new();
    public ToolsSound soundType = ToolsSound.BrushDipPaint;

    public void PlayParticle()
    {
        SoundManager.Instance.PlayOneShotTool(soundType, false);
        particleSystem!.Play();
    }

    public void DisableAnimator()
    {
        animator!.enabled = false;
        animationComplete.Invoke();
    }
}
