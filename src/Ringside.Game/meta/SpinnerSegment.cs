using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// One prize segment of the spinner wheel: its label and its trigger volume follow the wheel's turn, since
/// elements on the screen do not take their parent's turn. The volume is a circle on the segment's middle
/// line whose edge crosses the pointer's circle exactly at the segment's borders, so the pointer meets one
/// segment only (two only on a border line itself).
/// </summary>
public class SpinnerSegment : Component
{
    public UiRect wheel = null!;

    /// <summary>The segment's middle line on the unturned wheel, degrees counter-clockwise from the right.</summary>
    public float angle;

    /// <summary>Distance of the label's centre from the wheel's centre, reference pixels.</summary>
    public float labelRadius;

    /// <summary>Distance of the pointer's tip from the wheel's centre, reference pixels.</summary>
    public float pointerRadius;

    /// <summary>Number of segments on the wheel.</summary>
    public int segments = 1;

    private UiRect? rect;
    private CircleCollider2D? volume;

    protected override void OnCreate()
    {
        rect = GetComponent<UiRect>();
        volume = GetComponent<CircleCollider2D>();
        if (volume != null)
            volume.Radius = 2 * pointerRadius * MathF.Sin(MathF.PI / (2 * segments));
        Place();
    }

    protected override void OnLateFrame() => Place();

    private void Place()
    {
        if (rect == null || wheel == null)
            return;
        float a = angle + wheel.ScreenAngle;
        float rad = a * MathUtil.Deg2Rad;
        var dir = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        rect.AnchoredPosition = dir * labelRadius;
        // Labels on the left half turn the other way round, so none reads upside down.
        Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0, 0, dir.X < 0 ? a + 180 : a));
        if (volume != null)
            volume.Offset = dir * (pointerRadius - labelRadius);
    }
}
