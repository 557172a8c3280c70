using System.Globalization;
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// The round clock: counts a round down one clock step at a time, shows it on a label, switches the
/// ticking sound on in the last seconds and ends the round itself at 0:0.
/// </summary>
public class RoundTimer : Component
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

    // The texts of a whole round are made before it runs, so none of its frames allocate.
    protected override void OnBegin()
    {
        int top = Math.Clamp((int)Minutes, 0, CachedMinutes - 1);
        for (int m = 0; m <= top; m++)
            for (int s = 0; s <= 60; s++)
                ClockText(m, s);
    }

    protected override void OnFrame()
    {
        if (Timeup)
            return;

        // The test comes before the addition on purpose: a clock step waits for the first frame that
        // begins with a full second gathered, the surplus is dropped and that frame's time is not counted,
        // so a clock second lasts one frame longer than a second and a round runs long at low frame rates.
        if (Milli < 1)
        {
            Milli += GameClock.Delta;
        }
        else
        {
            seconds -= 1;
            if (seconds == 0 && Minutes > 0)
            {
                Minutes -= 1;
                seconds = 60;
                if (Minutes == 0 && TextTime != null)
                    TextTime.Color = new Color(1, 0, 0, 1);
                GameManagerScript.gm.clocksoundoff();
            }
            else if (seconds < 10)
            {
                GameManagerScript.gm.clocksoundon();
            }
            else
            {
                GameManagerScript.gm.clocksoundoff();
            }

            if (seconds == 0 && Minutes == 0)
            {
                GameManagerScript.gm.clocksoundoff();
                CallLater(nameof(UICall), 0.4f);
                Timeup = true;
            }
            Milli = 0;
        }

        ShowTime();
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

    /// <summary>The round has run out: count it and let the director decide between a break and the decision.</summary>
    public void UICall()
    {
        DebugLog.Log("TimeOut");
        GameManagerScript.gm.fightingRound++;
        GameManagerScript.gm.roundfinish();
    }
}
