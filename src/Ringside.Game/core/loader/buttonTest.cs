using Ringside.Platform;

namespace Ringside.Game;

/// <summary>Diagnostic: a button that answers in the log.</summary>
public class buttonTest : Component
{
    public void buttonClock()
    {
        DebugLog.Log("ok");
    }
}
