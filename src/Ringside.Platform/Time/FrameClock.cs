namespace Ringside.Platform;

/// <summary>Game and real time, sampled once per frame. Game time follows the time scale.</summary>
public sealed class FrameClock
{
    private float scale = 1f;

    /// <summary>Game seconds this frame (real frame time × scale).</summary>
    public float Delta { get; private set; }

    public float UnscaledDelta { get; private set; }

    /// <summary>Game seconds since launch; stands still at time scale 0.</summary>
    public double Time { get; private set; }

    public double RealTime { get; private set; }

    public long FrameCount { get; private set; }

    public float Scale
    {
        get => scale;
        set => scale = value < 0 ? 0 : value;
    }

    /// <summary>Fixed game-time length of a physics step.</summary>
    public float PhysicsStep { get; set; } = 0.02f;

    internal void Advance(float realDelta)
    {
        UnscaledDelta = realDelta;
        Delta = realDelta * scale;
        Time += Delta;
        RealTime += realDelta;
        FrameCount++;
    }
}

/// <summary>Static view of the running clock, for game code.</summary>
public static class GameClock
{
    public static float Delta => Runtime.Current.Clock.Delta;
    public static float UnscaledDelta => Runtime.Current.Clock.UnscaledDelta;
    public static float Time => (float)Runtime.Current.Clock.Time;
    public static float RealTime => (float)Runtime.Current.Clock.RealTime;
    public static long FrameCount => Runtime.Current.Clock.FrameCount;
    public static float PhysicsStep => Runtime.Current.Clock.PhysicsStep;

    public static float Scale
    {
        get => Runtime.Current.Clock.Scale;
        set => Runtime.Current.Clock.Scale = value;
    }
}
