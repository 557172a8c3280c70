using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// The spinner panel's own controls: the spin button starts the wheel and uses up a spin, the buy-spin
/// button plays a rewarded video for one, and the panel tells the spins left and the last result.
/// </summary>
public class SpinnerControls : Component
{
    public pointerScript pointer = null!;
    public UiLabel spinsLeft = null!;
    public UiLabel result = null!;

    /// <summary>
    /// The wheel's first turn per frame at 60 frames a second lies between these, so one spin does not repeat the last.
    /// At other frame rates it is as much less or more per frame, so that a spin turns as far in the same time.
    /// </summary>
    public float minStartSpeed = 16f;
    public float maxStartSpeed = 24f;

    /// <summary>The frame rate the start speeds are given for.</summary>
    public const float SpeedFrameRate = 60f;

    private int shownSpins = -1;
    private bool waiting;

    // The last frames' times: their middle one is the frame time a spin is started for, so a single slow frame
    // (a stall) just before the press does not throw the wheel.
    private readonly float[] frameTimes = new float[15];
    private readonly float[] sorted = new float[15];
    private int framesSeen;

    /// <summary>Shows the panel; the menu's button calls it beside the director's switch, which leaves the panel alone.</summary>
    public void Open()
    {
        // The result line tells the spin of this visit: an old one read as a fresh win. A spin still turning or
        // unpaid tells its own when it stops.
        if (!waiting)
            result.Text = "";
        GameObject.SetActive(true);
    }

    /// <summary>The spin button: a spin already running or none left does nothing.</summary>
    public void Spin()
    {
        if (pointer.Rotation || pointer.spinned || pointerScript.spincount <= 0)
            return;
        pointerScript.spincount--;
        // The wheel turns by its speed each frame: at 15 frames a second a speed made for 60 turned it a quarter as
        // far (some prizes out of reach), at 240 four times as far, in a blur.
        float share = TypicalFrameTime() * SpeedFrameRate;
        pointer.Speed = Rng.Range(minStartSpeed, maxStartSpeed) * share;
        pointer.stopSpeed = pointerScript.StopSpeed * share;
        pointer.Rotation = true;
        pointer.spinned = true;
        waiting = true;
        result.Text = "";
    }

    /// <summary>The buy-spin button: a spin for a rewarded video watched to its end.</summary>
    public void BuySpin()
    {
        BrumoSdk.PlayVideo(SpinBought);
    }

    public void SpinBought()
    {
        pointerScript.spincount++;
    }

    /// <summary>The middle of the last frames' times; 1/60 s before any frame has been seen.</summary>
    private float TypicalFrameTime()
    {
        int n = Math.Min(framesSeen, frameTimes.Length);
        if (n == 0)
            return 1f / SpeedFrameRate;
        Array.Copy(frameTimes, sorted, n);
        Array.Sort(sorted, 0, n);
        return sorted[n / 2];
    }

    protected override void OnFrame()
    {
        // A paused frame (the settings panel) says nothing of the frame rate.
        if (GameClock.Delta > 0)
            frameTimes[framesSeen++ % frameTimes.Length] = GameClock.Delta;
        int spins = pointerScript.spincount;
        if (spins != shownSpins)
        {
            shownSpins = spins;
            spinsLeft.Text = spins == 1 ? "1 SPIN" : spins + " SPINS";
        }
        if (waiting && !pointer.spinned)
        {
            waiting = false;
            result.Text = ResultText(GameManagerScript.gm.spinnerTriggerName);
        }
    }

    /// <summary>What the panel says after a spin has stopped on a segment.</summary>
    public static string ResultText(string segment)
    {
        var (coins, spin) = pointerScript.Prize(segment);
        if (coins > 0 && spin)
            return "YOU WON " + coins + " COINS AND A SPIN!";
        if (coins > 0)
            return "YOU WON " + coins + " COINS!";
        return spin ? "YOU WON A FREE SPIN!" : "NO LUCK THIS TIME";
    }
}
