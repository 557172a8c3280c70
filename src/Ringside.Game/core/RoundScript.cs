using System.Globalization;
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>Shows the one-based number of the round being fought on the label of its object.</summary>
public class RoundScript : Component
{
    public int round;

    // "Round 1" to "Round 12" are made once and reused, so a new round's label costs nothing.
    private static readonly string[] RoundTexts = Enumerable.Range(0, 13).Select(Build).ToArray();

    private UiLabel? label;
    private int shownRound = int.MinValue;

    protected override void OnFrame()
    {
        round = GameManagerScript.gm.fightingRound + 1;
        label ??= GetComponent<UiLabel>();
        if (label == null || shownRound == round)
            return;
        shownRound = round;
        label.Text = RoundText(round);
    }

    public static string RoundText(int round)
    {
        if (round < 0 || round >= RoundTexts.Length)
            return Build(round);
        return RoundTexts[round];
    }

    private static string Build(int round) => "Round " + round.ToString(CultureInfo.InvariantCulture);
}
