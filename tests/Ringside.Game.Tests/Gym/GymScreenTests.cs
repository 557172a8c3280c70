/*
 * Checks what the gym's screens show and offer, in the full scene. The table lists what each
 * director operation does to each object, and one theory runs every operation against it from a
 * known starting state. The other tests cover the delayed opening of the gym menu, the cards it
 * offers, the wording of the lift intro, the scene objects the director refers to, and the daily
 * reward that opens the workouts. OpenGym stops at the main menu, so a test that needs the gym
 * menu still has to open it.
 */
using Ringside.Platform;

namespace Ringside.Game.Tests;

public class GymScreenTests
{
    // The gym's visibility: + shown, - hidden, . left as it was. One column per operation.
    private const string Table = """
        object               Gymenabletest GymWeighlifting GymWeighliftingtest sandbaghit sandbaghittest punchbaghit punchbaghittest GymWeightliftingdone sandbagdone punchbagdone
        MainMenu             -             .               .                   .          .              .           .               .                    .           .
        MainMenuUI           -             .               .                   .          .              .           .               .                    .           .
        MainMenuplayer       -             .               .                   .          .              .           .               .                    .           .
        MainMenuEnemy        -             .               .                   .          .              .           .               .                    .           .
        GameplayLights       +             .               .                   .          .              .           .               .                    .           .
        Stadiumstage         -             .               .                   .          .              .           .               .                    .           .
        gymstage             +             .               .                   .          .              .           .               .                    .           .
        dailyreward          -             .               .                   .          .              .           .               .                    .           .
        StoreUI              -             .               .                   .          .              .           .               .                    .           .
        Carrer_UI            -             .               .                   .          .              .           .               .                    .           .
        champs_UI            -             .               .                   .          .              .           .               .                    .           .
        championshipUI       -             .               .                   .          .              .           .               .                    .           .
        carrerfight_UI       -             .               .                   .          .              .           .               .                    .           .
        OpponentSelection_UI -             .               .                   .          .              .           .               .                    .           .
        Opponentselection    -             .               .                   .          .              .           .               .                    .           .
        Gym_UI               +             -               .                   -          .              -           .               +                    +           +
        Gym                  +             .               .                   .          .              .           .               +                    +           +
        Mirror               +             -               .                   -          .              -           .               +                    +           +
        gymmodels            .             +               .                   +          .              +           .               -                    -           -
        weightliftplayer     .             +               .                   -          .              -           .               -                    -           -
        sandbagplayer        .             -               .                   +          .              -           .               -                    -           -
        sandbag              .             -               .                   +          .              -           .               -                    -           -
        punchbag             .             -               .                   -          .              .           +               -                    -           -
        punchbagplayer       .             -               .                   -          .              .           +               -                    -           -
        weightliftdisplay    .             +               -                   .          .              .           .               .                    .           .
        sandbagdisplay       .             .               .                   +          -              .           .               .                    .           .
        punchbagdisplay      .             .               .                   .          .              +           -               .                    .           .
        weightliftui         -             .               +                   -          .              -           .               -                    -           -
        sandbagui            -             -               .                   .          +              -           .               -                    -           -
        punchbagui           -             -               .                   -          .              .           +               -                    -           -
        timupsand            -             -               .                   -          .              -           .               -                    -           -
        timeuppunch          -             -               .                   -          .              -           .               -                    -           -
        timeupweight         -             -               .                   -          .              -           .               -                    -           -
        LevelComplete        -             .               .                   .          .              .           .               .                    .           .
        crossads             .             .               .                   .          .              .           .               .                    .           .
        winnerscene          -             .               .                   .          .              .           .               .                    .           .
        roundTimer           -             .               .                   .          .              .           .               .                    .           .
        Tutorial             -             .               .                   .          .              .           .               .                    .           .
        TutorialUI           -             .               .                   .          .              .           .               .                    .           .
        LoadingScreen        .             .               .                   .          .              .           .               .                    .           .
        """;

    /// <summary>
    /// Reads the table once for all rows of the theory. A workout starts in two steps:
    /// GymWeighlifting shows weightliftdisplay, the intro, and GymWeighliftingtest then hides it
    /// and shows weightliftui, the controls. The lifter and the sandbag models come with the first
    /// step, but punchbag and punchbagplayer only with the second, punchbaghittest. Rows with dots
    /// all through, such as crossads and LoadingScreen, are there to prove that no operation
    /// touches them.
    /// </summary>
    private static readonly VisibilityTable Screens = new(Table);

    /// <summary>
    /// Each row is an operation and the state the objects start in. A + can only be seen to work
    /// from hidden and a - from shown, while a dot must hold from either.
    /// </summary>
    public static TheoryData<string, bool> Switches() => Screens.Switches();

    /// <summary>
    /// Opens the workouts whose keys are given. The other keys stay unset, which leaves those
    /// workouts closed. The caller disposes the game.
    /// </summary>
    private static GameFixture OpenGym(params string[] open)
    {
        var game = new GameFixture(presetKeys: s =>
        {
            s.SetInt("FirstTimeUser", 1);
            foreach (var key in open)
                s.SetInt(key, 1);
        });
        game.Load();
        game.AdvanceSeconds(6);
        return game;
    }

