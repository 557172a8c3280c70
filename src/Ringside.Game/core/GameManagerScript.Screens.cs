using Ringside.Platform;

namespace Ringside.Game;

// Main menu, store panel, customisation view and the quick-play opponent choice.
public partial class GameManagerScript
{
    /// <summary>Restarts the background music from its beginning with a new clip.</summary>
    private void PlayMusic(AudioClip clip, float volume)
    {
        BGM.Clip = clip;
        BGM.Play();
        BGM.Volume = volume;
    }

    public void MainMenuEnable()
    {
        RenderSettings.FogDensity = 0.05f;
        dailyreward.SetActive(true);
        EnterMenuMode();
        MainMenu.SetActive(true);
        MainMenuUI.SetActive(true);
        Sound.SoundClose();
        FlareTitle.SetActive(false);
        Stadiumstage.SetActive(true);
        gymstage.SetActive(false);
        HideSideScreens();
        LevelComplete.SetActive(false);
        crossads.SetActive(false);
        HideCustomisation();
        OpponentSelection_UI.SetActive(false);
        Opponentselection.SetActive(false);
        StoreUI.SetActive(false);
        GameplayLights.SetActive(true);
        // The attract fight stands in the match ring, which a win or loss scene leaves hidden.
        Match.SetActive(true);
        Refree.SetActive(true);
        MainMenuplayer.SetActive(true);
        MainMenuEnemy.SetActive(true);
    }

    public void MainMenuTitle()
    {
        DebugLog.Log("yes");
        FlareTitle.SetActive(true);
        Titlemainmenu.GetComponent<Animator>()?.Play("Title");
        CallLater(nameof(dailytitle), 2f);
    }

    public void dailytitle()
    {
        FlareTitle.SetActive(false);
    }

    public void StoreEnable()
    {
        RenderSettings.FogDensity = 0.05f;
        EnterMenuMode();
        Stadiumstage.SetActive(true);
        gymstage.SetActive(false);
        HideCustomisation();
        OpponentSelection_UI.SetActive(false);
        Opponentselection.SetActive(false);
        HideSideScreens();
        CallLater(nameof(StoreEnabletest), 2f);
        Loadingon();
    }

    public void StoreEnabletest()
    {
        Loadingoff();
        MainMenu.SetActive(true);
        MainMenuUI.SetActive(false);
        Sound.SoundClose();
        StoreUI.SetActive(true);
        GameplayLights.SetActive(true);
        MainMenuplayer.SetActive(true);
        MainMenuEnemy.SetActive(true);
    }

    public void characterCustomisation()
    {
        HoldClicks();
        CallLater(nameof(characterCustomisationtest), 0.8f);
    }

    public void characterCustomisationtest()
    {
        ReleaseClicks();
        RenderSettings.FogDensity = 0.05f;
        Stadiumstage.SetActive(false);
        HideMenuScreens();
        EnterQuickplayMode();
        charactercustomizeduIEnable();
        characterSelectionmodel.SetActive(true);
        characterSelectionUI.SetActive(true);
        SelectionLights.SetActive(true);
        CSItems.SetActive(true);
        gymstage.SetActive(true);
    }

    // The menu stays on view for the switch's 0.8 s. Its buttons (or the result's) must not start a second
    // switch then: both second steps would run and leave two screens shown at once.
    private void HoldClicks() => SwitchHold?.SetActive(true);

    private void ReleaseClicks() => SwitchHold?.SetActive(false);

    public void charactercustomizeduIEnable()
    {
        CSItems.SetActive(true);
    }

    public void charactercustomizeduIDisable()
    {
        CSItems.SetActive(false);
    }

    public void OpponentSelection()
    {
        RenderSettings.FogDensity = 0.05f;
        characterSelectionmodel.SetActive(false);
        characterSelectionUI.SetActive(false);
        HideMenuScreens();
        EnterQuickplayMode();
        charactercustomizeduIDisable();
        CallLater(nameof(OpponentSelectiontest), 2f);
        Loadingon();
    }

    public void OpponentSelectiontest()
    {
        Loadingoff();
        GameplayLights.SetActive(true);
        CSItems.SetActive(false);
        SelectionLights.SetActive(false);
        OpponentSelection_UI.SetActive(true);
        Opponentselection.SetActive(true);
    }

    public void backbutton()
    {
        Stadiumstage.SetActive(true);
        gymstage.SetActive(false);
        FlareTitle.SetActive(false);
        HideCustomisation();
        OpponentSelection_UI.SetActive(false);
        Opponentselection.SetActive(false);
        gameplaytype = Gameplaytype.MainMenu;
        HideSideScreens();
        LevelComplete.SetActive(false);
        crossads.SetActive(false);
        SpinnerUI.SetActive(false);
        TutorialReset();
        Tutorial.SetActive(false);
        TutorialUI.SetActive(false);
        Loadingon();
        CallLater(nameof(backbuttontest), 2f);
    }

    public void backbuttontest()
    {
        Loadingoff();
        MainMenuEnable();
    }

    public void Close()
    {
        MainMenuEnable();
        MainMenuTitle();
    }

    public void Cancel()
    {
        discountonupgrades.SetActive(false);
        Close();
    }

    /// <summary>A mode played over the menu's scene (menu, store, career): tutorial cleared, attract fight on, menu music from its start.</summary>
    private void EnterMenuMode(Gameplaytype mode = Gameplaytype.MainMenu)
    {
        gameplaytype = mode;
        TutorialReset();
        Tutorial.SetActive(false);
        TutorialUI.SetActive(false);
        Startfighting();
        PlayMusic(MainMenuBGM, 1f);
    }

    /// <summary>Quick-play mode, set before the panel closes so a paused game resumes.</summary>
    private void EnterQuickplayMode()
    {
        gameplaytype = Gameplaytype.Quickplay;
        Stopfighting();
        PlayMusic(charactercustomBGM, 1f);
        Sound.SoundClose();
    }

    /// <summary>What the quick-play screens clear: the menu, its boxers and lights, the store and every side screen.</summary>
    private void HideMenuScreens()
    {
        MainMenu.SetActive(false);
        MainMenuUI.SetActive(false);
        MainMenuplayer.SetActive(false);
        MainMenuEnemy.SetActive(false);
        GameplayLights.SetActive(false);
        StoreUI.SetActive(false);
        OpponentSelection_UI.SetActive(false);
        Opponentselection.SetActive(false);
        HideSideScreens();
        LevelComplete.SetActive(false);
        crossads.SetActive(false);
    }

    private void HideCustomisation()
    {
        characterSelectionmodel.SetActive(false);
        characterSelectionUI.SetActive(false);
        CSItems.SetActive(false);
    }

    /// <summary>The career, gym and result screens that the menu switches clear.</summary>
    private void HideSideScreens()
    {
        Carrer_UI.SetActive(false);
        championshipUI.SetActive(false);
        Gym_UI.SetActive(false);
        Gym.SetActive(false);
        Mirror.SetActive(false);
        weightliftui.SetActive(false);
        sandbagui.SetActive(false);
        punchbagui.SetActive(false);
        winnerscene.SetActive(false);
        roundTimer.SetActive(false);
    }
}
