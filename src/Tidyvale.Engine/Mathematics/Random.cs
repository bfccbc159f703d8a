namespace Tidyvale.Engine.Mathematics;

/// <summary>
/// The game's random numbers. Seeded per runtime so a test run is repeatable.
/// Range(int, int) excludes the maximum; Range(float, float) includes it.
/// </summary>
public static class Random
{
    private static System.Random _rng = new(12345);

    public static void InitState(int seed) => _rng = new System.Random(seed);
    public static int Range(int minInclusive, int maxExclusive) => maxExclusive <= minInclusive ? minInclusive : _rng.Next(minInclusive, maxExclusive);
    public static float Range(float min, float max) => min + (float)_rng.NextDouble() * (max - min);
    public static float value => (float)_rng.NextDouble();
}
