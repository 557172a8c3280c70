namespace Ringside.Game.Tests;

/// <summary>
/// A screen switch table: one row per object, one column per operation; + shown, - hidden, . left as it was.
/// </summary>
internal sealed class VisibilityTable
{
    private readonly string[] operations;
    private readonly string[][] rows;

    public VisibilityTable(string table)
    {
        var lines = table.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();
        operations = lines[0];
        rows = lines[1..];
    }

    public IEnumerable<string> Objects => rows.Select(r => r[0]);

    /// <summary>Every operation, once from all objects shown and once from all hidden.</summary>
    public TheoryData<string, bool> Switches()
    {
        var data = new TheoryData<string, bool>();
        foreach (var op in operations.Skip(1))
        {
            data.Add(op, true);
            data.Add(op, false);
        }
        return data;
    }

    public string Cell(string obj, string operation) => rows.First(r => r[0] == obj)[Array.IndexOf(operations, operation)];

    public void SetAll(GameFixture game, bool shown)
    {
        foreach (var obj in Objects)
            game.Object(obj).SetActive(shown);
    }

    /// <summary>The show and hide cells of the operation hold, and every empty cell kept the starting state.</summary>
    public void AssertAfter(GameFixture game, string operation, bool startShown)
    {
        int column = Array.IndexOf(operations, operation);
        foreach (var row in rows)
        {
            bool expected = row[column] switch { "+" => true, "-" => false, _ => startShown };
            Assert.True(expected == game.Object(row[0]).ActiveSelf,
                $"after {operation}, '{row[0]}' should be {(expected ? "shown" : "hidden")}");
        }
    }

    /// <summary>
    /// On a later launch's main menu, sets every object of the table, runs the operation and checks its column;
    /// the tutorial's temporary objects are hidden exactly when the column hides the tutorial.
    /// </summary>
    public void AssertSwitchFromMenu(string operation, bool startShown)
    {
        using var game = new GameFixture(presetKeys: s => s.SetInt("FirstTimeUser", 1));
        game.Load();
        game.AdvanceSeconds(9);
        var d = game.Director;
        SetAll(game, startShown);
        foreach (var entry in d.Tutorialdelete)
            entry.SetActive(true);

        Assert.True(d.CallByName(operation));

        AssertAfter(game, operation, startShown);
        bool resetsTutorial = Cell("Tutorial", operation) == "-";
        foreach (var entry in d.Tutorialdelete)
            Assert.Equal(!resetsTutorial, entry.ActiveSelf);
    }
}
