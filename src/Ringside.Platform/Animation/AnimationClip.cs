using System.Numerics;

namespace Ringside.Platform;

public enum AnimatedProperty
{
    LocalPosition,
    LocalRotation,
    LocalScale,
    /// <summary>Alpha of the UI image or of the first material on the joint.</summary>
    Alpha,
}

/// <summary>One keyframe; rotations are quaternions packed as (x, y, z, w), other values use x, y, z.</summary>
public readonly record struct Keyframe(float Time, Vector4 Value);

/// <summary>Keyframes of one property of one joint (a slash path below the animated object; "" is the object itself).</summary>
public sealed class AnimationTrack
{
    public AnimationTrack(string jointPath, AnimatedProperty property, Keyframe[] keys)
    {
        JointPath = jointPath;
        Property = property;
        Keys = keys;
    }

    public string JointPath { get; }

    public AnimatedProperty Property { get; }

    public Keyframe[] Keys { get; }

    public Vector4 Sample(float t)
    {
        var keys = Keys;
        if (keys.Length == 0)
            return default;
        if (t <= keys[0].Time)
            return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            if (t <= keys[i].Time)
            {
                var a = keys[i - 1];
                var b = keys[i];
                float span = b.Time - a.Time;
                float u = span <= 0 ? 1 : (t - a.Time) / span;
                // Smoothstep between keys makes limbs ease in and out of poses.
                u = u * u * (3 - 2 * u);
                if (Property == AnimatedProperty.LocalRotation)
                {
                    var q = Quaternion.Slerp(ToQ(a.Value), ToQ(b.Value), u);
                    return new Vector4(q.X, q.Y, q.Z, q.W);
                }
                return Vector4.Lerp(a.Value, b.Value, u);
            }
        }
        return keys[^1].Value;
    }

    internal static Quaternion ToQ(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}

/// <summary>A method called by name on the animated object's components when playback passes a time.</summary>
public readonly record struct AnimationEvent(float Time, string Method);

/// <summary>A named animation state.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, bool loop = false)
    {
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; set; }

    public List<AnimationTrack> Tracks { get; } = new();

    public List<AnimationEvent> Events { get; } = new();

    /// <summary>The state a state played once goes on to when it ends; null holds its last pose.</summary>
    public string? Next { get; set; }

    public AnimationClip Track(string joint, AnimatedProperty property, params Keyframe[] keys)
    {
        Tracks.Add(new AnimationTrack(joint, property, keys));
        return this;
    }

    public AnimationClip Event(float time, string method)
    {
        Events.Add(new AnimationEvent(time, method));
        return this;
    }

    /// <summary>Goes on to <paramref name="state"/> when this state, played once, ends.</summary>
    public AnimationClip Then(string state)
    {
        Next = state;
        return this;
    }
}

/// <summary>The states an animator can play, by name.</summary>
public sealed class AnimationLibrary
{
    private readonly Dictionary<string, AnimationClip> clips = new(StringComparer.Ordinal);

    public AnimationLibrary(string name = "") => Name = name;

    public string Name { get; }

    public IEnumerable<AnimationClip> Clips => clips.Values;

    public void Add(AnimationClip clip) => clips[clip.Name] = clip;

    public AnimationClip? Get(string name) => clips.TryGetValue(name, out var c) ? c : null;

    public bool Has(string name) => clips.ContainsKey(name);
}
