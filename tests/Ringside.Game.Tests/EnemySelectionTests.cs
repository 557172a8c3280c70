/*
 * Tests the opponent chooser: the forty-row roster, stepping through it, the preview boxer and the
 * stored names. The selection lives in static fields of EnemySelectionScript, where enemyindex
 * names a row and EnemySelection copies that row's looks into eleven more static fields and stores
 * its name. Tests therefore set enemyindex first, then apply it, and step a frame before they read
 * what the preview wears. Other tests go through the menus, to check the way the boxer faces and
 * that he looks the same in the fight.
 */
using Ringside.Platform;

namespace Ringside.Game.Tests;

public class EnemySelectionTests
{
    /// <summary>
    /// The order here is the order of the expected arrays in the row test: hair, beard, moustache,
    /// skin, trunk, back, shoulder and chest tattoos, shoes, gloves, hair colour. A new array is
    /// built per call, so a result kept from earlier does not follow later changes to the static
    /// fields.
    /// </summary>
    private static int[] Looks() => new[]
    {
        EnemySelectionScript.enemyhairstyleselected, EnemySelectionScript.enemybeardselected,
        EnemySelectionScript.enemymustacheselected, EnemySelectionScript.skincolorSelected,
        EnemySelectionScript.trunkselected, EnemySelectionScript.backtatooselected,
        EnemySelectionScript.shouldertatooselected, EnemySelectionScript.chesttatooselected,
        EnemySelectionScript.shoesselected, EnemySelectionScript.gloveselected, EnemySelectionScript.haircolorselected,
    };

    private static EnemySelectionScript Roster(GameFixture game) => game.Component<EnemySelectionScript>("opponentScript");

    /// <summary>The opponent screen opens on the chosen boxer's face, not his back; the turntable turns him from there.</summary>
    [Fact]
    public void The_opponent_preview_opens_facing_its_camera()
    {
        using var game = RingFlow.LaterLaunch();
        game.RunUntil(() => game.IsActiveSelf("MainMenuUI"), 10);
        OpenQuickPlayOpponent(game);
        AssertFacesCamera(game);
    }

    /// <summary>
    /// Left by BACK with the boxer turned away (7 s turn him about 175°), the screen opens on his face again the next
    /// time, from quick play and from the career alike.
    /// </summary>
    [Theory]
    [InlineData("quick play")]
    [InlineData("career")]
    public void The_opponent_preview_faces_its_camera_again_after_a_visit_left_mid_turn(string way)
    {
        using var game = RingFlow.LaterLaunch();
        game.RunUntil(() => game.IsActiveSelf("MainMenuUI"), 10);
        OpenQuickPlayOpponent(game);
        // Seven seconds at roughly 25° a second leave the boxer with his back to the camera, so a
        // rotation carried over to the next visit would fail the facing check.
        game.AdvanceSeconds(7);
        game.Click("backbutton");
        Assert.True(game.RunUntil(() => game.IsActiveSelf("MainMenuUI"), 5), "BACK never reached the menu");

        if (way == "career")
        {
            game.Click("Carrierenable");
            game.AdvanceSeconds(0.9);
            // The career path opens the opponent screen by calling the championship's own handler;
            // both paths then meet in the shared wait below.
            game.Component<CarrierScript>("Championship0").OnSelectChampionship();
        }
        else
            OpenQuickPlayOpponent(game, wait: false);
        Assert.True(game.RunUntil(() => game.IsShown("OpponentPreview"), 5), "the opponent screen never opened again");
        AssertFacesCamera(game);
    }

    /// <summary>
    /// Goes from the main menu through the customisation view to the opponent screen. Pass wait as
    /// false when the caller does its own waiting, with its own failure message.
    /// </summary>
    private static void OpenQuickPlayOpponent(GameFixture game, bool wait = true)
    {
        game.Click("characterCustomisation");
        game.AdvanceSeconds(0.9);
        game.Click("OpponentSelection");
        if (wait)
            Assert.True(game.RunUntil(() => game.IsShown("OpponentPreview"), 5), "the opponent screen never opened");
    }

