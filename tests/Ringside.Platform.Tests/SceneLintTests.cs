namespace Ringside.Platform.Tests;

public class SceneLintTests
{
    private sealed class Menu : Component
    {
        public void Open() { }

        public void Hit() { }

        public int NotAction() => 0;
    }

    [Fact]
    public void Reports_bindings_and_events_that_name_missing_methods_even_on_hidden_objects()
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
            boxer.AddComponent<Menu>();
            boxer.AddComponent<Animator>().Library = library;
            // An event only the animator itself could answer has no receiver.
            var lonely = new GameObject("Lonely");
            lonely.AddComponent<Animator>().Library = library;
        });

        var problems = SceneLint.Check(rt);

        Assert.Equal(
            new[]
            {
                "Button Canvas/Hidden/Typo calls Menu.Opne, which does not exist",
                "Button Canvas/Returns calls Menu.NotAction, which does not exist",
                "Animation event 'Missing' of state 'Block' on Boxer has no receiver",
                "Animation event 'Hit' of state 'Punch' on Lonely has no receiver",
                "Animation event 'Missing' of state 'Block' on Lonely has no receiver",
            },
            problems);
    }
}
