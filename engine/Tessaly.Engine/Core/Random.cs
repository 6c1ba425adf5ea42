namespace Tessaly.Engine;

/// <summary>
/// The one source of random numbers for game code. Each runtime has its own, seeded when it starts, so the same scene and
/// the same input give the same draws.
/// </summary>
public static class Random
{
    public const int DefaultSeed = 20261229;

    private static System.Random generator => EngineRuntime.current.random;

    public static void InitState(int seed) => EngineRuntime.current.random = new System.Random(seed);

    /// <summary>A whole number from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : generator.Next(minInclusive, maxExclusive);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static float Range(float min, float max) => min + (max - min) * value;

    /// <summary>A number from 0 to 1.</summary>
    public static float value => (float)generator.NextDouble();
}
