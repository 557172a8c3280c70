/*
 * Checks the player's side of a fight, from pointer gestures, keys and buttons to the hit handlers
 * and their effects on the opponent. Gestures go through FightFixture and take effect in the frame
 * that reads the release; handler tests skip the gesture and call the method by name. Results land
 * in static fields of PlayerScript and EnemyScript, where tempHealth and tempRage hold the values
 * the bars are heading for. Tests therefore fill the bars first and read targets at once, and
 * advance time only to cross a delay, a guard or a lock.
 */
using Ringside.Game.Content;
using Ringside.Platform;

namespace Ringside.Game.Tests.Combat;

public class PunchTests
{
    /// <summary>
    /// A tap may end in any of these states, so tests check membership and not one fixed name.
    /// </summary>
    private static readonly string[] TapStates = { "Straight right punch", "StraightLeftPunch", "combopunch" };

    // Costs and targets are read in the frame of the release, before the bars have moved on.
    [Theory]
    [InlineData("tap", 0, 0, 0.3f, 0.97f, 0.1f, "tap")]
    [InlineData("swipe right", 200, 0, 0.3f, 0.9f, 0.3f, "ragepunchleft")]
    [InlineData("swipe left", -200, 0, 0.3f, 0.9f, 0.3f, "Ragepunchright")]
    [InlineData("narrow swipe up: uppercut and jab, the jab writes last", 0, 150, 0.6f, 0.97f, 0.1f, "tap")]
    [InlineData("narrow swipe down is just a jab", 0, -150, 0.3f, 0.97f, 0.1f, "tap")]
    [InlineData("up and right: uppercut then hook", 200, 150, 0.6f, 0.9f, 0.3f, "ragepunchleft")]
    public void Gestures_throw_their_punches(string gesture, float dx, float dy, float cost, float enemyHealthTarget, float enemyRageTarget,
        string lastState)
    {
        // The gesture text only labels the row in the test output.
        _ = gesture;
        using var f = new FightFixture();
        f.FullBars();
        f.Swipe(dx, dy);

        // The range opens upward only, so a little stamina regained within the frame passes but an
        // extra cost does not. Uppercut plus jab must land between 0.40 and 0.41, which a single
        // 0.3 punch would miss.
        Assert.InRange(PlayerScript.regenHealth, 1 - cost, 1 - cost + 0.01f);
        // Targets are overwritten, not summed: uppercut then jab leaves 0.97 from the jab's 0.03,
        // and uppercut then hook leaves 0.9.
        Assert.Equal(enemyHealthTarget, EnemyScript.tempHealth, 4);
        Assert.Equal(enemyRageTarget, EnemyScript.tempRage, 4);
        // In the rows "tap" is not a state name but asks for one of TapStates.
        if (lastState == "tap")
            Assert.Contains(f.PlayerAnim.CurrentState, TapStates);
        else
            Assert.Equal(lastState, f.PlayerAnim.CurrentState);
    }

    [Fact]
    public void A_narrow_upward_swipe_lands_both_hit_handlers()
    {
        using var f = new FightFixture();
        f.FullBars();
        int hits = f.Player.gethitaudiosource.PlayCount;
        f.Swipe(0, 150);
        Assert.True(f.Game.Logged("yes tap"));
        // The hits land after the throw, so time must pass before the two hit sounds, one per
        // punch, can be counted.
        f.Game.AdvanceSeconds(0.3);
        Assert.Equal(2, f.Player.gethitaudiosource.PlayCount - hits);
        Assert.True(PlayerScript.playerattacking);
    }

    [Fact]
    public void The_release_frame_itself_throws_the_punch()
    {
        using var f = new FightFixture();
        f.FullBars();
        f.Input.PressPointer(FightFixture.Middle);
        f.Game.Frame();
        // An untouched target here proves that pressing alone throws nothing, so the punch seen
        // later comes from the release.
        Assert.Equal(1f, EnemyScript.tempHealth);
        f.Input.ReleasePointer(FightFixture.Middle + new System.Numerics.Vector2(200, 0));
        f.Game.Frame();
        Assert.Equal("ragepunchleft", f.PlayerAnim.CurrentState);
    }

