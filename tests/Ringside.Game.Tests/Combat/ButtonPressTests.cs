/*
 * Sends presses to a running fight and checks which of them reach the boxers. ButtonCentre gives
 * the position of a shown button by the method it calls; a Drag with equal ends is a click, one
 * with different ends a swipe. FullBars comes first, so a tempHealth or regenHealth still at 1
 * means that nothing was thrown, and the log line "yes tap" marks a press read as a jab.
 */
using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game.Tests.Combat;

// A press that an on-screen button takes is not also read by the boxer as a jab or a swipe.
public class ButtonPressTests
{
    /// <summary>
    /// Fails the test when no shown button calls the method, so each lookup also proves that the
    /// button is visible at that moment.
    /// </summary>
    private static Vector2 ButtonCentre(FightFixture f, string method)
    {
        Assert.True(f.Game.Runtime.Ui.FindButton(method, out _, out var centre), $"no shown button calls {method}");
        return centre;
    }

    [Fact]
    public void Pause_and_the_settings_buttons_leave_the_opponent_untouched()
    {
        using var f = new FightFixture();
        f.Director.roundTimer.SetActive(true);
        f.FullBars();

        var pause = ButtonCentre(f, nameof(SoundSystem.settingson));
        f.Drag(pause, pause);
        f.Game.AssertShown("Soundsystem");
        // SoundClose has to come last because it hides the panel, and each button is looked up
        // only after the previous press since it must be shown to be found.
        foreach (var toggle in new[] { "SoundOff", "SoundOn", "MusicOff", "MusicOn", "SoundClose" })
        {
            var at = ButtonCentre(f, toggle);
            f.Drag(at, at);
        }

        f.Game.AssertHidden("Soundsystem");
        Assert.Equal(1f, EnemyScript.tempHealth);
        Assert.Equal(1f, PlayerScript.regenHealth);
        Assert.False(f.Game.Logged("yes tap"));

        // The same press away from the buttons still jabs.
        f.Tap();
        Assert.True(EnemyScript.tempHealth < 1f);
    }

    [Fact]
    public void Clicks_and_the_rage_key_on_the_paused_fight_throw_nothing()
    {
        using var f = new FightFixture();
        f.Director.roundTimer.SetActive(true);
        f.FullBars();
        // With the rage shot available, the R key would have an effect if it were read; that the
        // flag is still set at the end shows the shot was not spent.
        PlayerScript.Ragepunch = true;
        var pause = ButtonCentre(f, nameof(SoundSystem.settingson));
        f.Drag(pause, pause);
        f.Game.AssertShown("Soundsystem");

        // Beside the panel, on its dimmed fight: a tap, a swipe up and the R key.
        var beside = new Vector2(200, 360);
        f.Drag(beside, beside);
        f.Drag(beside, beside + new Vector2(0, 300));
        f.PressKey(Key.R);
        Assert.Equal(1f, EnemyScript.tempHealth);
        Assert.Equal(1f, PlayerScript.regenHealth);
        Assert.True(PlayerScript.Ragepunch);

        var close = ButtonCentre(f, nameof(SoundSystem.SoundClose));
        f.Drag(close, close);
        f.Game.AssertHidden("Soundsystem");
        Assert.Equal(1f, EnemyScript.tempHealth);
        // The same spot jabs once the panel is closed, so it was the pause and not the position
        // that held the earlier presses back.
        f.Drag(beside, beside);
        Assert.True(EnemyScript.tempHealth < 1f);
    }

    [Fact]
    public void A_double_click_on_the_settings_close_is_no_jab_on_the_fight_behind_it()
    {
        using var f = new FightFixture();
        f.Director.roundTimer.SetActive(true);
        f.FullBars();
        var pause = ButtonCentre(f, nameof(SoundSystem.settingson));
        f.Drag(pause, pause);
        f.Game.AdvanceSeconds(1);
        var close = ButtonCentre(f, nameof(SoundSystem.SoundClose));
        f.Drag(close, close);
        f.Game.AdvanceSeconds(0.1);
        // By now the panel is gone and the second click falls on the bare fight, 0.1 s after the
        // first, yet it must not count as a jab.
        f.Drag(close, close);
        f.Game.AssertHidden("Soundsystem");
        Assert.Equal(1f, EnemyScript.tempHealth);
        Assert.False(f.Game.Logged("yes tap"));
    }

    [Fact]
    public void A_press_taken_by_a_button_and_dragged_off_it_is_no_swipe()
    {
        using var f = new FightFixture();
        f.Director.roundTimer.SetActive(true);
        f.FullBars();
        var pause = ButtonCentre(f, nameof(SoundSystem.settingson));

        // The press starts on the button and ends about 390 units away. It neither opens the
        // settings, as the release is off the button, nor counts as a swipe.
        f.Drag(pause, pause + new Vector2(-300, -250));

        f.Game.AssertHidden("Soundsystem");
        Assert.Equal(1f, EnemyScript.tempHealth);
        Assert.Equal(1f, PlayerScript.regenHealth);
    }

    // The fight's own buttons are read as taps too: a guard or the rage shot refuses the tap, an empty rage button does not.
    [Theory]
    [InlineData("defend", false, false)]
    [InlineData("blockpunch", false, false)]
    [InlineData("Ragepowershot", true, false)]
    [InlineData("Ragepowershot", false, true)]
    public void The_fight_buttons_pass_their_press_on_as_a_tap(string method, bool rageFull, bool jabs)
    {
        using var f = new FightFixture();
        f.FullBars();
        PlayerScript.Ragepunch = rageFull;
        var at = ButtonCentre(f, method);

        f.Drag(at, at);

        Assert.Equal(jabs, f.Game.Logged("yes tap"));
        // The opponent loses health through the jab or through the rage shot itself, so the full
        // rage row expects damage although no tap is logged.
        Assert.Equal(jabs || rageFull, EnemyScript.tempHealth < 1f);
    }
}
