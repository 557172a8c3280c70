using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// The lucky spinner's pointer: turns the wheel while a spin runs and slows it down, shows the spin or the
/// buy-spin control, and pays the prize of the segment it meets once the wheel is at rest.
/// </summary>
public class pointerScript : Component, ITriggerHandler
{
    public GameObject spinner = null!;
    public GameObject spinbutton = null!;
    public GameObject buyspin = null!;
    public float Speed = 20f;
    public bool Rotation;
    public bool spinned;
    public static int spincount;
    public GameObject coinsparticle = null!;

    /// <summary>
    /// Below this turn per frame (degrees) at 60 frames a second the wheel stops dead: the slow-down alone only
    /// approaches 0, and a stop is what lets the prize be paid. A spin from 20 lasts about 10.6 s.
    /// </summary>
    public const float StopSpeed = 0.1f;

    /// <summary>The stop speed of the spin running, for its frame rate (the spin control sets both speeds).</summary>
    public float stopSpeed = StopSpeed;

    /// <summary>Share of the speed lost per second of game time, as the easing rate toward 0.</summary>
    public const float SlowDownRate = 0.5f;

    private Collider? volume;

    protected override void OnBegin()
    {
        volume = GetComponent<Collider>();
        spinner.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0, 0, Rng.Range(20, 80)));
    }

    protected override void OnFrame()
    {
        // The pointer's volume is off while the wheel turns and comes on in the first frame at rest, so the
        // segment under it then meets it afresh, once the segments stand where the wheel stopped.
        if (volume != null)
            volume.Enabled = !Rotation;

        bool canSpin = spincount > 0;
        spinbutton.SetActive(canSpin);
        buyspin.SetActive(!canSpin);

        if (Rotation)
        {
            spinner.Transform.Rotate(new Vector3(0, 0, Speed));
            float t = MathUtil.Clamp01(GameClock.Delta * SlowDownRate);
            Speed += (0 - Speed) * t;
            if (Speed < stopSpeed)
                Speed = 0;
        }
        if (Speed <= 0)
            Rotation = false;
    }

    public void OnTriggerEnter(GameObject other)
    {
        if (Speed > 0 || !spinned)
            return;
        string name = other.Name;
        GameManagerScript.gm.spinnerTriggerName = name;
        DebugLog.Log(name);
        var (coins, spin) = Prize(name);
        if (spin)
            spincount = 1;
        if (coins > 0)
            SavedKeys.SetInt("TotalCoins", SavedKeys.GetInt("TotalCoins", 0) + coins);
        spinned = false;
        if (coinsparticle != null)
            GameObject.SpawnPooled(coinsparticle, coinsparticle.Parent).SetActive(true);
    }

    public void OnTriggerStay(GameObject other) { }

    public void OnTriggerExit(GameObject other) { }

    /// <summary>What a segment of that name pays: coins, and whether it sets one spin.</summary>
    public static (int Coins, bool Spin) Prize(string segment) => segment switch
    {
        "bLNT" => (0, false),
        "5000" => (5000, false),
        "1000" => (1000, false),
        "500" => (500, false),
        "SA" => (0, true),
        "50" => (50, false),
        "10" => (10, false),
        "Spin500" => (500, true),
        "BLNT" => (0, false),
        "200" => (200, false),
        "2000" => (2000, false),
        "75" => (75, false),
        "4000" => (4000, false),
        _ => (0, false),
    };

    public static void ResetStatics()
    {
        spincount = 0;
    }
}
