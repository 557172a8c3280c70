using System.Numerics;

namespace Ringside.Platform;

/// <summary>Place, turn and size of an object relative to its parent. Right-handed: +Y up, forward is -Z.</summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    // Stamps come from one rising counter, so the newest stamp on the way to the root tells whether anything
    // here or above has changed: a change costs one stamp, not a walk over every descendant.
    private static long stamps;
    private long stamp;

    /// <summary>Changes on every change of this transform's own values or parent.</summary>
    internal long OwnStamp => stamp;

    /// <summary>Changes on every change here or above, so caches can tell they are stale.</summary>
    public long Version
    {
        get
        {
            long v = stamp;
            for (var p = Parent; p != null; p = p.Parent)
                v = Math.Max(v, p.stamp);
            return v;
        }
    }

    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; Touch(); } }

    public Quaternion LocalRotation { get => localRotation; set { localRotation = Quaternion.Normalize(value); Touch(); } }

    public Vector3 LocalScale { get => localScale; set { localScale = value; Touch(); } }

    // The animator's writes: a value equal to the present one, bit for bit, leaves the stamp alone.
    internal void SetLocalPositionIfChanged(Vector3 value)
    {
        if (!MathUtil.SameBits(value, localPosition))
            LocalPosition = value;
    }

    internal void SetLocalRotationIfChanged(Quaternion value)
    {
        var q = Quaternion.Normalize(value);
        if (!MathUtil.SameBits(q, localRotation))
        {
            localRotation = q;
            Touch();
        }
    }

    internal void SetLocalScaleIfChanged(Vector3 value)
    {
        if (!MathUtil.SameBits(value, localScale))
            LocalScale = value;
    }

    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEulerDegrees(localRotation);
        set => LocalRotation = MathUtil.FromEulerDegrees(value);
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.ToEulerDegrees(Rotation);
        set => Rotation = MathUtil.FromEulerDegrees(value);
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    public Matrix4x4 WorldMatrix => World(out _);

    // The world matrix is kept with the version it was made at and made again only when something on the way to
    // the root has changed since: boxers and cameras read their places many times a frame.
    private Matrix4x4 world;
    private long worldVersion = -1;

    private Matrix4x4 World(out long version)
    {
        if (Parent == null)
        {
            version = stamp;
            if (worldVersion != version)
            {
                world = LocalMatrix;
                worldVersion = version;
            }
            return world;
        }
        var parentWorld = Parent.World(out long parentVersion);
        version = Math.Max(stamp, parentVersion);
        if (worldVersion != version)
        {
            world = LocalMatrix * parentWorld;
            worldVersion = version;
        }
        return world;
    }

    public Vector3 Position
    {
        get => Parent == null ? localPosition : Vector3.Transform(localPosition, Parent.WorldMatrix);
        set
        {
            if (Parent == null)
                LocalPosition = value;
            else
            {
                Matrix4x4.Invert(Parent.WorldMatrix, out var inv);
                LocalPosition = Vector3.Transform(value, inv);
            }
        }
    }

    public Quaternion Rotation
    {
        get => Parent == null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 LossyScale => Parent == null ? localScale : localScale * Parent.LossyScale;

    public Vector3 Forward => Vector3.Transform(-Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent)
            return;
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this)
            {
                // A loop in the tree would hang every walk over it.
                DebugLog.Error($"Cannot put {GameObject.Name} under its own descendant {parent!.GameObject.Name}");
                return;
            }
        }
        var worldPos = Position;
        var worldRot = Rotation;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        GameObject.Runtime.StructureChanged();
        if (keepWorld)
        {
            Position = worldPos;
            Rotation = worldRot;
        }
        Touch();
        GameObject.RefreshHierarchyState();
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent == null)
            return;
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
        GameObject.Runtime.StructureChanged();
    }

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? 0;

    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>Turns the object so that its forward axis points at the target.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-12f)
            return;
        Rotation = MathUtil.LookRotation(Vector3.Normalize(dir), up);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    /// <summary>Rotates about an axis through a world point by degrees.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = Quaternion.Normalize(q * Rotation);
    }

    /// <summary>Rotates by Euler degrees about the object's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * MathUtil.FromEulerDegrees(eulerDegrees);

    public Transform? Find(string path) => Find(path.AsSpan());

    // Spans rather than substrings: binding an animation's tracks to the rig allocates nothing per joint.
    private Transform? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var head = slash < 0 ? path : path[..slash];
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!c.GameObject.Name.AsSpan().SequenceEqual(head))
                continue;
            if (slash < 0)
                return c;
            var deeper = c.Find(path[(slash + 1)..]);
            if (deeper != null)
                return deeper;
        }
        if (slash < 0)
        {
            // Any depth: a plain name also matches a deeper descendant.
            for (int i = 0; i < children.Count; i++)
            {
                var deep = children[i].Find(path);
                if (deep != null)
                    return deep;
            }
        }
        return null;
    }

    private void Touch() => stamp = Interlocked.Increment(ref stamps);

    internal void DetachChildList()
    {
        children.Clear();
        GameObject.Runtime.StructureChanged();
    }
}
