using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game.Content;

/// <summary>Shrinks an effect with the ramp of its <see cref="rampDownParticle"/>: full size while it delays, nothing once it has ramped.</summary>
public sealed class RampDownScale : Component
{
    private rampDownParticle? ramp;
    private float rampLength;

    protected override void OnBegin()
    {
        ramp = GetComponent<rampDownParticle>();
        rampLength = ramp?.rampDownTime ?? 0;
    }

    // Late, so this frame's ramp step has run. An unchanged share (delaying, or done) leaves the transform alone.
    protected override void OnLateFrame()
    {
        if (ramp == null || rampLength <= 0)
            return;
        var scale = Vector3.One * (ramp.rampDownTime / rampLength);
        if (Transform.LocalScale != scale)
            Transform.LocalScale = scale;
    }
}
