/*
 * Checks how objects and components are looked up by name, tag, type and path, and how hiding and
 * destroying change the answers. Build makes the same small tree for each test in its own
 * TestWorld: Gameplay holds the hidden Player and the shown Body, and Body holds Hand. Player and
 * Hand share a tag and a component type, so the one that comes back tells whether hidden objects
 * were skipped.
 */
namespace Ringside.Platform.Tests;

public class ObjectLookupTests
{
    private sealed class Marker : Component
    {
    }

    private static (GameObject Root, GameObject Hidden, GameObject Deep) Build(TestWorld w)
    {
        GameObject root = null!, hidden = null!, deep = null!;
        w.Runtime.Build(() =>
        {
            root = new GameObject("Gameplay");
            hidden = new GameObject("Player", root) { Tag = "Player" };
            hidden.AddComponent<Marker>();
            // Player stands before Body in the tree, so a search that counts hidden objects meets
            // it before Hand.
            hidden.SetActive(false);
            var body = new GameObject("Body", root);
            deep = new GameObject("Hand", body) { Tag = "Player" };
            deep.AddComponent<Marker>();
        });
        return (root, hidden, deep);
    }

    [Fact]
    public void Finds_by_name_tag_and_component_see_shown_objects_only_unless_asked()
    {
        using var w = new TestWorld();
        var (root, hidden, deep) = Build(w);

        Assert.Null(GameObject.Find("Player"));
        Assert.Same(hidden, w.Runtime.FindObjectIncludingHidden("Player"));
        Assert.Same(deep, GameObject.FindWithTag("Player"));
        Assert.Same(deep.GetComponent<Marker>(), GameObject.FindFirst<Marker>());
        Assert.Same(deep.GetComponent<Marker>(), root.GetComponentInChildren<Marker>());
        Assert.Same(hidden.GetComponent<Marker>(), root.GetComponentInChildren<Marker>(includeHidden: true));
        // The list form counts the hidden Marker without being asked, unlike the single lookup
        // above, so it gives 2 where FindAllComponents gives 1.
        Assert.Equal(2, root.GetComponentsInChildren<Marker>().Count);
        Assert.Single(w.Runtime.FindAllComponents<Marker>());

        hidden.SetActive(true);
        Assert.Same(hidden, GameObject.Find("Player"));
        Assert.Same(hidden, GameObject.FindWithTag("Player"));
    }

    [Theory]
    [InlineData("Body/Hand", "Hand")]
    [InlineData("Hand", "Hand")] // a plain name also finds a deeper descendant
    [InlineData("Player", "Player")] // hidden children are found too
    [InlineData("Body/Nope", null)]
    [InlineData("Hand/Body", null)]
    public void Find_child_follows_a_path_of_names(string path, string? expected)
    {
        using var w = new TestWorld();
        var (root, _, _) = Build(w);
        // The path starts below root. Hand/Body gives null because Body is the parent of Hand, not
        // its child.
        Assert.Equal(expected, root.FindChild(path)?.Name);
    }

    [Fact]
    public void A_destroyed_object_and_its_children_are_gone_from_every_find()
    {
        using var w = new TestWorld();
        var (root, _, deep) = Build(w);
        GameObject.Destroy(root);
        Assert.Null(GameObject.Find("Hand"));
        Assert.Null(w.Runtime.FindObjectIncludingHidden("Player"));
        Assert.Null(GameObject.FindFirst<Marker>());
        Assert.True(deep.IsDestroyed);
        Assert.DoesNotContain(deep, w.Runtime.Objects);
        // Showing a destroyed object again neither throws nor brings it back.
        root.SetActive(true);
        Assert.False(root.ActiveInHierarchy);
    }
}
