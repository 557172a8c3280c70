using System.Globalization;
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>Shows the one-based number of the round being fought on the label of its object.</summary>
public class RoundScript : Component
{
    public int round;

    private UiLabel? label;
    private int shownRound = int.MinValue;

    protected override void OnFrame()
    {
        round = GameManagerScript.gm.fightingRound + 1;
        label ??= GetComponent<UiLabel>();
        if (label == null || shownRound == round)
            return;
        shownRound = round;
        label.Text = "Round " + round.ToString(CultureInfo.InvariantCulture);
    }
}
