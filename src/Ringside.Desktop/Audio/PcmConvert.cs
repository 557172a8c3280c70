/*
 * Scales samples by 32767 and rounds, so -1 becomes -32767, not -32768.
 */
namespace Ringside.Desktop;

/// <summary>Float samples (-1..1) to 16-bit PCM, clipping what lies outside.</summary>
internal static class PcmConvert
{
    public static short[] ToPcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            // Clamp lets NaN through, and its cast to short has no defined value.
            if (float.IsNaN(s))
                s = 0;
            pcm[i] = (short)MathF.Round(Math.Clamp(s, -1f, 1f) * 32767f);
        }
        return pcm;
    }
}