    [Fact]
    public void A_mouse_drag_of_a_tenth_of_the_window_is_a_swipe()
    {
        using var f = new FightFixture();
        f.FullBars();
        // A tenth of the starting window is 128 across and 72 up, just enough to count in each
        // direction.
        f.Swipe(-128, 0);
        Assert.Equal("Ragepunchright", f.PlayerAnim.CurrentState);
        // Waiting lets the first punch finish, and refilling the bars keeps its cost and damage
        // out of the second check.
        f.Game.AdvanceSeconds(3);
        f.FullBars();
        f.Swipe(0, 72);
        Assert.Equal(0.97f, EnemyScript.tempHealth, 4);
        Assert.True(PlayerScript.playerattacking);
    }

    [Fact]
    public void After_the_window_grows_a_swipe_needs_its_share_of_the_new_window()
    {
        using var f = new FightFixture();
        f.FullBars();
        f.Swipe(-128, 0);
        Assert.Equal("Ragepunchright", f.PlayerAnim.CurrentState);
        f.Game.AdvanceSeconds(3);

        // Full screen at 1920x1080: the same drag is now under 8 % of the width, so it is a jab.
        f.Game.Runtime.Screen.Width = 1920;
        f.Game.Runtime.Screen.Height = 1080;
        // A frame runs at the new size before the next gesture starts.
        f.Game.Frame();
        f.FullBars();
        f.Swipe(-128, 0);
        Assert.Contains(f.PlayerAnim.CurrentState, TapStates);
        Assert.Equal(0.97f, EnemyScript.tempHealth, 4);
        f.Game.AdvanceSeconds(3);
        f.FullBars();
        // 8 % of 1920 is 153.6, so 128 falls short and 160 is enough.
        f.Swipe(-160, 0);
        Assert.Equal("Ragepunchright", f.PlayerAnim.CurrentState);
    }

    /// <summary>
    /// Every one of these states refuses a tap, but only OpponentAttacking and LowStamina also stop
    /// a swipe.
    /// </summary>
    public enum Refusal { OpponentAttacking, LowStamina, GuardUp, LowHealth, PowerShot }

    [Theory]
    [InlineData(Refusal.OpponentAttacking, false, false)]
    [InlineData(Refusal.LowStamina, false, false)]
    [InlineData(Refusal.GuardUp, false, true)]
    [InlineData(Refusal.LowHealth, false, true)]
    [InlineData(Refusal.PowerShot, false, true)]
    public void Refused_punches_change_nothing_but_a_swipe_still_marks_the_player_attacking(Refusal why, bool tapThrown, bool swipeThrown)
    {
        using var f = new FightFixture();
        // Runs once for the tap and again for the swipe, refilling the bars and clearing
        // playerattacking so that the first gesture cannot colour the second result.
        void Arrange()
        {
            f.FullBars();
            PlayerScript.playerattacking = false;
            switch (why)
            {
                case Refusal.OpponentAttacking: EnemyScript.enemyattacking = true; break;
                // 0.4 would still pay for a 0.3 punch, so the refusal comes from a minimum stamina
                // level and not from an empty bar.
                case Refusal.LowStamina: PlayerScript.regenHealth = 0.4f; break;
                case Refusal.GuardUp: PlayerScript.block = true; break;
                // Bar and target are set together, so the bar has no old target to climb back to.
                case Refusal.LowHealth: PlayerScript.Health = PlayerScript.tempHealth = 0.1f; break;
                case Refusal.PowerShot: PlayerScript.powershot = true; break;
            }
        }

        // Arranged between press and release, so the bars have not moved when the release is read.
        f.Tap(Arrange);
        Assert.Equal(tapThrown, EnemyScript.tempHealth < 1f);
        Assert.False(PlayerScript.playerattacking);

        f.Swipe(200, 0, Arrange);
        Assert.Equal(swipeThrown, EnemyScript.tempHealth < 1f);
        // This holds in all five rows, so playerattacking alone does not show that a punch was
        // thrown.
        Assert.True(PlayerScript.playerattacking);
    }

