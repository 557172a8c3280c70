using Ringside.Platform;

namespace Ringside.Game;

/// <summary>The fight-number label: the current fight within its championship, then "/10".</summary>
public class DisplayTournment : Component
{
    public int level;

    private UiLabel? label;
    private int shown = -1;

    protected override void OnFrame()
    {
        int c = SavedKeys.GetInt("championship", 0);
        int n = Number(c);
        label ??= GetComponent<UiLabel>();
        // Rebuilt only when the number changed, so the label costs nothing per frame.
        if (label == null || n == shown)
            return;
        shown = n;
        label.Text = "" + n + "/10";
    }

    /// <summary>The number shown for a progress; from 10 on it also sets <see cref="level"/>.</summary>
    public int Number(int c)
    {
        if (c <= 9)
            return c + 1;
        // Past the fourth championship the count starts over, so a finished career reads 1/10.
        level = c >= 40 ? c - 40 : c - c / 10 * 10;
        return level + 1;
    }
}
