/*
 * Holds the scene's references and the shared state, and starts the game; the other parts of the
 * class work on these same fields. OnCreate publishes the instance, then OnBegin calls StartGame,
 * which hides leftovers and opens either the tutorial or, after a delay, the main menu. From
 * there, screen switches turn objects on and off and often schedule a second step by method name.
 * The static gameplaytype tells shared code such as continuegame which mode it serves. Helpers
 * here cover the loading screen, the tutorial's reset and the menu's attract fight.
 */
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// The director of the main scene: holds every screen object, the game mode and the match flow.
/// Its operations are spread over partial files by concern (screens, fight start, knock-downs, results).
/// </summary>
public partial class GameManagerScript : Component
{
    /// <summary>The game mode, as whole numbers.</summary>
    public enum Gameplaytype
    {
        /// <summary>
        /// Zero, and therefore the value gameplaytype holds before anything sets it; ResetStatics
        /// returns to it.
        /// </summary>
        Tutorial = 0,
        Carrier = 1,
        Quickplay = 2,
        Gym = 3,
        MainMenu = 4,
    }

    // Fields in their declared order; the scene sets every reference.
    public static GameManagerScript _instnace;
    /// <summary>
    /// Shown together with LevelComplete by the result scenes.
    /// </summary>
    public GameObject crossads;
    public GameObject doublecash_UI;
    public GameObject RateUI;
    public GameObject discountonupgrades;
    /// <summary>
    /// Covers the two seconds between the two steps of a slow screen switch.
    /// </summary>
    public GameObject LoadingScreen;
    public GameObject FlareTitle;
    public GameObject Titlemainmenu;
    public GameObject StoreUI;
    public GameObject Mirror;
    public GameObject OpponentSelection_UI;
    public GameObject Opponentselection;
    public GameObject LevelComplete;
    public GameObject winningCamera;
    public GameObject winnerscene;
    public GameObject winnerplayer;
    public GameObject winnerEnemy;
    /// <summary>
    /// The winning camera is aimed at this after a win, and at winnerenemyreference after a loss.
    /// </summary>
    public GameObject winnerplayerreference;
    public GameObject winnerenemyreference;
    public GameObject eyesclose;
    public GameObject playerentrance;
    public GameObject enemyentrance;
    public GameObject eyerange;
    public GameObject Roundgirl;
    public GameObject Cameraround;
    public GameObject girlwalk;
    public GameObject rightknockout;
    public GameObject leftknockout;
    public GameObject RefreeCutscene;
    public GameObject RefreeCutScene2;
    public GameObject Match;
    /// <summary>
    /// The match's own boxers. The attract fight uses MainMenuplayer and MainMenuEnemy, and the
    /// podium uses winnerplayer and winnerEnemy.
    /// </summary>
    public GameObject Player;
    public GameObject Enemy;
    public GameObject MainMenu;
    public GameObject characterSelectionmodel;
    public GameObject characterSelectionUI;
    public GameObject MainMenuplayer;
    public GameObject MainMenuEnemy;
    public GameObject PlayerReadytoFight;
    public GameObject readyfightplayer;
    public GameObject EnemyReadytoFight;
    public GameObject ReadyFight;
    public GameObject CSItems;
    public GameObject SelectionLights;
    public GameObject SpinnerUI;
    public GameObject dailyreward;
    public GameObject Carrer_UI;
    public GameObject carrerfight_UI;
    public GameObject champs_UI;
    public GameObject Gym_UI;
    public GameObject Gym;
    public GameObject championshipUI;
    public GameObject timupsand;
    public GameObject timeuppunch;
    public GameObject timeupweight;
    public GameObject weightliftdisplay;
    public GameObject sandbagdisplay;
    public GameObject punchbagdisplay;
    public GameObject weightliftui;
    public GameObject sandbagui;
    public GameObject punchbagui;
    public GameObject weightlifttimer;
    public GameObject sanbagtimer;
    public GameObject punchbagtimer;
    public GameObject Carrierscriptref;
    public GameObject MainMenuUI;
    public GameObject hearbeataudiosource;
    public GameObject beepaudiosource;
    public GameObject PlayerwinText;
    public GameObject EnemywinText;
    public GameObject Stadiumstage;
    public GameObject gymstage;
    public GameObject gymmodels;
    public GameObject weightliftplayer;
    public GameObject sandbagplayer;
    public GameObject sandbag;
    public GameObject punchbag;
    public GameObject punchbagplayer;
    /// <summary>
    /// Static, so it outlives the scene object; StartGame clears it at each start.
    /// </summary>
    public static bool Matchover;
    public GameObject Tutorial;
    public GameObject TutorialUI;
    public GameObject TutorialLights;
    public GameObject Gameplay;
    public GameObject GameplayLights;
    public GameObject GameplayUI;
    /// <summary>
    /// Spawned anew at each knock-down instead of being switched on and off like the other views.
    /// </summary>
    public GameObject GameplayEyes_UI;
    public GameObject Entrance;
    public GameObject Entrancewalkstart;
    public GameObject flameparticle;
    /// <summary>
    /// Carries the RoundTimer component, whose Timeup flag StopRoundClock raises when a result is
    /// shown.
    /// </summary>
    public GameObject roundTimer;
    public GameObject refreecameraheadshake;
    /// <summary>
    /// A second static reference to the same object as _instnace; OnCreate sets both.
    /// </summary>
    public static GameManagerScript gm;
    public List<int> hairstyleprice = new();
    public List<int> Beardprice = new();
    public List<int> mustacheprice = new();
    public List<int> chestTatooprice = new();
    public List<int> shoulderTatooprice = new();
    public List<int> backTatooprice = new();
    public List<int> glovesprice = new();
    public List<int> Beltprice = new();
    public List<int> groinprotectorprice = new();
    public List<int> shoesprice = new();
    public List<int> Trunkprice = new();
    public List<int> HairColorprice = new();
    public List<int> skincolorprice = new();
    public AudioSource BGM;
    public AudioSource fightingAudiosource;
    public AudioClip MainMenuBGM;
    public AudioClip RoundSounds;
    public AudioClip fightsound;
    public AudioClip charactercustomBGM;
    public AudioClip bellsoundstart;
    public AudioClip bellsoundend;
    /// <summary>
    /// Indexed by timercount from 0 to 9. With a shorter list the later numbers are counted without
    /// a clip.
    /// </summary>
    public List<AudioClip> countDown = new();
    public string spinnerTriggerName = "";
    /// <summary>
    /// Counts from zero: the cards fill fightingRound + 1 rounds, at most 12. A value of 2 fills
    /// three rounds, so the winner totals 30 and the loser 27. Both result scenes reset it, and
    /// only after filling the cards, which read it.
    /// </summary>
    public int fightingRound;
    /// <summary>
    /// One label for each round. FillScoreCards takes its loop length from this list and uses the
    /// same index on the five lists below, so none of them may be shorter.
    /// </summary>
    public List<GameObject> judge1player = new();
    public List<GameObject> judge2player = new();
    public List<GameObject> judge3player = new();
    public List<GameObject> judge1enemy = new();
    public List<GameObject> judge2enemy = new();
    public List<GameObject> judge3enemy = new();
    public GameObject judge1playertotalscore;
    public GameObject judge2playertotalscore;
    public GameObject judge3playertotalscore;
    public GameObject judge1enemytotalscore;
    public GameObject judge2enemytotalscore;
    public GameObject judge3enemytotalscore;
    public List<GameObject> eyes = new();
    /// <summary>
    /// Every entry must be set, because TutorialReset calls each one without a null check.
    /// </summary>
    public List<GameObject> Tutorialdelete = new();
    public GameObject Refree;
    public GameObject circlescript;
    public GameObject RefreeCamScript;
    public GameObject Clocksound;
    public GameObject InAppLevelcomplete;
    /// <summary>
    /// Static, so the mode survives a reload of the scene. PlayerwinScene chooses the rewards by it
    /// and continuegame the next screen, so a switch has to set it before shared code reads it.
    /// </summary>
    public static Gameplaytype gameplaytype;
    public GameObject Tutorialplayer;
    public GameObject tutorialEnemy;
    public GameObject judge1;
    public GameObject judge2;
    public GameObject judge3;
    public GameObject result;
    public GameObject continuebutton;
    /// <summary>
    /// Offered by judgeresult3 only when the player won, and hidden again once DoubleCash has paid.
    /// </summary>
    public GameObject doublePoint;
    public GameObject opponentScript;
    /// <summary>
    /// How many numbers the referee has called, which is also the index of the next clip. It runs
    /// from 0 to 10, and at 10 the count is over.
    /// </summary>
    public int timercount;

