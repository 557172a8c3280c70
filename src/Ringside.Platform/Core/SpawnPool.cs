using System.Numerics;

namespace Ringside.Platform;

/// <summary>
/// Copies of effect templates kept for reuse, so that a hit during play makes no new objects. Destroying a pooled
/// copy hides it and puts it back; taking it out again restores the template's placement, shown flags and
/// switches, a UI element's place and a body's speed, and runs every component's second stage (OnBegin) again, so
/// an effect starts over as a fresh copy.
/// A scene load forgets every pool, and the copies go with the scene.
/// </summary>
internal sealed class SpawnPool
{
    private sealed class Pool
    {
        public readonly List<GameObject> Idle = new();
    }

    private readonly Runtime runtime;
    private readonly Dictionary<GameObject, Pool> byTemplate = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<GameObject, Pool> byCopy = new(ReferenceEqualityComparer.Instance);

    public SpawnPool(Runtime runtime) => this.runtime = runtime;

    /// <summary>A copy at the template's place: under parent with the template's own local placement, or at the scene root.</summary>
    public GameObject Take(GameObject template, GameObject? parent, Vector3? position, Quaternion? rotation)
    {
        var pool = PoolOf(template);
        while (pool.Idle.Count > 0)
        {
            var copy = pool.Idle[^1];
            pool.Idle.RemoveAt(pool.Idle.Count - 1);
            if (copy.IsDestroyed)
                continue;
            if (!SameShape(copy, template))
            {
                // Something took the copy apart while it was out; it cannot pass for a fresh one.
                byCopy.Remove(copy);
                runtime.Destroy(copy);
                continue;
            }
            Restore(copy, template, parent, position, rotation);
            return copy;
        }
        var made = runtime.Spawn(template, parent, position, rotation);
        byCopy[made] = pool;
        return made;
    }

    /// <summary>Makes hidden copies until the pool holds count idle ones.</summary>
    public void Prewarm(GameObject template, int count, GameObject? parent)
    {
        var pool = PoolOf(template);
        while (pool.Idle.Count < count)
        {
            var made = runtime.Spawn(template, parent, null, null);
            byCopy[made] = pool;
            made.SetActive(false);
            pool.Idle.Add(made);
        }
    }

    /// <summary>Puts a pooled copy back (hidden) in place of destroying it; false for any other object.</summary>
    public bool TryRelease(GameObject obj)
    {
        if (!byCopy.TryGetValue(obj, out var pool))
            return false;
        for (int i = 0; i < pool.Idle.Count; i++)
            if (pool.Idle[i] == obj)
                return true;
        runtime.ForgetPending(obj);
        obj.SetActive(false);
        pool.Idle.Add(obj);
        return true;
    }

    public void Clear()
    {
        byTemplate.Clear();
        byCopy.Clear();
    }

    private Pool PoolOf(GameObject template)
    {
        if (!byTemplate.TryGetValue(template, out var pool))
        {
            pool = new Pool();
            byTemplate[template] = pool;
        }
        return pool;
    }

    private static bool SameShape(GameObject copy, GameObject template)
    {
        if (copy.Components.Count != template.Components.Count || copy.Transform.ChildCount != template.Transform.ChildCount)
            return false;
        for (int i = 0; i < copy.Transform.ChildCount; i++)
            if (!SameShape(copy.Transform.GetChild(i).GameObject, template.Transform.GetChild(i).GameObject))
                return false;
        return true;
    }

    private static void Restore(GameObject copy, GameObject template, GameObject? parent, Vector3? position, Quaternion? rotation)
    {
        var t = copy.Transform;
        var from = template.Transform;
        // Placed as a new copy would be: under the parent asked for, or at the scene root where the template stands.
        if (t.Parent != parent?.Transform)
            t.SetParent(parent?.Transform, false);
        else if (parent != null && t.SiblingIndex != parent.Transform.ChildCount - 1)
            t.SetSiblingIndex(parent.Transform.ChildCount - 1); // drawn over its siblings, as a new copy is
        if (parent == null && from.Parent != null)
        {
            t.LocalPosition = from.Position;
            t.LocalRotation = from.Rotation;
            t.LocalScale = from.LossyScale;
        }
        else
        {
            t.LocalPosition = from.LocalPosition;
            t.LocalRotation = from.LocalRotation;
            t.LocalScale = from.LocalScale;
        }
        if (position.HasValue)
            t.Position = position.Value;
        if (rotation.HasValue)
            t.Rotation = rotation.Value;
        RestoreParts(copy, template);
        for (int i = 0; i < t.ChildCount; i++)
            RestoreTree(t.GetChild(i).GameObject, from.GetChild(i).GameObject);
        copy.SetActive(template.ActiveSelf);
    }

    private static void RestoreTree(GameObject copy, GameObject template)
    {
        var t = copy.Transform;
        var from = template.Transform;
        t.LocalPosition = from.LocalPosition;
        t.LocalRotation = from.LocalRotation;
        t.LocalScale = from.LocalScale;
        copy.SetActive(template.ActiveSelf);
        RestoreParts(copy, template);
        for (int i = 0; i < t.ChildCount; i++)
            RestoreTree(t.GetChild(i).GameObject, from.GetChild(i).GameObject);
    }

    private static void RestoreParts(GameObject copy, GameObject template)
    {
        var comps = copy.Components;
        var source = template.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            comps[i].Enabled = source[i].Enabled;
            // Started again when shown: its second stage runs once more before its next frame.
            comps[i].Begun = false;
            // What play moves besides the transform: an element's place on its canvas and a body's speed.
            if (comps[i] is UiRect rect && source[i] is UiRect fromRect)
                rect.AnchoredPosition = fromRect.AnchoredPosition;
            else if (comps[i] is Rigidbody body && source[i] is Rigidbody fromBody)
            {
                body.Velocity = fromBody.Velocity;
                body.PendingForce = Vector3.Zero;
            }
        }
    }
}
