using Ringside.Platform;

namespace Ringside.Game;

// Career screens, the spinner's return, the daily reward's claim view and the rating panel.
public partial class GameManagerScript
{
    public void Carrierenable()
    {
        HoldClicks();
        CallLater(nameof(Carrierenabletest), 0.8f);
    }

    public void Carrierenabletest()
    {
        ReleaseClicks();
        RenderSettings.FogDensity = 0.05f;
        CustomizationCameraMovement.ut = CustomizationCameraMovement.upgradeType.Carrier;
        MainMenu.SetActive(false);
        MainMenuUI.SetActive(false);
        EnterCareerMode();
        MainMenuplayer.SetActive(false);
        MainMenuEnemy.SetActive(false);
        // Started by the mode switch above and stopped once its boxers are gone: net, no attract fight.
        Stopfighting();
        Stadiumstage.SetActive(false);
        gymstage.SetActive(false);
        StoreUI.SetActive(false);
        HideCareerNeighbours();
        carrerfight_UI.SetActive(false);
        Opponentselection.SetActive(false);
        GameplayLights.SetActive(true);
        Carrer_UI.SetActive(true);
        champs_UI.SetActive(true);
        championshipUI.SetActive(true);
        Carrierscriptref.GetComponent<CarrierScript>()?.resetcarrier();
    }

    /// <summary>From a championship card to the career's opponent, through the loading screen.</summary>
    public void CarrierFightenable()
    {
        RenderSettings.FogDensity = 0.05f;
        champs_UI.SetActive(false);
        CustomizationCameraMovement.ut = CustomizationCameraMovement.upgradeType.Carrier;
        MainMenu.SetActive(false);
        MainMenuUI.SetActive(false);
        EnterCareerMode();
        Stadiumstage.SetActive(false);
        gymstage.SetActive(false);
        StoreUI.SetActive(false);
        HideCareerNeighbours();
        EnemySelectionScript.Enemyselect();
        CallLater(nameof(CarrierFightenabletest), 2f);
        Loadingon();
    }

    public void CarrierFightenabletest()
    {
        Loadingoff();
        GameplayLights.SetActive(true);
        MainMenuplayer.SetActive(false);
        MainMenuEnemy.SetActive(false);
        Opponentselection.SetActive(true);
        // Two seconds after the start above: the attract fight ends before its first attack.
        Stopfighting();
        Carrer_UI.SetActive(true);
        carrerfight_UI.SetActive(true);
        opponentScript.GetComponent<EnemySelectionScript>()?.EnemySelection();
    }

    /// <summary>Career mode, set before the settings panel closes so a paused game resumes.</summary>
    private void EnterCareerMode()
    {
        EnterMenuMode(Gameplaytype.Carrier);
        Sound.SoundClose();
    }

    /// <summary>What both career switches clear besides the menu: the other screens and the result.</summary>
    private void HideCareerNeighbours()
    {
        championshipUI.SetActive(false);
        OpponentSelection_UI.SetActive(false);
        Gym_UI.SetActive(false);
        Gym.SetActive(false);
        Mirror.SetActive(false);
        weightliftui.SetActive(false);
        sandbagui.SetActive(false);
        punchbagui.SetActive(false);
        LevelComplete.SetActive(false);
        crossads.SetActive(false);
        winnerscene.SetActive(false);
        roundTimer.SetActive(false);
    }

    /// <summary>
    /// Back to the menu's scene without its buttons, behind the loading screen. The spinner panel itself is
    /// shown and hidden by its own buttons, not here.
    /// </summary>
    public void SpinnerEnable()
    {
        LevelComplete.SetActive(false);
        RenderSettings.FogDensity = 0.05f;
        gymstage.SetActive(false);
        Carrer_UI.SetActive(false);
        champs_UI.SetActive(false);
        championshipUI.SetActive(false);
        carrerfight_UI.SetActive(false);
        OpponentSelection_UI.SetActive(false);
        Opponentselection.SetActive(false);
        Gym_UI.SetActive(false);
        Gym.SetActive(false);
        weightliftui.SetActive(false);
        sandbagui.SetActive(false);
        punchbagui.SetActive(false);
        winnerscene.SetActive(false);
        roundTimer.SetActive(false);
        Tutorial.SetActive(false);
        TutorialUI.SetActive(false);
        Stadiumstage.SetActive(true);
        TutorialReset();
        Loadingon();
        CallLater(nameof(spinnerenabletest), 2f);
    }

    public void spinnerenabletest()
    {
        RenderSettings.FogDensity = 0.05f;
        Loadingoff();
        Startfighting();
        PlayMusic(MainMenuBGM, 1f);
        MainMenu.SetActive(true);
        MainMenuUI.SetActive(false);
        // The mode is whatever the spinner found, so this may or may not reset the time scale.
        Sound.SoundClose();
        StoreUI.SetActive(false);
        CallLater(nameof(dailyrewardenable), 5f);
        GameplayLights.SetActive(true);
        MainMenuplayer.SetActive(true);
        MainMenuEnemy.SetActive(true);
    }

    public void spinnerclose()
    {
        SpinnerEnable();
    }

    public void dailyrewardenable()
    {
        dailyreward.SetActive(true);
    }

    /// <summary>The daily reward's claim view, opened from the menu.</summary>
    public void dailyrewards()
    {
        dailyreward.GetComponent<Daily_Reward>()?.claimbuttonenable();
        MainMenu.SetActive(false);
    }

    public void Rate()
    {
        RateUI.SetActive(true);
    }

    public void thankyou()
    {
        RateUI.SetActive(false);
    }

    public void RateButtonEnable()
    {
        RateUI.SetActive(false);
        App.OpenUrl("");
    }

    // The menu's more-games button also shows the cross-promotion's page, through that page's own binding.
    public void moreGames()
    {
        App.OpenUrl("");
    }
}
