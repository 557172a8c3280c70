namespace Ringside.Game;

/// <summary>Text documents built into the game's assembly (settings, catalogue, the studio kit's documents).</summary>
internal static class EmbeddedText
{
    /// <summary>The whole text of a built-in resource; a missing one is a broken build, so it throws.</summary>
    public static string Read(string resourceName, string what)
    {
        using var stream = typeof(EmbeddedText).Assembly.GetManifestResourceStream(resourceName)
            ?? throw new InvalidOperationException($"{what} is missing from the game");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
