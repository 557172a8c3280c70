/*
 * Sends one sorted item to raylib, part by part. DrawItemNow picks each part's material, Apply
 * copies it into the single raylib material that all draws share, and DrawMesh then reads it, so
 * Apply must come first. SetMaterialUniforms remembers the last values written, and DrawPass
 * clears that memory when a pass begins.
 */
using System.Numerics;
using Raylib_cs;
using Ringside.Platform;

namespace Ringside.Desktop;

/// <summary>Drawing the sorted lists: per-item matrices, materials and the uniforms they need.</summary>
internal sealed unsafe partial class SceneRenderer
{
    private void DrawItemNow(in DrawItem item)
    {
        var gpu = item.Mesh;
        // World matrices are in row-vector form with the translation in the last row; raylib
        // expects it in the last column.
        var world = Matrix4x4.Transpose(item.World);
        var mats = item.Renderer.Materials;
        for (int p = 0; p < gpu.Parts.Length; p++)
        {
            int mi = gpu.Material[p];
            // Parts beyond the material list reuse its last entry: with 2 materials, sub-mesh 4
            // takes mats[1]. An empty list gives null, drawn magenta.
            var m = mats.Length == 0 ? null : mats[Math.Min(mi, mats.Length - 1)];
            if (m != null && m.Color.A <= 0.001f)
                continue;
            Apply(m);
            Raylib.DrawMesh(gpu.Parts[p], material, world);
            DrawCalls++;
            Triangles += gpu.Parts[p].TriangleCount;
        }
    }

    private void Apply(Ringside.Platform.Material? m)
    {
        // Maps points to native memory, so these writes change the shared material itself.
        var map = &material.Maps[(int)MaterialMapIndex.Albedo];
        if (m == null)
        {
            // A renderer without a material shows up magenta rather than vanishing.
            map->Color = new Raylib_cs.Color((byte)255, (byte)0, (byte)255, (byte)255);
            map->Texture = WhiteTexture;
            SetMaterialUniforms(1f, 0f, Vector2.Zero, Vector2.One);
            return;
        }
        map->Color = UiRenderer.ToRaylib(m.Color);
        map->Texture = m.MainTexture != null ? textures.Get(m.MainTexture) : WhiteTexture;
        SetMaterialUniforms(m.Unlit ? 1f : 0f, m.Emission, m.TextureOffset, m.TextureScale);
    }

    private static Raylib_cs.Texture2D WhiteTexture => new()
    {
        Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
    };

    // Each uniform change is a driver round trip; most neighbouring draws share these values.
    private (float Unlit, float Emission, Vector2 Offset, Vector2 Scale)? lastMaterial;

    private void SetMaterialUniforms(float unlit, float emission, Vector2 offset, Vector2 scale)
    {
        var now = (unlit, emission, offset, scale);
        // Nothing remembered means the program's values are unknown, so all four are written.
        if (lastMaterial is { } last)
        {
            if (last.Unlit != unlit)
                shader.Set(shader.Unlit, unlit);
            if (last.Emission != emission)
                shader.Set(shader.Emission, emission);
            if (last.Offset != offset)
                shader.Set(shader.TexOffset, offset);
            if (last.Scale != scale)
                shader.Set(shader.TexScale, scale);
        }
        else
        {
            shader.Set(shader.Unlit, unlit);
            shader.Set(shader.Emission, emission);
            shader.Set(shader.TexOffset, offset);
            shader.Set(shader.TexScale, scale);
        }
        lastMaterial = now;
    }
}