    [Fact]
    public void Each_opponent_tick_locks_the_player_out_for_one_second()
    {
        using var f = new FightFixture();
        f.FullBars();
        f.Enemy.SelectedShot();
        // Ending the attack at once leaves the one-second lock as the thing that must refuse the
        // tap.
        f.Enemy.stopAttacking();
        PlayerScript.block = true;
        f.Game.AdvanceSeconds(0.9);
        // The guard covers the wait but must be down before the tap, because a raised guard
        // refuses taps by itself and would hide the lock.
        PlayerScript.block = false;
        f.Tap();
        Assert.Equal(1f, EnemyScript.tempHealth);
        Assert.True(f.Director.GameplayUI.FindChild("EnemyAttackLock")!.ActiveSelf);
        // 0.9 + 0.2 = 1.1 s, just past the end of the lock.
        f.Game.AdvanceSeconds(0.2);
        Assert.False(f.Director.GameplayUI.FindChild("EnemyAttackLock")!.ActiveSelf);
        f.Tap();
        Assert.True(EnemyScript.tempHealth < 1f);
    }

    [Theory]
    [InlineData(nameof(GameManagerScript.EnemyNotGetupEnergy))]
    [InlineData(nameof(GameManagerScript.EnemyGetupEnergy))]
    public void The_count_over_a_downed_opponent_refuses_punches_without_warning_of_a_punch(string decision)
    {
        using var f = new FightFixture();
        f.FullBars();
        f.Director.CallByName(decision);
        f.Game.AdvanceSeconds(0.5);

        // The flag that refuses punches is up while the on-screen lock stays hidden, so the two
        // have to be checked separately.
        Assert.True(EnemyScript.enemyattacking);
        Assert.False(f.Director.GameplayUI.FindChild("EnemyAttackLock")!.ActiveSelf);
        // The target is compared with a reading taken here and not with 1, so whatever the count
        // did to the bar earlier does not matter.
        float before = EnemyScript.tempHealth;
        f.Tap();
        Assert.Equal(before, EnemyScript.tempHealth);
    }

    /// <summary>
    /// A missing key counts as 0, levels 3 and 4 share a pair, and 7 gives the same pair as 5.
    /// </summary>
    [Theory]
    [InlineData(null, 0.03f, 0.10f)]
    [InlineData(0, 0.03f, 0.10f)]
    [InlineData(1, 0.03f, 0.15f)]
    [InlineData(2, 0.04f, 0.15f)]
    [InlineData(3, 0.05f, 0.20f)]
    [InlineData(4, 0.05f, 0.20f)]
    [InlineData(5, 0.05f, 0.25f)]
    [InlineData(7, 0.05f, 0.25f)]
    public void Strength_upgrade_sets_the_damage_pair(int? upgrade, float tap, float heavy)
    {
        using var f = new FightFixture(keys: s => { if (upgrade is { } u) s.SetInt("Upgrade1", u); });
        f.Game.Frame();
        Assert.Equal((tap, heavy), (f.Player.sshot, f.Player.bshot));
    }

    [Fact]
    public void A_negative_upgrade_keeps_the_last_pair()
    {
        using var f = new FightFixture(keys: s => s.SetInt("Upgrade1", -1));
        f.Game.Frame();
        // With no earlier valid level there is nothing to keep, so the pair is still at zero.
        Assert.Equal((0f, 0f), (f.Player.sshot, f.Player.bshot));
        // The key is read again during play: 2 gives 0.04 and 0.15 after one frame, and the later
        // -3 leaves that pair in place.
        f.Game.Keys.SetInt("Upgrade1", 2);
        f.Game.Frame();
        f.Game.Keys.SetInt("Upgrade1", -3);
        f.Game.Frame();
        Assert.Equal((0.04f, 0.15f), (f.Player.sshot, f.Player.bshot));
    }

    [Fact]
    public void Guards_last_three_seconds_from_the_first_press_and_need_health()
    {
        using var f = new FightFixture();
        f.FullBars();
        f.Game.Click("defend");
        f.Game.AdvanceSeconds(2);
        f.Game.Click("defend");
        // 2 + 1.05 = 3.05 s after the first press. Had the second press restarted the guard, it
        // would last until 5 s and this check would fail.
        f.Game.AdvanceSeconds(1.05);
        Assert.False(PlayerScript.defence);

        PlayerScript.Health = PlayerScript.tempHealth = 0.1f;
        f.Game.Click("blockpunch");
        Assert.False(PlayerScript.block);
    }

