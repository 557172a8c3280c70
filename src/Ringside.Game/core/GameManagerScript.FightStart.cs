/*
 * Carries a match from the fight button through both walk-ins to round 1, and through the break
 * between rounds. The steps are chained by CallLater, each one switching scene objects on and off
 * and then scheduling the next by method name. Both buttons lead to PlayerEntrance after 2
 * seconds, then Playerready, EnemyEntrance, Enemyready and PlayGame follow 4 seconds apart, so
 * round 1 starts about 18 seconds after the press. When a round's clock runs out, roundfinish
 * either ends the match or starts the break, whose timers bring the boxers back. The round number
 * and the round clock are shared with the rest of the director.
 */
using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game;

// From the fight button to the first bell, and from one round to the next.
public partial class GameManagerScript
{
    private static readonly Vector3 ReadyFightPlayerSpot = new(-2.412279f, -0.7f, -2.676764f);
    /// <summary>
    /// Set again at each break, so the walk starts from the same place whatever the last animation
    /// left behind.
    /// </summary>
    private static readonly Vector3 RoundGirlSpot = new(0.52f, -0.61f, -1.11f);

    /// <summary>Fight button of the quick-play opponent screen.</summary>
    public void FightGameplay()
    {
        // Both result flags are static and outlive a match, so they are cleared before a new one
        // starts.
        EnemyScript.enemywin = false;
        PlayerScript.playerwin = false;
        StoreOpponentLook();
        CallLater(nameof(FightGamePlaytest), 2f);
        Loadingon();
        Carrer_UI?.SetActive(false);
        // The menus go at once, under the loading screen; PlayerEntrance repeats this call for the
        // career path, which skips it here.
        HideForWalkIn();
    }

    /// <summary>Fight button of the career opponent screen; the panels go at the walk-in.</summary>
    public void careerfight()
    {
        Loadingon();
        EnemyScript.enemywin = false;
        PlayerScript.playerwin = false;
        // The look is stored at the press, while the roster's choice is current, and not after the
        // 2 second wait.
        StoreOpponentLook();
        CallLater(nameof(careerfightest), 2f);
    }

    /// <summary>
    /// Quick play's end of loading, run by name 2 seconds after FightGameplay.
    /// </summary>
    public void FightGamePlaytest()
    {
        Loadingoff();
        PlayerEntrance();
    }

    /// <summary>
    /// The career counterpart, from which both kinds of fight share one path.
    /// </summary>
    public void careerfightest()
    {
        Loadingoff();
        PlayerEntrance();
    }

    /// <summary>
    /// First walk-in. HideForWalkIn also switches enemyentrance off, so an opponent's entrance left
    /// on by an earlier match does not show here.
    /// </summary>
    public void PlayerEntrance()
    {
        Carrer_UI?.SetActive(false);
        SavedKeys.SetInt("doubledhamaka", 1);
        HideForWalkIn();
        playerentrance?.SetActive(true);
        Stadiumstage?.SetActive(true);
        // The win and loss scenes hide the ring and nothing before the first round break shows it again,
        // so the next match would be fought without one.
        Match?.SetActive(true);
        Refree?.SetActive(true);
        DestroyEyesOverlay();
        Entrance?.SetActive(true);
        OpponentSelection_UI?.SetActive(false);
        AnimatorOf(Entrancewalkstart)?.Play("playermovement");
        FightKit.SpawnCopy(flameparticle);
        CallLater(nameof(Playerready), 4f);
    }

    /// <summary>
    /// Swaps the walk-in for the player's ready pose. The position is set again for each match, and
    /// readyfightplayer has to be assigned because it is used without a null test.
    /// </summary>
    public void Playerready()
    {
        ReadyFight?.SetActive(true);
        readyfightplayer.Transform.Position = ReadyFightPlayerSpot;
        PlayerReadytoFight?.SetActive(true);
        Entrance?.SetActive(false);
        AnimatorOf(Entrancewalkstart)?.StopPlayback();
        EnemyReadytoFight?.SetActive(false);
        CallLater(nameof(EnemyEntrance), 4f);
    }

