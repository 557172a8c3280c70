namespace Ringside.Platform;

/// <summary>
/// Runs a runtime at a fixed frame time as fast as it can, on the calling thread, never sleeping.
/// Tests and the command line's --headless mode use it.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(Runtime runtime, int fps = 60)
    {
        Runtime = runtime;
        FrameTime = 1f / fps;
    }

    public Runtime Runtime { get; }

    public float FrameTime { get; }

    public ScriptPlayer? Script { get; set; }

    public double RealTime => Runtime.Clock.RealTime;

    /// <summary>Runs one frame, feeding scripted input first.</summary>
    public void Frame()
    {
        Script?.Feed(Runtime, Runtime.Clock.RealTime + FrameTime);
        Runtime.Step(FrameTime);
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n && !Runtime.App.QuitRequested; i++)
            Frame();
    }

    /// <summary>Runs frames until at least the given unscaled seconds have passed.</summary>
    public void AdvanceSeconds(double seconds)
    {
        double until = Runtime.Clock.RealTime + seconds - 1e-9;
        while (Runtime.Clock.RealTime < until && !Runtime.App.QuitRequested)
            Frame();
    }

    /// <summary>Runs frames until the condition holds or the time runs out; true if it held.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        double until = Runtime.Clock.RealTime + maxSeconds;
        while (Runtime.Clock.RealTime < until)
        {
            if (condition())
                return true;
            Frame();
        }
        return condition();
    }
}
