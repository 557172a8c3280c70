/*
 * Checks that boxers wear the looks held in the key store or in the opponent roster. A BoxerLook
 * carries one index per item: Store writes it to the keys, RowLook builds it from a roster row,
 * and AssertWears compares it with what a boxer's rig shows. Tests preset keys before launch or
 * change them in play, usually run to the first bell, and then read the rigs. The opponent is
 * picked through the static enemyindex, which is set before RingFlow takes the game to the bell.
 */
using Ringside.Game.Content;
using Ringside.Platform;

namespace Ringside.Game.Tests;

public class DressingTests
{
    /// <summary>
    /// No index is 0, because item 0 is what a boxer wears when nothing is stored. A key that was
    /// ignored would otherwise pass unseen.
    /// </summary>
    private static readonly BoxerLook Chosen = new(HairStyle: 3, Beard: 5, Moustache: 2, Skin: 2, Trunks: 5, BackTattoo: 1,
        ShoulderTattoo: 3, ChestTattoo: 7, Shoes: 6, Gloves: 4, HairColor: 3);

    /// <summary>
    /// The key spellings are irregular ("Mustache", "Tatoo", lower-case starts) and have to stay
    /// exactly so, or the value lands under a key the game does not read.
    /// </summary>
    private static void Store(KeyValueStore s, BoxerLook l)
    {
        s.SetInt("HairSelected", l.HairStyle);
        s.SetInt("BeardSelected", l.Beard);
        s.SetInt("MustacheSelected", l.Moustache);
        s.SetInt("skincolorSelected", l.Skin);
        s.SetInt("TrunkSelected", l.Trunks);
        s.SetInt("backTatooSelected", l.BackTattoo);
        s.SetInt("shoulderTatooSelected", l.ShoulderTattoo);
        s.SetInt("chestTatooSelected", l.ChestTattoo);
        s.SetInt("shoesSelected", l.Shoes);
        s.SetInt("glovesSelected", l.Gloves);
        s.SetInt("HairColorSelected", l.HairColor);
    }

    private static BoxerLook RowLook(int row)
    {
        var r = EnemySelectionScript.Roster[row];
        // The arguments are positional and share one type, so two swapped fields would still
        // compile and only show as a wrong look.
        return new BoxerLook(r.Hairstyle, r.Beard, r.Moustache, r.Skin, r.Trunk, r.BackTatoo, r.ShoulderTatoo, r.ChestTatoo, r.Shoes, r.Gloves, r.HairColor);
    }

    private static void AssertWears(GameFixture game, string boxer, BoxerLook l)
    {
        var rig = game.Component<BoxerRig>(boxer);
        // Comparing the whole list of shown indexes checks two things: the right item is on and no
        // second one is on with it.
        Assert.Equal(new[] { l.HairStyle }, Shown(rig.HairStyles));
        Assert.Equal(new[] { l.Beard }, Shown(rig.Beards));
        Assert.Equal(new[] { l.Moustache }, Shown(rig.Moustaches));
        Assert.All(rig.SkinMaterials, m => Assert.Equal(ItemLooks.SkinColor(l.Skin), m.Color));
        Assert.Equal(ItemLooks.HairColor(l.HairColor), rig.HairMaterial.Color);
        // Same asks for the identical texture object, so ItemLooks has to hand out one shared
        // instance per item instead of loading a new one on each call.
        Assert.Same(ItemLooks.TrunksTexture(l.Trunks), rig.TrunksMaterial.MainTexture);
        Assert.Same(ItemLooks.BackTattooTexture(l.BackTattoo), rig.BackTattooMaterial.MainTexture);
        Assert.Same(ItemLooks.ChestTattooTexture(l.ChestTattoo), rig.ChestTattooMaterial.MainTexture);
        Assert.Same(ItemLooks.ShoesTexture(l.Shoes), rig.ShoesMaterial.MainTexture);
        Assert.Same(ItemLooks.GlovesTexture(l.Gloves), rig.GlovesMaterial.MainTexture);
        // One picture on both shoulders.
        Assert.Same(ItemLooks.ShoulderTattooTexture(l.ShoulderTattoo), rig.ShoulderTattooMaterial.MainTexture);
        Assert.Same(ItemLooks.ShoulderTattooTexture(l.ShoulderTattoo), rig.LeftShoulderTattooMaterial.MainTexture);
    }

