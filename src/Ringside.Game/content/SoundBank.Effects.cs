namespace Ringside.Game.Content;

public static partial class SoundBank
{
    private const int Rate = Synth.Rate;

    /// <summary>A ring bell struck a number of times: inharmonic partials, each with its own decay.</summary>
    private static float[] Bell(int strikes, float gap, float ring)
    {
        var s = Synth.Buffer(gap * (strikes - 1) + ring);
        float[] ratio = { 1f, 2.32f, 2.76f, 4.07f, 5.4f, 6.8f };
        float[] amp = { 1f, 0.55f, 0.6f, 0.3f, 0.25f, 0.12f };
        float[] decay = { 1.6f, 2.6f, 2.2f, 4.2f, 5.4f, 7f };
        const float f0 = 640f;
        var noise = new Synth(7);
        // One strike rendered once with rotating phasors (no per-sample sine), then laid down at each strike.
        var strike = Synth.Buffer(ring);
        for (int p = 0; p < ratio.Length; p++)
        {
            float w = MathF.Tau * f0 * ratio[p] / Rate;
            float cw = MathF.Cos(w), sw = MathF.Sin(w), fall = MathF.Exp(-decay[p] / Rate);
            float re = amp[p] * MathF.Cos(p), im = amp[p] * MathF.Sin(p);
            for (int i = 0; i < strike.Length; i++)
            {
                strike[i] += im;
                float r2 = (re * cw - im * sw) * fall;
                im = (re * sw + im * cw) * fall;
                re = r2;
            }
        }
        // The clapper's knock at the strike.
        int knock = (int)(0.01f * Rate);
        for (int i = 0; i < knock; i++)
            strike[i] += noise.Noise() * (1 - i / (float)knock) * 0.6f;
        for (int k = 0; k < strikes; k++)
            Synth.Add(s, strike, (int)(k * gap * Rate));
        return Synth.Normalize(s, 0.8f);
    }

    /// <summary>A glove landing on a body: a falling low sine under a burst of filtered noise.</summary>
    private static float[] Punch(uint seed, float seconds, float pitch, float brightness)
    {
        var s = Synth.Buffer(seconds);
        var n = new Synth(seed);
        var crack = new float[s.Length];
        for (int i = 0; i < s.Length; i++)
            crack[i] = n.Noise();
        Synth.LowPass(crack, brightness);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float f = pitch * (1 + 1.5f * MathF.Exp(-t * 40));
            float body = MathF.Sin(MathF.Tau * f * t) * MathF.Exp(-t * 18);
            float att = MathF.Min(1, t / 0.002f);
            s[i] = att * (body * 0.9f + crack[i] * MathF.Exp(-t * 45) * 1.4f);
        }
        return Synth.Normalize(s, 0.9f);
    }

    /// <summary>A blow to the face: a sharper slap over the thud.</summary>
    private static float[] Hit(uint seed)
    {
        var thud = Punch(seed, 0.3f, 80, 900);
        var slap = Synth.Buffer(0.12f);
        var n = new Synth(seed + 10);
        for (int i = 0; i < slap.Length; i++)
            slap[i] = n.Noise() * MathF.Exp(-i / (float)Rate * 60);
        Synth.HighPass(slap, 1500);
        Synth.Add(thud, slap, 0, 1.6f);
        return Synth.Normalize(thud, 0.9f);
    }

    /// <summary>A crowd's murmur with swells, looping.</summary>
    private static float[] Crowd()
    {
        var s = Synth.Buffer(6.5f);
        var n = new Synth(21);
        for (int i = 0; i < s.Length; i++)
            s[i] = n.Noise();
        var low = (float[])s.Clone();
        Synth.LowPass(s, 900);
        Synth.HighPass(s, 180);
        Synth.LowPass(low, 300);
        var voices = new Synth(22);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float swell = 0.65f + 0.2f * MathF.Sin(t * 1.3f) + 0.15f * MathF.Sin(t * 3.7f + 1);
            s[i] = (s[i] * 1.2f + low[i] * 0.8f) * swell;
        }
        // Scattered shouts: short vowel-like tones.
        for (int k = 0; k < 14; k++)
        {
            int at = (int)((voices.Noise() * 0.5f + 0.5f) * (s.Length - Rate));
            float f = 180 + (voices.Noise() * 0.5f + 0.5f) * 220;
            for (int i = 0; i < Rate * 0.35f; i++)
            {
                float t = i / (float)Rate;
                float env = MathF.Sin(MathF.PI * t / 0.35f);
                s[at + i] += 0.08f * env * (MathF.Sin(MathF.Tau * f * t) + 0.5f * MathF.Sin(MathF.Tau * f * 2.02f * t));
            }
        }
        return Synth.Normalize(Synth.MakeLoop(s, 0.5f), 0.5f);
    }

    /// <summary>Lub-dub, once every 0.9 s, looping.</summary>
    private static float[] Heartbeat()
    {
        var s = Synth.Buffer(0.9f);
        void Thump(float at, float pitch, float gain)
        {
            for (int i = 0; i < Rate * 0.18f; i++)
            {
                float t = i / (float)Rate;
                int k = (int)(at * Rate) + i;
                if (k < s.Length)
                    s[k] += gain * MathF.Sin(MathF.Tau * pitch * t * (1 + 0.4f * MathF.Exp(-t * 30))) * MathF.Exp(-t * 22) * MathF.Min(1, t / 0.004f);
            }
        }
        Thump(0, 55, 1f);
        Thump(0.22f, 48, 0.7f);
        return Synth.Normalize(s, 0.9f);
    }

    /// <summary>One short beep a second, looping: a monitor's beep over a downed boxer, not a steady whine.</summary>
    private static float[] Beep()
    {
        const float beep = 0.18f;
        var s = Synth.Buffer(1f);
        for (int i = 0; i < Rate * beep; i++)
        {
            float t = i / (float)Rate;
            float env = MathF.Min(1, t / 0.005f) * MathF.Min(1, (beep - t) / 0.02f);
            s[i] = env * (MathF.Sin(MathF.Tau * 1000 * t) * 0.8f + MathF.Sin(MathF.Tau * 2000 * t) * 0.15f);
        }
        // A pure tone sounds louder than a punch of the same level.
        return Synth.Normalize(s, 0.5f);
    }

    /// <summary>Tick-tock, one second, looping.</summary>
    private static float[] Clock()
    {
        var s = Synth.Buffer(1f);
        void Tick(float at, float f)
        {
            for (int i = 0; i < Rate * 0.03f; i++)
            {
                float t = i / (float)Rate;
                s[(int)(at * Rate) + i] += MathF.Sin(MathF.Tau * f * t) * MathF.Exp(-t * 220);
            }
        }
        Tick(0, 2600);
        Tick(0.5f, 2100);
        return Synth.Normalize(s, 0.6f);
    }
}