    [Theory]
    [MemberData(nameof(Switches))]
    public void Each_gym_switch_shows_hides_and_leaves_exactly_its_objects(string operation, bool startShown)
    {
        // No workout is open here, since the operations are called directly and not through the
        // menu's cards.
        using var game = OpenGym();
        var d = game.Director;
        // Shown once and stepped, so the objects' own scene starts have run before the states are set for the test.
        Screens.SetAll(game, true);
        game.Frame();
        Screens.SetAll(game, startShown);
        // These entries are a list on the director and not rows of the table, so they are always
        // set shown, whatever startShown says.
        foreach (var entry in d.Tutorialdelete)
            entry.SetActive(true);

        // The result must be true, so a name in the table that leads to no call fails here and
        // does not pass as an operation that changes nothing.
        Assert.True(d.CallByName(operation));

        Screens.AssertAfter(game, operation, startShown);
        // Only Gymenabletest hides the entries; after the other operations they must still be
        // shown.
        foreach (var entry in d.Tutorialdelete)
            Assert.Equal(operation != nameof(GameManagerScript.Gymenabletest), entry.ActiveSelf);
    }

    [Fact]
    public void Gym_button_opens_the_gym_menu_in_gym_mode_after_a_moment_with_the_menu_music()
    {
        using var game = OpenGym();
        var d = game.Director;
        game.Click(nameof(GameManagerScript.Gymenable));
        // The menu opens between 0.7 s and 0.9 s after the click. The play count is read just
        // before that, so the one extra play belongs to the opening.
        game.AdvanceSeconds(0.7);
        game.AssertHidden("Gym_UI");
        int plays = d.BGM.PlayCount;
        game.AdvanceSeconds(0.2);
        game.AssertShown("Gym_UI");
        Assert.Equal(GameManagerScript.Gameplaytype.Gym, GameManagerScript.gameplaytype);
        Assert.Equal(plays + 1, d.BGM.PlayCount);
        // Same clip object, not just an equal one: the gym uses the main menu's music.
        Assert.Same(d.MainMenuBGM, d.BGM.Clip);
    }

    /// <summary>
    /// The flags are in the order weightlifting, punch bag, sandbag, and the arrays in the test
    /// keep that order, so index i means the same workout in each of them.
    /// </summary>
    [Theory]
    [InlineData(new string[0], new bool[] { false, false, false })]
    [InlineData(new[] { "punchbaglift" }, new bool[] { false, true, false })]
    [InlineData(new[] { "WeightLift", "Sandbag" }, new bool[] { true, false, true })]
    [InlineData(new[] { "WeightLift", "punchbaglift", "Sandbag" }, new bool[] { true, true, true })]
    public void Gym_menu_offers_only_the_workouts_open_today(string[] open, bool[] offered)
    {
        using var game = OpenGym(open);
        var d = game.Director;
        var menu = d.Gym_UI.GetComponent<GymenableScript>()!;
        // The three clocks are different classes, all found through GymWorkoutTimer.
        var timers = new[] { d.weightliftplayer, d.punchbagplayer, d.sandbagplayer }.Select(o => o.GetComponent<GymWorkoutTimer>()!).ToArray();
        // A clock left from before: only an open workout gets a fresh 0:30 when the menu first starts.
        foreach (var t in timers)
            (t.Minutes, t.seconds) = (0, 7);
        // Called directly to skip the wait after the button. The menu's start runs in the next
        // frame, and that is where cards and clocks are set.
        d.Gymenabletest();
        game.Frame();

        string[] methods = { nameof(GameManagerScript.GymWeighlifting), nameof(GameManagerScript.punchbaghit), nameof(GameManagerScript.sandbaghit) };
        var cards = new[] { menu.weightlifting, menu.punchbag, menu.sandbag };
        var highlights = new[] { menu.weighthighlight, menu.punchhighlight, menu.sandhighlight };
        for (int i = 0; i < 3; i++)
        {
            // An open workout has a button that can be found, a white card, a lit highlight and a
            // clock back at 30. A closed one has no button, a dim reddish card, no highlight and
            // the 7 seconds it was left with.
            Assert.Equal(offered[i], game.Runtime.Ui.FindButton(methods[i], out _, out _));
            Assert.Equal(offered[i] ? new Color(1, 1, 1, 1) : new Color(0.5f, 0.4f, 0.4f, 1), cards[i].GetComponent<UiImage>()!.Color);
            Assert.Equal(offered[i], highlights[i].ActiveSelf);
            Assert.Equal(offered[i] ? 30 : 7, timers[i].seconds);
        }
        // The come-back-tomorrow notice needs all three to be closed; one open workout is enough
        // to keep it hidden.
        Assert.Equal(offered.All(o => !o), menu.comebacktomorrow.ActiveSelf);
    }

