/*
 * Checks that the built scenes are complete before other tests lean on them. One test loads the
 * game, searches its log for placeholder messages about the listed objects, then looks at the
 * director's fields for missing references; the other runs the scene lint over each scene.
 */
using System.Reflection;
using Ringside.Platform;

namespace Ringside.Game.Tests;

public class SceneTests
{
    // Objects that the menu screens, the start-up and the settings name: each must be a real object of the scene.
    public static readonly string[] CoreObjects =
    {
        "MainMenu", "MainMenuUI", "FlareTitle", "Titlemainmenu", "MainMenuplayer", "MainMenuEnemy", "Stadiumstage",
        "GameplayLights", "StoreUI", "characterSelectionmodel", "characterSelectionUI", "CSItems", "SelectionLights",
        "gymstage", "SpinnerUI", "dailyreward", "discountonupgrades", "LoadingScreen", "Carrer_UI", "champs_UI",
        "championshipUI", "carrerfight_UI", "Gym_UI", "Gym", "Mirror", "weightliftui", "sandbagui", "punchbagui",
        "TutorialLights",
        // Named by the start-up and the menu switches, built by the other areas.
        "LevelComplete", "crossads", "winnerscene", "roundTimer", "Tutorial", "TutorialUI", "OpponentSelection_UI",
        "Opponentselection", "RefreeCutscene", "RefreeCutScene2", "hearbeataudiosource", "beepaudiosource", "Roundgirl",
        "rightknockout", "leftknockout", "Gameplay", "Tutorialplayer", "tutorialEnemy", "RefreeCamScript",
    };

    [Fact]
    public void The_core_objects_are_real_scene_objects_not_stand_ins()
    {
        using var game = new GameFixture(presetKeys: s => s.SetInt("FirstTimeUser", 1));
        game.Load();
        // The load writes the messages searched here, so it has to come first. The search needs
        // the logged wording to stay "placeholder for " and the name.
        foreach (var name in CoreObjects)
            Assert.False(game.Logged("placeholder for " + name), $"'{name}' is only a placeholder");
        var d = game.Component<GameManagerScript>("GameManager");
        // Reflection takes in newly added public fields without a change here. The type must match
        // exactly, so arrays and component types such as Animator are passed over.
        foreach (var field in typeof(GameManagerScript).GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (field.FieldType == typeof(GameObject) || field.FieldType == typeof(AudioSource) || field.FieldType == typeof(AudioClip))
                Assert.True(field.GetValue(d) != null, $"{field.Name} is not set");
    
    }

    [Theory]
    [InlineData("Loader")]
    [InlineData("MainMenu")]
    public void Scene_lint_finds_no_broken_binding(string scene)
    {
        using var game = new GameFixture(presetKeys: s => s.SetInt("FirstTimeUser", 1));
        game.Load(scene);
        // The lint returns its findings, so a failure prints what it found.
        Assert.Empty(SceneLint.Check(game.Runtime));
    }
}
