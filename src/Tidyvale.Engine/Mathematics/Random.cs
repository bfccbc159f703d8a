namespace Tidyvale.Engine.Mathematics;

/// <summary>
/// The game's random numbers, drawn from the current runtime's own source, seeded the same in every runtime so
/// a run is repeatable and one runtime's draws never shift another's. Range(int, int) excludes the maximum;
/// Range(float, float) includes it.
/// </summary>
public static class Random
{
    private static System.Random _outsideRuntime = new(12345);

    private static System.Random Source => GameRuntime.TryCurrent?.Random ?? _outsideRuntime;

    public static void InitState(int seed)
    {
        if (GameRuntime.TryCurrent is { } runtime) runtime.Random = new System.Random(seed);
        else _outsideRuntime = new System.Random(seed);
    }

    public static int Range(int minInclusive, int maxExclusive) => maxExclusive <= minInclusive ? minInclusive : Source.Next(minInclusive, maxExclusive);
    public static float Range(float min, float max) => min + (float)Source.NextDouble() * (max - min);
    public static float value => (float)Source.NextDouble();
}
