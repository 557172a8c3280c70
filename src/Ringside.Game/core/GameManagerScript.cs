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
        Tutorial = 0,
        Carrier = 1,
        Quickplay = 2,
        Gym = 3,
        MainMenu = 4,
    }

    // Fields in their declared order; the scene sets every reference.
    public static GameManagerScript _instnace;
    public GameObject crossads;
    public GameObject doublecash_UI;
    public GameObject RateUI;
    public GameObject discountonupgrades;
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
    public static bool Matchover;
    public GameObject Tutorial;
    public GameObject TutorialUI;
    public GameObject TutorialLights;
    public GameObject Gameplay;
    public GameObject GameplayLights;
    public GameObject GameplayUI;
    public GameObject GameplayEyes_UI;
    public GameObject Entrance;
    public GameObject Entrancewalkstart;
    public GameObject flameparticle;
    public GameObject roundTimer;
    public GameObject refreecameraheadshake;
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
    public List<AudioClip> countDown = new();
    public string spinnerTriggerName = "";
    public int fightingRound;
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
    public List<GameObject> Tutorialdelete = new();
    public GameObject Refree;
    public GameObject circlescript;
    public GameObject RefreeCamScript;
    public GameObject Clocksound;
    public GameObject InAppLevelcomplete;
    public static Gameplaytype gameplaytype;
    public GameObject Tutorialplayer;
    public GameObject tutorialEnemy;
    public GameObject judge1;
    public GameObject judge2;
    public GameObject judge3;
    public GameObject result;
    public GameObject continuebutton;
    public GameObject doublePoint;
    public GameObject opponentScript;
    public int timercount;

    public static GameManagerScript Instance => _instnace;

    public static void ResetStatics()
    {
        _instnace = null!;
        gm = null!;
        Matchover = false;
        gameplaytype = Gameplaytype.Tutorial;
    }
}
