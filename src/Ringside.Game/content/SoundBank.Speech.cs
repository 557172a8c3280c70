using System.Reflection;

namespace Ringside.Game.Content;

public static partial class SoundBank
{
    /// <summary>The call-outs were spoken once by a speech synthesiser and ship as small embedded WAV files.</summary>
    private static float[]? Speech(string name)
    {
        if (name != "round" && name != "fight" && Array.IndexOf(NumberNames, name) < 0)
            return null;
        var asm = typeof(SoundBank).Assembly;
        using var stream = asm.GetManifestResourceStream("Ringside.Game.Content.Sounds." + name + ".wav");
        if (stream == null)
            return null;
        return WavReader.ReadMono(stream, Rate);
    }
}
