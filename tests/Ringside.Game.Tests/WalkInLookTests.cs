/*
 * Checks that the opponent's walk-in model takes its look from the stored values, and that an
 * unusable hair value falls back to item 0 with one warning.
 */
using Ringside.Game.Content;
using Ringside.Platform;

namespace Ringside.Game.Tests;

public class WalkInLookTests
{
    [Fact]
    public void The_walk_in_opponent_wears_the_stored_look_and_a_bad_stored_value_shows_item_0_with_one_warning()
    {
        using var game = RingFlow.LaterLaunch();
        RingFlow.ToOpponentScreen(game);
        game.Click("FightGameplay");
        // Written after the fight is started but before the opponent's walk, so the model has to
        // read the key later than the click.
        game.Keys.SetInt("Enemyhairselected", 42);
        game.AdvanceSeconds(10.1);

        var rig = game.Component<BoxerRig>("enemyentrance");
        var row = EnemySelectionScript.Roster[0];
        Assert.True(rig.HairStyles[0].ActiveSelf);
        Assert.Equal(1, rig.HairStyles.Count(h => h.ActiveSelf));
        // Only the hair falls back; beard and trunks still follow the roster row.
        Assert.True(rig.Beards[row.Beard].ActiveSelf);
        Assert.Same(ItemLooks.TrunksTexture(row.Trunk), rig.TrunksMaterial.MainTexture);
        Assert.Single(game.Log, l => l.Level == LogLevel.Warning && l.Text.Contains("\"Enemyhairselected\""));

        // Shown again in the ready shot: still one warning.
        game.AdvanceSeconds(4);
        Assert.Single(game.Log, l => l.Level == LogLevel.Warning && l.Text.Contains("\"Enemyhairselected\""));
    }
}
