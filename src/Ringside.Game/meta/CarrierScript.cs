using Ringside.Platform;

namespace Ringside.Game;

/// <summary>The career cards and progress.</summary>
public class CarrierScript : Component
{
    // Filled in when the career screen lands.
    public void resetcarrier() { }
}
