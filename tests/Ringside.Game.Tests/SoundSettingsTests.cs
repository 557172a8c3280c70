/*
 * Drives the music and sound switches, the settings panel and the pause it brings, and checks the
 * stored keys, the visible controls, the clock and the record of played sounds. Tests reach a
 * screen through MenuGame, RingFlow or OnScreen, act by click or by calling SoundSystem, then
 * advance time. Audio.Played accumulates, so tests that look for silence clear it once their setup
 * is done. A pause is a clock scale of 0, and whether the panel causes or ends one depends on the
 * static game mode.
 */
using Ringside.Game.Content;
using Ringside.Game.Tests.Combat;
using Ringside.Platform;

namespace Ringside.Game.Tests;

public class SoundSettingsTests
{
    /// <summary>
    /// The caller's keys are written after FirstTimeUser, so they can override it, and all of them
    /// before Load, so the launch sees them. Six seconds then carry the launch through to the menu.
    /// The caller disposes the fixture.
    /// </summary>
    private static GameFixture MenuGame(Action<KeyValueStore>? keys = null)
    {
        var game = new GameFixture(presetKeys: s =>
        {
            s.SetInt("FirstTimeUser", 1);
            keys?.Invoke(s);
        });
        game.Load();
        game.AdvanceSeconds(6);
        return game;
    }

    [Fact]
    public void Every_scene_start_turns_music_and_sound_back_on()
    {
        using var game = MenuGame(s =>
        {
            // Both keys start at 0, so reading 1 after the launch proves that the scene start
            // wrote them.
            s.SetInt("Music", 0);
            s.SetInt("Sound", 0);
        });
        Assert.Equal(1, game.Keys.GetInt("Music"));
        Assert.Equal(1, game.Keys.GetInt("Sound"));
        game.AssertShown("BGM");
        game.AssertShown("AllSounds");
        // The names run opposite to the state: MusicOffSlider is the control on view while music
        // is on, and MusicOnslider the one while it is off. The sound pair works the same way.
        game.AssertShown("MusicOffSlider");
        game.AssertHidden("MusicOnslider");
        game.AssertShown("SoundoffSlider");
        game.AssertHidden("SoundOnSlider");
    }

    [Theory]
    [InlineData("MusicOff", "Music", 0, "BGM", "MusicOnslider", "MusicOffSlider")]
    [InlineData("SoundOff", "Sound", 0, "AllSounds", "SoundOnSlider", "SoundoffSlider")]
    public void Toggles_store_their_key_and_switch_their_group_and_controls(string off, string key, int stored, string group, string onControl, string offControl)
    {
        using var game = MenuGame();
        game.Click("settingson");
        game.Click(off);
        Assert.Equal(stored, game.Keys.GetInt(key));
        game.AssertHidden(group);
        game.AssertShown(onControl);
        game.AssertHidden(offControl);

        // Derives the opposite button from the first one: MusicOff becomes MusicOn and SoundOff
        // becomes SoundOn.
        game.Click(off.Replace("Off", "On"));
        Assert.Equal(1, game.Keys.GetInt(key));
        game.AssertShown(group);
        game.AssertHidden(onControl);
        game.AssertShown(offControl);
    }

    [Fact]
    public void In_the_main_menu_the_panel_opens_and_closes_without_pausing()
    {
        using var game = MenuGame();
        game.Click("settingson");
        game.AssertShown("Soundsystem");
        Assert.True(game.Logged("BrumoSdk.Instance.ShowInterstitial()"));
        Assert.Equal(1f, game.Runtime.Clock.Scale);
        game.Click("SoundClose");
        game.AssertHidden("Soundsystem");
        Assert.Equal(1f, game.Runtime.Clock.Scale);
    }

    [Fact]
    public void In_the_tutorial_the_panel_stops_game_time_until_it_closes()
    {
        using var game = new GameFixture();
        game.Load();
        // No FirstTimeUser key is preset here, unlike in MenuGame, so one frame after loading the
        // game stands in the tutorial.
        game.Frame();
        var sound = game.Component<SoundSystem>("GameManager");
        sound.settingson();
        double stopped = game.Runtime.Clock.Time;
        // Frames still run while the scale is 0, but game time must not move at all, hence the
        // exact comparison.
        game.AdvanceSeconds(2);
        Assert.Equal(stopped, game.Runtime.Clock.Time);
        sound.SoundClose();
        game.AdvanceSeconds(1);
        // One second is advanced but only 0.9 is demanded, which leaves room for the length of a
        // frame.
        Assert.True(game.Runtime.Clock.Time > stopped + 0.9);
    }

