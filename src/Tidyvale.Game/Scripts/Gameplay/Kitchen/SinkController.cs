using Tidyvale.Game.Utilities;

namespace Tidyvale.Game.Gameplay.Kitchen;

/// <summary>The sink area's marker; the kitchen's controller does the sink's steps.</summary>
public sealed class SinkController : MonoBehaviour
{
    private static readonly PerRun<SinkController> Current = new();
    public static SinkController? Instance => Current.Value;

    protected override void Awake()
    {
        if (Current.Value is null) Current.Value = this;
    }
}
