using System.Numerics;

namespace Tidyvale.Engine.Tweens;

/// <summary>
/// How <see cref="Shake.Start"/> shakes: the local value moved (<see cref="type"/>), the largest offset per
/// axis (<see cref="strength"/>: units, degrees or scale), for how long, how many direction changes per
/// second (<see cref="frequency"/>), whether the reach fades to nothing by the end, whether it plays while
/// the time scale is 0, and what to call when it ends.
/// </summary>
public sealed record ShakeParameters
{
    public ShakeType type { get; init; } = ShakeType.Position;
    public Vector3 strength { get; init; } = new(0.2f, 0.2f, 0f);
    public float duration { get; init; } = 0.5f;
    public float frequency { get; init; } = 20f;
    public bool fadeOut { get; init; } = true;
    public bool ignoreTimeScale { get; init; }
    public Action? onComplete { get; init; }
}
