namespace Ringside.Platform;

/// <summary>Draws a mesh with its materials at the object's transform.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    public Material[] Materials { get; set; } = Array.Empty<Material>();

    public Material? Material
    {
        get => Materials.Length > 0 ? Materials[0] : null;
        set => Materials = value == null ? Array.Empty<Material>() : new[] { value };
    }

    public bool Visible { get; set; } = true;

    /// <summary>Draw order among transparent renderers; higher draws later.</summary>
    public int SortOrder { get; set; }

    // A spawned copy gets materials of its own, so fading or recolouring it leaves the template and its siblings alone.
    protected override void OnCloned()
    {
        var own = new Material[Materials.Length];
        for (int i = 0; i < own.Length; i++)
            own[i] = Materials[i].Copy();
        Materials = own;
    }
}
