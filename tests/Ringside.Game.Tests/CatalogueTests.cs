/*
 * Checks how MoreGames turns a catalogue text into parallel lists of titles, store packages and
 * descriptions, and which texts it refuses. The nested Catalogue fixture builds a MoreGames object
 * in its own runtime and feeds it the text; the tests then compare the lists, the static game
 * count and the log lines by level. The remaining tests cover the package name rule, the embedded
 * catalogue, a second MoreGames object and the review count text.
 */
using Ringside.Platform;

namespace Ringside.Game.Tests;

public class CatalogueTests
{
    private sealed class Catalogue : IDisposable
    {
        /// <summary>
        /// The text is set after AddComponent but still inside the Build callback, and the tests
        /// read the lists as soon as the constructor returns, without running a frame. Assigning it
        /// after Build would change what is tested.
        /// </summary>
        public Catalogue(string text)
        {
            // MoreGames.count and MoreGames.Instance are static and outlive a runtime, so the
            // reset has to come before the new one is built.
            GameStatics.Reset();
            Runtime = new Runtime();
            Runtime.MakeCurrent();
            Runtime.Build(() =>
            {
                Games = new GameObject("MoreGames").AddComponent<MoreGames>();
                Games.gameInfo = text;
            });
        }

        public Runtime Runtime { get; }

        public MoreGames Games { get; private set; } = null!;

        public int Count(LogLevel level) => Runtime.Log.Lines.Count(l => l.Level == level);

        public void Dispose() => Runtime.Dispose();
    }

    /// <summary>
    /// Columns are the text, the expected titles, packages and descriptions, then the number of
    /// errors and of warnings. A dropped group of three costs one warning, an incomplete last group
    /// included: in the blank line row the groups after Alpha are (empty, Beta, com.b.beta) and
    /// (Second game, empty), hence 2.
    /// </summary>
    public static TheoryData<string, string[], string[], string[], int, int> Texts => new()
    {
        // Six lines ended by a line feed: the empty last line is no game.
        { "Alpha\ncom.a.alpha\nFirst game\nBeta\ncom.b.beta\nSecond game\n",
            new[] { "Alpha", "Beta" }, new[] { "com.a.alpha", "com.b.beta" }, new[] { "First game", "Second game" }, 0, 0 },
        // A blank line shifts the second game by one line: both of its shifted groups are left out, so no
        // title is paired with another game's package.
        { "Alpha\ncom.a.alpha\nFirst game\n\nBeta\ncom.b.beta\nSecond game\n",
            new[] { "Alpha" }, new[] { "com.a.alpha" }, new[] { "First game" }, 0, 2 },
        // Fewer than three lines: one error per non-empty line.
        { "Alpha\ncom.a.alpha", new string[0], new string[0], new string[0], 2, 0 },
        // The last game lacks its description.
        { "Alpha\ncom.a.alpha\nFirst game\nBeta\ncom.b.beta\n",
            new[] { "Alpha" }, new[] { "com.a.alpha" }, new[] { "First game" }, 0, 1 },
        { "  \ncom.a.alpha\nFirst game\nBeta\ncom.b.beta\nSecond game",
            new[] { "Beta" }, new[] { "com.b.beta" }, new[] { "Second game" }, 0, 1 },
        // Windows line ends, as a checkout that converts them gives the file: the same two games.
        { "Alpha\r\ncom.a.alpha\r\nFirst game\r\nBeta\r\ncom.b.beta\r\nSecond game\r\n",
            new[] { "Alpha", "Beta" }, new[] { "com.a.alpha", "com.b.beta" }, new[] { "First game", "Second game" }, 0, 0 },
        // A package that would add a query to the store address, and one without "com.".
        { "Alpha\ncom.a.alpha&id=other\nFirst game\nBeta\norg.b.beta\nSecond game\nGamma\ncom.c.gamma\nThird game",
            new[] { "Gamma" }, new[] { "com.c.gamma" }, new[] { "Third game" }, 0, 2 },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void The_catalogue_keeps_whole_games_of_three_lines_and_leaves_out_broken_ones(string text, string[] titles, string[] urls,
        string[] des, int errors, int warnings)
    {
        using var c = new Catalogue(text);
        Assert.Equal(titles, c.Games.moregame_titles);
        Assert.Equal(urls, c.Games.moregame_url);
        Assert.Equal(des, c.Games.moregame_des);
        Assert.Equal(titles.Length, MoreGames.count);
        Assert.Equal(errors, c.Count(LogLevel.Error));
        // Together with the line before, this shows that the errors all carry this message: both
        // counts are 2 for the two-line text.
        Assert.Equal(errors, c.Runtime.Log.Count("contents has error."));
        Assert.Equal(warnings, c.Count(LogLevel.Warning));
    }

    /// <summary>
    /// The name must begin with "com." and have something after it, and a part may not start with a
    /// digit. The row ending in a carriage return is refused here, so Windows line ends have to be
    /// stripped before a package is tested.
    /// </summary>
    [Theory]
    [InlineData("com.tessaro.skygardens", true)]
    [InlineData("com.a_b.c2", true)]
    [InlineData("org.tessaro.game", false)]
    [InlineData("com.a.alpha\r", false)]
    [InlineData("com.a/../../evil", false)]
    [InlineData("com.a.b#top", false)]
    [InlineData("com.a b", false)]
    [InlineData("com.", false)]
    [InlineData("javascript:com.a", false)]
    [InlineData("com.1a", false)]
    public void Only_plain_dotted_names_with_com_count_as_store_packages(string package, bool accepted) =>
        Assert.Equal(accepted, MoreGames.IsStorePackage(package));

    [Fact]
    public void The_game_ships_a_catalogue_that_reads_without_warnings()
    {
        using var c = new Catalogue(MoreGames.EmbeddedCatalogue());
        // Assert.All below passes on an empty list, so this minimum also keeps that check
        // meaningful.
        Assert.True(MoreGames.count >= 3, "the carousel shows three games");
        // Stricter than the test's name: a line of whatever level fails it.
        Assert.Empty(c.Runtime.Log.Lines);
        Assert.All(c.Games.moregame_url, u => Assert.StartsWith("com.tessaro.", u));
    }

    [Fact]
    public void A_later_copy_reads_the_catalogue_and_removes_itself()
    {
        using var c = new Catalogue("Alpha\ncom.a.alpha\nFirst game\n");
        MoreGames later = null!;
        c.Runtime.Build(() =>
        {
            later = new GameObject("MoreGames").AddComponent<MoreGames>();
            later.gameInfo = "A\ncom.a.a\nB\nC\ncom.c.c\nD\n";
        });
        // The later text holds two games and the first only one, so 2 means the lists were
        // replaced, neither kept (1) nor appended to (3).
        Assert.Equal(2, MoreGames.count);
        Assert.True(later.GameObject.IsDestroyed);
        Assert.Same(c.Games, MoreGames.Instance);
    }

    [Theory]
    [InlineData(2045, "(2,45)")]
    [InlineData(1000, "(1,0)")]
    [InlineData(4999, "(4,999)")]
    [InlineData(3007, "(3,7)")]
    public void Review_counts_write_thousands_and_the_rest_without_leading_zeros(int r, string text) =>
        Assert.Equal(text, UISdkInterstitial.ReviewCount(r));
}
