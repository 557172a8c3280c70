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

    /// <summary>The wheel's first turn per frame lies between these, so one spin does not repeat the last.</summary>
    public float minStartSpeed = 16f;
    public float maxStartSpeed = 24f;

    private int shownSpins = -1;
    private bool waiting;

    /// <summary>Shows the panel; the menu's button calls it beside the director's switch, which leaves the panel alone.</summary>
    public void Open() => GameObject.SetActive(true);

    /// <summary>The spin button: a spin already running or none left does nothing.</summary>
    public void Spin()
    {
        if (pointer.Rotation || pointer.spinned || pointerScript.spincount <= 0)
            return;
        pointerScript.spincount--;
        pointer.Speed = Rng.Range(minStartSpeed, maxStartSpeed);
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

    protected override void OnFrame()
    {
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
