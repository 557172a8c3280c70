namespace Ringside.Game;

/// <summary>What one frame of a whole-second countdown did.</summary>
public enum ClockTick
{
    /// <summary>Still gathering toward the next second.</summary>
    None,

    /// <summary>A second went by.</summary>
    Second,

    /// <summary>A second went by and a minute was carried into 60 seconds.</summary>
    MinuteCarry,

    /// <summary>The clock reached 0:0.</summary>
    Zero,
}
