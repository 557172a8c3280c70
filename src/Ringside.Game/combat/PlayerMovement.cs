using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>Pushes a body along the joystick's direction every frame.</summary>
public class PlayerMovement : Component
{
    public VirtualJoystick joystick;
    public float speed = 150f;
    public Rigidbody rigid;

    protected override void OnBegin() => rigid = GetComponent<Rigidbody>()!;

    protected override void OnFrame()
    {
        if (joystick == null || rigid == null)
            return;
        var force = joystick.InputDirection * speed * GameClock.Delta;
        var ui = GetComponent<UiRect>();
        if (ui == null)
        {
            rigid.AddForce(force);
            return;
        }
        // A body on the overlay moves in the screen plane, where the joystick's forward is up.
        rigid.AddForce(new Vector2(force.X, force.Z));
        KeepOnScreen(ui);
    }

    // The eyeball must stay where the player can see and steer it.
    private void KeepOnScreen(UiRect ui)
    {
        var parent = ui.ParentRect;
        var k = ui.CanvasScale;
        if (k <= 0) return;
        // Whole ball in view: its centre stays half its size inside the edges.
        float halfW = MathF.Max(0, parent.Width / (2 * k) - ui.SizeDelta.X / 2);
        float halfH = MathF.Max(0, parent.Height / (2 * k) - ui.SizeDelta.Y / 2);
        var p = ui.AnchoredPosition;
        var clamped = new Vector2(Math.Clamp(p.X, -halfW, halfW), Math.Clamp(p.Y, -halfH, halfH));
        if (clamped != p)
        {
            ui.AnchoredPosition = clamped;
            var v = rigid.Velocity;
            rigid.Velocity = new Vector3(clamped.X != p.X ? 0 : v.X, clamped.Y != p.Y ? 0 : v.Y, v.Z);
        }
    }
}
