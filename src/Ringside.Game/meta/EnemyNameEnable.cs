namespace Ringside.Game;

/// <summary>Shows the stored opponent name on the label of its object.</summary>
public class EnemyNameEnable : StoredNameLabel
{
    protected override string Key => "EnemyName";
}
