/*
 * Checks what the loader writes and when it leaves for the main scene, plus a small diagnostic
 * pair of components. Each test owns a GameFixture, seeds saved values through its preset keys,
 * and reads the outcome back from the keys, the scene name or the log. Where a component has to be
 * timed alone, the test loads an empty scene and builds the component there.
 */
using Ringside.Platform;

namespace Ringside.Game.Tests;

public class LoaderTests
{
    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 1)]
    [InlineData(6, 7)]
    public void Loader_counts_the_launch_and_resets_the_popup_keys(int? count, int expected)
    {
        using var game = new GameFixture(presetKeys: s =>
        {
            s.SetInt("GrenthLevelPopup", 3);
            s.SetInt("RatePopup", 1);
            // A null count leaves the key unwritten, so a missing key and a stored 0 must both end
            // at 1.
            if (count is int c)
                s.SetInt("SceneLoadCount", c);
        });
        game.Load("Loader");
        Assert.Equal(expected, game.Keys.GetInt("SceneLoadCount"));
        Assert.Equal(0, game.Keys.GetInt("GrenthLevelPopup"));
        Assert.Equal(0, game.Keys.GetInt("RatePopup"));
    }

    [Fact]
    public void Loader_waits_twelve_seconds_of_game_time_where_it_opens_the_main_scene_itself()
    {
        // In the loader scene the configuration kit opens the main scene; alone, the loader waits its 12 s.
        using var game = new GameFixture();
        game.Runtime.SceneCatalog.Add("Empty", () => { });
        game.Load("Empty");
        game.Runtime.Build(() => new GameObject("Loader").AddComponent<AutoLoadMenuScene>());
        game.AdvanceSeconds(6);
        // At half scale, 11.9 s adds 5.95 s of game time to the 6 s spent: 11.95, short of 12. The
        // next 0.3 s adds 0.15 and crosses it.
        game.Runtime.Clock.Scale = 0.5f;
        game.AdvanceSeconds(11.9);
        Assert.Equal("Empty", game.Runtime.SceneName);
        game.AdvanceSeconds(0.3);
        Assert.Equal("MainMenu", game.Runtime.SceneName);
    }

    [Fact]
    public void Diagnostic_routine_logs_every_two_seconds_and_the_button_answers()
    {
        using var game = new GameFixture();
        game.Runtime.SceneCatalog.Add("Empty", () => { });
        game.Load("Empty");
        game.Runtime.Build(() =>
        {
            var diagnostics = new GameObject("Diagnostics");
            diagnostics.AddComponent<CoroutineExample>();
            diagnostics.AddComponent<buttonTest>();
        });
        Assert.Contains(game.Log, l => l.Text.StartsWith("Starting "));
        game.AdvanceSeconds(1.9);
        Assert.DoesNotContain(game.Log, l => l.Text.StartsWith("WaitAndPrint "));
        // 1.9 + 4.2 = 6.1 s, enough for the prints at 2, 4 and 6 s.
        game.AdvanceSeconds(4.2);
        Assert.Equal(3, game.Log.Count(l => l.Text.StartsWith("WaitAndPrint ")));
        game.Component<buttonTest>("Diagnostics").buttonClock();
        Assert.True(game.Logged("ok"));
    }
}
