using Ringside.Platform;

namespace Ringside.Game;

/// <summary>The customisation store's controller: which item category the view shows.</summary>
public class CustomizationCameraMovement : Component
{
    /// <summary>The store's item categories; filled in with the store.</summary>
    public enum upgradeType
    {
        Carrier = 13,
    }

    public static upgradeType ut;

    public static void ResetStatics()
    {
        ut = 0;
    }
}