    /// <summary>
    /// The boxer's front is his local -Z axis, so that axis turned by his rotation is the way he
    /// faces. A dot product above 0.95 between unit vectors means he is within about 18° of the
    /// camera.
    /// </summary>
    private static void AssertFacesCamera(GameFixture game)
    {
        var boxer = game.Object("OpponentPreview").Transform;
        var camera = game.Object("OpponentCamera").Transform.Position;
        var facing = System.Numerics.Vector3.Transform(-System.Numerics.Vector3.UnitZ, boxer.Rotation);
        // Multiplying by (1, 0, 1) drops the height difference, so a camera above or below face
        // level does not count against him. It also shortens the vector, which is why it is
        // normalised again before the dot product.
        var toCamera = System.Numerics.Vector3.Normalize(camera - boxer.Position) * new System.Numerics.Vector3(1, 0, 1);
        Assert.True(System.Numerics.Vector3.Dot(facing, System.Numerics.Vector3.Normalize(toCamera)) > 0.95f,
            $"the boxer faces {facing}, the camera is toward {toCamera}");
    }

    [Theory]
    [InlineData(0, new[] { 1, 4, 2, 2, 7, 2, 5, 4, 2, 4, 1 })]
    [InlineData(15, new[] { 7, 1, 3, 2, 3, 7, 7, 1, 5, 1, 5 })]
    [InlineData(24, new[] { 0, 7, 7, 0, 5, 2, 1, 0, 0, 7, 1 })]
    [InlineData(25, new[] { 2, 4, 7, 1, 0, 0, 7, 6, 6, 4, 2 })]
    [InlineData(31, new[] { 0, 0, 0, 0, 1, 4, 4, 7, 5, 6, 2 })]
    [InlineData(39, new[] { 5, 1, 3, 2, 5, 2, 5, 5, 1, 5, 4 })]
    public void Applying_a_row_sets_its_eleven_looks_and_stores_its_name(int row, int[] looks)
    {
        using var game = RingFlow.LaterLaunch();
        // The index has to be set before EnemySelection runs, because that call takes its row from
        // this static field.
        EnemySelectionScript.enemyindex = row;
        Roster(game).EnemySelection();

        Assert.Equal(looks, Looks());
        Assert.Equal(EnemySelectionScript.Roster[row].Name, game.Keys.GetString("EnemyName"));
        Assert.Equal(EnemySelectionScript.Roster[row].Name, Roster(game).EnemyName);
    }

    [Fact]
    public void The_roster_has_forty_distinct_names_and_every_look_inside_the_preview_lists()
    {
        using var game = RingFlow.LaterLaunch();
        var roster = Roster(game);
        Assert.Equal(40, EnemySelectionScript.Roster.Length);
        Assert.Equal(40, EnemySelectionScript.Roster.Select(r => r.Name).Distinct().Count());
        Assert.All(EnemySelectionScript.Roster, r => Assert.False(string.IsNullOrWhiteSpace(r.Name)));

        // Displaycharacter is called directly, so no frame is needed between rows. The final check
        // relies on the "no item" log text that goes with a look index outside its preview list,
        // and so covers all forty rows at once.
        for (int row = 0; row < 40; row++)
        {
            EnemySelectionScript.enemyindex = row;
            roster.EnemySelection();
            roster.Displaycharacter();
        }
        Assert.DoesNotContain(game.Log, l => l.Text.Contains("no item"));
    }

    [Fact]
    public void Next_and_previous_wrap_around_the_forty_rows()
    {
        using var game = RingFlow.LaterLaunch();
        var roster = Roster(game);
        // Starts on the last row so that one step forward crosses to 0 and one step back crosses
        // to 39 again.
        EnemySelectionScript.enemyindex = 39;
        roster.Enemyselectionnext();
        Assert.Equal(0, EnemySelectionScript.enemyindex);
        roster.Enemyselectionprevious();
        Assert.Equal(39, EnemySelectionScript.enemyindex);
        Assert.Equal(EnemySelectionScript.Roster[39].Name, game.Keys.GetString("EnemyName"));

        // From row 39, 41 steps must give 0 to 39 in order and then 0 once more, which proves that
        // no row is skipped or repeated before the wrap.
        var visited = new List<int>();
        for (int i = 0; i < 41; i++)
        {
            roster.Enemyselectionnext();
            visited.Add(EnemySelectionScript.enemyindex);
        }
        Assert.Equal(Enumerable.Range(0, 40).Append(0), visited);
    }

