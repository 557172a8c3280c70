namespace Ringside.Game;

/// <summary>The tutorial's opponent: the menu boxers' punch picker, silent and only when the scene ticks it.</summary>
public class EnemyScriptTutorial : MenuPuncher
{
    protected override float Interval => 5f;

    protected override bool GuardBlocks => true;
}
