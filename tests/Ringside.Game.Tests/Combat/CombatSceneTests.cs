/*
 * Checks that a loaded game provides the objects a fight needs, with the fight and tutorial parts
 * hidden at the start and the eye controls in place.
 */
namespace Ringside.Game.Tests.Combat;

public class CombatSceneTests
{
    [Fact]
    public void The_combat_objects_are_real_and_start_as_the_fight_expects()
    {
        using var game = new GameFixture(presetKeys: s => s.SetInt("FirstTimeUser", 1));
        game.Load();
        foreach (var field in new[] { "Player", "Enemy", "Gameplay", "GameplayUI", "eyerange", "RefreeCutscene", "RefreeCutScene2",
                     "rightknockout", "leftknockout", "hearbeataudiosource", "beepaudiosource", "GameplayEyes_UI", "refreecameraheadshake",
                     "Refree", "eyesclose", "Tutorial", "TutorialUI", "TutorialLights", "Tutorialplayer", "tutorialEnemy", "RefreeCamScript" })
            Assert.False(game.Logged("placeholder for " + field), $"'{field}' is only a placeholder");

        foreach (var hidden in new[] { "Player", "Enemy", "GameplayUI", "RefreeCutscene", "eyesclose", "Tutorial", "TutorialUI" })
            game.AssertHidden(hidden);
        var eyes = GameManagerScript.gm.GameplayEyes_UI;
        Assert.Equal("eyesUI", eyes.Tag);
        Assert.NotNull(eyes.FindChild("eyeball"));
        Assert.NotNull(eyes.FindChild("eye1")!.GetComponent<JoystickCircle>());
        Assert.NotNull(eyes.FindChild("eye2")!.GetComponent<JoystickCircle>());
        // ActiveInHierarchy also takes the parents into account, so a hidden parent is enough.
        Assert.False(eyes.ActiveInHierarchy);
    }
}