    [Fact]
    public void Row_40_after_every_championship_changes_nothing_and_next_starts_again_at_row_0()
    {
        using var game = RingFlow.LaterLaunch();
        var roster = Roster(game);
        // Row 12 is applied first so that there is a known look and name to compare with
        // afterwards.
        EnemySelectionScript.enemyindex = 12;
        roster.EnemySelection();
        var before = Looks();

        // Enemyselect takes the row from the career level. Level 40 is one past the last row, 39,
        // and it is kept as the index without being clamped.
        game.Keys.SetInt("championship", 40);
        EnemySelectionScript.Enemyselect();
        Assert.Equal(40, EnemySelectionScript.enemyindex);
        // The stored name is overwritten here, so finding row 12's name again shows that
        // EnemySelection still writes the name it holds when the index has no row.
        game.Keys.SetString("EnemyName", "");
        roster.EnemySelection();

        Assert.Equal(before, Looks());
        Assert.Equal(EnemySelectionScript.Roster[12].Name, game.Keys.GetString("EnemyName"));
        roster.Enemyselectionnext();
        Assert.Equal(0, EnemySelectionScript.enemyindex);
    }

    /// <summary>
    /// One value above and one below the accepted levels, 0 to 40.
    /// </summary>
    [Theory]
    [InlineData(57)]
    [InlineData(-3)]
    public void A_career_level_the_game_never_writes_falls_back_to_row_0_with_one_warning(int stored)
    {
        using var game = RingFlow.LaterLaunch();
        game.Keys.SetInt("championship", stored);
        EnemySelectionScript.Enemyselect();
        // The second call checks that the warning is not repeated: Assert.Single fails on two
        // matches as well as on none.
        EnemySelectionScript.Enemyselect();

        Assert.Equal(0, EnemySelectionScript.enemyindex);
        Assert.Single(game.Log, l => l.Level == LogLevel.Warning && l.Text.Contains("\"championship\""));
    }

    [Fact]
    public void A_look_outside_the_preview_lists_shows_item_0_and_warns_once_naming_its_key()
    {
        using var game = RingFlow.LaterLaunch();
        var roster = Roster(game);
        // One index past the end and one below zero, written straight to the static fields because
        // no roster row holds such values.
        EnemySelectionScript.enemyhairstyleselected = 99;
        EnemySelectionScript.gloveselected = -1;
        // Several frames, so that a warning logged again per frame would show up as more than one
        // match.
        game.Frames(3);

        Assert.True(roster.hairstylemesh[0].ActiveSelf);
        Assert.Equal(1, roster.hairstylemesh.Count(h => h.ActiveSelf));
        Assert.Same(roster.gloves_tex[0], roster.gloves_mat.MainTexture);
        // The warnings are matched by the stored key, whose spelling differs from that of the
        // static field.
        Assert.Single(game.Log, l => l.Level == LogLevel.Warning && l.Text.Contains("\"Enemyhairselected\""));
        Assert.Single(game.Log, l => l.Level == LogLevel.Warning && l.Text.Contains("\"Enemygolvesselected\""));
    }

    [Fact]
    public void The_preview_wears_the_applied_row()
    {
        using var game = RingFlow.LaterLaunch();
        var roster = Roster(game);
        // Stepping on from 5 applies row 6, which is the row compared below.
        EnemySelectionScript.enemyindex = 5;
        roster.Enemyselectionnext();
        // The preview takes up the new looks during a frame; without this step the checks would
        // read the earlier ones.
        game.Frame();

        var row = EnemySelectionScript.Roster[6];
        // Comparing the full list of visible indices with a single one proves both that the right
        // piece is shown and that the other seven are hidden.
        Assert.Equal(new[] { row.Hairstyle }, Enumerable.Range(0, 8).Where(i => roster.hairstylemesh[i].ActiveSelf));
        Assert.Equal(new[] { row.Beard }, Enumerable.Range(0, 8).Where(i => roster.Beards[i].ActiveSelf));
        Assert.All(roster.skins, m => Assert.Equal(roster.skincolors[row.Skin], m.Color));
        Assert.Equal(roster.Haircolor[row.HairColor], roster.haircolor_mat.Color);
        Assert.Same(roster.trunk_tex[row.Trunk], roster.trunk_mat.MainTexture);
        Assert.Same(roster.shouldertatoo_tex[row.ShoulderTatoo], roster.shouldertatoo_mat.MainTexture);
    }

