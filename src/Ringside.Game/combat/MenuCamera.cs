using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// The main menu's intro camera. Its intro animation ends with <see cref="animdone"/>, which hands the motion to
/// <see cref="MenuCamera1"/>; it orbits its target itself only when the scene sets <see cref="rotate"/>.
/// </summary>
public class MenuCamera : Component
{
    public const float DegreesPerSecond = 15f;

    public GameObject target;
    public bool rotate;

    protected override void OnFrame()
    {
        if (!rotate || target == null)
            return;
        var centre = target.Transform.Position;
        Transform.LookAt(centre);
        Transform.RotateAround(centre, Vector3.UnitY, DegreesPerSecond * GameClock.Delta);
    }

    /// <summary>Animation event at the end of the intro: the other menu camera starts turning, this one stops animating.</summary>
    public void animdone()
    {
        MenuCamera1.rotate = true;
        var anim = GetComponent<Animator>();
        if (anim != null)
            anim.Enabled = false;
    }
}
