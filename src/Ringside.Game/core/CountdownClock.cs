using System.Globalization;
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// A minutes:seconds clock counted down a whole second at a time and shown on a label: the round clock and the
/// gym's workout clocks. What a second, a minute carry or the end means is each clock's own.
/// </summary>
public abstract class CountdownClock : Component
{
    public float Milli;
    public float seconds;
    public float Minutes;
    public UiLabel TextTime = null!;
    public bool Timeup;

    // The label is rebuilt only when the time it shows changes, so a running clock allocates nothing.
    private float shownMinutes = float.NaN;
    private float shownSeconds = float.NaN;

    // Every text a whole-second clock can show, made once on first use: a pure function of the time, so
    // it is shared across scenes and needs no reset.
    private const int CachedMinutes = 10;
    private static readonly string?[] ClockTexts = new string?[CachedMinutes * 61];

    // The texts of the whole count are made before it runs, so none of its frames allocate.
    protected override void OnBegin() => MakeTexts((int)Minutes);

    // All of them at the scene load, so that the clock's first showing (a round's start) makes none either.
    protected override void OnPrepare() => MakeTexts(CachedMinutes - 1);

    private static void MakeTexts(int minutes)
    {
        int top = Math.Clamp(minutes, 0, CachedMinutes - 1);
        for (int m = 0; m <= top; m++)
            for (int s = 0; s <= 60; s++)
                ClockText(m, s);
    }

    protected override void OnFrame()
    {
        // A stopped clock does nothing, its label included.
        if (Timeup)
            return;
        var tick = Step(ref Milli, ref seconds, ref Minutes);
        if (tick != ClockTick.None)
            OnTick(tick);
        ShowTime();
    }

    /// <summary>A second went by (and maybe a minute was carried, or the clock reached 0:0).</summary>
    protected abstract void OnTick(ClockTick tick);

    /// <summary>
    /// One frame of a whole-second count. The test comes before the addition on purpose: a second waits for the
    /// first frame that begins with a full second gathered, the surplus is dropped and that frame's time is not
    /// counted, so a clock second lasts one frame longer than a second and a count runs long at low frame rates.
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

    private void ShowTime()
    {
        if (TextTime == null || (shownMinutes == Minutes && shownSeconds == seconds))
            return;
        shownMinutes = Minutes;
        shownSeconds = seconds;
        TextTime.Text = ClockText(Minutes, seconds);
    }

    /// <summary>The label's text for a time, as "minutes:seconds" with no padding ("2:5").</summary>
    public static string ClockText(float minutes, float seconds)
    {
        int m = (int)minutes, s = (int)seconds;
        if (m != minutes || s != seconds || m < 0 || m >= CachedMinutes || s < 0 || s > 60)
            return Build(minutes, seconds);
        int index = m * 61 + s;
        return ClockTexts[index] ??= Build(minutes, seconds);
    }

    private static string Build(float minutes, float seconds) =>
        minutes.ToString(CultureInfo.InvariantCulture) + ":" + seconds.ToString(CultureInfo.InvariantCulture);

    protected void TurnRed()
    {
        if (TextTime != null)
            TextTime.Color = new Color(1, 0, 0, 1);
    }
}
