using System.Numerics;

namespace Ringside.Platform;

/// <summary>Trigger meetings (enter, stay each physics step, exit), forces on bodies, and ray casts.</summary>
public sealed class PhysicsWorld
{
    private readonly List<Collider> colliders = new();
    private readonly List<Rigidbody> bodies = new();
    private readonly HashSet<(Collider, Collider)> touching = new();
    private readonly HashSet<(Collider, Collider)> nowTouching = new();
    private readonly List<(Collider, Collider)> scratch = new();

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    internal void Register(Collider c) => colliders.Add(c);

    internal void Register(Rigidbody b) => bodies.Add(b);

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
        for (int i = 0; i < colliders.Count; i++)
        {
            var a = colliders[i];
            if (!a.Active)
                continue;
            for (int j = i + 1; j < colliders.Count; j++)
            {
                var b = colliders[j];
                if (!b.Active || a.Is2D != b.Is2D || a.GameObject == b.GameObject)
                    continue;
                if (!a.IsTrigger && !b.IsTrigger)
                    continue;
                if (Overlaps(a, b))
                    nowTouching.Add((a, b));
            }
        }
        foreach (var pair in nowTouching)
        {
            bool fresh = !touching.Contains(pair);
            Notify(pair.Item1, pair.Item2, fresh ? 0 : 1);
            Notify(pair.Item2, pair.Item1, fresh ? 0 : 1);
        }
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
        touching.Clear();
        foreach (var pair in nowTouching)
            touching.Add(pair);
    }

    private static void Notify(Collider self, Collider other, int kind)
    {
        if (self.Destroyed || self.GameObject.IsDestroyed)
            return;
        var comps = self.GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ITriggerHandler h || !comps[i].Enabled)
                continue;
            if (kind == 2 ? false : !self.GameObject.ActiveInHierarchy)
                continue;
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
            b.PendingForce = Vector3.Zero;
            return;
        }
        var accel = b.PendingForce / (b.Mass <= 0 ? 1 : b.Mass);
        if (b.UseGravity)
            accel += Gravity;
        b.PendingForce = Vector3.Zero;
        var v = b.Velocity + accel * dt;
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
        var box = (BoxCollider2D)c;
        if (ui != null)
        {
            float k = ui.CanvasScale;
            var r = ui.ScreenRect;
            var half = box.Size == Vector2.Zero ? r.Size / 2 : box.Size * k / 2;
            return (r.Center + box.Offset * k, half, 0, false);
        }
        var wp = c.Transform.Position;
        var ls = c.Transform.LossyScale;
        var size = box.Size == Vector2.Zero ? Vector2.One : box.Size;
        return (new Vector2(wp.X, wp.Y) + box.Offset, size * new Vector2(MathF.Abs(ls.X), MathF.Abs(ls.Y)) / 2, 0, false);
    }

    internal static bool Overlaps(Collider a, Collider b)
    {
        if (a.Is2D)
        {
            var sa = Shape2D(a);
            var sb = Shape2D(b);
            if (sa.Circle && sb.Circle)
                return Vector2.Distance(sa.Center, sb.Center) <= sa.Radius + sb.Radius;
            if (!sa.Circle && !sb.Circle)
                return MathF.Abs(sa.Center.X - sb.Center.X) <= sa.Half.X + sb.Half.X && MathF.Abs(sa.Center.Y - sb.Center.Y) <= sa.Half.Y + sb.Half.Y;
            var (circ, box) = sa.Circle ? (sa, sb) : (sb, sa);
            var nearest = Vector2.Clamp(circ.Center, box.Center - box.Half, box.Center + box.Half);
            return Vector2.Distance(nearest, circ.Center) <= circ.Radius;
        }
        return (a, b) switch
        {
            (SphereCollider s1, SphereCollider s2) => Vector3.Distance(s1.WorldCenter, s2.WorldCenter) <= s1.WorldRadius + s2.WorldRadius,
            (BoxCollider b1, BoxCollider b2) => BoxBox(b1.WorldBounds, b2.WorldBounds),
            (SphereCollider s, BoxCollider bx) => SphereBox(s, bx),
            (BoxCollider bx, SphereCollider s) => SphereBox(s, bx),
            _ => false,
        };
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

    private static float? RayBox(Ray r, (Vector3 Min, Vector3 Max) b)
    {
        float tmin = 0, tmax = float.MaxValue;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = axis == 0 ? r.Origin.X : axis == 1 ? r.Origin.Y : r.Origin.Z;
            float d = axis == 0 ? r.Direction.X : axis == 1 ? r.Direction.Y : r.Direction.Z;
            float mn = axis == 0 ? b.Min.X : axis == 1 ? b.Min.Y : b.Min.Z;
            float mx = axis == 0 ? b.Max.X : axis == 1 ? b.Max.Y : b.Max.Z;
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

    private static float? RaySphere(Ray r, Vector3 c, float radius)
    {
        var oc = r.Origin - c;
        float b = Vector3.Dot(oc, r.Direction);
        float cc = Vector3.Dot(oc, oc) - radius * radius;
        float disc = b * b - cc;
        if (disc < 0)
            return null;
        float t = -b - MathF.Sqrt(disc);
        if (t < 0)
            t = -b + MathF.Sqrt(disc);
        return t < 0 ? null : t;
    }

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
