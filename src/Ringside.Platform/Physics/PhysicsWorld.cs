/*
 * Moves bodies, reports which trigger volumes meet, and answers ray and point queries over the
 * registered colliders. Step first integrates the bodies, then takes a snapshot of the shapes,
 * tests them pair by pair, and compares the pairs found with those of the step before to choose
 * between enter, stay and exit. Handlers run only after the pair tests are finished, so what they
 * move or switch off changes the next step's pairs, not this one's. Raycast and OverlapPoint2D
 * work from the colliders' live state instead of the snapshot, so they also see changes made since
 * the last step.
 */
using System.Numerics;

namespace Ringside.Platform;

/// <summary>Trigger meetings (enter, stay each physics step, exit), forces on bodies, and ray casts.</summary>
public sealed class PhysicsWorld
{
    /// <summary>
    /// Order matters: it fixes which collider comes first in a pair and which volume wins a tie in
    /// the queries. Removal keeps the order of the rest.
    /// </summary>
    private readonly List<Collider> colliders = new();
    private readonly List<Rigidbody> bodies = new();
    /// <summary>
    /// Pairs found by the previous step, earlier-registered collider first, so the same two volumes
    /// give the same key in each step. Pairs are of colliders, not objects: an object with two
    /// volumes can get two enters from one neighbour.
    /// </summary>
    private readonly HashSet<(Collider, Collider)> touching = new();
    private readonly HashSet<(Collider, Collider)> nowTouching = new();
    private readonly List<(Collider, Collider)> scratch = new();
    /// <summary>
    /// Slot i belongs to colliders[i] during a step. The array only grows, so slots past the
    /// collider count may hold old shapes and must not be read.
    /// </summary>
    private Shape[] shapes = new Shape[16];

    private enum ShapeKind : byte
    {
        /// <summary>
        /// Must stay the zero value: default(Shape) marks a volume that the pair loops skip.
        /// </summary>
        None,
        Box2D,
        Circle2D,
        Box3D,
        Sphere3D,
    }

    /// <summary>A volume's extent for one step: a box (Min..Max) or a circle/sphere (Min is the centre).</summary>
    private struct Shape
    {
        public ShapeKind Kind;
        public Vector3 Min;
        public Vector3 Max;
        public float Radius;
    }

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    internal void Register(Collider c) => colliders.Add(c);

    internal void Register(Rigidbody b) => bodies.Add(b);

    /// <summary>
    /// Pairs in touching are left alone, so the next Step finds them gone and sends the exit to the
    /// side that still exists.
    /// </summary>
    internal void Unregister(Component c)
    {
        if (c is Collider col)
            colliders.Remove(col);
        else if (c is Rigidbody b)
            bodies.Remove(b);
    }

    internal void Step(float dt)
    {
        for (int i = 0; i < bodies.Count; i++)
            Integrate(bodies[i], dt);

        nowTouching.Clear();
        // Each volume's world or screen shape once per step, not once per pair.
        int n = colliders.Count;
        // Growing needs no copy, because the loop below refills the slots in use. With 16 slots,
        // 17 colliders give 32 and 40 give 40.
        if (shapes.Length < n)
            shapes = new Shape[Math.Max(n, shapes.Length * 2)];
        for (int i = 0; i < n; i++)
            shapes[i] = colliders[i].Active ? ShapeOf(colliders[i]) : default;
        for (int i = 0; i < n; i++)
        {
            if (shapes[i].Kind == ShapeKind.None)
                continue;
            var a = colliders[i];
            for (int j = i + 1; j < n; j++)
            {
                if (shapes[j].Kind == ShapeKind.None)
                    continue;
                var b = colliders[j];
                if (a.Is2D != b.Is2D || a.GameObject == b.GameObject)
                    continue;
                // One trigger of the two is enough; two solid volumes are ignored, as nothing here
                // pushes bodies apart.
                if (!a.IsTrigger && !b.IsTrigger)
                    continue;
                if (Overlaps(in shapes[i], in shapes[j]))
                    nowTouching.Add((a, b));
            }
        }
        foreach (var pair in nowTouching)
        {
            bool fresh = !touching.Contains(pair);
            Notify(pair.Item1, pair.Item2, fresh ? 0 : 1);
            Notify(pair.Item2, pair.Item1, fresh ? 0 : 1);
        }
        // Ended pairs are gathered first, so no handler runs while touching is being enumerated.
        scratch.Clear();
        foreach (var pair in touching)
            if (!nowTouching.Contains(pair))
                scratch.Add(pair);
        for (int i = 0; i < scratch.Count; i++)
        {
            var (a, b) = scratch[i];
            Notify(a, b, 2);
            Notify(b, a, 2);
        }
        // Replaced only after the notifications, which need the previous step's pairs to tell
        // enter from stay.
        touching.Clear();
        foreach (var pair in nowTouching)
            touching.Add(pair);
    }

