using System.Numerics;

namespace Ringside.Platform;

public enum CameraClear
{
    /// <summary>Clears colour and depth to the background colour.</summary>
    Color,
    /// <summary>Clears depth only, drawing over the cameras before it.</summary>
    DepthOnly,
    /// <summary>Clears nothing.</summary>
    Nothing,
}

/// <summary>A view into the scene. Shown cameras draw in order of Depth; the deepest one drawn last is on top.</summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 60f;

    public float Near { get; set; } = 0.1f;

    public float Far { get; set; } = 500f;

    public bool Orthographic { get; set; }

    public float OrthographicSize { get; set; } = 5f;

    public float Depth { get; set; }

    public CameraClear Clear { get; set; } = CameraClear.Color;

    public Color Background { get; set; } = new(0.05f, 0.05f, 0.08f);

    /// <summary>Layers drawn; all by default.</summary>
    public int CullingMask { get; set; } = -1;

    public float Aspect => Runtime.Current.Screen.Aspect;

    /// <summary>The shown camera tagged "MainCamera".</summary>
    public static Camera? Main
    {
        get
        {
            var obj = GameObject.FindWithTag("MainCamera");
            return obj?.GetComponent<Camera>();
        }
    }

    public Matrix4x4 View
    {
        get
        {
            Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position), out var v);
            return v;
        }
    }

    public Matrix4x4 Projection => Orthographic
        ? Matrix4x4.CreateOrthographic(OrthographicSize * 2 * Aspect, OrthographicSize * 2, Near, Far)
        : Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView * MathUtil.Deg2Rad, Aspect, Near, Far);

    /// <summary>A ray from a screen point (pixels, y up) into the scene.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var s = Runtime.Current.Screen;
        float nx = screen.X / s.Width * 2 - 1;
        float ny = screen.Y / s.Height * 2 - 1;
        Matrix4x4.Invert(View * Projection, out var inv);
        var near = Vector4.Transform(new Vector4(nx, ny, 0, 1), inv);
        var far = Vector4.Transform(new Vector4(nx, ny, 1, 1), inv);
        var a = new Vector3(near.X, near.Y, near.Z) / near.W;
        var b = new Vector3(far.X, far.Y, far.Z) / far.W;
        return new Ray(a, Vector3.Normalize(b - a));
    }

    /// <summary>Screen pixels (y up) of a world point, and its depth in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var s = Runtime.Current.Screen;
        var clip = Vector4.Transform(new Vector4(world, 1), View * Projection);
        if (MathF.Abs(clip.W) < 1e-6f)
            return new Vector3(0, 0, -1);
        return new Vector3((clip.X / clip.W + 1) / 2 * s.Width, (clip.Y / clip.W + 1) / 2 * s.Height, clip.W);
    }
}

public readonly record struct Ray(Vector3 Origin, Vector3 Direction);
