using Ringside.Platform;

namespace Ringside.Game;

/// <summary>One star button of the rating panel.</summary>
public class StarScript : Component
{
    /// <summary>This star's position in the panel's row, from 0.</summary>
    public int starsno;

    public void reviewstars()
    {
        RateSystem.currentrateno = starsno;
        SavedKeys.SetInt("ratestars", starsno);
        RateSystem.rs.fillstars();
    }
}