    /// <summary>
    /// Second walk-in. It replays the same "playermovement" clip on the same object, so what tells
    /// the two apart is the swap of playerentrance for enemyentrance.
    /// </summary>
    public void EnemyEntrance()
    {
        playerentrance?.SetActive(false);
        enemyentrance?.SetActive(true);
        ReadyFight?.SetActive(false);
        PlayerReadytoFight?.SetActive(false);
        TutorialLights?.SetActive(true);
        Entrance?.SetActive(true);
        OpponentSelection_UI?.SetActive(false);
        AnimatorOf(Entrancewalkstart)?.Play("playermovement");
        FightKit.SpawnCopy(flameparticle);
        CallLater(nameof(Enemyready), 4f);
    }

    /// <summary>
    /// The opponent's ready pose shares ReadyFight with the player's, so the player's half is
    /// switched off as the opponent's goes on.
    /// </summary>
    public void Enemyready()
    {
        ReadyFight?.SetActive(true);
        PlayerReadytoFight?.SetActive(false);
        TutorialLights?.SetActive(true);
        Entrance?.SetActive(false);
        AnimatorOf(Entrancewalkstart)?.StopPlayback();
        EnemyReadytoFight?.SetActive(true);
        CallLater(nameof(PlayGame), 4f);
    }

    /// <summary>Round 1: the boxers come in fresh, the clock is loaded and released, the bell rings.</summary>
    public void PlayGame()
    {
        // The attack flags are static too, and a punch cut off by the end of the last match would
        // otherwise still count as running.
        EnemyScript.enemyattacking = false;
        PlayerScript.playerattacking = false;
        TutorialLights?.SetActive(false);
        roundTimer?.SetActive(true);
        LoadRoundClock();
        timerrestart();

        ReadyFight?.SetActive(false);
        Player?.SetActive(true);
        // The boxer is switched on first and then reset; a missing boxer or script is passed over.
        Player?.GetComponent<PlayerScript>()?.ResetPlayer();
        Enemy?.SetActive(true);
        Enemy?.GetComponent<EnemyScript>()?.ResetEnemy();
        GameplayUI?.SetActive(true);
        Entrance?.SetActive(false);
        roundTimer?.SetActive(true);

        PlayClip(fightingAudiosource, bellsoundstart);
        // The call-out waits 2 seconds after the bell, so "round", the number and "fight" come
        // about 2, 3 and 4 seconds into the round.
        CallLater(nameof(RoundAudio), 2f);
        if (BGM != null)
            BGM.Volume = 0.4f;

        // An unset key reads as 0, which sends the first fight to the tutorial. The key is then
        // set to 1, so later fights take the branch with the normal lights and walking boxers.
        if (SavedKeys.GetInt("FirstTimeUser") != 0)
        {
            GameplayLights?.SetActive(true);
            TutorialUI?.SetActive(false);
            Tutorial?.SetActive(false);
            Gameplay?.SetActive(true);
            AnimatorOf(Player)?.Play("walkfront");
            AnimatorOf(Enemy)?.Play("walkfront");
        }
        else
        {
            gameplaytype = Gameplaytype.Tutorial;
            SavedKeys.SetInt("FirstTimeUser", 1);
            Tutorial?.SetActive(true);
            TutorialUI?.SetActive(true);
            Gameplay?.SetActive(false);
            TutorialLights?.SetActive(true);
        }

        OpponentSelection_UI?.SetActive(false);
        Opponentselection?.SetActive(false);
    }

    // The round call-out: three clips a second apart. The chain runs on even without the sound object.
    public void RoundAudio()
    {
        CallOut(RoundSounds);
        CallLater(nameof(Roundnum), 1f);
    }

    /// <summary>
    /// The round count is used as a zero-based index: 0 picks the first entry, and after one fought
    /// round 1 picks the second. An index outside the list gives a null clip instead of an
    /// exception.
    /// </summary>
    public void Roundnum()
    {
        CallOut(fightingRound >= 0 && fightingRound < countDown.Count ? countDown[fightingRound] : null);
        CallLater(nameof(Fight), 1f);
    }

    public void Fight() => CallOut(fightsound);

