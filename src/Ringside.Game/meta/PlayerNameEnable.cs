namespace Ringside.Game;

/// <summary>Shows the stored player name on the label of its object.</summary>
public class PlayerNameEnable : StoredNameLabel
{
    protected override string Key => "PlayerName";
}
