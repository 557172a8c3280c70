using Ringside.Platform;

namespace Ringside.Game;

/// <summary>A delay and then a ramp: counts the delay down, then the ramp time, which stops at 0.</summary>
public class rampDownParticle : Component
{
    public float delayTime;
    public float delayPlusTime;
    public float rampDownTime = 1f;
    public float origMinEmission;
    public float origMaxEmission;

    // A pooled copy starts its delay and ramp again each time it is taken out, as a fresh copy would.
    private float startDelay, startDelayPlus, startRamp;

    public void Main() { }

    protected override void OnCreate()
    {
        startDelay = delayTime;
        startDelayPlus = delayPlusTime;
        startRamp = rampDownTime;
    }

    protected override void OnBegin()
    {
        delayTime = startDelay;
        delayPlusTime = startDelayPlus;
        rampDownTime = startRamp;
    }

    protected override void OnFrame()
    {
        float dt = GameClock.Delta;
        if (delayTime + delayPlusTime > 0)
            delayTime -= dt;
        // Also in the frame in which the delay runs out.
        if (delayTime + delayPlusTime <= 0)
            rampDownTime = Math.Max(0f, rampDownTime - dt);
    }
}
