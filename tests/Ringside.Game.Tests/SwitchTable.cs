namespace Ringside.Game.Tests;

/// <summary>
/// A table of the director's screen switches: one row per object, one column per operation, each cell
/// + shown, - hidden or . left as it was. A Tutorial cell of - means the switch also clears the tutorial's
/// temporary objects.
/// </summary>
public sealed class SwitchTable
{
    private readonly string[][] rows;

    public SwitchTable(string table)
    {
        rows = table.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();
    }

    /// <summary>Every operation, once from all objects shown and once from all hidden.</summary>
    public TheoryData<string, bool> Cases()
    {
        var data = new TheoryData<string, bool>();
        foreach (var op in rows[0].Skip(1))
        {
            data.Add(op, true);
            data.Add(op, false);
        }
        return data;
    }

    /// <summary>
    /// Every object of the table starts shown (or hidden); after the operation the show and hide cells must hold
    /// and the empty cells must have kept the starting state.
    /// </summary>
    public void Check(GameFixture game, string operation, bool startShown)
    {
        var d = game.Director;
        foreach (var row in rows.Skip(1))
            game.Object(row[0]).SetActive(startShown);
        foreach (var entry in d.Tutorialdelete)
            entry.SetActive(true);

        int column = Array.IndexOf(rows[0], operation);
        Assert.True(d.CallByName(operation));

        foreach (var row in rows.Skip(1))
        {
            bool expected = row[column] switch { "+" => true, "-" => false, _ => startShown };
            Assert.True(expected == game.Object(row[0]).ActiveSelf,
                $"after {operation}, '{row[0]}' should be {(expected ? "shown" : "hidden")}");
        }
        bool resetsTutorial = rows.First(r => r[0] == "Tutorial")[column] == "-";
        foreach (var entry in d.Tutorialdelete)
            Assert.Equal(!resetsTutorial, entry.ActiveSelf);
    }
}
