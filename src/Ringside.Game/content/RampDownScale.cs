using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game.Content;

/// <summary>Shrinks an effect with the ramp of its <see cref="rampDownParticle"/>: full size while it delays, nothing once it has ramped.</summary>
public sealed class RampDownScale : Component
{
    private float rampLength;

    protected override void OnBegin() => rampLength = GetComponent<rampDownParticle>()?.rampDownTime ?? 0;

    // Late, so this frame's ramp step has run.
    protected override void OnLateFrame()
    {
        var ramp = GetComponent<rampDownParticle>();
        if (ramp == null || rampLength <= 0)
            return;
        Transform.LocalScale = Vector3.One * (ramp.rampDownTime / rampLength);
    }
}
