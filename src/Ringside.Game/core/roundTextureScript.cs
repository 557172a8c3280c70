using Ringside.Platform;

namespace Ringside.Game;

/// <summary>Puts the texture of the current round on the ring's round board.</summary>
public class roundTextureScript : Component
{
    public Material roundboard = null!;
    public List<Texture2D> roundtextures = new();

    protected override void OnFrame()
    {
        int r = GameManagerScript.gm.fightingRound;
        // Past the last texture the board keeps what it shows.
        if (r < roundtextures.Count && roundboard != null)
            roundboard.MainTexture = roundtextures[r];
    }
}