    // Whether a switch resumes a paused game depends on the mode at the moment it closes the panel.
    [Theory]
    [InlineData("MainMenuEnable", GameManagerScript.Gameplaytype.Quickplay, 0f)]
    [InlineData("StoreEnabletest", GameManagerScript.Gameplaytype.MainMenu, 0f)]
    [InlineData("characterCustomisationtest", GameManagerScript.Gameplaytype.MainMenu, 1f)]
    [InlineData("OpponentSelection", GameManagerScript.Gameplaytype.MainMenu, 1f)]
    public void Switches_close_the_panel_and_resume_only_outside_the_main_menu(string operation, GameManagerScript.Gameplaytype modeBefore, float scale)
    {
        using var game = MenuGame();
        // The panel is opened in Quickplay because opening it from the main menu would not stop
        // the clock, and there would be no pause to resume.
        GameManagerScript.gameplaytype = GameManagerScript.Gameplaytype.Quickplay;
        game.Component<SoundSystem>("GameManager").settingson();
        Assert.Equal(0f, game.Runtime.Clock.Scale);
        // The mode is swapped while the panel is open. From MainMenu, StoreEnabletest leaves the
        // scale at 0 while characterCustomisationtest brings it to 1, so the outcome follows the
        // mode that the operation has set by the time it closes the panel, not just the one it
        // started in.
        GameManagerScript.gameplaytype = modeBefore;
        game.Component<GameManagerScript>("GameManager").CallByName(operation);
        game.AssertHidden("Soundsystem");
        Assert.Equal(scale, game.Runtime.Clock.Scale);
    }

    [Fact]
    public void Sound_off_silences_the_bell_and_the_clock_tick_of_a_fight()
    {
        using var game = RingFlow.LaterLaunch();
        RingFlow.ToOpponentScreen(game);
        game.Director.GetComponent<SoundSystem>()!.SoundOff();
        game.Audio.Played.Clear();

        game.Click("FightGameplay");
        game.AdvanceSeconds(18.05);
        // Moves the clock to a point from which the next four seconds make it ask for its tick,
        // without playing out the whole round.
        RingFlow.Clock(game).seconds = 12;
        game.AdvanceSeconds(4);

        // Without this check the silence below could merely mean that the tick was never due.
        Assert.True(game.Director.Clocksound.ActiveSelf, "the clock should have asked for its tick");
        Assert.DoesNotContain(game.Audio.Played, p => p.Source is "fightingAudiosource" or "Clocksound");
    }

    [Fact]
    public void During_a_fight_the_pause_button_stops_the_clock_until_the_panel_closes()
    {
        using var game = RingFlow.LaterLaunch();
        RingFlow.ToFirstBell(game);
        game.AdvanceSeconds(3);

        game.Click("settingson");
        game.AssertShown("Soundsystem");
        // Taken with the panel already open, so the five seconds that follow must leave the text
        // exactly as it is.
        string shown = RingFlow.ClockText(game);
        game.AdvanceSeconds(5);
        Assert.Equal(0f, GameClock.Scale);
        Assert.Equal(shown, RingFlow.ClockText(game));

        game.Click("SoundClose");
        // The comparison is on the displayed text, so the wait has to be long enough for that text
        // to change.
        game.AdvanceSeconds(2.1);
        Assert.Equal(1f, GameClock.Scale);
        Assert.NotEqual(shown, RingFlow.ClockText(game));
    }

    // Shown things drawn over the open panel's box that are not the panel itself: they hide its toggles and Close.
    private static List<string> DrawnOverThePanel(GameFixture game)
    {
        var panel = game.Object("Soundsystem");
        var list = game.Runtime.Ui.DrawList();
        // The draw list runs from back to front, so whatever comes after the box's index is
        // painted over it. The index stays at -1 if the box is not drawn, and the assertion stops
        // the test there.
        int box = -1;
        for (int i = 0; i < list.Count; i++)
            if (list[i].GameObject.Name == "SettingsBox")
                box = i;
        Assert.True(box >= 0, "the settings box should be drawn");
        var area = list[box].ScreenRect;
        var over = new List<string>();
        for (int i = box + 1; i < list.Count; i++)
        {
            var go = list[i].GameObject;
            // The panel's own toggles and Close button also come after the box and belong there.
            if (Within(go, panel))
                continue;
            // Invisible things do not count: an image at alpha 0.005 or a label with empty text
            // hides nothing.
            bool seen = (go.GetComponent<UiImage>() is { } image && image.Color.A > 0.01f)
                || (go.GetComponent<UiLabel>() is { } label && label.Text.Length > 0 && label.Color.A > 0.01f);
            var overlap = list[i].ScreenRect.Intersect(area);
            // Both sides must be positive, since rectangles that only touch along an edge share no
            // area.
            if (seen && overlap.Width > 0 && overlap.Height > 0)
                over.Add(go.Name);
        }
        return over;
    }