    /// <summary>The clock has reached 0:0 and <see cref="fightingRound"/> counts the rounds fought.</summary>
    public void roundfinish()
    {
        // Overlays and the heartbeat go first, so a knock-down scene still showing at 0:0 does not
        // run on into the break.
        eyerange?.SetActive(false);
        RefreeCutscene?.SetActive(false);
        hearbeataudiosource?.SetActive(false);
        playerdisable();
        Enemy?.GetComponent<EnemyScript>()?.stopAttacking();

        // A match that lasts twelve rounds is lost: only a knock-down that stays down wins.
        if (fightingRound > 11)
        {
            // Returning here, with 12 rounds fought, leaves the break's timers unscheduled, so no
            // further round can start from this call.
            EnemywinScene();
            return;
        }

        Roundgirl?.SetActive(true);
        girlwalk.Transform.Position = RoundGirlSpot;
        girlwalk.Transform.Rotation = Quaternion.Identity;
        AnimatorOf(girlwalk)?.Play("Take 001");
        AnimatorOf(Cameraround)?.Play("cheergirlCamera");

        // Three timers run from this moment: the call-out at 2 seconds, the boxers' return at 10
        // and the opponent's next shot at 12.
        CallLater(nameof(RoundAudio), 2f);
        PlayClip(fightingAudiosource, bellsoundend);
        CallLater(nameof(regainFullEnergy), 10f);
        // Loading leaves Timeup alone, so a stopped clock keeps its fresh minute untouched until
        // regainFullEnergy releases it.
        LoadRoundClock();
        CallLater(nameof(reattacking), 12f);
    }

    /// <summary>
    /// Ends the break: the round girl leaves, the clock runs again, and the boxers and the ring
    /// hidden by playerdisable come back with their energy reset.
    /// </summary>
    public void regainFullEnergy()
    {
        Roundgirl?.SetActive(false);
        var clock = RoundClock;
        if (clock != null)
            clock.Timeup = false;
        RefreeCutscene?.SetActive(false);
        RefreeCutScene2?.SetActive(false);
        DestroyEyesOverlay();
        Player?.SetActive(true);
        var player = Player?.GetComponent<PlayerScript>();
        player?.ResetPlayerEnergy();
        Enemy?.SetActive(true);
        Enemy?.GetComponent<EnemyScript>()?.ResetEnemyEnergy();
        Match?.SetActive(true);
        player?.ResetPlayerEnergy();
    }

    /// <summary>
    /// Comes 2 seconds after the boxers return, which gives the player a moment before the opponent
    /// acts.
    /// </summary>
    public void reattacking() => Enemy?.GetComponent<EnemyScript>()?.SelectedShot();

    /// <summary>Puts both boxers back at full strength; the clock, the round and any result stay as they are.</summary>
    public void rematch()
    {
        // Uses the same ResetPlayer and ResetEnemy as PlayGame, where the break between rounds
        // calls the energy resets. Timeup is not touched, so a stopped clock stays stopped.
        RefreeCutscene?.SetActive(false);
        hearbeataudiosource?.SetActive(false);
        DestroyEyesOverlay();
        Player?.SetActive(true);
        Player?.GetComponent<PlayerScript>()?.ResetPlayer();
        Enemy?.SetActive(true);
        Enemy?.GetComponent<EnemyScript>()?.ResetEnemy();
        Match?.SetActive(true);
        roundTimer?.SetActive(true);
    }

    /// <summary>
    /// Match is hidden along with the boxers, so a caller that goes on fighting must show it again,
    /// as regainFullEnergy and rematch do.
    /// </summary>
    public void playerdisable()
    {
        Player?.SetActive(false);
        Enemy?.SetActive(false);
        Match?.SetActive(false);
    }

    public void clocksoundon() => Clocksound?.SetActive(true);

    public void clocksoundoff() => Clocksound?.SetActive(false);

    /// <summary>The round clock on <see cref="roundTimer"/>.</summary>
    public RoundTimer? RoundClock => roundTimer != null ? roundTimer.GetComponent<RoundTimer>() : null;

    private void LoadRoundClock()
    {
        var clock = RoundClock;
        if (clock == null)
            return;
        // A round is 60 seconds with no minute to carry: the count goes from 60 down to 0 and ends
        // there. With Minutes at 1 it would carry into a second 60.
        clock.Minutes = 0;
        clock.seconds = 60;
        clock.Milli = 0;
    }

