using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// The round clock's tick: shown in the last seconds of a round, and silent while that clock stands still
/// (a knock-down's fall, count and get-up stop it without hiding the tick).
/// </summary>
public class ClockTickSound : SoundWhileShown
{
    public RoundTimer clock;

    protected override bool Held => base.Held || (clock != null && clock.Timeup);
}
