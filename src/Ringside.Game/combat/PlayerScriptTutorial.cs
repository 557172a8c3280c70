using Ringside.Platform;

namespace Ringside.Game;

/// <summary>The tutorial's boxer: the lesson steps and their punches.</summary>
public partial class PlayerScriptTutorial : Component
{
    public static int tutno;

    public static void ResetStatics() => tutno = 0;
}
