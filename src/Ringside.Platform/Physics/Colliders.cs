using System.Numerics;

namespace Ringside.Platform;

/// <summary>A volume for trigger meetings and ray casts. Its Enabled flag switches it on and off.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; } = true;

    /// <summary>2D volumes meet only 2D volumes and live in screen space when their object is a UI element.</summary>
    public abstract bool Is2D { get; }

    internal bool Active => Enabled && GameObject.ActiveInHierarchy && !Destroyed;
}

/// <summary>A box, axis-aligned in world space, scaled by the object's scale.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    public override bool Is2D => false;

    public (Vector3 Min, Vector3 Max) WorldBounds
    {
        get
        {
            var c = Vector3.Transform(Center, Transform.WorldMatrix);
            var half = Size * Vector3.Abs(Transform.LossyScale) / 2;
            return (c - half, c + half);
        }
    }
}

public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    public override bool Is2D => false;

    public Vector3 WorldCenter => Vector3.Transform(Center, Transform.WorldMatrix);

    public float WorldRadius
    {
        get
        {
            var s = Vector3.Abs(Transform.LossyScale);
            return Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }
}

/// <summary>A 2D box; on a UI element it covers the element's rectangle unless given a size.</summary>
public sealed class BoxCollider2D : Collider
{
    public Vector2 Offset { get; set; }

    /// <summary>Size in reference pixels (UI) or world units; zero takes the UI element's size.</summary>
    public Vector2 Size { get; set; }

    public override bool Is2D => true;
}

/// <summary>A 2D circle; on a UI element the radius is in reference pixels.</summary>
public sealed class CircleCollider2D : Collider
{
    public Vector2 Offset { get; set; }

    public float Radius { get; set; } = 0.5f;

    public override bool Is2D => true;
}

/// <summary>Told when other trigger volumes meet, stay in and leave this object's volumes.</summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(GameObject other);

    void OnTriggerStay(GameObject other);

    void OnTriggerExit(GameObject other);
}

/// <summary>A body moved by forces each physics step. On a UI element it moves the element in reference pixels.</summary>
public sealed class Rigidbody : Component
{
    public Vector3 Velocity { get; set; }

    public float Mass { get; set; } = 1f;

    /// <summary>Velocity lost per second, as a fraction.</summary>
    public float Drag { get; set; }

    public bool UseGravity { get; set; }

    public bool IsKinematic { get; set; }

    internal Vector3 PendingForce;

    /// <summary>Adds a continuous force for the next physics step.</summary>
    public void AddForce(Vector3 force) => PendingForce += force;

    public void AddForce(Vector2 force) => PendingForce += new Vector3(force, 0);
}

public readonly record struct RayHit(GameObject Object, Collider Collider, Vector3 Point, float Distance);
