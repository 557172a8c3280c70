using Ringside.Platform;

namespace Ringside.Game;

/// <summary>Shows the stored player name on the label of its object.</summary>
public class PlayerNameEnable : Component
{
    private UiLabel? label;

    protected override void OnFrame()
    {
        label ??= GetComponent<UiLabel>();
        if (label != null)
            label.Text = SavedKeys.GetString("PlayerName", "");
    }
}