    /// <summary>What a boxer shows: each shown part with its colour and picture.</summary>
    private static Dictionary<string, (Color Color, Texture2D? Picture)> Drawn(GameObject boxer) =>
        boxer.GetComponentsInChildren<MeshRenderer>(includeHidden: false)
            .ToDictionary(r => r.GameObject.Name, r => (r.Material!.Color, r.Material.MainTexture));

    // Rows with each shoulder tattoo, beard and moustache that the roster deals out among them.
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(22)]
    public void The_opponent_screen_shows_each_boxer_as_he_then_fights(int row)
    {
        using var game = RingFlow.LaterLaunch();
        RingFlow.ToOpponentScreen(game);
        EnemySelectionScript.enemyindex = row;
        Roster(game).EnemySelection();
        game.Frame();
        var preview = Drawn(game.Object("OpponentPreview"));

        game.Click("FightGameplay");
        // Round 1 starts 18 s after the button; the extra 0.05 s makes sure its first frame has
        // run, so that the boxer is read as he stands in the ring.
        game.AdvanceSeconds(18.05);
        var fight = Drawn(game.Object("EnemyModel"));

        // The part names are compared first, so the lookups by part below cannot miss a key, and a
        // part shown on only one side fails here.
        Assert.Equal(fight.Keys.Order(), preview.Keys.Order());
        foreach (var (part, look) in fight)
        {
            Assert.True(look.Color == preview[part].Color, $"{part}: {preview[part].Color} on the opponent screen, {look.Color} in the fight");
            // The same texture object is required, so a different picture with equal content would
            // not pass.
            Assert.True(ReferenceEquals(look.Picture, preview[part].Picture),
                $"{part}: {preview[part].Picture?.Name} on the opponent screen, {look.Picture?.Name} in the fight");
        }
    }

    [Fact]
    public void The_name_typed_at_an_earlier_launch_is_in_the_field_and_stays_stored()
    {
        // The name is stored before Load, as an earlier launch would have left it.
        using var game = new GameFixture(presetKeys: s =>
        {
            s.SetInt("FirstTimeUser", 1);
            s.SetString("PlayerName", "Kid Lightning");
        }).Load();
        game.Frame();
        RingFlow.ToOpponentScreen(game);
        game.AssertShown("OpponentSelection_UI");

        Assert.Equal("Kid Lightning", game.Component<UiInputField>("PlayerNameField").Text);
        // Showing the field must not write its own starting text over the stored name.
        Assert.Equal("Kid Lightning", game.Keys.GetString("PlayerName"));
        game.Click("FightGameplay");
        // Eight seconds after the button falls within the player's ready caption, which is up from
        // 6 to 10 s.
        game.AdvanceSeconds(8);
        Assert.Equal("Kid Lightning", game.Component<UiLabel>("PlayerReadyCaptionName").Text);
    }

    [Fact]
    public void Name_labels_show_the_stored_names_and_the_field_stores_the_player_name()
    {
        using var game = RingFlow.LaterLaunch();
        // The screen is switched on directly, since only its labels and name field matter here.
        game.Object("OpponentSelection_UI").SetActive(true);
        game.Frame();
        Assert.Equal(game.Keys.GetString("EnemyName"), game.Component<UiLabel>("EnemyNameLabel").Text);
        Assert.Equal(EnemySelectionScript.Roster[0].Name, game.Keys.GetString("EnemyName"));

        // The typed text reaches the stored key and playername during the next frame, not at the
        // assignment.
        game.Component<UiInputField>("PlayerNameField").Text = "Kid Lightning";
        game.Frame();
        Assert.Equal("Kid Lightning", game.Keys.GetString("PlayerName"));
        Assert.Equal("Kid Lightning", game.Component<PlayerNameScript>("PlayerNameField").playername);

        // Sixteen letters of a typed name can be wider than the field and the ready band: they shrink to fit.
        foreach (var name in new[] { "PlayerNameText", "PlayerReadyCaptionName" })
            Assert.True(game.Component<UiLabel>(name) is { ShrinkToFit: true, Wrap: false }, name);
    }
}
