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

    /// <summary>First launch: the director leaves the attract fight alone, so only the chains a test starts run.</summary>
    private sealed class Spar : IDisposable
    {
        public readonly GameFixture Game = new();
        public readonly PlayerScriptMenu Player;
        public readonly EnemyScriptMenu Enemy;
        public readonly List<double> PlayerTicks = new(), EnemyTicks = new(), PlayerHits = new(), EnemyHits = new();
        private bool playerFlag, enemyFlag;
        private int playerHits, enemyHits;

        public Spar()
        {
            Game.Load();
            Game.Frame();
            var d = GameManagerScript.gm;
            Player = d.MainMenuplayer.GetComponent<PlayerScriptMenu>()!;
            Enemy = d.MainMenuEnemy.GetComponent<EnemyScriptMenu>()!;
            Player.stopAttacking();
            Enemy.stopAttacking();
            // A sound of each side's own, so each side's landed punches can be told apart.
            Player.fightingaudiosource = new GameObject("PlayerSideSound").AddComponent<AudioSource>();
            Enemy.fightingaudiosource = new GameObject("EnemySideSound").AddComponent<AudioSource>();
            Player.punch1 = Enemy.punch1 = new AudioClip("punch", new float[100]);
            PlayerScript.defence = PlayerScript.block = false;
        }

        public double Now => Game.Runtime.Clock.Time;

        /// <summary>Runs frame by frame, noting each side's ticks (its flag going up) and landed punches.</summary>
        public void Run(double seconds)
        {
            double end = Now + seconds;
            while (Now < end - 1e-9)
            {
                Game.Frame();
                Note(PlayerScriptMenu.enemyattacking, ref playerFlag, PlayerTicks);
                Note(EnemyScriptMenu.enemyattacking, ref enemyFlag, EnemyTicks);
                Count(Player.fightingaudiosource.PlayCount, ref playerHits, PlayerHits);
                Count(Enemy.fightingaudiosource.PlayCount, ref enemyHits, EnemyHits);
            }
        }

        private void Note(bool flag, ref bool was, List<double> ticks)
        {
            if (flag && !was)
                ticks.Add(Now);
            was = flag;
        }

        private void Count(int plays, ref int seen, List<double> hits)
        {
            for (; seen < plays; seen++)
                hits.Add(Now);
        }

        public void Dispose() => Game.Dispose();
    }

    private const double Frame = 1.0 / 60;

    [Fact]
    public void One_chain_each_ticks_every_three_and_five_seconds_and_a_tick_within_two_seconds_of_the_other_side_throws_nothing()
    {
        using var spar = new Spar();
        double start = spar.Now;
        spar.Player.startAttacking();
        spar.Enemy.startAttacking();
        spar.Run(46);

        void Chain(List<double> ticks, double interval, int count)
        {
            Assert.Equal(count, ticks.Count);
            for (int k = 0; k < ticks.Count; k++)
                Assert.Equal(start + (k + 1) * interval, ticks[k], 1.5 * Frame);
        }
        Chain(spar.PlayerTicks, 3, 15);
        Chain(spar.EnemyTicks, 5, 9);

        // Each tick lands a punch 0.17 or 0.2 s later unless the other side ticked less than 2 s before it.
        // Ticks together with the other side's, or exactly 2 s after it, are ties left to the order of the calls.
        void Blocks(List<double> ticks, List<double> otherTicks, List<double> hits, string side)
        {
            int checkedTicks = 0;
            foreach (var t in ticks)
            {
                double gap = otherTicks.Where(o => o <= t + Frame / 2).Select(o => t - o).DefaultIfEmpty(double.MaxValue).Min();
                if (Math.Abs(gap - 2) < 0.1 || gap < 0.1)
                    continue;
                bool landed = hits.Any(h => h > t + 0.1 && h < t + 0.3);
                Assert.True(landed == gap > 2, $"{side} tick at {t - start:0.00} s, {gap:0.00} s after the other side's: landed {landed}");
                checkedTicks++;
            }
            Assert.True(checkedTicks >= 3, $"only {checkedTicks} {side} ticks were clear of ties");
        }
        Blocks(spar.PlayerTicks, spar.EnemyTicks, spar.PlayerHits, "player side");
        Blocks(spar.EnemyTicks, spar.PlayerTicks, spar.EnemyHits, "opponent side");
        // When both tick at once (15 s, 30 s, 45 s) the first to run blocks the other.
        foreach (var t in spar.PlayerTicks.Where(p => spar.EnemyTicks.Any(e => Math.Abs(e - p) < 0.1)))
            Assert.Equal(1, spar.PlayerHits.Count(h => h > t + 0.1 && h < t + 0.3) + spar.EnemyHits.Count(h => h > t + 0.1 && h < t + 0.3));
        // The player side's tick at 6 s comes a second after the opponent side's at 5 s.
        Assert.DoesNotContain(spar.PlayerHits, h => h > start + 6 && h < start + 6.5);
    }

    [Fact]
    public void Each_startAttacking_adds_a_chain_and_one_stopAttacking_ends_them_all()
    {
        using var spar = new Spar();
        double start = spar.Now;
        spar.Player.startAttacking();
        spar.Run(1);
        spar.Player.startAttacking();
        spar.Run(9.5);
        // Two chains, 1 s apart: punches thrown at 3, 4, 6, 7, 9 and 10 s land a moment later.
        Assert.Equal(new[] { 3.0, 4, 6, 7, 9, 10 }, spar.PlayerHits.Select(h => Math.Floor(h - start)));

        spar.Player.stopAttacking();
        Assert.False(spar.Player.IsCallPending("SelectedShot"));
        spar.Run(10);
        Assert.Equal(6, spar.PlayerHits.Count);

        // A punch already on its way still lands after the stop.
        spar.Player.startAttacking();
        spar.Run(3.05);
        spar.Player.stopAttacking();
        spar.Run(0.3);
        Assert.Equal(7, spar.PlayerHits.Count);
    }
}
