using System.Text.RegularExpressions;
using Ringside.Platform;

namespace Ringside.Game;

public partial class MoreGames
{
    // Dot-separated names of letters, digits and underscores: nothing that could add a query, a path or a
    // fragment to the store address.
    private static readonly Regex PackagePattern = new(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+$", RegexOptions.CultureInvariant);

    /// <summary>The embedded catalogue of our games, three lines a game: title, store package, description.</summary>
    public static string EmbeddedCatalogue() => EmbeddedText.Read("Ringside.Game.Content.moregames.txt", "The cross-promotion catalogue");

    /// <summary>Whether a package line can go into a store address as it stands.</summary>
    public static bool IsStorePackage(string package) => package.Contains("com.", StringComparison.Ordinal) && PackagePattern.IsMatch(package);

    /// <summary>
    /// Reads the catalogue into the three lists. Lines are split at line feeds (a carriage return before one is dropped) and keep their
    /// position when empty, so game k is always lines 3k to 3k+2. A game with a missing or empty line, an empty title
    /// or a package that is not a store package is left out whole (with a warning), which keeps the three
    /// lists lined up: a title never opens another game's page.
    /// </summary>
    public static void ReadCatalogue(string text, List<string> titles, List<string> urls, List<string> des, bool log)
    {
        var lines = text.Split('\n');
        if (lines.Length < 3)
        {
            if (log)
                foreach (var line in lines)
                    if (line.Length > 0)
                        DebugLog.Error("contents has error.");
            return;
        }
        for (int first = 0; first < lines.Length; first += 3)
        {
            string title = Line(lines, first);
            string package = Line(lines, first + 1);
            string description = Line(lines, first + 2);
            // Trailing empty lines (a final line feed) are not a game.
            if (title.Length == 0 && package.Length == 0 && description.Length == 0)
                continue;
            string? fault =
                title.Length == 0 || package.Length == 0 || description.Length == 0 ? "a line is missing or empty"
                : string.IsNullOrWhiteSpace(title) ? "its title is empty"
                : !IsStorePackage(package) ? $"'{package}' is not a store package identifier"
                : null;
            if (fault != null)
            {
                if (log)
                    DebugLog.Warning($"Cross-promotion game at line {first + 1} left out: {fault}");
                continue;
            }
            titles.Add(title);
            urls.Add(package);
            des.Add(description);
        }
    }

    // A checkout that turns line ends into CR LF would otherwise leave a CR on every package, and no game would be kept.
    private static string Line(string[] lines, int i) => i >= lines.Length ? "" : lines[i].EndsWith('\r') ? lines[i][..^1] : lines[i];
}
