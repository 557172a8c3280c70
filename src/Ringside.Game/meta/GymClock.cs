using Ringside.Platform;

namespace Ringside.Game;

/// <summary>The frame step that the workout clocks and the lift countdown share.</summary>
public static class GymClock
{
    /// <summary>
    /// The test comes before the addition and the surplus is dropped, as on the round clock: a second waits for
    /// the first frame that begins with a full second gathered, so each lasts at least a second.
    /// </summary>
    public static ClockTick Step(ref float milli, ref float seconds, ref float minutes)
    {
        if (milli < 1)
        {
            milli += GameClock.Delta;
            return ClockTick.None;
        }
        milli = 0;
        seconds -= 1;
        if (seconds == 0 && minutes > 0)
        {
            minutes -= 1;
            seconds = 60;
            return ClockTick.MinuteCarry;
        }
        return seconds == 0 && minutes == 0 ? ClockTick.Zero : ClockTick.Second;
    }
}
