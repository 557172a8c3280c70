using Ringside.Platform;

namespace Ringside.Game;

/// <summary>Kept for scenes that still carry it; it does nothing.</summary>
public class DisplayCharacterSelection : Component
{
}
