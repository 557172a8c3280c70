using System.Text.Json;
using Raylib_cs;
using Ringside.Platform;

namespace Ringside.Desktop.Tests;

public sealed class StoreWindowTests
{
    // Store tiles at 1280x720: the back-tattoo category is two steps back from the chest tattoos the store opens on,
    // and the "Cross" tattoo (item 1, 500 coins) sits second in the top row; its buy and wear controls share a place.
    private const string Script = """
        {"at": 19, "button": "characterCustomisation"}
        {"at": 20.5, "button": "previous"}
        {"at": 20.8, "button": "previous"}
        {"at": 22, "tap": [255, 190]}
        {"at": 23, "tap": [255, 190]}
        {"at": 24, "button": "OpponentSelection"}
        {"at": 27, "button": "FightGameplay"}
        """;

    [Fact]
    public unsafe void A_tattoo_bought_and_worn_in_the_store_shows_on_the_players_back_in_the_next_fight()
    {
        var dir = Executable.TempDir();
        try
        {
            var data = Executable.ReturningPlayer(dir, coins: 3000);
            var script = Path.Combine(dir, "store.jsonl");
            File.WriteAllText(script, Script + "\n");
            var png = Path.Combine(dir, "fight.png");
            var keys = Path.Combine(dir, "keys.json");
            var (code, _, err) = Executable.Run(new[] { "--seconds", "47", "--window", "1280x720", "--input", script, "--screenshot", png,
                "--data-dir", data, "--dump-keys", keys, "--seed", "3", "--now", "2027-03-01T10:00:00Z" }, underXvfb: true);
            Assert.True(code == 0, $"exit code {code}: {err}");

            using (var doc = JsonDocument.Parse(File.ReadAllText(keys)))
            {
                var k = doc.RootElement;
                Assert.Equal(2500, k.GetProperty("TotalCoins").GetInt32());
                Assert.Equal(1, k.GetProperty("backtatoo2").GetInt32());
                Assert.Equal(1, k.GetProperty("backTatooSelected").GetInt32());
            }

            // The fight camera looks over the player's bare back: dark blue ink there is the tattoo (the skin and its
            // shading are warm).
            var image = Raylib.LoadImage(png);
            try
            {
                var colors = Raylib.LoadImageColors(image);
                int ink = 0;
                for (int y = 390; y < 470; y++)
                    for (int x = 490; x < 575; x++)
                    {
                        var c = colors[y * image.Width + x];
                        if (c.R < 90 && c.G < 90 && c.B >= c.R)
                            ink++;
                    }
                Raylib.UnloadImageColors(colors);
                Assert.True(ink > 300, $"only {ink} ink pixels on the player's back");
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
