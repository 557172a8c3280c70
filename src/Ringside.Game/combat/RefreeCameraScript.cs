using Ringside.Platform;

namespace Ringside.Game;

/// <summary>The knocked-down view of the tutorial; filled in with the knock-down views.</summary>
public class RefreeCameraScript : Component
{
}
