using Ringside.Platform;

namespace Ringside.Game.Tests;

/// <summary>What the screens say against what they do.</summary>
public class ScreenTextTests
{
    // The README and the screens call it the BACK button: every screen's way back reads the same.
    [Fact]
    public void Every_button_that_goes_back_reads_BACK()
    {
        using var game = new GameFixture().Load();
        var backs = game.Runtime.FindAllComponents<UiButton>(includeHidden: true)
            .Where(b => b.Calls(nameof(GameManagerScript.backbutton))).ToList();
        Assert.True(backs.Count >= 6, $"only {backs.Count} back buttons");
        foreach (var b in backs)
        {
            var caption = b.GameObject.GetComponentInChildren<UiLabel>(includeHidden: true)?.Text;
            Assert.True(caption == "BACK", $"'{b.GameObject.Name}' reads '{caption}'");
        }
    }

    // A gym card, the intro it opens and the workout's own panel name one workout alike.
    [Theory]
    [InlineData("WeightsCard", "weightliftdisplay", "weightliftui")]
    [InlineData("PunchBagCard", "punchbagdisplay", "punchbagui")]
    [InlineData("SandbagCard", "sandbagdisplay", "sandbagui")]
    public void Each_gym_card_names_its_workout_as_the_intro_and_panel_do(string card, string intro, string panel)
    {
        using var game = new GameFixture().Load();
        string Text(string label) => game.Component<UiLabel>(label).Text;
        Assert.Equal(Text(intro + "Title"), Text(card + "Caption"));
        Assert.Equal(Text(panel + "Title"), Text(card + "Caption"));
    }

    // The rating's buttons are numbered discs: the question asks for the numbers they show, not for stars.
    [Fact]
    public void The_rating_question_names_the_numbers_its_buttons_show()
    {
        using var game = new GameFixture().Load();
        var numbers = game.Object("RateUI").GetComponentsInChildren<UiButton>(includeHidden: true)
            .Where(b => b.Calls(nameof(StarScript.reviewstars)))
            .Select(b => b.GameObject.GetComponentInChildren<UiLabel>(includeHidden: true)!.Text).ToList();
        Assert.Equal(new[] { "1", "2", "3", "4", "5" }, numbers);
        Assert.Equal($"Tap {numbers[0]} to {numbers[^1]} to rate the game", game.Component<UiLabel>("RateQuestion").Text);
    }

    // In championship 2 the fight label reads 1/10: a card that numbered its fights 11 to 20 told another count.
    [Theory]
    [InlineData(0, "1/10")]
    [InlineData(10, "1/10")]
    [InlineData(25, "6/10")]
    public void The_championship_cards_count_fights_as_the_fight_label_does(int championship, string label)
    {
        using var game = new GameFixture(presetKeys: s =>
        {
            s.SetInt("FirstTimeUser", 1);
            s.SetInt("championship", championship);
        }).Load();
        game.AdvanceSeconds(6);
        game.Director.Carrierenable();
        game.AdvanceSeconds(1);
        var shown = game.Component<UiLabel>("CareerFightNumber").Text;
        Assert.Equal(label, shown);
        string total = shown[(shown.IndexOf('/') + 1)..];
        for (int k = 0; k < 4; k++)
        {
            var numbers = System.Text.RegularExpressions.Regex.Matches(game.Component<UiLabel>("ChampionshipFights" + k).Text, "[0-9]+")
                .Select(m => m.Value);
            Assert.Equal(new[] { total }, numbers);
        }
    }
}