    private static int[] Shown(List<GameObject> items) => Enumerable.Range(0, items.Count).Where(i => items[i].ActiveSelf).ToArray();

    [Fact]
    public void Both_fighters_wear_their_stored_looks_in_the_fight_and_on_the_podium()
    {
        using var game = new GameFixture(presetKeys: s =>
        {
            s.SetInt("FirstTimeUser", 1);
            Store(s, Chosen);
        }).Load();
        // The row is chosen before the way to the bell, so the opponent is already dressed from it
        // when the fight starts.
        EnemySelectionScript.enemyindex = 6;
        RingFlow.ToFirstBell(game);

        AssertWears(game, "PlayerModel", Chosen);
        AssertWears(game, "EnemyModel", RowLook(6));

        GameManagerScript.gm.PlayerwinScene();
        // The podium models appear some time after the win, so the looks are checked only once the
        // scene has had 3.5 s.
        game.AdvanceSeconds(3.5);
        Assert.True(game.IsShown("winnerplayer"));
        AssertWears(game, "winnerplayer", Chosen);
        AssertWears(game, "winnerEnemy", RowLook(6));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(39)]
    public void The_opponents_moustache_and_beard_take_colour_0_whatever_the_row(int row)
    {
        using var game = RingFlow.LaterLaunch();
        EnemySelectionScript.enemyindex = row;
        RingFlow.ToFirstBell(game);

        var rig = game.Component<BoxerRig>("EnemyModel");
        // Guards the test itself: in a row with hair colour 0, facial hair taking colour 0 could
        // not be told from facial hair following the hair.
        Assert.NotEqual(0, RowLook(row).HairColor);
        Assert.Equal(ItemLooks.HairColor(RowLook(row).HairColor), rig.HairMaterial.Color);
        Assert.Equal(ItemLooks.HairColor(0), rig.MoustacheMaterial.Color);
        Assert.Equal(ItemLooks.HairColor(0), rig.BeardMaterial.Color);
    }

    [Fact]
    public void With_nothing_stored_the_player_wears_item_0_and_a_new_selection_shows_on_the_next_frame()
    {
        using var game = RingFlow.LaterLaunch();
        RingFlow.ToFirstBell(game);
        // The default BoxerLook has every index at 0, which is item 0 of each list.
        AssertWears(game, "PlayerModel", default);

        game.Keys.SetInt("TrunkSelected", 7);
        game.Keys.SetInt("shoulderTatooSelected", 5);
        // A single frame is enough, so a look changed in the store during play needs no reload.
        // The items not written stay at 0.
        game.Frame();
        AssertWears(game, "PlayerModel", default(BoxerLook) with { Trunks = 7, ShoulderTattoo = 5 });
    }

    [Fact]
    public void The_first_launchs_tutorial_boxer_wears_item_0_as_the_store_and_the_first_fight_show_him()
    {
        // No keys are preset, which makes this a first launch, the one that shows the tutorial
        // boxer.
        using var game = new GameFixture().Load();
        game.Frames(2);
        Assert.True(game.IsShown("TutorialPlayerModel"));
        AssertWears(game, "TutorialPlayerModel", default);
    }

    [Fact]
    public void A_stored_look_outside_its_list_dresses_item_0_and_warns_once_naming_the_key()
    {
        using var game = new GameFixture(presetKeys: s =>
        {
            s.SetInt("FirstTimeUser", 1);
            Store(s, Chosen);
            // One value past the end and one below zero, so both ends of the range are tried. The
            // other stored items must still be worn as chosen.
            s.SetInt("HairSelected", 42);
            s.SetInt("skincolorSelected", -3);
        }).Load();
        RingFlow.ToFirstBell(game);
        game.Keys.SetInt("EnemyTrunkSelected", 8);
        // Many frames run so that a warning repeated on each frame would be caught by the Single
        // check below.
        game.Frames(120);

        AssertWears(game, "PlayerModel", Chosen with { HairStyle = 0, Skin = 0 });
        Assert.Same(ItemLooks.TrunksTexture(0), game.Component<BoxerRig>("EnemyModel").TrunksMaterial.MainTexture);
        foreach (var key in new[] { "HairSelected", "skincolorSelected", "EnemyTrunkSelected" })
            Assert.Single(game.Log, l => l.Level == LogLevel.Warning && l.Text.Contains($"\"{key}\""));
        Assert.DoesNotContain(game.Log, l => l.Level == LogLevel.Error);
    }
}