    /// <summary>
    /// Tells the handlers on self's object about other; kind is 0 for enter, 1 for stay, 2 for
    /// exit. Step calls it once for each side of a pair.
    /// </summary>
    private static void Notify(Collider self, Collider other, int kind)
    {
        if (self.Destroyed || self.GameObject.IsDestroyed)
            return;
        var comps = self.GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ITriggerHandler h || !comps[i].Enabled)
                continue;
            // Exit also reaches an inactive object, since switching an object off is itself a way
            // to end a meeting. For enter and stay the check is repeated per component, because an
            // earlier handler may have switched the object off.
            if (kind == 2 ? false : !self.GameObject.ActiveInHierarchy)
                continue;
            // One failing handler must not keep the others from being told, or stop Step before it
            // updates touching.
            try
            {
                switch (kind)
                {
                    case 0: h.OnTriggerEnter(other.GameObject); break;
                    case 1: h.OnTriggerStay(other.GameObject); break;
                    default: h.OnTriggerExit(other.GameObject); break;
                }
            }
            catch (Exception ex)
            {
                string hook = kind == 0 ? "OnTriggerEnter" : kind == 1 ? "OnTriggerStay" : "OnTriggerExit";
                DebugLog.Error($"{comps[i].GetType().Name}.{hook} on {self.GameObject.Name} threw: {ex}");
            }
        }
    }

    private void Integrate(Rigidbody b, float dt)
    {
        if (!b.GameObject.ActiveInHierarchy || !b.Enabled || b.IsKinematic)
        {
            // Dropped, so forces added while the body is off do not pile up and launch it later.
            // Velocity is kept.
            b.PendingForce = Vector3.Zero;
            return;
        }
        // A mass of zero or less counts as 1, which avoids dividing by zero or reversing the
        // force.
        var accel = b.PendingForce / (b.Mass <= 0 ? 1 : b.Mass);
        if (b.UseGravity)
            accel += Gravity;
        b.PendingForce = Vector3.Zero;
        // Velocity is updated before position, and the move uses the new value: from rest under
        // default gravity, a dt of 0.02 gives -0.1962 and a move of -0.003924.
        var v = b.Velocity + accel * dt;
        // Clamped at zero so that strong drag stops the body instead of reversing it: drag 60 at
        // dt 0.02 would give a factor of -0.2.
        if (b.Drag > 0)
            v *= MathF.Max(0, 1 - b.Drag * dt);
        b.Velocity = v;
        var ui = b.GameObject.GetComponent<UiRect>();
        if (ui != null)
            ui.AnchoredPosition += new Vector2(v.X, v.Y) * dt;
        else
            b.Transform.Position += v * dt;
    }

    /// <summary>Centre and half extents (or radius) of a 2D volume, in screen pixels for UI elements.</summary>
    internal static (Vector2 Center, Vector2 Half, float Radius, bool Circle) Shape2D(Collider c)
    {
        var ui = c.GameObject.GetComponent<UiRect>();
        if (c is CircleCollider2D circle)
        {
            if (ui != null)
            {
                float k = ui.CanvasScale;
                return (ui.ScreenRect.Center + circle.Offset * k, default, circle.Radius * k, true);
            }
            var p = c.Transform.Position;
            var s = c.Transform.LossyScale;
            return (new Vector2(p.X, p.Y) + circle.Offset, default, circle.Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)), true);
        }
        // Callers check Is2D first; a new kind of 2D collider needs its own branch here, or this
        // cast throws.
        var box = (BoxCollider2D)c;
        if (ui != null)
        {
            float k = ui.CanvasScale;
            var r = ui.ScreenRect;
            // The element's rectangle is used as it is, while a size given in reference pixels is
            // multiplied by the canvas scale.
            var half = box.Size == Vector2.Zero ? r.Size / 2 : box.Size * k / 2;
            return (r.Center + box.Offset * k, half, 0, false);
        }
        var wp = c.Transform.Position;
        var ls = c.Transform.LossyScale;
        // Without a UI element, zero size means one unit: a scale of (2, 3) gives half extents of
        // (1, 1.5).
        var size = box.Size == Vector2.Zero ? Vector2.One : box.Size;
        return (new Vector2(wp.X, wp.Y) + box.Offset, size * new Vector2(MathF.Abs(ls.X), MathF.Abs(ls.Y)) / 2, 0, false);
    }

    private static Shape ShapeOf(Collider c)
    {
        if (c.Is2D)
        {
            var s = Shape2D(c);
            return s.Circle
                ? new Shape { Kind = ShapeKind.Circle2D, Min = new Vector3(s.Center, 0), Radius = s.Radius }
                : new Shape { Kind = ShapeKind.Box2D, Min = new Vector3(s.Center - s.Half, 0), Max = new Vector3(s.Center + s.Half, 0) };
        }
        switch (c)
        {
            case BoxCollider box:
                var (min, max) = box.WorldBounds;
                return new Shape { Kind = ShapeKind.Box3D, Min = min, Max = max };
            case SphereCollider sphere:
                return new Shape { Kind = ShapeKind.Sphere3D, Min = sphere.WorldCenter, Radius = sphere.WorldRadius };
            default:
                return default;
        }
    }

    /// <summary>
    /// Touching edges count as overlap. Flat shapes have Z = 0 throughout, so the 3D tests serve
    /// them too.
    /// </summary>
    private static bool Overlaps(in Shape a, in Shape b)
    {
        bool aRound = a.Kind is ShapeKind.Circle2D or ShapeKind.Sphere3D;
        bool bRound = b.Kind is ShapeKind.Circle2D or ShapeKind.Sphere3D;
        if (aRound && bRound)
            return Vector3.Distance(a.Min, b.Min) <= a.Radius + b.Radius;
        if (!aRound && !bRound)
            return BoxBox((a.Min, a.Max), (b.Min, b.Max));
        ref readonly var round = ref aRound ? ref a : ref b;
        ref readonly var box = ref aRound ? ref b : ref a;
        // The box point closest to the round centre decides: centre (3, 0, 0) against a box from
        // -1 to 1 gives (1, 0, 0), distance 2, so a radius of 1 misses.
        var nearest = Vector3.Clamp(round.Min, box.Min, box.Max);
        return Vector3.Distance(nearest, round.Min) <= round.Radius;
    }

    private static bool BoxBox((Vector3 Min, Vector3 Max) a, (Vector3 Min, Vector3 Max) b) =>
        a.Min.X <= b.Max.X && a.Max.X >= b.Min.X && a.Min.Y <= b.Max.Y && a.Max.Y >= b.Min.Y && a.Min.Z <= b.Max.Z && a.Max.Z >= b.Min.Z;

    private static bool SphereBox(SphereCollider s, BoxCollider b)
    {
        var (min, max) = b.WorldBounds;
        var c = s.WorldCenter;
        return Vector3.Distance(Vector3.Clamp(c, min, max), c) <= s.WorldRadius;
    }

    /// <summary>The nearest shown, switched-on 3D volume that the ray meets.</summary>
    public bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.MaxValue)
    {
        hit = default;
        float best = maxDistance;
        bool found = false;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.Active || c.Is2D)
                continue;
            float? d = c switch
            {
                BoxCollider b => RayBox(ray, b.WorldBounds),
                SphereCollider s => RaySphere(ray, s.WorldCenter, s.WorldRadius),
                _ => null,
            };
            // Shrinking best leaves only hits at least as near; on a tie the later-registered
            // volume wins. Triggers and solid volumes both count.
            if (d is { } dist && dist <= best)
            {
                best = dist;
                hit = new RayHit(c.GameObject, c, ray.Origin + ray.Direction * dist, dist);
                found = true;
            }
        }
        return found;
    }

    /// <summary>The 2D volume under a screen point (UI volumes are in screen pixels).</summary>
    public GameObject? OverlapPoint2D(Vector2 point)
    {
        // Walks backwards, so where volumes overlap the last registered one is returned.
        for (int i = colliders.Count - 1; i >= 0; i--)
        {
            var c = colliders[i];
            if (!c.Active || !c.Is2D)
                continue;
            var s = Shape2D(c);
            bool inside = s.Circle
                ? Vector2.Distance(point, s.Center) <= s.Radius
                : MathF.Abs(point.X - s.Center.X) <= s.Half.X && MathF.Abs(point.Y - s.Center.Y) <= s.Half.Y;
            if (inside)
                return c.GameObject;
        }
        return null;
    }

    /// <summary>
    /// Narrows the stretch of the ray that lies between the box's faces, axis by axis. From z = -5
    /// along +Z, a box from -1 to 1 gives 4 to 6, so the result is 4. An origin inside gives 0; a
    /// box behind gives null.
    /// </summary>
    private static float? RayBox(Ray r, (Vector3 Min, Vector3 Max) b)
    {
        float tmin = 0, tmax = float.MaxValue;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = axis == 0 ? r.Origin.X : axis == 1 ? r.Origin.Y : r.Origin.Z;
            float d = axis == 0 ? r.Direction.X : axis == 1 ? r.Direction.Y : r.Direction.Z;
            float mn = axis == 0 ? b.Min.X : axis == 1 ? b.Min.Y : b.Min.Z;
            float mx = axis == 0 ? b.Max.X : axis == 1 ? b.Max.Y : b.Max.Z;
            // A ray parallel to these faces cannot cross them, so it misses unless it starts
            // between them; this also avoids dividing by zero.
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < mn || o > mx)
                    return null;
                continue;
            }
            float t1 = (mn - o) / d, t2 = (mx - o) / d;
            if (t1 > t2)
                (t1, t2) = (t2, t1);
            tmin = MathF.Max(tmin, t1);
            tmax = MathF.Min(tmax, t2);
            if (tmin > tmax)
                return null;
        }
        return tmin;
    }

    /// <summary>
    /// Solves the quadratic for a direction of length 1, which the caller must supply. From z = -5
    /// along +Z, a unit sphere at the origin gives b = -5, cc = 24, disc = 1 and t = 4.
    /// </summary>
    private static float? RaySphere(Ray r, Vector3 c, float radius)
    {
        var oc = r.Origin - c;
        float b = Vector3.Dot(oc, r.Direction);
        float cc = Vector3.Dot(oc, oc) - radius * radius;
        float disc = b * b - cc;
        if (disc < 0)
            return null;
        float t = -b - MathF.Sqrt(disc);
        // The near crossing is behind the origin, so the far one is tried: a ray starting inside
        // the sphere reports where it leaves.
        if (t < 0)
            t = -b + MathF.Sqrt(disc);
        return t < 0 ? null : t;
    }

    /// <summary>
    /// Forgets current meetings without sending exits.
    /// </summary>
    internal void Clear()
    {
        colliders.Clear();
        bodies.Clear();
        touching.Clear();
    }
}

/// <summary>Ray casts for game code.</summary>
public static class Physics
{
    public static bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.MaxValue) =>
        Runtime.Current.Physics.Raycast(ray, out hit, maxDistance);

    public static GameObject? OverlapPoint2D(Vector2 screenPoint) => Runtime.Current.Physics.OverlapPoint2D(screenPoint);
}
