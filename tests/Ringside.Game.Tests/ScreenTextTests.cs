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
}
