using Ringside.Platform;

namespace Ringside.Game;

/// <summary>Stores what the text field of its object holds as the player's name, every frame.</summary>
public class PlayerNameScript : Component
{
    public string playername = "";

    private UiInputField? field;

    protected override void OnFrame()
    {
        field ??= GetComponent<UiInputField>();
        if (field == null)
            return;
        playername = field.Text;
        // Unchanged writes touch no disk, so storing every frame is cheap.
        SavedKeys.SetString("PlayerName", playername);
    }
}