    // Not one of the scene's own screens: a clear panel over every screen while a switch without a loading
    // screen waits for its second step, so that a second menu button cannot start another switch meanwhile.
    public GameObject? SwitchHold;

    public static GameManagerScript Instance => _instnace;

    /// <summary>
    /// Filled on the first use of Sound. A lookup that finds nothing is not kept, so the next use
    /// looks again.
    /// </summary>
    private SoundSystem? soundSystem;

    /// <summary>The settings panel on the director's own object.</summary>
    private SoundSystem Sound => soundSystem ??= GetComponent<SoundSystem>()!;

    // Reachable from the first stage on, so other components may look the director up in their own start.
    protected override void OnCreate()
    {
        _instnace = this;
        gm = this;
    }

    /// <summary>
    /// Publishes the instance again before StartGame, which does the same for gm.
    /// </summary>
    protected override void OnBegin()
    {
        _instnace = this;
        StartGame();
    }

    /// <summary>Prepares the scene and chooses between the tutorial (first launch) and the main menu.</summary>
    public void StartGame()
    {
        timercount = 0;
        Matchover = false;
        gm = this;

        // Both branches below start from these screens being hidden, whatever state the scene was
        // loaded in.
        LevelComplete.SetActive(false);
        crossads.SetActive(false);
        RefreeCutscene.SetActive(false);
        RefreeCutScene2.SetActive(false);
        hearbeataudiosource.SetActive(false);
        Roundgirl.SetActive(false);
        rightknockout.SetActive(false);
        beepaudiosource.SetActive(false);
        leftknockout.SetActive(false);
        roundTimer.SetActive(false);
        Carrer_UI.SetActive(false);
        carrerfight_UI.SetActive(false);
        champs_UI.SetActive(false);
        Gym_UI.SetActive(false);
        Gym.SetActive(false);
        championshipUI.SetActive(false);

        // Any value but 0 means the tutorial has been started before; a missing key reads as 0 and
        // counts as a first launch.
        if (SavedKeys.GetInt("FirstTimeUser", 0) != 0)
        {
            TutorialReset();
            TutorialUI.SetActive(false);
            Tutorial.SetActive(false);
            OpponentSelection_UI.SetActive(false);
            Opponentselection.SetActive(false);
            // The mode stays as it was until the main menu shows.
            CallLater(nameof(MainMenuEnable), 5f);
            // Must come after MainMenuEnable, which hides FlareTitle; in the reverse order the
            // menu would wipe the title as soon as it appeared. Close calls the two in the same
            // order.
            CallLater(nameof(MainMenuTitle), 6f);
            return;
        }

        // First launch: the key is set as the tutorial starts, so quitting mid-tutorial skips it next time.
        gameplaytype = Gameplaytype.Tutorial;
        SavedKeys.SetInt("FirstTimeUser", 1);
        Tutorial.SetActive(true);
        TutorialUI.SetActive(true);
        Gameplay.SetActive(false);
        TutorialLights.SetActive(true);
        MainMenu.SetActive(false);
        MainMenuUI.SetActive(false);
        Sound.SoundClose();
        StoreUI.SetActive(false);
        OpponentSelection_UI.SetActive(false);
        Opponentselection.SetActive(false);
    }

