/*
 * Switches the scene into gym mode and runs the three exercises by turning scene objects on and
 * off. Gymenable blocks clicks and schedules Gymenabletest, which makes the actual switch. An
 * exercise start hides the gym menu, chooses its models and shows an intro display; two seconds
 * later a second step, called by name, swaps that display for the exercise's panel. All three
 * exercises end in BackToGymMenu, which clears every exercise's objects and shows the menu again.
 */
using Ringside.Platform;

namespace Ringside.Game;

// Gym menu and its three exercises: weight lifting, sandbag and punch bag.
public partial class GameManagerScript
{
    /// <summary>
    /// The click hold stays up for the 0.8 s until Gymenabletest releases it. continuegame also
    /// comes through here when a result closes in gym mode.
    /// </summary>
    public void Gymenable()
    {
        HoldClicks();
        CallLater(nameof(Gymenabletest), 0.8f);
    }

    public void Gymenabletest()
    {
        ReleaseClicks();
        LevelComplete.SetActive(false);
        RenderSettings.FogDensity = 0.05f;
        TimeUpUIdisable();
        TutorialReset();
        // Set before Sound.SoundClose, because what closing that panel does to a paused game
        // depends on the current mode.
        gameplaytype = Gameplaytype.Gym;
        Startfighting();
        PlayMusic(MainMenuBGM, 1f);
        Sound.SoundClose();
        MainMenu.SetActive(false);
        MainMenuUI.SetActive(false);
        MainMenuplayer.SetActive(false);
        MainMenuEnemy.SetActive(false);
        // After the menu boxers are hidden: the net effect is that the attract fight stops.
        Stopfighting();
        Stadiumstage.SetActive(false);
        dailyreward.SetActive(false);
        StoreUI.SetActive(false);
        Carrer_UI.SetActive(false);
        champs_UI.SetActive(false);
        championshipUI.SetActive(false);
        carrerfight_UI.SetActive(false);
        OpponentSelection_UI.SetActive(false);
        Opponentselection.SetActive(false);
        weightliftui.SetActive(false);
        sandbagui.SetActive(false);
        punchbagui.SetActive(false);
        winnerscene.SetActive(false);
        roundTimer.SetActive(false);
        Tutorial.SetActive(false);
        TutorialUI.SetActive(false);
        GameplayLights.SetActive(true);
        Gym_UI.SetActive(true);
        Mirror.SetActive(true);
        Gym.SetActive(true);
        gymstage.SetActive(true);
    }

    /// <summary>
    /// Runs on entering the gym and at each exercise's start and end, so a time-up notice from one
    /// exercise does not stay over the next.
    /// </summary>
    public void TimeUpUIdisable()
    {
        timupsand.SetActive(false);
        timeuppunch.SetActive(false);
        timeupweight.SetActive(false);
    }

    /// <summary>
    /// Sets the other exercises' objects as well as its own, so the result does not depend on what
    /// was shown before. weightliftui is left to GymWeighliftingtest, two seconds later.
    /// </summary>
    public void GymWeighlifting()
    {
        LeaveGymMenu();
        weightliftplayer.SetActive(true);
        sandbagplayer.SetActive(false);
        sandbag.SetActive(false);
        punchbag.SetActive(false);
        punchbagplayer.SetActive(false);
        sandbagui.SetActive(false);
        punchbagui.SetActive(false);
        StartIntro(nameof(GymWeighliftingtest), weightliftdisplay);
    }

    public void GymWeighliftingtest()
    {
        weightliftdisplay.SetActive(false);
        weightliftui.SetActive(true);
    }

    public void sandbaghit()
    {
        LeaveGymMenu();
        weightliftplayer.SetActive(false);
        sandbagplayer.SetActive(true);
        sandbag.SetActive(true);
        punchbag.SetActive(false);
        punchbagplayer.SetActive(false);
        weightliftui.SetActive(false);
        punchbagui.SetActive(false);
        StartIntro(nameof(sandbaghittest), sandbagdisplay);
    }

    public void sandbaghittest()
    {
        sandbagdisplay.SetActive(false);
        sandbagui.SetActive(true);
    }

    /// <summary>
    /// Unlike the other two starts, this one does not set punchbag or punchbagplayer; after an
    /// earlier exercise they are off because BackToGymMenu left them so.
    /// </summary>
    public void punchbaghit()
    {
        DebugLog.Log("ok");
        LeaveGymMenu();
        // The bag and its boxer come in only when the intro ends.
        weightliftplayer.SetActive(false);
        sandbagplayer.SetActive(false);
        sandbag.SetActive(false);
        weightliftui.SetActive(false);
        sandbagui.SetActive(false);
        StartIntro(nameof(punchbaghittest), punchbagdisplay);
    }

    public void punchbaghittest()
    {
        punchbag.SetActive(true);
        punchbagplayer.SetActive(true);
        punchbagdisplay.SetActive(false);
        punchbagui.SetActive(true);
    }

    public void GymWeightliftingdone() => BackToGymMenu();

    public void sandbagdone() => BackToGymMenu();

    public void punchbagdone() => BackToGymMenu();

    /// <summary>The first half of every exercise start: the menu and mirror make way for the exercise models.</summary>
    private void LeaveGymMenu()
    {
        Gym_UI.SetActive(false);
        Mirror.SetActive(false);
        gymmodels.SetActive(true);
    }

    /// <summary>The exercise's intro display for two seconds, then its panel.</summary>
    private void StartIntro(string secondStep, GameObject display)
    {
        TimeUpUIdisable();
        // secondStep must name a method of this component, as the call is made by name; callers
        // pass nameof so that a rename carries through.
        CallLater(secondStep, 2f);
        display.SetActive(true);
    }

    private void BackToGymMenu()
    {
        TimeUpUIdisable();
        // LeaveGymMenu turns gymmodels on again for whichever exercise comes next, so each boxer
        // and bag is also switched off individually.
        gymmodels.SetActive(false);
        weightliftplayer.SetActive(false);
        sandbagplayer.SetActive(false);
        sandbag.SetActive(false);
        punchbag.SetActive(false);
        punchbagplayer.SetActive(false);
        Gym_UI.SetActive(true);
        Gym.SetActive(true);
        Mirror.SetActive(true);
        weightliftui.SetActive(false);
        sandbagui.SetActive(false);
        punchbagui.SetActive(false);
    }
}
