/*
 * Checks the round clock by stepping the game at fixed frame times and reading what the clock
 * writes to its label. RunClock sets the clock's fields, releases it and lists each change of text
 * with its time, and the countdown tests compare that list with the texts they expect. The
 * remaining tests follow what hangs on the clock and the round number: the ticking sound, the
 * delayed round end, the round label and board, and the camera of the round break. Tests that need
 * a game take it from RingFlow.OnMainMenu, so the start's screen switches are over before the
 * clock is released.
 */
using Ringside.Platform;

namespace Ringside.Game.Tests;

public class RoundTimerTests
{
    // Runs a released clock from the given values at a fixed frame time; returns each new label text
    // with the game time at which it first showed.
    private static List<(string Text, double At)> RunClock(GameFixture game, float frameTime, float minutes, float seconds, double maxSeconds)
    {
        var clock = RingFlow.Clock(game);
        game.Object("roundTimer").SetActive(true);
        clock.Minutes = minutes;
        clock.seconds = seconds;
        clock.Milli = 0;
        // Released last, once the three values are in place; with Timeup true the clock stands
        // still and keeps its label.
        clock.Timeup = false;
        var seen = new List<(string, double)>();
        double start = game.Runtime.Clock.Time;
        while (game.Runtime.Clock.Time - start < maxSeconds)
        {
            game.Runtime.Step(frameTime);
            string text = clock.TextTime.Text;
            // Only a change of text is recorded, so a round from 0:60 gives 61 entries however
            // many frames it takes. The first entry is read after one step, not at time zero.
            if (seen.Count == 0 || seen[^1].Item1 != text)
                seen.Add((text, game.Runtime.Clock.Time - start));
        }
        return seen;
    }

    /// <summary>
    /// Seconds are not padded (1:5) or rounded (0:7.5), and 60 is shown as it stands, not carried
    /// into the minutes.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "0:0")]
    [InlineData(2f, 60f, "2:60")]
    [InlineData(1f, 5f, "1:5")]
    [InlineData(12f, 3f, "12:3")]
    [InlineData(0f, 7.5f, "0:7.5")]
    [InlineData(-1f, 10f, "-1:10")]
    public void The_clock_text_is_the_same_whether_it_comes_from_the_cache_or_is_built(float minutes, float seconds, string expected)
    {
        Assert.Equal(expected, RoundTimer.ClockText(minutes, seconds));
        // The second ask is served from the cache where there is one and must read the same.
        Assert.Equal(expected, RoundTimer.ClockText(minutes, seconds));
    }

    [Fact]
    public void A_round_reads_0_60_then_counts_down_to_0_0_and_stops()
    {
        using var game = RingFlow.OnMainMenu();
        // Sixty clock steps of 65 frames at 1/64 s take about 60.94 s, so the 70 s limit leaves
        // some nine seconds in which a text after 0:0 or a second TimeOut would show up.
        var seen = RunClock(game, 1 / 64f, 0, 60, 70);

        var expected = Enumerable.Range(0, 61).Select(s => "0:" + (60 - s)).ToList();
        Assert.Equal(expected, seen.Select(s => s.Text).ToList());
        Assert.True(RingFlow.Clock(game).Timeup);
        Assert.Equal(1, game.LoggedCount("TimeOut"));
    }

    [Theory]
    [InlineData(64)]
    [InlineData(16)]
    public void A_clock_second_lasts_one_frame_longer_than_a_second(int fps)
    {
        // Frame times that are exact in binary, so a second gathers in exactly fps frames.
        using var game = RingFlow.OnMainMenu();
        float dt = 1f / fps;
        var seen = RunClock(game, dt, 0, 60, 70);

        // At 64 fps a clock step takes 65 frames, 1.015625 s, and the whole round 60.9375 s; at 16
        // fps it takes 17 frames, 1.0625 s, and the round 63.75 s.
        double step = (fps + 1) * (double)dt;
        Assert.Equal(61, seen.Count);
        for (int i = 1; i < seen.Count; i++)
            Assert.Equal(i * step, seen[i].At, 6);
        // So a round runs 60 s plus a frame per clock step: longer at the lower frame rate.
        Assert.Equal(60 + 60 * dt, seen[^1].At, 6);
    }

    [Fact]
    public void Minute_roll_over_shows_60_in_red_then_runs_to_zero()
    {
        using var game = RingFlow.OnMainMenu();
        var clock = RingFlow.Clock(game);
        // Starts from white so that the red found at the end must have been set by the clock
        // during the run.
        clock.TextTime.Color = Color.White;
        var seen = RunClock(game, 1 / 64f, 1, 60, 125).Select(s => s.Text).ToList();

        // 1:0 is never shown: after 1:1 the next step reads 0:60. That makes 121 texts and 120
        // steps, about 121.9 s, inside the 125 s limit.
        var expected = new List<string> { "1:60" };
        expected.AddRange(Enumerable.Range(1, 59).Select(s => "1:" + (60 - s)));
        expected.AddRange(Enumerable.Range(0, 61).Select(s => "0:" + (60 - s)));
        Assert.Equal(expected, seen);
        Assert.Equal(new Color(1, 0, 0, 1), clock.TextTime.Color);
    }