    protected override void OnFrame()
    {
        // Only the main menu's own shown flag counts, not whether its parents are shown.
        if (MainMenuUI != null && MainMenuUI.ActiveSelf && PlayerInput.KeyDown(Key.Escape))
        {
            // With no kit in the scene the call is skipped and Escape only writes the log line.
            BrumoSdk.Instance?.OnQuitGame();
            DebugLog.Log("BrumoSdk.Instance.OnQuitGame()");
        }
    }

    /// <summary>
    /// A caller also schedules a second step, and that step has to call Loadingoff or the screen
    /// stays up over everything.
    /// </summary>
    public void Loadingon()
    {
        LoadingScreen.SetActive(true);
    }

    public void Loadingoff()
    {
        LoadingScreen.SetActive(false);
    }

    /// <summary>Stops the tutorial's pending steps and hides its temporary objects.</summary>
    public void TutorialReset()
    {
        // Pending steps are cancelled before the objects are hidden, so that none of them fires
        // later over another screen. Components that are absent are skipped, but the objects that
        // carry them must be set.
        Tutorialplayer.GetComponent<PlayerScriptTutorial>()?.CancelCalls();
        // The step number is static and would otherwise keep its value after the tutorial is left.
        PlayerScriptTutorial.tutno = 0;
        RefreeCamScript.GetComponent<RefreeCameraScript>()?.CancelCalls();
        tutorialEnemy.GetComponent<EnemyScriptTutorial>()?.CancelCalls();
        Tutorial.GetComponent<TutorialManager>()?.CancelCalls();
        foreach (var obj in Tutorialdelete)
            obj.SetActive(false);
    }