    /// <summary>
    /// A second guard press 2 s after the first: the boxer covers up exactly while a guard stops punches, so the pose of
    /// a repeated press ends with the first press's guard, and a different guard pressed second keeps its pose to its end.
    /// </summary>
    [Theory]
    [InlineData("blockpunch", "blockpunch", "block", false)]
    [InlineData("defend", "defend", "defend", false)]
    [InlineData("blockpunch", "defend", "defend", true)]
    [InlineData("defend", "blockpunch", "block", true)]
    public void The_guard_pose_lasts_as_long_as_the_guard(string first, string second, string secondPose, bool guardedAfterFirstClear)
    {
        using var f = new FightFixture();
        f.FullBars();
        f.Game.Click(first);
        f.Game.AdvanceSeconds(2);
        f.Game.Click(second);
        f.Game.AdvanceSeconds(0.5);
        Assert.True(PlayerScript.block || PlayerScript.defence);
        Assert.Equal(secondPose, f.PlayerAnim.CurrentState);

        // Past the first press's clear (3 s) and well before the second pose's own end (5 s).
        foreach (var step in new[] { 0.7, 1.3 })
        {
            // The two checks fall 3.2 s and 4.5 s after the first press. A different second guard,
            // pressed at 2 s, runs until 5 s and is still up at both.
            f.Game.AdvanceSeconds(step);
            bool guarded = PlayerScript.block || PlayerScript.defence;
            Assert.Equal(guardedAfterFirstClear, guarded);
            // Pose and guard must agree in both directions: no pose without a guard, and no guard
            // without its pose.
            Assert.Equal(guarded, f.PlayerAnim.CurrentState is "block" or "defend");
        }
    }

    [Fact]
    public void Button_rage_shot_spends_the_rage_and_holds_off_taps_for_eight_seconds()
    {
        using var f = new FightFixture();
        f.FullBars();
        PlayerScript.Ragepunch = true;
        // Both the bar and its target start full, so the zeros below show that the shot empties
        // the two together.
        PlayerScript.ragepower = PlayerScript.tempRage = 1f;
        f.Game.Click("Ragepowershot");

        Assert.Equal((0.5f, 0.9f, 0.3f), (PlayerScript.regenHealth, EnemyScript.tempHealth, EnemyScript.tempRage));
        Assert.Equal((0f, 0f, false), (PlayerScript.ragepower, PlayerScript.tempRage, PlayerScript.Ragepunch));
        Assert.True(PlayerScript.powershot && PlayerScript.playerattacking);
        Assert.True(f.Director.OverlayCanvasChild("ragepunchtext").ActiveSelf);
        Assert.Equal(0.5f, f.PlayerAnim.Speed);

        // By 0.45 s the caption has gone and the hit has reached the opponent; the slowed
        // animation is back to normal speed by 1.45 s.
        f.Game.AdvanceSeconds(0.45);
        Assert.False(f.Director.OverlayCanvasChild("ragepunchtext").ActiveSelf);
        Assert.Equal("ragerightgethit", f.EnemyAnim.CurrentState);
        f.Game.AdvanceSeconds(1);
        Assert.Equal((1f, 1f), (f.PlayerAnim.Speed, f.EnemyAnim.Speed));

        f.Game.AdvanceSeconds(5);
        // 6.45 s after the click the tap is still refused. Two more seconds make 8.45, past the
        // eight-second hold, and the next tap counts.
        f.Tap();
        Assert.Equal(0.9f, EnemyScript.tempHealth, 3);
        f.Game.AdvanceSeconds(2);
        f.Tap();
        Assert.True(EnemyScript.tempHealth < 0.9f);
    }

    [Fact]
    public void Keyboard_rage_punch_works_at_low_health_and_leaves_taps_allowed()
    {
        using var f = new FightFixture();
        f.FullBars();
        // 0.05 is below the 0.1 at which a tap is refused, so this punch does not follow the tap's
        // health rule.
        PlayerScript.Health = PlayerScript.tempHealth = 0.05f;
        PlayerScript.Ragepunch = true;
        f.PressKey(Key.R);
        Assert.Equal(0.9f, EnemyScript.tempHealth, 4);
        Assert.False(PlayerScript.powershot);
        Assert.False(PlayerScript.Ragepunch);

        // The first press used up Ragepunch, so the second finds nothing to spend and leaves the
        // target alone.
        f.PressKey(Key.R);
        Assert.Equal(0.9f, EnemyScript.tempHealth, 4);
    }

