using Ringside.Platform;

namespace Ringside.Game;

/// <summary>The tutorial's opponent; filled in with the tutorial.</summary>
public class EnemyScriptTutorial : Component
{
}