    /// <summary>Starts the main menu's attract fight.</summary>
    public void Startfighting()
    {
        // The components are looked up at each call, and a boxer without one is skipped. Screens
        // that hide these boxers call Stopfighting as well.
        MainMenuplayer.GetComponent<PlayerScriptMenu>()?.startAttacking();
        MainMenuEnemy.GetComponent<EnemyScriptMenu>()?.startAttacking();
    }

    /// <summary>Ends the main menu's attract fight.</summary>
    public void Stopfighting()
    {
        MainMenuplayer.GetComponent<PlayerScriptMenu>()?.stopAttacking();
        MainMenuEnemy.GetComponent<EnemyScriptMenu>()?.stopAttacking();
    }

    // Debug buttons: they move the career level directly.
    public void LevelUp()
    {
        int level = SavedKeys.GetInt("championship", 0);
        // The buttons keep the level between 0 and 40: from 39 this goes to 40, and at 40 it
        // writes nothing.
        if (level < 40)
            SavedKeys.SetInt("championship", level + 1);
    }

    public void LevelDown()
    {
        int level = SavedKeys.GetInt("championship", 0);
        // From 1 this goes to 0, and at 0 nothing is written.
        if (level > 0)
            SavedKeys.SetInt("championship", level - 1);
    }

    /// <summary>
    /// This and the next three overwrite the saved level whatever it was. After test4 LevelUp has
    /// one step left, from 39 to 40.
    /// </summary>
    public void test1() => SavedKeys.SetInt("championship", 9);

    public void test2() => SavedKeys.SetInt("championship", 19);

    public void test3() => SavedKeys.SetInt("championship", 29);

    public void test4() => SavedKeys.SetInt("championship", 39);

    // Bound in the scene but do nothing.
    public void eyesenable() { }

    public void eyesdisable() { }

    /// <summary>
    /// Statics are not cleared when the scene object goes, so this puts the director's own back to
    /// their starting values. Instance is then null until the next OnCreate. Statics of other
    /// classes, such as PlayerScriptTutorial.tutno, are not touched.
    /// </summary>
    public static void ResetStatics()
    {
        _instnace = null!;
        gm = null!;
        Matchover = false;
        gameplaytype = Gameplaytype.Tutorial;
    }
}