    /// <summary>
    /// The numbers are the expected punch and hit sounds. The three hook handlers leave
    /// playerattacking down, and a null name means that no word may appear. LeftPunchHit is silent
    /// and nameless but still draws blood and a reaction.
    /// </summary>
    [Theory]
    [InlineData("Straightrightpunch", true, 1, 1, "rightjabWord", "Gethit")]
    [InlineData("Straightleftpunch", true, 1, 1, "leftjabWord", "Gethit")]
    [InlineData("combopunch", true, 1, 1, "rightjabWord", "Gethit2")]
    [InlineData("ragepunchstraighthookgethit", true, 1, 1, "uppercutWord", "Gethit2")]
    [InlineData("rageleftgethit", false, 1, 0, "LefthookWord", "rageleftgethit")]
    [InlineData("ragerightgethit", false, 1, 0, "RighthookWord", "ragerightgethit")]
    [InlineData("ragerightnewgethit", false, 1, 1, "RighthookWord", "ragerightgethit")]
    [InlineData("HookHit", true, 1, 1, null, "Gethit")]
    [InlineData("LeftPunchHit", true, 0, 0, null, "Gethit")]
    public void Landed_punches_bleed_sound_name_themselves_and_rock_the_opponent(string handler, bool marksAttacking, int punchSounds,
        int hitSounds, string? hitName, string reaction)
    {
        using var f = new FightFixture();
        f.FullBars();
        int punches = f.Player.fightsource.PlayCount, hits = f.Player.gethitaudiosource.PlayCount;

        f.Player.CallByName(handler);
        f.Game.Frame();

        var face = f.Player.bloodposition.Transform.Position;
        // Exactly one active spray may sit at the blood position; the small distance allows for
        // rounding.
        Assert.Single(f.Game.Runtime.Objects, o => o.ActiveInHierarchy && o.GetComponent<BloodSpray>() != null
            && System.Numerics.Vector3.Distance(o.Transform.Position, face) < 1e-3f);
        Assert.Equal(marksAttacking, PlayerScript.playerattacking);
        Assert.Equal((punchSounds, hitSounds), (f.Player.fightsource.PlayCount - punches, f.Player.gethitaudiosource.PlayCount - hits));
        Assert.Equal(hitName == null ? Array.Empty<string>() : new[] { hitName }, ShownHitNames(f));
        Assert.Equal(reaction, f.EnemyAnim.CurrentState);
        Assert.False(GameManagerScript.Matchover);
    }

    [Fact]
    public void A_quick_second_punch_replaces_the_name_of_the_first_instead_of_printing_over_it()
    {
        using var f = new FightFixture();
        f.FullBars();
        f.Player.Straightleftpunch();
        // The second punch comes while the first name would still be showing, so a single name at
        // 0.3 s means the first was taken down early.
        f.Game.AdvanceSeconds(0.2);
        f.Player.Straightrightpunch();
        f.Game.AdvanceSeconds(0.1);

        Assert.Equal(new[] { "rightjabWord" }, ShownHitNames(f));
        // The replaced copy goes back to be used again: a later punch still shows its name.
        f.Game.AdvanceSeconds(1);
        Assert.Empty(ShownHitNames(f));
        f.Player.Straightleftpunch();
        f.Game.AdvanceSeconds(0.1);
        Assert.Equal(new[] { "leftjabWord" }, ShownHitNames(f));
    }

    /// <summary>
    /// Lists the names of active objects ending in "Word", so hidden copies do not count. Two
    /// copies of one name would appear twice and fail the comparisons, and with none showing the
    /// array is empty.
    /// </summary>
    private static string[] ShownHitNames(FightFixture f) => f.Game.Runtime.Objects
        .Where(o => o.ActiveInHierarchy && o.Name.EndsWith("Word", StringComparison.Ordinal))
        .Select(o => o.Name).ToArray();
}
