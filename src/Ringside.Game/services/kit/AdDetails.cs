namespace Ringside.Game;

/// <summary>One cross-promotion pop-up of up to six games: the link and icon address of each slot, and the fetched icons.</summary>
public class AdDetails
{
    public string? LeftIconURL;
    public string? RightIconURL;
    public string? ThirdIconURL;
    public string? LeftIconTextureURL;
    public string? RightIconTextureURL;
    public string? thirdIconTextureURL;
    public string? LeftIcon1URL;
    public string? RightIcon1URL;
    public string? ThirdIcon1URL;
    public string? LeftIcon1TextureURL;
    public string? RightIcon1TextureURL;
    public string? thirdIcon1TextureURL;
    public Ringside.Platform.Texture2D? LeftIconTexture;
    public Ringside.Platform.Texture2D? RightIconTexture;
    public Ringside.Platform.Texture2D? ThirdIconTexture;
    public Ringside.Platform.Texture2D? LeftIcon1Texture;
    public Ringside.Platform.Texture2D? RightIcon1Texture;
    public Ringside.Platform.Texture2D? ThirdIcon1Texture;
}