    // Copies the looks of the row the roster has just applied into the opponent's stored look keys.
    private void StoreOpponentLook()
    {
        // EnemySelection runs before the static choices are read; with no selection script,
        // whatever those statics hold is stored.
        opponentScript?.GetComponent<EnemySelectionScript>()?.EnemySelection();
        SavedKeys.SetInt("Enemybeardselected", EnemySelectionScript.enemybeardselected);
        SavedKeys.SetInt("Enemyhairselected", EnemySelectionScript.enemyhairstyleselected);
        SavedKeys.SetInt("Enemymoustacheselected", EnemySelectionScript.enemymustacheselected);
        SavedKeys.SetInt("Enemygolvesselected", EnemySelectionScript.gloveselected);
        SavedKeys.SetInt("Enemyskinselected", EnemySelectionScript.skincolorSelected);
        SavedKeys.SetInt("Enemyshoesselected", EnemySelectionScript.shoesselected);
        SavedKeys.SetInt("EnemyTrunkSelected", EnemySelectionScript.trunkselected);
        SavedKeys.SetInt("EnemybackTatooSelected", EnemySelectionScript.backtatooselected);
        SavedKeys.SetInt("EnemyshoulderTatooSelected", EnemySelectionScript.shouldertatooselected);
        SavedKeys.SetInt("EnemychestTatooSelected", EnemySelectionScript.chesttatooselected);
        SavedKeys.SetInt("Enemyhaircolor", EnemySelectionScript.haircolorselected);
    }

    // Everything but the ring goes before a walk-in; the order is the one both fight starts share.
    private void HideForWalkIn()
    {
        gymstage?.SetActive(false);
        Gym_UI?.SetActive(false);
        Mirror?.SetActive(false);
        Gym?.SetActive(false);
        championshipUI?.SetActive(false);
        weightliftui?.SetActive(false);
        sandbagui?.SetActive(false);
        punchbagui?.SetActive(false);
        enemyentrance?.SetActive(false);
        // Fighting is stopped before the music below is changed for the walk-in.
        Stopfighting();
        if (BGM != null)
        {
            BGM.Clip = charactercustomBGM;
            BGM.Play();
            // Louder than in the fight, where PlayGame lowers it to 0.4.
            BGM.Volume = 0.8f;
        }
        MainMenuplayer?.SetActive(false);
        MainMenuEnemy?.SetActive(false);
        MainMenu?.SetActive(false);
        MainMenuUI?.SetActive(false);
        GetComponent<SoundSystem>()?.SoundClose();
        StoreUI?.SetActive(false);
        charactercustomizeduIDisable();
        characterSelectionmodel?.SetActive(false);
        characterSelectionUI?.SetActive(false);
        SelectionLights?.SetActive(false);
        TutorialLights?.SetActive(false);
        GameplayLights?.SetActive(false);
    }

    /// <summary>
    /// Looks the overlay up by tag, so no reference to the spawned object has to be kept; finding
    /// none is normal.
    /// </summary>
    private static void DestroyEyesOverlay()
    {
        var eyes = GameObject.FindWithTag("eyesUI");
        if (eyes != null)
            GameObject.Destroy(eyes);
    }

    /// <summary>
    /// Finds its source by name at each call and stays silent without it. A null clip is still
    /// assigned, which replaces the previous call-out so it is not spoken again.
    /// </summary>
    private static void CallOut(AudioClip? clip)
    {
        var source = GameObject.Find("gethitaudiosource")?.GetComponent<AudioSource>();
        if (source == null)
            return;
        source.Volume = 1f;
        source.Clip = clip;
        source.Play();
    }

    /// <summary>
    /// Leaves the volume as it is, unlike CallOut. Both bells share one source, so a new clip takes
    /// the place of the last.
    /// </summary>
    private static void PlayClip(AudioSource? source, AudioClip? clip)
    {
        if (source == null)
            return;
        source.Clip = clip;
        source.Play();
    }

    /// <summary>
    /// Tries the object itself and then its children, since the animator may sit on a nested model.
    /// A null result lets callers skip the animation with "?.".
    /// </summary>
    private static Animator? AnimatorOf(GameObject? go) =>
        go == null ? null : go.GetComponent<Animator>() ?? go.GetComponentInChildren<Animator>(true);
}
