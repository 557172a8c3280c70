using Ringside.Platform;

namespace Ringside.Game.Tests.Combat;

public class AttractFightTests
{
    [Fact]
    public void A_menu_boxer_loses_its_punch_while_the_other_side_has_just_swung()
    {
        // First launch: the director leaves the attract fight alone, so only the chains started here run.
        using var game = new GameFixture();
        game.Load();
        game.Frame();
        var d = GameManagerScript.gm;
        var player = d.MainMenuplayer.GetComponent<PlayerScriptMenu>()!;
        var enemy = d.MainMenuEnemy.GetComponent<EnemyScriptMenu>()!;
        player.stopAttacking();
        enemy.stopAttacking();
        player.fightingaudiosource = new GameObject("PlayerSideSound").AddComponent<AudioSource>();
        enemy.fightingaudiosource = new GameObject("EnemySideSound").AddComponent<AudioSource>();
        player.punch1 = enemy.punch1 = new AudioClip("punch", new float[100]);
        PlayerScript.defence = PlayerScript.block = false;

        player.startAttacking();
        enemy.startAttacking();
        game.AdvanceSeconds(3.5);
        Assert.Equal(1, player.fightingaudiosource.PlayCount);
        // The player side's tick at 6 s falls within 2 s of the opponent's at 5 s.
        game.AdvanceSeconds(3);
        Assert.Equal(1, player.fightingaudiosource.PlayCount);
        game.AdvanceSeconds(3);
        Assert.Equal(2, player.fightingaudiosource.PlayCount);

        player.startAttacking();
        player.stopAttacking();
        Assert.False(player.IsCallPending("SelectedShot"));
    }

    [Fact]
    public void The_match_player_guard_spares_the_menu_opponent_but_not_the_menu_player()
    {
        using var game = new GameFixture();
        game.Load();
        game.Frame();
        var d = GameManagerScript.gm;
        var player = d.MainMenuplayer.GetComponent<PlayerScriptMenu>()!;
        var enemy = d.MainMenuEnemy.GetComponent<EnemyScriptMenu>()!;
        player.fightingaudiosource = new GameObject("PlayerSideSound").AddComponent<AudioSource>();
        enemy.fightingaudiosource = new GameObject("EnemySideSound").AddComponent<AudioSource>();
        player.punch1 = enemy.punch1 = new AudioClip("punch", new float[100]);
        PlayerScript.block = true;

        player.Straightrightpunch();
        enemy.Straightrightpunch();

        Assert.Equal((0, 1), (player.fightingaudiosource.PlayCount, enemy.fightingaudiosource.PlayCount));
    }
}
