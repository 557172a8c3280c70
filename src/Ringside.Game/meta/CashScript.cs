using Ringside.Platform;

namespace Ringside.Game;

/// <summary>The coin label: shows the stored balance every frame.</summary>
public class CashScript : Component
{
    private UiLabel? label;
    private int shown = int.MinValue;

    protected override void OnCreate()
    {
        label = GetComponent<UiLabel>();
    }

    protected override void OnFrame()
    {
        int coins = SavedKeys.GetInt("TotalCoins", 0);
        // The text is only rebuilt when the balance changed, so the label costs nothing per frame.
        label ??= GetComponent<UiLabel>();
        if (label == null || coins == shown)
            return;
        shown = coins;
        label.Text = "" + coins;
    }
}
