using System.Numerics;

namespace Ringside.Platform;

/// <summary>Surface of a mesh: a colour, an optional main texture with offset and scale.</summary>
public sealed class Material
{
    public Material(string name, Color color)
    {
        Name = name;
        Color = color;
    }

    public string Name { get; set; }

    public Color Color { get; set; }

    public Texture2D? MainTexture { get; set; }

    public Vector2 TextureOffset { get; set; }

    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Drawn without lighting (screens, flames, crowd boards).</summary>
    public bool Unlit { get; set; }

    /// <summary>Light given off regardless of the scene lights, 0..1.</summary>
    public float Emission { get; set; }

    public bool Transparent => Color.A < 0.999f;

    public Material Copy(string? name = null) => new(name ?? Name, Color)
    {
        MainTexture = MainTexture,
        TextureOffset = TextureOffset,
        TextureScale = TextureScale,
        Unlit = Unlit,
        Emission = Emission,
    };
}
