using Tidyvale.Engine.Effects;

namespace Tidyvale.Dev.EngineDemo;

/// <summary>Called by the demo character's clip at its happy key: throws confetti, so clip events can be seen.</summary>
public sealed class DemoCheer : MonoBehaviour
{
    public ParticleSystem? confetti { get; set; }
    public int cheers { get; private set; }

    public void Cheer()
    {
        cheers++;
        confetti?.Play();
    }
}
