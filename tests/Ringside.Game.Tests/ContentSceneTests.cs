/*
 * Loads the whole game and looks up five gym models by object name. Each must hang directly under
 * "gymmodels" and carry an Animator whose library has the given state. The log check keeps a
 * placeholder from passing for the real model.
 */
using Ringside.Game.Content;
using Ringside.Platform;

namespace Ringside.Game.Tests;

public class ContentSceneTests
{
    [Theory]
    [InlineData("weightliftplayer", "weightlift")]
    [InlineData("punchbagplayer", "weightliftleft")]
    [InlineData("sandbagplayer", "weightlift")]
    [InlineData("punchbag", "weightlift")]
    [InlineData("sandbag", "weightliftleft")]
    public void Gym_models_stand_in_the_gym_and_play_the_exercise_states(string name, string state)
    {
        using var game = new GameFixture();
        game.Load();
        var model = game.Object(name);
        Assert.Same(game.Object("gymmodels"), model.Parent);
        var anim = model.GetComponent<Animator>();
        Assert.NotNull(anim);
        Assert.True(anim!.Library!.Has(state), $"{name} cannot play {state}");
        Assert.DoesNotContain(game.Runtime.Log.Lines, l => l.Text == "placeholder for " + name);
    }
}