    // The word a player would give a mark's colour, by its hue.
    private static string ColourWord(Color c)
    {
        float max = MathF.Max(c.R, MathF.Max(c.G, c.B)), min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        // The hue in degrees, worked out from the strongest channel. Orange (1, 0.5, 0) gives 60 x
        // 0.5 = 30, and pure green gives 60 x 2 = 120. Equal channels would divide by zero, so a
        // grey takes hue 0.
        float hue = max == min ? 0 : max == c.R ? 60 * ((c.G - c.B) / (max - min)) : max == c.G ? 60 * (2 + (c.B - c.R) / (max - min)) : 60 * (4 + (c.R - c.G) / (max - min));
        // Hues are negative when red is strongest and blue beats green: (1, 0, 0.5) gives -30,
        // still red. Blue takes everything from 170 up.
        return hue < 0 ? "red" : hue < 15 ? "red" : hue < 40 ? "orange" : hue < 70 ? "yellow" : hue < 170 ? "green" : "blue";
    }

    [Theory]
    [InlineData("GoodMark", "GOOD")]
    [InlineData("PerfectMark", "PERFECT")]
    public void The_lift_intro_names_each_grade_mark_by_the_colour_it_is_drawn_in(string mark, string grade)
    {
        using var game = OpenGym();
        // The colour is read from the mark as it is in the scene, so repainting a mark without
        // changing the intro text fails the test.
        string colour = ColourWord(game.Object(mark).GetComponent<UiImage>()!.Color);
        // The text is broken into lines for the screen; turning the breaks into spaces lets a
        // phrase match across two lines.
        string intro = game.Object("weightliftdisplayText").GetComponent<UiLabel>()!.Text.Replace('\n', ' ');
        // Accepts both "green mark is GOOD" and "green mark GOOD". The match is case-sensitive, so
        // the grade must be in capitals.
        Assert.Matches($"{colour} mark (is )?{grade}", intro);
    }

    [Fact]
    public void The_gym_has_every_object_the_director_needs_from_the_first_launch()
    {
        // No workout key is set, as on a first launch: the objects must be there even while the
        // workouts are closed.
        using var game = OpenGym();
        // Names of the director's fields, spelled as they are there, sanbagtimer included. A name
        // that matches no field would never be found in the log and so would pass unnoticed.
        string[] gymFields =
        {
            "timupsand", "timeuppunch", "timeupweight", "weightliftdisplay", "sandbagdisplay", "punchbagdisplay",
            "weightlifttimer", "sanbagtimer", "punchbagtimer", "Gym_UI", "Gym", "Mirror", "gymmodels",
        };
        foreach (var name in gymFields)
            Assert.False(game.Logged("placeholder for " + name), $"{name} is a stand-in");
        // The timer references are the exercise models that carry the clocks.
        Assert.NotNull(game.Director.weightlifttimer.GetComponent<WeightlightTimerGym>());
        Assert.NotNull(game.Director.punchbagtimer.GetComponent<punchbagGym>());
        Assert.NotNull(game.Director.sanbagtimer.GetComponent<SandbagGym>());
    }

    /// <summary>Launches on 1 March with the gym closed and the last reward day given (none: a first run), claims what is offered, opens the gym.</summary>
    private static bool[] GymOfferedAfterLaunch(int? lastMonth, int lastDay)
    {
        // These keys are set after the fixture's own, which mark today's reward as taken, and so
        // replace them. With no last month, Time is 0 and the launch counts as a first run.
        using var game = new GameFixture(presetKeys: s =>
        {
            s.SetInt("FirstTimeUser", 1);
            s.SetInt("Time", lastMonth == null ? 0 : 1);
            s.SetInt("Month", lastMonth ?? 0);
            s.SetInt("Day", lastDay);
        });
        game.Load();
        game.AdvanceSeconds(6);
        // The claim button is there only when a reward is due. On a day already rewarded the click
        // is skipped, and the gym is opened as it stands.
        if (game.Runtime.Ui.FindButton(nameof(Daily_Reward.Claim_Amount), out var claim, out _))
            claim!.Click();
        game.Frame();
        game.Click(nameof(GameManagerScript.Gymenable));
        // Covers the short wait between the button and the gym menu, so the cards are up when they
        // are looked for.
        game.AdvanceSeconds(1);
        return new[] { nameof(GameManagerScript.GymWeighlifting), nameof(GameManagerScript.punchbaghit), nameof(GameManagerScript.sandbaghit) }
            .Select(m => game.Runtime.Ui.FindButton(m, out _, out _)).ToArray();
    }

    /// <summary>
    /// The launch is on 1 March. Last reward on 28 February means a new day although the day number
    /// falls from 28 to 1, so the month has to count too. Last reward on 1 March is the same day,
    /// and the workouts stay closed.
    /// </summary>
    [Theory]
    [InlineData(null, 0, true)]
    [InlineData(2, 28, true)]
    [InlineData(3, 1, false)]
    public void The_daily_reward_opens_every_workout_on_the_first_run_and_on_a_new_day_only(int? lastMonth, int lastDay, bool open)
    {
        // All three must agree: the reward opens the workouts together, never just some of them.
        Assert.Equal(new[] { open, open, open }, GymOfferedAfterLaunch(lastMonth, lastDay));
    }
}
