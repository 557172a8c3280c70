using System.Numerics;

namespace Ringside.Platform;

/// <summary>Plays named states of its library on the object's joints, at a speed, firing the states' events.</summary>
public sealed class Animator : Component
{
    private Dictionary<AnimationClip, Binding[]> bindings = new();
    // Arrays made at scene load for states not played yet; their joints are found at the first play, as before.
    private Dictionary<AnimationClip, Binding[]>? prepared;
    private Binding[]? current;
    private Binding[]? previous;
    private AnimationClip? previousClip;
    private float previousTime;
    private float blend = 1f;

    public AnimationLibrary? Library { get; set; }

    /// <summary>State played when the object starts.</summary>
    public string? DefaultState { get; set; }

    public float Speed { get; set; } = 1f;

    /// <summary>Seconds over which a new state blends in from the pose before it.</summary>
    public float CrossFade { get; set; } = 0.08f;

    public AnimationClip? CurrentClip { get; private set; }

    public string CurrentState => CurrentClip?.Name ?? "";

    /// <summary>Seconds into the current state (unwrapped for looping states).</summary>
    public float StateTime { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>How often Play has been called, so tests and views can tell a restart from a hold.</summary>
    public int PlayCount { get; private set; }

    protected override void OnCloned()
    {
        bindings = new Dictionary<AnimationClip, Binding[]>();
        prepared = null;
        current = null;
        previous = null;
        blend = 1f;
        hiddenSinceShown = false;
        playedWhileHidden = false;
        shownFrame = -1;
    }

    private bool hiddenSinceShown;
    private bool playedWhileHidden;
    // The frame of the last showing: a state played then has no pose on screen to blend from.
    private long shownFrame = -1;

    /// <summary>
    /// Each showing starts afresh, as cut-scenes and overlays expect when shown again: a state played while
    /// hidden starts from its beginning, otherwise the default state does. On the first showing a state that
    /// another component has already played is kept.
    /// </summary>
    protected override void OnShown()
    {
        shownFrame = GameClock.FrameCount;
        bool reshown = hiddenSinceShown;
        hiddenSinceShown = false;
        if (playedWhileHidden)
        {
            playedWhileHidden = false;
            StateTime = 0;
            IsPlaying = CurrentClip != null;
            DropCrossFade();
            Apply();
            return;
        }
        if (string.IsNullOrEmpty(DefaultState) || (!reshown && CurrentClip != null))
            return;
        Play(DefaultState);
        DropCrossFade();
        Apply();
    }

    protected override void OnHidden() => hiddenSinceShown = true;

    private void DropCrossFade()
    {
        previous = null;
        previousClip = null;
        blend = 1f;
    }

    /// <summary>Plays a state from its start. An unknown state logs a warning and keeps the current one.</summary>
    public void Play(string state)
    {
        var clip = Library?.Get(state);
        if (clip == null)
        {
            DebugLog.Warning($"Animator on {GameObject.Name} has no state '{state}'");
            return;
        }
        if (CurrentClip != null && CrossFade > 0 && current != null && shownFrame != GameClock.FrameCount)
        {
            previous = current;
            previousClip = CurrentClip;
            previousTime = StateTime;
            blend = 0f;
        }
        else
            DropCrossFade();
        if (!GameObject.ActiveInHierarchy)
            playedWhileHidden = true;
        CurrentClip = clip;
        current = BindingsFor(clip);
        StateTime = 0;
        IsPlaying = true;
        PlayCount++;
        Apply();
    }

    public void Play(string state, float speed)
    {
        Speed = speed;
        Play(state);
    }

    /// <summary>Stops playback and holds the present pose.</summary>
    public void StopPlayback() => IsPlaying = false;

    protected override void OnFrame()
    {
        if (!IsPlaying || CurrentClip == null)
            return;
        float dt = GameClock.Delta * Speed;
        if (dt == 0)
            return;
        float before = StateTime;
        int plays = PlayCount;
        StateTime += dt;
        if (blend < 1f)
            blend = CrossFade <= 0 ? 1f : Math.Min(1f, blend + GameClock.Delta / CrossFade);
        FireEvents(CurrentClip, before, StateTime);
        if (!CurrentClip.Loop && StateTime >= CurrentClip.Length)
        {
            StateTime = CurrentClip.Length;
            IsPlaying = false;
            // Blends on from the ended state's last pose.
            if (CurrentClip.Next is { } next && plays == PlayCount)
            {
                Play(next);
                return;
            }
        }
        Apply();
    }

    private void FireEvents(AnimationClip clip, float from, float to)
    {
        var events = clip.Events;
        if (events.Count == 0)
            return;
        float len = clip.Length <= 0 ? 1 : clip.Length;
        // Summed frame times drift below exact values (sixty frames of 1/60 s can fall short of 1 s), so the
        // window is shifted a little later; shifting both ends keeps every event in exactly one frame.
        const float slack = 1e-4f;
        from += slack;
        to += slack;
        // A receiver may play another state; the old state's later events then no longer apply.
        int plays = PlayCount;
        if (!clip.Loop)
        {
            for (int i = 0; i < events.Count && plays == PlayCount; i++)
                if (events[i].Time > from && events[i].Time <= to || (from == slack && events[i].Time == 0))
                    SendEvent(events[i].Method);
            return;
        }
        float a = from % len;
        float b = a + (to - from);
        for (int i = 0; i < events.Count && plays == PlayCount; i++)
        {
            var t = events[i].Time;
            if ((t > a && t <= b) || (t + len > a && t + len <= b) || (from == slack && t == 0))
                SendEvent(events[i].Method);
        }
    }

    private void SendEvent(string method)
    {
        var comps = GameObject.Components;
        bool sent = false;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c == this)
                continue;
            if (c.HasMethod(method))
            {
                sent = true;
                try
                {
                    c.CallByName(method);
                }
                catch (Exception ex)
                {
                    DebugLog.Error($"{c.GetType().Name}.{method} (animation event of state '{CurrentState}' on {GameObject.Name}) threw: {ex}");
                }
            }
        }
        if (!sent)
            DebugLog.Error($"Animation event '{method}' of state '{CurrentState}' on {GameObject.Name} has no receiver");
    }

    private void Apply()
    {
        if (CurrentClip == null)
            return;
        current ??= BindingsFor(CurrentClip);
        float t = CurrentClip.Loop && CurrentClip.Length > 0 ? StateTime % CurrentClip.Length : StateTime;
        bool blending = blend < 1f && previous != null && previousClip != null;
        float pt = blending ? PreviousSampleTime() : 0;
        for (int i = 0; i < current.Length; i++)
        {
            ref var b = ref current[i];
            if (b.Target == null)
                continue;
            var v = b.Track.Sample(t);
            if (blending)
            {
                int k = FindPrevious(b.Target, b.Track.Property);
                if (k >= 0)
                    v = Mix(b.Track.Property, previous![k].Track.Sample(pt), v, blend);
            }
            // The same value as last frame on a joint nobody has touched since: it already holds exactly that.
            if (b.Stamp == b.Target.OwnStamp && MathUtil.SameBits(v, b.Last) && b.Track.Property != AnimatedProperty.Alpha)
                continue;
            Set(b.Target, b.Track.Property, v);
            b.Last = v;
            b.Stamp = b.Target.OwnStamp;
        }
    }

    private float PreviousSampleTime() =>
        previousClip!.Loop && previousClip.Length > 0 ? previousTime % previousClip.Length : Math.Min(previousTime, previousClip.Length);

    private int FindPrevious(Transform target, AnimatedProperty prop)
    {
        for (int i = 0; i < previous!.Length; i++)
            if (previous[i].Target == target && previous[i].Track.Property == prop)
                return i;
        return -1;
    }

    private static Vector4 Mix(AnimatedProperty prop, Vector4 a, Vector4 b, float u)
    {
        if (prop == AnimatedProperty.LocalRotation)
        {
            var q = Quaternion.Slerp(AnimationTrack.ToQ(a), AnimationTrack.ToQ(b), u);
            return new Vector4(q.X, q.Y, q.Z, q.W);
        }
        return Vector4.Lerp(a, b, u);
    }

    // A joint that holds still is not written: its cached world matrix, and every one below it, stays good.
    private static void Set(Transform t, AnimatedProperty prop, Vector4 v)
    {
        switch (prop)
        {
            case AnimatedProperty.LocalPosition:
                t.SetLocalPositionIfChanged(new Vector3(v.X, v.Y, v.Z));
                break;
            case AnimatedProperty.LocalRotation:
                t.SetLocalRotationIfChanged(AnimationTrack.ToQ(v));
                break;
            case AnimatedProperty.LocalScale:
                t.SetLocalScaleIfChanged(new Vector3(v.X, v.Y, v.Z));
                break;
            case AnimatedProperty.Alpha:
                var img = t.GameObject.GetComponent<UiImage>();
                if (img != null)
                    img.Color = img.Color.WithAlpha(v.X);
                else if (t.GameObject.GetComponent<MeshRenderer>()?.Material is { } m)
                    m.Color = m.Color.WithAlpha(v.X);
                break;
        }
    }

    /// <summary>Makes the binding storage of every state up front, so a state's first play allocates nothing.</summary>
    protected override void OnPrepare()
    {
        if (Library == null)
            return;
        foreach (var clip in Library.Clips)
        {
            if (bindings.ContainsKey(clip) || (prepared?.ContainsKey(clip) ?? false))
                continue;
            prepared ??= new Dictionary<AnimationClip, Binding[]>();
            prepared[clip] = new Binding[clip.Tracks.Count];
        }
        bindings.EnsureCapacity(bindings.Count + (prepared?.Count ?? 0));
    }

    private Binding[] BindingsFor(AnimationClip clip)
    {
        if (bindings.TryGetValue(clip, out var b))
            return b;
        if (prepared == null || !prepared.Remove(clip, out b) || b.Length != clip.Tracks.Count)
            b = new Binding[clip.Tracks.Count];
        for (int i = 0; i < b.Length; i++)
        {
            var track = clip.Tracks[i];
            b[i] = new Binding { Track = track, Target = track.JointPath.Length == 0 ? Transform : Transform.Find(track.JointPath), Stamp = -1 };
        }
        bindings[clip] = b;
        return b;
    }

    private struct Binding
    {
        public AnimationTrack Track;
        public Transform? Target;
        // What this track last gave its joint, and the joint's stamp just after.
        public Vector4 Last;
        public long Stamp;
    }
}
