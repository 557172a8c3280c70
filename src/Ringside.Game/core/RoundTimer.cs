using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// The round clock: counts a round down one clock step at a time, shows it on a label, switches the
/// ticking sound on in the last seconds and ends the round itself at 0:0.
/// </summary>
public class RoundTimer : CountdownClock
{
    protected override void OnTick(ClockTick tick)
    {
        var gm = GameManagerScript.gm;
        switch (tick)
        {
            case ClockTick.MinuteCarry:
                if (Minutes == 0)
                    TurnRed();
                gm.clocksoundoff();
                break;
            case ClockTick.Second:
                if (seconds < 10)
                    gm.clocksoundon();
                else
                    gm.clocksoundoff();
                break;
            case ClockTick.Zero:
                // 0 is one of the last ten seconds: the tick is switched on and, the round being over, straight off.
                gm.clocksoundon();
                gm.clocksoundoff();
                CallLater(nameof(UICall), 0.4f);
                Timeup = true;
                break;
        }
    }

    /// <summary>The round has run out: count it and let the director decide between a break and the decision.</summary>
    public void UICall()
    {
        DebugLog.Log("TimeOut");
        GameManagerScript.gm.fightingRound++;
        GameManagerScript.gm.roundfinish();
    }
}
