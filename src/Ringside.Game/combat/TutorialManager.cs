using Ringside.Platform;

namespace Ringside.Game;

/// <summary>Runs the tutorial's steps; filled in with the tutorial.</summary>
public class TutorialManager : Component
{
}
