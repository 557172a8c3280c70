using Ringside.Platform;

namespace Ringside.Game;

/// <summary>The tutorial's player boxer; filled in with the tutorial.</summary>
public class PlayerScriptTutorial : Component
{
    /// <summary>The tutorial step.</summary>
    public static int tutno;

    public static void ResetStatics()
    {
        tutno = 0;
    }
}
