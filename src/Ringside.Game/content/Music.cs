namespace Ringside.Game.Content;

/// <summary>Two short music loops built from a drum pattern, a bass line and chords.</summary>
internal static class Music
{
    private const int Rate = Synth.Rate;

    private static float Note(int midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);

    /// <summary>An upbeat four-bar loop in A minor for the menus.</summary>
    public static float[] Menu()
    {
        const float bpm = 112;
        int[][] chords = { new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 48, 52, 55 }, new[] { 55, 59, 62 } };
        return Song(bpm, chords, bright: true, seed: 31);
    }

    /// <summary>A heavier, slower four-bar loop in E minor for the walk to the ring.</summary>
    public static float[] WalkIn()
    {
        const float bpm = 92;
        int[][] chords = { new[] { 52, 59, 64 }, new[] { 52, 59, 64 }, new[] { 48, 55, 60 }, new[] { 50, 57, 62 } };
        return Song(bpm, chords, bright: false, seed: 41);
    }

    private static float[] Song(float bpm, int[][] chords, bool bright, uint seed)
    {
        float beat = 60f / bpm;
        int bars = chords.Length;
        var s = Synth.Buffer(beat * 4 * bars);
        var n = new Synth(seed);
        // Drum hits and notes repeat through the loop, so each is rendered once.
        var kick = Kick();
        var snare = Snare(n);
        var hat = Hat(n);
        var tones = new Dictionary<(float, float, bool, float), float[]>();
        float[] ToneOf(float f, float seconds, bool saw, float decay)
        {
            var key = (f, seconds, saw, decay);
            if (!tones.TryGetValue(key, out var t))
                tones[key] = t = Tone(f, seconds, saw, decay);
            return t;
        }
        for (int bar = 0; bar < bars; bar++)
        {
            var chord = chords[bar];
            for (int eighth = 0; eighth < 8; eighth++)
            {
                float t0 = (bar * 4 + eighth * 0.5f) * beat;
                int at = (int)(t0 * Rate);
                // Drums: kick on the beats (every beat when heavy), snare on 2 and 4, hats on the eighths.
                if (eighth % 4 == 0 || (!bright && eighth % 2 == 0 && eighth != 2 && eighth != 6))
                    Synth.Add(s, kick, at, 0.9f);
                if (eighth == 2 || eighth == 6)
                    Synth.Add(s, snare, at, 0.5f);
                Synth.Add(s, hat, at, eighth % 2 == 1 ? 0.18f : 0.1f);
                // Bass on the root, an octave up on the off-beats.
                int root = chord[0] - 12 - (bright ? 0 : 12) + (eighth % 2 == 1 && bright ? 12 : 0);
                Synth.Add(s, ToneOf(Note(root), beat * 0.45f, saw: !bright, decay: 5), at, 0.35f);
                // Chords stab on the off-beats (menu) or sustain every half bar (walk-in).
                if (bright ? eighth % 2 == 1 : eighth % 4 == 0)
                    foreach (var m in chord)
                        Synth.Add(s, ToneOf(Note(m + (bright ? 12 : 0)), bright ? beat * 0.4f : beat * 1.9f, saw: false, decay: bright ? 6 : 1.2f), at, bright ? 0.1f : 0.08f);
                // A little arpeggio on top of the menu tune.
                if (bright)
                    Synth.Add(s, ToneOf(Note(chord[eighth % 3] + 24), beat * 0.3f, saw: false, decay: 9), at, 0.07f);
            }
        }
        return Synth.Normalize(s, 0.7f);
    }

    private static float[] Kick()
    {
        var s = Synth.Buffer(0.25f);
        float phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            phase += MathF.Tau * (50 + 90 * MathF.Exp(-t * 35)) / Rate;
            s[i] = MathF.Sin(phase) * MathF.Exp(-t * 14);
        }
        return s;
    }

    private static float[] Snare(Synth n)
    {
        var s = Synth.Buffer(0.2f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            s[i] = (n.Noise() * 0.8f + MathF.Sin(MathF.Tau * 190 * t) * 0.5f) * MathF.Exp(-t * 22);
        }
        Synth.HighPass(s, 400);
        return s;
    }

    private static float[] Hat(Synth n)
    {
        var s = Synth.Buffer(0.05f);
        for (int i = 0; i < s.Length; i++)
            s[i] = n.Noise() * MathF.Exp(-i / (float)Rate * 90);
        Synth.HighPass(s, 6000);
        return s;
    }

    private static float[] Tone(float f, float seconds, bool saw, float decay)
    {
        var s = Synth.Buffer(seconds);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float p = (f * t) % 1f;
            float v = saw ? (2 * p - 1) * 0.6f + MathF.Sin(MathF.Tau * f * t) * 0.5f : MathF.Sin(MathF.Tau * f * t) + 0.25f * MathF.Sin(MathF.Tau * 2 * f * t);
            float env = MathF.Min(1, t / 0.006f) * MathF.Exp(-t * decay) * MathF.Min(1, (seconds - t) / 0.01f);
            s[i] = v * env;
        }
        if (saw)
            Synth.LowPass(s, 700);
        return s;
    }
}
