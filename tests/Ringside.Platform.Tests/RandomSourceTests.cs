/*
 * Checks two promises of RandomSource: consecutive seeds give unrelated numbers, and Reseed puts a
 * used instance back at the start of a seed's stream. Draw supplies single samples from fresh
 * instances.
 */
namespace Ringside.Platform.Tests;

public class RandomSourceTests
{
    [Fact]
    public void Neighbouring_seeds_start_unrelated_streams_and_a_seed_replays_its_own()
    {
        // Unmixed, seed s + 1's numbers sit a fixed step from seed s's, draw after draw.
        const int seeds = 32;
        for (int draw = 0; draw < 4; draw++)
        {
            var steps = new HashSet<int>();
            float previous = Draw(1, draw);
            for (int s = 2; s <= seeds; s++)
            {
                float v = Draw(s, draw);
                // Wraps the step into 0 to 1, then sorts it into one of 20 bands: from 0.9 to 0.17
                // is -0.73, wrapped 0.27, band 5. A fixed step would fill only a band or two.
                steps.Add((int)(((v - previous) % 1 + 1) % 1 * 20));
                previous = v;
            }
            Assert.True(steps.Count >= 10, $"draw {draw}: the steps between neighbouring seeds fall in {steps.Count} of 20 bands");
        }

        var a = new RandomSource(5);
        var b = new RandomSource(9);
        b.Reseed(5);
        for (int i = 0; i < 20; i++)
            Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
    }

    private static float Draw(int seed, int index)
    {
        var r = new RandomSource(seed);
        for (int i = 0; i < index; i++)
            _ = r.Value;
        return r.Value;
    }
}
