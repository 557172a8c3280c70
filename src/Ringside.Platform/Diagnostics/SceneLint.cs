/*
 * Walks the components of the runtime's live objects and hands buttons and animators to a check of
 * their own, passing over other components. The checks share one list and add a line per problem,
 * so a single run reports them together instead of stopping at the first. Names are looked up
 * through MethodLookup, the animator's library and the transform tree; the bound methods
 * themselves are not called. An empty list means nothing was found.
 */
namespace Ringside.Platform;

/// <summary>
/// Checks a built scene for names that would only fail when a player reaches them: button bindings and
/// animation events that name a method nobody has, animators starting in a state they lack, and states
/// that move joints the animated object does not have.
/// </summary>
public static class SceneLint
{
    /// <summary>Every problem found among the runtime's objects, shown or hidden, one readable line each.</summary>
    public static List<string> Check(Runtime runtime)
    {
        var problems = new List<string>();
        var objects = runtime.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            // The list can still hold destroyed objects, whose names no player will reach.
            if (obj.IsDestroyed)
                continue;
            var comps = obj.Components;
            for (int j = 0; j < comps.Count; j++)
            {
                switch (comps[j])
                {
                    case UiButton button:
                        CheckButton(button, problems);
                        break;
                    case Animator animator:
                        CheckAnimator(animator, problems);
                        break;
                }
            }
        }
        return problems;
    }

    private static void CheckButton(UiButton button, List<string> problems)
    {
        foreach (var (target, method) in button.Bindings)
        {
            // The null case comes first because the lookup below needs the target's type.
            if (target == null)
                problems.Add($"Button {PathOf(button.GameObject)} is bound to '{method}' on no component");
            else if (!MethodLookup.Exists(target.GetType(), method))
                problems.Add($"Button {PathOf(button.GameObject)} calls {target.GetType().Name}.{method}, which does not exist");
        }
    }

    private static void CheckAnimator(Animator animator, List<string> problems)
    {
        var where = PathOf(animator.GameObject);
        if (animator.Library == null)
        {
            // Without a library only the starting state is left to check; everything below reads
            // the library, hence the early return.
            if (!string.IsNullOrEmpty(animator.DefaultState))
                problems.Add($"Animator on {where} starts in '{animator.DefaultState}' but has no states");
            return;
        }
        if (!string.IsNullOrEmpty(animator.DefaultState) && !animator.Library.Has(animator.DefaultState))
            problems.Add($"Animator on {where} starts in '{animator.DefaultState}', which it does not have");
        var comps = animator.GameObject.Components;
        foreach (var clip in animator.Library.Clips)
        {
            if (clip.Next != null && !animator.Library.Has(clip.Next))
                problems.Add($"State '{clip.Name}' on {where} goes on to '{clip.Next}', which it does not have");
            // An empty joint path names nothing to find and is skipped. Each track is checked by
            // itself, so two tracks on one missing joint give two lines.
            foreach (var track in clip.Tracks)
                if (track.JointPath.Length > 0 && animator.Transform.Find(track.JointPath) == null)
                    problems.Add($"State '{clip.Name}' on {where} moves '{track.JointPath}', which is not there");
            foreach (var ev in clip.Events)
            {
                // The receiver must be another component on the animator's own object: parents and
                // children are not searched, and the animator itself does not count. One match
                // ends the search.
                bool found = false;
                for (int i = 0; i < comps.Count && !found; i++)
                    found = comps[i] != animator && MethodLookup.Exists(comps[i].GetType(), ev.Method);
                if (!found)
                    problems.Add($"Animation event '{ev.Method}' of state '{clip.Name}' on {PathOf(animator.GameObject)} has no receiver");
            }
        }
    }

    /// <summary>
    /// Climbs to the root, putting each parent's name in front: Ok under Panel under Canvas gives
    /// "Canvas/Panel/Ok".
    /// </summary>
    private static string PathOf(GameObject obj)
    {
        var path = obj.Name;
        for (var p = obj.Parent; p != null; p = p.Parent)
            path = p.Name + "/" + path;
        return path;
    }
}
