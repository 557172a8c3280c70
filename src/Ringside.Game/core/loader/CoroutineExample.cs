using System.Collections;
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>Diagnostic: writes the game time to the log every 2 s for as long as its scene lives.</summary>
public class CoroutineExample : Component
{
    public Routine coroutine;

    protected override void OnBegin()
    {
        DebugLog.Log("Starting " + GameClock.Time);
        coroutine = StartRoutine(WaitAndPrint(2f));
    }

    public IEnumerator WaitAndPrint(float waitTime)
    {
        while (true)
        {
            yield return new WaitSeconds(waitTime);
            DebugLog.Log("WaitAndPrint " + GameClock.Time);
        }
    }
}