    /// <summary>
    /// Climbs the parents starting from the object itself, so the root counts as within itself.
    /// Running out of parents means the object lies elsewhere.
    /// </summary>
    private static bool Within(GameObject go, GameObject root)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            if (t == root.Transform)
                return true;
        return false;
    }

    // A click on PAUSE at a moment of the fight that puts a full-screen effect or a caption up.
    [Theory]
    [InlineData("knock-out fade")]
    [InlineData("rage caption")]
    [InlineData("rage flash")]
    public void The_paused_fight_draws_nothing_over_the_settings_panel(string moment)
    {
        using var game = RingFlow.LaterLaunch();
        RingFlow.ToFirstBell(game);
        PlayerScript.regenHealth = PlayerScript.Health = PlayerScript.tempHealth = 1f;
        var input = game.Runtime.Input;
        if (moment == "knock-out fade")
        {
            // Makes the next jab the knock-out, which the Matchover check below confirms. The
            // press and the release sit on either side of a frame so that the game sees the button
            // held.
            EnemyScript.finalpunch = true;
            input.PressPointer(FightFixture.Middle);
            game.Frame();
            input.ReleasePointer(FightFixture.Middle);
            // This half second and the 6.5 s further down put the pause 7 s after the jab, when
            // the screen is already black.
            game.AdvanceSeconds(0.5);
            Assert.True(GameManagerScript.Matchover, "the jab should have knocked the opponent out");
            // The screen is black from half a second into the fade, 6 s after the blow.
            game.AdvanceSeconds(6.5);
        }
        else
        {
            PlayerScript.Ragepunch = true;
            PlayerScript.ragepower = PlayerScript.tempRage = 1f;
            game.Frame();
            game.Click("Ragepowershot");
            // Both rage cases come from the same click and differ only in the wait: 0.05 s catches
            // the caption, 0.55 s the flash.
            game.AdvanceSeconds(moment == "rage caption" ? 0.05 : 0.55);
        }

        Assert.True(game.Runtime.Ui.FindButton(nameof(SoundSystem.settingson), out _, out var pause), "PAUSE should be there to press");
        // Pressing at the button's own position sends the click through the pointer, so it has to
        // get through whatever effect is on the screen at that moment.
        input.PressPointer(pause);
        game.Frame();
        input.ReleasePointer(pause);
        game.AdvanceSeconds(1);

        // A stopped clock shows that the press did pause the fight before the drawing is judged.
        Assert.Equal(0f, GameClock.Scale);
        Assert.Empty(DrawnOverThePanel(game));
    }

    // Reaches a screen as a player would; the clock tick and the knock-down sounds are shown as their moments would.
    private static GameFixture OnScreen(string screen)
    {
        // The caller disposes whichever fixture comes back. Any name other than menu or fight
        // gives the tutorial.
        switch (screen)
        {
            case "menu":
                return MenuGame();
            case "fight":
                var fight = RingFlow.LaterLaunch();
                RingFlow.ToFirstBell(fight);
                fight.Director.Clocksound.SetActive(true);
                fight.Director.hearbeataudiosource.SetActive(true);
                fight.Director.beepaudiosource.SetActive(true);
                return fight;
            default:
                var tutorial = new GameFixture().Load();
                tutorial.Frames(2);
                tutorial.Object("Hearbeatsound").SetActive(true);
                return tutorial;
        }
    }

    /// <summary>
    /// Looks at everything recorded since the last Clear, so the answer depends on where the caller
    /// cleared the record.
    /// </summary>
    private static bool Sounded(GameFixture game, string source) => game.Audio.Played.Any(p => p.Source == source);

    // Every source of every screen: silent while its own switch is off, deaf to the other switch, back when on.
    [Theory]
    [InlineData("menu", "BGM", true)]
    [InlineData("menu", "MenuFightSound", false)]
    [InlineData("fight", "fightsource", false)]
    [InlineData("fight", "gethitaudiosource", false)]
    [InlineData("fight", "fightingAudiosource", false)]
    [InlineData("fight", "Clocksound", false)]
    [InlineData("fight", "hearbeataudiosource", false)]
    [InlineData("fight", "beepaudiosource", false)]
    [InlineData("tutorial", "TutorialBGM", true)]
    [InlineData("tutorial", "TutorialAudience", false)]
    [InlineData("tutorial", "Hearbeatsound", false)]
    [InlineData("tutorial", "TutorialHitSource", false)]
    [InlineData("tutorial", "TutorialPunchSource", false)]
    public void Each_source_follows_its_own_setting(string screen, string sourceName, bool music)
    {
        using var game = OnScreen(screen);
        var sound = game.Director.GetComponent<SoundSystem>()!;
        var source = game.Object(sourceName).GetComponent<AudioSource>()!;
        // A source with no clip of its own borrows the punch, so that Play has something to sound
        // and silence can only come from the setting.
        source.Clip ??= SoundBank.Get("punch");
        // For BGM the own pair is MusicOff and MusicOn and the other pair SoundOff and SoundOn;
        // for a fight source such as Clocksound it is the reverse.
        Action ownOff = music ? sound.MusicOff : sound.SoundOff, ownOn = music ? sound.MusicOn : sound.SoundOn;
        Action otherOff = music ? sound.SoundOff : sound.MusicOff, otherOn = music ? sound.SoundOn : sound.MusicOn;

        otherOff();
        game.Audio.Played.Clear();
        source.Play();
        Assert.True(Sounded(game, sourceName), $"{sourceName} fell silent under the other setting");

        // The other switch goes back on before the source's own goes off, so that a silence can be
        // blamed on one setting alone.
        otherOn();
        ownOff();
        game.Audio.Played.Clear();
        source.Play();
        // A one-shot is a second way to make a source sound, and the half second after it gives
        // the game's own code a chance to play something too.
        source.PlayOneShot(source.Clip);
        game.AdvanceSeconds(0.5);
        Assert.False(Sounded(game, sourceName), $"{sourceName} played with its setting off");

        ownOn();
        // A looping source has to resume by itself when its switch returns, while a single sound
        // needs a new Play. The record needs no clearing, because the check above has just shown
        // that it holds nothing from this source.
        if (!source.Loop)
            source.Play();
        Assert.True(Sounded(game, sourceName), $"{sourceName} did not come back with its setting");
    }

    [Fact]
    public void With_sound_effects_off_a_fight_sounds_only_its_music()
    {
        using var game = RingFlow.LaterLaunch();
        RingFlow.ToOpponentScreen(game);
        game.Director.GetComponent<SoundSystem>()!.SoundOff();
        game.Audio.Played.Clear();

        // The walk-in, the bell, "round, one, fight", then a few jabs.
        game.Click("FightGameplay");
        game.AdvanceSeconds(20);
        PlayerScript.regenHealth = 1f;
        // Each jab is held for one frame and then given 1.5 s to play out before the next.
        for (int i = 0; i < 3; i++)
        {
            game.Runtime.Input.PressPointer(new System.Numerics.Vector2(640, 360));
            game.Frame();
            game.Runtime.Input.ReleasePointer(new System.Numerics.Vector2(640, 360));
            game.AdvanceSeconds(1.5);
        }

        // If no jab had been thrown, the absence of punch sounds would prove nothing.
        Assert.True(game.Logged("yes tap"), "the jabs should have been thrown");
        // Needed beside the next line, because Assert.All also passes on an empty record.
        Assert.Contains(game.Audio.Played, p => p.Source == "BGM");
        Assert.All(game.Audio.Played, p => Assert.Equal("BGM", p.Source));
    }

    [Theory]
    [InlineData("MainMenuEnable", "menumusic")]
    [InlineData("characterCustomisationtest", "walkinmusic")]
    public void Music_back_on_resumes_the_music_of_the_showing_screen(string screen, string clip)
    {
        using var game = MenuGame();
        game.Director.CallByName(screen);
        var sound = game.Director.GetComponent<SoundSystem>()!;
        sound.MusicOff();
        game.AdvanceSeconds(1);
        // Drops whatever the change of screen played, so that only the effect of MusicOn is
        // judged.
        game.Audio.Played.Clear();

        sound.MusicOn();

        // Single fails on none and on more than one, so the music must restart exactly once, with
        // the clip of the screen on show and no other sound beside it.
        Assert.Equal(("BGM", clip), game.Audio.Played.Single());
        Assert.True(game.Director.BGM.IsPlaying);
    }
}