    [Fact]
    public void The_tick_sounds_from_0_9_and_stops_at_0_0_and_the_round_ends_0_4_s_later()
    {
        using var game = RingFlow.OnMainMenu();
        var clock = RingFlow.Clock(game);
        game.Object("roundTimer").SetActive(true);
        clock.Minutes = 0;
        // Starts above nine, so the steps at 12, 11 and 10 show that the tick is still silent
        // there.
        clock.seconds = 12;
        clock.Milli = 0;
        clock.Timeup = false;
        var director = RingFlow.Director(game);
        int roundBefore = director.fightingRound;

        var tick = game.Object("Clocksound");
        string? firstTickText = null;
        double zeroAt = -1;
        // The limit of 80 is total game time, not time since the release; it ends the loop if 0:0
        // never comes. zeroAt serves as the sign that 0:0 was seen.
        while (zeroAt < 0 && game.Runtime.Clock.Time < 80)
        {
            game.Runtime.Step(1 / 64f);
            if (tick.ActiveSelf && firstTickText == null)
                firstTickText = clock.TextTime.Text;
            if (clock.TextTime.Text == "0:0")
            {
                zeroAt = game.Runtime.Clock.Time;
                Assert.False(tick.ActiveSelf, "the tick stops in the step to 0:0");
            }
        }
        Assert.Equal("0:9", firstTickText);
        Assert.True(clock.Timeup);

        // 0.35 s and then 0.45 s after the 0:0 step lie on either side of the 0.4 s delay, so the
        // round may be counted neither at once nor late.
        game.AdvanceSeconds(0.35);
        Assert.Equal(roundBefore, director.fightingRound);
        game.AdvanceSeconds(0.1);
        Assert.Equal(roundBefore + 1, director.fightingRound);
        Assert.Equal(1, game.LoggedCount("TimeOut"));
    }

    [Fact]
    public void A_stopped_clock_keeps_its_label_and_leaves_the_tick_as_it_was()
    {
        using var game = RingFlow.OnMainMenu();
        var clock = RingFlow.Clock(game);
        // In 2.1 s the clock makes two steps, from 0:8 to 0:6, which is low enough for the tick to
        // be sounding when it is stopped.
        RunClock(game, 1 / 64f, 0, 8, 2.1);
        string shown = clock.TextTime.Text;
        Assert.True(game.Object("Clocksound").ActiveSelf);

        game.Component<GameManagerScript>("GameManager").timerstop();
        game.AdvanceSeconds(5);

        Assert.Equal(shown, clock.TextTime.Text);
        Assert.True(game.Object("Clocksound").ActiveSelf);
    }

    /// <summary>
    /// fightingRound counts from zero, so 4 reads "Round 5". The label goes on past twelve, while
    /// the board stays on texture 11 when fightingRound reaches 12.
    /// </summary>
    [Theory]
    [InlineData(0, "Round 1", 0)]
    [InlineData(4, "Round 5", 4)]
    [InlineData(11, "Round 12", 11)]
    [InlineData(12, "Round 13", 11)]
    public void Round_label_and_board_follow_the_round(int fightingRound, string label, int boardTexture)
    {
        using var game = RingFlow.OnMainMenu();
        var director = RingFlow.Director(game);
        var board = game.Component<roundTextureScript>("RoundBoard");
        game.Object("roundTimer").SetActive(true);
        // Holds the clock, so no round end can add to fightingRound while the test sets it.
        RingFlow.Clock(game).Timeup = true;

        // Walk the rounds up to the one under test, as a match does, so the board keeps its last texture.
        for (int r = 0; r <= fightingRound; r++)
        {
            director.fightingRound = r;
            game.Frame();
        }

        Assert.Equal(label, game.Component<UiLabel>("RoundLabel").Text);
        Assert.Same(board.roundtextures[boardTexture], board.roundboard.MainTexture);
    }

    [Fact]
    public void The_round_camera_eases_round_to_face_its_target()
    {
        using var game = RingFlow.OnMainMenu();
        game.Object("Roundgirl").SetActive(true);
        var cam = game.Object("Cameraround").Transform;
        var target = game.Component<RoundCameraScript>("Cameraround").target;
        // The cosine of the angle between the camera's view and the line to its target: 1 is
        // straight at it, 0 is side on, -1 is directly away.
        float Facing() => System.Numerics.Vector3.Dot(cam.Forward, System.Numerics.Vector3.Normalize(target.Position - cam.Position));

        cam.Rotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, MathF.PI);
        float before = Facing();
        game.Frame();
        float afterOne = Facing();
        game.AdvanceSeconds(1);

        Assert.True(afterOne > before, "one frame turns it toward the target");
        // 0.999 allows about 2.6 degrees off the target, since an easing turn comes close without
        // having to land exactly.
        Assert.True(Facing() > 0.999f, $"after a second it faces the target ({Facing()})");
    }
}
