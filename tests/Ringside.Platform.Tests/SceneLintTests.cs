/*
 * Builds one scene with sound and broken wiring side by side and compares the full list that
 * SceneLint.Check returns. The buttons and animators refer to methods, states and child objects by
 * plain strings, which the compiler can't check; the lint looks them up in the built scene without
 * running a frame. The comparison is exact, so a change of wording, order or count shows up here,
 * and so does a false report on a sound object.
 */
namespace Ringside.Platform.Tests;

public class SceneLintTests
{
    private sealed class Menu : Component
    {
        public void Open() { }

        public void Hit() { }

        /// <summary>
        /// Returns a value, so it does not count as a button action although a method of that name
        /// exists.
        /// </summary>
        public int NotAction() => 0;
    }

    [Fact]
    public void Reports_names_that_point_nowhere_even_on_hidden_objects()
    {
        using var rt = new Runtime();
        rt.Build(() =>
        {
            var root = new GameObject("Canvas");
            var hidden = new GameObject("Hidden", root);
            hidden.SetActive(false);
            var menu = root.AddComponent<Menu>();
            new GameObject("Good", root).AddComponent<UiButton>().Bind(menu, nameof(Menu.Open));
            new GameObject("Typo", hidden).AddComponent<UiButton>().Bind(menu, "Opne");
            new GameObject("Returns", root).AddComponent<UiButton>().Bind(menu, nameof(Menu.NotAction));

            var library = new AnimationLibrary();
            library.Add(new AnimationClip("Punch", 1).Event(0.5f, nameof(Menu.Hit)));
            library.Add(new AnimationClip("Block", 1).Event(0.2f, "Missing"));
            var boxer = new GameObject("Boxer");
            // Gives Boxer a receiver for "Hit", so only "Missing" is reported there.
            boxer.AddComponent<Menu>();
            boxer.AddComponent<Animator>().Library = library;
            // An event only the animator itself could answer has no receiver.
            var lonely = new GameObject("Lonely");
            lonely.AddComponent<Animator>().Library = library;

            var armed = new AnimationLibrary();
            // The track path is looked up from the animator's own object: Referee has Arm/Hand
            // below it, the object named Typo does not.
            armed.Add(new AnimationClip("Jab", 1).Track("Arm/Hand", AnimatedProperty.LocalPosition, new Keyframe(0, default)));
            // No state "Sway" is in this library, so both animators that use it are reported.
            armed.Add(new AnimationClip("Shake", 1).Then("Sway"));
            var referee = new GameObject("Referee");
            new GameObject("Hand", new GameObject("Arm", referee));
            var ok = referee.AddComponent<Animator>();
            ok.Library = armed;
            ok.DefaultState = "Jab";
            var typo = new GameObject("Typo").AddComponent<Animator>();
            typo.Library = armed;
            // State names are case-sensitive: "jab" does not find "Jab".
            typo.DefaultState = "jab";
            new GameObject("Empty").AddComponent<Animator>().DefaultState = "Idle";
        });

        var problems = SceneLint.Check(rt);

        // Button findings come before animator findings, and animators follow in the order they
        // were made. A shared library is checked anew for each animator, hence the repeated
        // "Missing" and "Sway" lines.
        Assert.Equal(
            new[]
            {
                "Button Canvas/Hidden/Typo calls Menu.Opne, which does not exist",
                "Button Canvas/Returns calls Menu.NotAction, which does not exist",
                "Animation event 'Missing' of state 'Block' on Boxer has no receiver",
                "Animation event 'Hit' of state 'Punch' on Lonely has no receiver",
                "Animation event 'Missing' of state 'Block' on Lonely has no receiver",
                "State 'Shake' on Referee goes on to 'Sway', which it does not have",
                "Animator on Typo starts in 'jab', which it does not have",
                "State 'Jab' on Typo moves 'Arm/Hand', which is not there",
                "State 'Shake' on Typo goes on to 'Sway', which it does not have",
                "Animator on Empty starts in 'Idle' but has no states",
            },
            problems);
    }
}
