using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// The player's boxer in a match: pointer input to punches, the guards, the bars and the knock-out hand-over.
/// The fight state is class-wide because the opponent, the director and the tutorial write it directly.
/// </summary>
public partial class PlayerScript : Component
{
    // Fight state, in declared order.
    public static bool powershot;
    public static bool defence;
    public static bool block;
    public static bool Ragepunch;
    public static bool finalpunch;
    public static bool playerattacking;
    public static float regenHealth;
    public static float Health;
    public static float tempHealth;
    public static float ragepower;
    public static float tempRage;
    public static bool countdown;
    public static bool playerwin;

    // Scene references and tuning, in declared order.
    public GameObject target;
    public int i;
    public GameObject Timer;
    public GameObject Lefthook;
    public GameObject Righthook;
    public GameObject leftjab;
    public GameObject rightjab;
    public GameObject uppercut;
    public GameObject fadeinout;
    public GameObject blackfadeinout;
    public GameObject staticobject;
    public GameObject blood;
    public GameObject bloodposition;
    public GameObject ragepunchtext;
    public UiImage regenHealthdisp;
    public UiImage Healthdisp;
    public UiImage ragepowerdisp;
    public float minSwipeDistY;
    public AudioSource fightsource;
    public AudioSource gethitaudiosource;
    public AudioClip punchsound;
    public AudioClip gethitsound;
    public float minSwipeDistX;
    public GameObject leftcutscene;
    public GameObject rightcutscene;
    public GameObject rightknockoutcamera;
    public GameObject leftknockoutcamera;
    public Vector2 startPos;
    public bool knockedout;
    public float sshot;
    public float bshot;
    public bool swiped;

    // Taps on the result screen are not punches: one there knocked the beaten opponent down again, and
    // his staying down paid the win a second time.
    private static bool ResultShown => GameManagerScript.gm?.LevelComplete is { ActiveSelf: true };

    public static void ResetStatics()
    {
        powershot = false;
        defence = false;
        block = false;
        Ragepunch = false;
        finalpunch = false;
        playerattacking = false;
        regenHealth = 0f;
        Health = 0f;
        tempHealth = 0f;
        ragepower = 0f;
        tempRage = 0f;
        countdown = false;
        playerwin = false;
    }

    protected override void OnHidden() => pressSeen = false;

    protected override void OnBegin()
    {
        ragepower = 0f;
        tempHealth = 1f;
        regenHealth = Health = 1f;
        EnemyScript.enemywin = false;
        playerwin = false;
    }

    // Whether the press under way went down while this step was reading presses.
    private bool pressSeen;

    protected override void OnFrame()
    {
        if (GameManagerScript.Matchover || ResultShown)
        {
            pressSeen = false;
            return;
        }
        ChooseDamage();
        UpdateLastSeconds();
        if (PlayerInput.PointerDown)
        {
            startPos = PlayerInput.PointerPosition;
            pressSeen = true;
        }
        // The settings panel stops game time: a click or the R key on the paused fight is not a punch either,
        // which would spend stamina and hurt the opponent at once while nothing else moves.
        bool paused = GameClock.Scale == 0;
        // A press that an on-screen button took (PAUSE, the settings) is not a punch as well.
        // A press made while the ring was empty or a boxer was down has no start here: read against an earlier
        // press's, a tap let go in the round would be a heavy punch.
        if (PlayerInput.PointerUp && pressSeen && !PlayerInput.PointerTakenByUi && !paused)
            ReadRelease(PlayerInput.PointerPosition);
        if (PlayerInput.PointerUp)
            pressSeen = false;
        BarStep();
        FightKit.Face(Transform, target);
        if (PlayerInput.KeyDown(Key.R) && !paused)
            KeyboardRagePunch();
    }

    /// <summary>Damage of the tap and of the heavy punches by the stored strength upgrade.</summary>
    public static (float Tap, float Heavy)? DamageFor(int upgrade) => upgrade switch
    {
        < 0 => null,
        0 => (0.03f, 0.10f),
        1 => (0.03f, 0.15f),
        2 => (0.04f, 0.15f),
        3 or 4 => (0.05f, 0.20f),
        _ => (0.05f, 0.25f),
    };

    private void ChooseDamage()
    {
        if (DamageFor(SavedKeys.GetInt("Upgrade1", 0)) is { } pair)
            (sshot, bshot) = pair;
    }

    // Knock-outs are off while the round clock shows two seconds or less.
    private void UpdateLastSeconds()
    {
        var clock = Timer?.GetComponent<RoundTimer>();
        if (clock == null)
            return;
        if (clock.Minutes == 0 && clock.seconds <= 2)
            countdown = true;
        else if (clock.Minutes >= 0 && clock.seconds > 2)
            countdown = false;
    }

    private void BarStep()
    {
        regenHealth = FightKit.Ease(regenHealth, 1f);
        if (regenHealthdisp != null) regenHealthdisp.FillAmount = regenHealth;
        ragepower = FightKit.Ease(ragepower, tempRage);
        if (ragepower >= 0.99f)
        {
            Ragepunch = true;
            ragepowerdisp?.GameObject.SetActive(true);
        }
        else
        {
            ragepowerdisp?.GameObject.SetActive(false);
        }
        // Tested before this frame's easing, so the flag trails the bar by a frame.
        if (Health < 0f)
            finalpunch = true;
        Health = FightKit.Ease(Health, tempHealth);
        if (Healthdisp != null) Healthdisp.FillAmount = Health;
    }

    public void ResetPlayer() => Refill(1f);

    public void ResetPlayerEnergy() => Refill(1f);

    public void ResethalfPlayerEnergy() => Refill(0.5f);

    public void ResethalfmorePlayerEnergy() => Refill(0.7f);

    // Rage target, the rage flag, the guards and the win flag survive a refill on purpose.
    private void Refill(float v)
    {
        finalpunch = false;
        ragepower = 0f;
        tempHealth = v;
        regenHealth = Health = tempHealth;
        GameManagerScript.Matchover = false;
        ragepowerdisp?.GameObject.SetActive(false);
        if (regenHealthdisp != null) regenHealthdisp.FillAmount = v;
        if (Healthdisp != null) Healthdisp.FillAmount = v;
        CancelCalls("refreecall");
        CancelCalls("refreecall2");
        CancelCalls("blackfade");
    }
}
