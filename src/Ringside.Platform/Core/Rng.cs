namespace Ringside.Platform;

/// <summary>The one seedable source of random numbers.</summary>
public sealed class RandomSource
{
    private Random random;

    public RandomSource(int seed) => random = new Random(Mix(seed));

    public void Reseed(int seed) => random = new Random(Mix(seed));

    /// <summary>
    /// One SplitMix64 step: the generator's own seeding starts neighbouring seeds on streams that move in
    /// step, so runs over a range of seeds would try far fewer games than they seem to.
    /// </summary>
    internal static int Mix(int seed)
    {
        ulong z = (uint)seed + 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        // Non-negative, since the generator folds a seed and its negation together.
        return (int)(z >> 33);
    }

    /// <summary>Whole number in [min, max); max below or equal to min gives min.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>Float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    public float Value => (float)random.NextDouble();
}

/// <summary>Random numbers for game code, from the runtime's seeded source.</summary>
public static class Rng
{
    public static int Range(int min, int max) => Runtime.Current.Random.Range(min, max);

    public static float Range(float min, float max) => Runtime.Current.Random.Range(min, max);

    public static float Value => Runtime.Current.Random.Value;
}
