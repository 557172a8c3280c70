namespace Ringside.Game.Content;

/// <summary>Small wave-data tools for the generated sounds: a seeded noise source, filters, envelopes.</summary>
internal sealed class Synth
{
    public const int Rate = 22050;

    private uint state;

    public Synth(uint seed) => state = seed * 2654435761u + 1;

    /// <summary>White noise in -1..1 from a fixed seed, so every build makes the same sound.</summary>
    public float Noise()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state & 0xFFFFFF) / (float)0x7FFFFF - 1f;
    }

    public static float[] Buffer(float seconds) => new float[(int)(seconds * Rate)];

    /// <summary>One-pole low-pass in place; cutoff in Hz.</summary>
    public static void LowPass(float[] s, float cutoff)
    {
        float a = 1 - MathF.Exp(-MathF.Tau * cutoff / Rate);
        float y = 0;
        for (int i = 0; i < s.Length; i++)
            s[i] = y += a * (s[i] - y);
    }

    public static void HighPass(float[] s, float cutoff)
    {
        float a = 1 - MathF.Exp(-MathF.Tau * cutoff / Rate);
        float low = 0;
        for (int i = 0; i < s.Length; i++)
        {
            low += a * (s[i] - low);
            s[i] -= low;
        }
    }

    /// <summary>Scales to a peak, so clips sit at a known loudness.</summary>
    public static float[] Normalize(float[] s, float peak = 0.9f)
    {
        float max = 1e-6f;
        foreach (var v in s)
            max = MathF.Max(max, MathF.Abs(v));
        float k = peak / max;
        for (int i = 0; i < s.Length; i++)
            s[i] *= k;
        return s;
    }

    /// <summary>Blends the tail into the head so the clip loops without a click.</summary>
    public static float[] MakeLoop(float[] s, float fadeSeconds)
    {
        int n = Math.Min((int)(fadeSeconds * Rate), s.Length / 2);
        var outp = new float[s.Length - n];
        Array.Copy(s, outp, outp.Length);
        for (int i = 0; i < n; i++)
        {
            float u = i / (float)n;
            outp[i] = s[i] * u + s[outp.Length + i] * (1 - u);
        }
        return outp;
    }

    public static void Add(float[] dst, float[] src, int at, float gain = 1)
    {
        for (int i = 0; i < src.Length && at + i < dst.Length; i++)
            if (at + i >= 0)
                dst[at + i] += src[i] * gain;
    }
}
