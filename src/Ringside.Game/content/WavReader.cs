/*
 * Turns a WAV stream into float samples: it checks the RIFF and WAVE marks, walks the chunks as
 * far as the first data chunk, and resamples when the file's rate differs from the target. The fmt
 * chunk has to come before the data, because its channel count decides how the samples are stepped
 * through.
 */
namespace Ringside.Game.Content;

/// <summary>Reads a 16-bit PCM WAV (mono or the first channel) and resamples it to the game's rate.</summary>
public static class WavReader
{
    /// <summary>
    /// The stream must be seekable, and it is closed when the reader is disposed on return.
    /// </summary>
    public static float[] ReadMono(Stream stream, int targetRate)
    {
        using var r = new BinaryReader(stream);
        if (new string(r.ReadChars(4)) != "RIFF")
            throw new InvalidDataException("not a RIFF file");
        r.ReadInt32();
        if (new string(r.ReadChars(4)) != "WAVE")
            throw new InvalidDataException("not a WAVE file");
        int channels = 1, rate = targetRate, bits = 16;
        float[]? data = null;
        while (stream.Position + 8 <= stream.Length)
        {
            var id = new string(r.ReadChars(4));
            int size = r.ReadInt32();
            if (id == "fmt ")
            {
                int format = r.ReadInt16();
                channels = r.ReadInt16();
                rate = r.ReadInt32();
                r.ReadInt32();
                r.ReadInt16();
                bits = r.ReadInt16();
                if (format != 1 || bits != 16)
                    throw new InvalidDataException("only 16-bit PCM is read");
                // Sixteen bytes of the chunk are read by now, so a size of 18 skips 2 more.
                stream.Seek(size - 16, SeekOrigin.Current);
            }
            else if (id == "data")
            {
                // A frame is one 16-bit sample per channel: 400 bytes in stereo make 100 frames.
                int frames = size / (2 * channels);
                data = new float[frames];
                for (int i = 0; i < frames; i++)
                {
                    data[i] = r.ReadInt16() / 32768f;
                    for (int c = 1; c < channels; c++)
                        r.ReadInt16();
                }
                break;
            }
            else
                stream.Seek(size + (size & 1), SeekOrigin.Current);
        }
        if (data == null)
            throw new InvalidDataException("no data chunk");
        return rate == targetRate ? data : Resample(data, rate, targetRate);
    }

    private static float[] Resample(float[] src, int from, int to)
    {
        // The product is taken as long, so a long clip cannot overflow int before the division.
        var dst = new float[(int)((long)src.Length * to / from)];
        for (int i = 0; i < dst.Length; i++)
        {
            // Going from 11025 to 22050, output 3 falls at 1.5, halfway between source samples 1
            // and 2.
            float p = i * (float)from / to;
            int k = (int)p;
            float u = p - k;
            float a = src[Math.Min(k, src.Length - 1)], b = src[Math.Min(k + 1, src.Length - 1)];
            dst[i] = a + (b - a) * u;
        }
        return dst;
    }
}
