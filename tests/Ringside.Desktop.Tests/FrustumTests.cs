using System.Numerics;
using Raylib_cs;

namespace Ringside.Desktop.Tests;

public sealed class FrustumTests
{
    // A camera at the origin looking down -Z, 60 degrees high, 16:9, near 0.5, far 100 (as the renderer builds it).
    private static Frustum Perspective() =>
        new(Matrix4x4.Transpose(Raymath.MatrixPerspective(60 * MathF.PI / 180, 16 / 9.0, 0.5, 100)));

    [Theory]
    [InlineData(0, 0, -10, 1, true)] // straight ahead
    [InlineData(0, 0, 10, 1, false)] // behind
    [InlineData(0, 0, -150, 1, false)] // past the far plane
    [InlineData(0, 0, -101, 2, true)] // reaching back over the far plane
    [InlineData(-30, 0, -10, 1, false)] // far off to the left
    [InlineData(-10, 0, -10, 4, true)] // just over the left edge: part of it shows
    [InlineData(0, 9, -10, 1, false)] // above the top edge at that distance
    [InlineData(0, 0, -0.2f, 0.1f, false)] // in front of the near plane
    public void Spheres_outside_the_view_are_skipped(float x, float y, float z, float r, bool seen)
    {
        Assert.Equal(seen, Perspective().MayContain(new Vector3(x, y, z), r));
    }

    [Fact]
    public void Camera_turns_and_moves_with_its_view_matrix()
    {
        // Looking along +X from (5, 0, 0): a sphere at (20, 0, 0) is ahead, one at the origin behind.
        var world = Matrix4x4.CreateRotationY(-MathF.PI / 2) * Matrix4x4.CreateTranslation(5, 0, 0);
        Matrix4x4.Invert(world, out var view);
        var f = new Frustum(view * Matrix4x4.Transpose(Raymath.MatrixPerspective(1, 1, 0.1, 100)));
        Assert.True(f.MayContain(new Vector3(20, 0, 0), 0.5f));
        Assert.False(f.MayContain(Vector3.Zero, 0.5f));
    }

    [Fact]
    public void Orthographic_view_is_a_box()
    {
        var f = new Frustum(Matrix4x4.Transpose(Raymath.MatrixOrtho(-4, 4, -2, 2, 0.1, 50)));
        Assert.True(f.MayContain(new Vector3(3.9f, 1.9f, -40), 0.01f));
        Assert.False(f.MayContain(new Vector3(4.5f, 0, -10), 0.1f));
        Assert.False(f.MayContain(new Vector3(0, 0, -60), 1f));
    }

    [Fact]
    public void World_sphere_follows_position_and_largest_scale()
    {
        var world = Matrix4x4.CreateScale(1, 3, 2) * Matrix4x4.CreateRotationZ(0.7f) * Matrix4x4.CreateTranslation(10, 0, 0);
        var (c, r) = Frustum.WorldSphere(new Vector3(0, 1, 0), 2, world);
        Assert.Equal(6, r, 3);
        Assert.Equal(Vector3.Transform(new Vector3(0, 1, 0), world), c);
    }
}
