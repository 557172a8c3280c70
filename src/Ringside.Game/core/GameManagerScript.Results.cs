using Ringside.Platform;

namespace Ringside.Game;

// Match results: the win and loss scenes, the judges' cards, the rewards, continue and double cash.
public partial class GameManagerScript
{
    public const int WinCoins = 300;
    public const int WatchVideoCoins = 100;

    /// <summary>A knocked-down opponent stayed down.</summary>
    public void PlayerwinScene()
    {
        clocksoundoff();
        Playerwinscore();
        fightingRound = 0;
        if (gameplaytype == Gameplaytype.Carrier)
        {
            AddCoins(WinCoins);
            SavedKeys.SetInt("championship", SavedKeys.GetInt("championship", 0) + 1);
        }
        else if (gameplaytype == Gameplaytype.Quickplay)
        {
            AddCoins(WinCoins);
        }
        GameplayUI.SetActive(false);
        LevelComplete.SetActive(true);
        crossads.SetActive(true);
        PlayerScript.playerwin = true;
        EnemyScript.enemywin = false;
        judge1.SetActive(false);
        judge2.SetActive(false);
        judge3.SetActive(false);
        result.SetActive(true);
        // An earlier win leaves them up; shown now, they would stand over the empty cards for a second and go.
        continuebutton.SetActive(false);
        doublePoint.SetActive(false);
        DebugLog.Log("game win,BrumoSdk.Instance.ShowInterstitial();");
        CallLater(nameof(judgeresult1), 1f);
        CallLater(nameof(LevelcompleteInApp), 5f);
        PlayerwinText.SetActive(true);
        EnemywinText.SetActive(false);
        StopRoundClock();
        roundTimer.SetActive(false);
        cancelcountdown();
        ShowPodium(winnerplayerreference, "Victory", "Defeat");
    }

    /// <summary>The referee's count beat the player, or the twelfth round ended.</summary>
    public void EnemywinScene()
    {
        clocksoundoff();
        enemywinscore();
        fightingRound = 0;
        GameplayUI.SetActive(false);
        PlayerScript.playerwin = false;
        EnemyScript.enemywin = true;
        cancelcountdown();
        StopRoundClock();
        roundTimer.SetActive(false);
        LevelComplete.SetActive(true);
        crossads.SetActive(true);
        judge1.SetActive(false);
        judge2.SetActive(false);
        judge3.SetActive(false);
        result.SetActive(true);
        continuebutton.SetActive(false);
        doublePoint.SetActive(false);
        PlayerwinText.SetActive(false);
        EnemywinText.SetActive(true);
        RefreeCutscene.SetActive(false);
        RefreeCutScene2.SetActive(false);
        hearbeataudiosource.SetActive(false);
        rightknockout.SetActive(false);
        beepaudiosource.SetActive(false);
        leftknockout.SetActive(false);
        var eyesUi = GameObject.FindWithTag("eyesUI");
        if (eyesUi != null)
            GameObject.Destroy(eyesUi);
        eyesclose.SetActive(false);
        ShowPodium(winnerenemyreference, "Defeat", "Victory");
        DebugLog.Log("game fail,BrumoSdk.Instance.ShowInterstitial();");
        // Without the kit there is no advert, but the cards and continue must still come.
        if (BrumoSdk.Instance is { } kit)
            kit.ShowInterstitial();
        else
            DebugLog.Warning("No publisher kit in the scene: no advert after the loss");
        CallLater(nameof(judgeresult1), 1f);
        CallLater(nameof(LevelcompleteInApp), 5f);
    }

    public void Playerwinscore() => FillScoreCards(playerWon: true);

    public void enemywinscore() => FillScoreCards(playerWon: false);

    // The winner takes every fought round 10 to 9 on all three cards; rounds not fought read "0".
    private void FillScoreCards(bool playerWon)
    {
        int n = Math.Min(fightingRound + 1, 12);
        string playerRound = playerWon ? "10" : "9";
        string enemyRound = playerWon ? "9" : "10";
        string playerTotal = ((playerWon ? 10 : 9) * n).ToString(System.Globalization.CultureInfo.InvariantCulture);
        string enemyTotal = ((playerWon ? 9 : 10) * n).ToString(System.Globalization.CultureInfo.InvariantCulture);
        SetLabel(judge1playertotalscore, playerTotal);
        SetLabel(judge2playertotalscore, playerTotal);
        SetLabel(judge3playertotalscore, playerTotal);
        SetLabel(judge1enemytotalscore, enemyTotal);
        SetLabel(judge2enemytotalscore, enemyTotal);
        SetLabel(judge3enemytotalscore, enemyTotal);
        for (int i = 0; i < judge1player.Count; i++)
        {
            bool fought = i < n;
            SetRound(judge1player, judge1enemy, i, fought, playerRound, enemyRound);
            SetRound(judge2player, judge2enemy, i, fought, playerRound, enemyRound);
            SetRound(judge3player, judge3enemy, i, fought, playerRound, enemyRound);
        }
    }

    private static void SetRound(List<GameObject> player, List<GameObject> enemy, int i, bool fought, string playerRound, string enemyRound)
    {
        SetLabel(player[i], fought ? playerRound : "0");
        SetLabel(enemy[i], fought ? enemyRound : "0");
    }

    private static void SetLabel(GameObject obj, string text)
    {
        var label = obj.GetComponent<UiLabel>() ?? obj.GetComponentInChildren<UiLabel>(includeHidden: true);
        if (label != null)
            label.Text = text;
    }

    public void judgeresult1()
    {
        judge1.SetActive(true);
        result.SetActive(true);
        continuebutton.SetActive(false);
        doublePoint.SetActive(false);
        CallLater(nameof(judgeresult2), 1f);
    }

    public void judgeresult2()
    {
        judge2.SetActive(true);
        result.SetActive(true);
        continuebutton.SetActive(false);
        doublePoint.SetActive(false);
        CallLater(nameof(judgeresult3), 1f);
    }

    public void judgeresult3()
    {
        judge3.SetActive(true);
        result.SetActive(true);
        continuebutton.SetActive(true);
        if (PlayerScript.playerwin)
            doublePoint.SetActive(true);
    }

    public void LevelcompleteInApp()
    {
        // Continue may already have switched screens, hiding the panel with the podium: it stays hidden.
        if (!winnerscene.ActiveSelf)
            return;
        LevelComplete.SetActive(true);
        crossads.SetActive(true);
    }

    public void LevelcompleteInAppRemove() => LevelcompleteInApp();

    public void continuegame()
    {
        if (gameplaytype == Gameplaytype.Carrier)
            Carrierenable();
        else if (gameplaytype == Gameplaytype.Gym)
            Gymenable();
        else
            characterCustomisation();
    }

    public void doublecash()
    {
        DebugLog.Log("GOLD X2");
        BrumoSdk.PlayVideo(DoubleCash);
    }

    /// <summary>Pays the win a second time, once per match.</summary>
    public void DoubleCash()
    {
        if (SavedKeys.GetInt("doubledhamaka", 0) == 1)
        {
            AddCoins(WinCoins);
            SavedKeys.SetInt("doubledhamaka", 0);
            // Its promise is spent: left up, "x2 COINS" would play another video for nothing.
            doublePoint.SetActive(false);
        }
        CallLater(nameof(doublecashdisable), 3f);
    }

    public void doublecashdisable() => doublecash_UI.SetActive(false);

    public void WatchVideo()
    {
        DebugLog.Log("watch video");
        BrumoSdk.PlayVideo(WatchVideoSuc);
    }

    public void WatchVideoSuc() => AddCoins(WatchVideoCoins);

    private static void AddCoins(int amount) => SavedKeys.SetInt("TotalCoins", SavedKeys.GetInt("TotalCoins", 0) + amount);

    private void ShowPodium(GameObject cameraTarget, string playerState, string enemyState)
    {
        // The match's boxers go with its ring. An opponent who stays down after a knock-out is still lying in
        // it, with the winner beside him, and the menu's attract fight would share the ring with them.
        playerdisable();
        // The referee stands with the fight set rather than the ring (he counts over a downed opponent while the
        // ring is hidden), so he leaves with the ring here; otherwise the career screen that follows a result
        // shows him standing alone in the dark.
        Refree.SetActive(false);
        winnerscene.SetActive(true);
        AimWinningCamera(cameraTarget);
        winnerplayer.GetComponentInChildren<Animator>(includeHidden: true)?.Play(playerState);
        winnerEnemy.GetComponentInChildren<Animator>(includeHidden: true)?.Play(enemyState);
    }

    private void StopRoundClock()
    {
        var clock = roundTimer.GetComponent<RoundTimer>();
        if (clock != null)
            clock.Timeup = true;
    }

    private void AimWinningCamera(GameObject target)
    {
        var movement = winningCamera.GetComponent<CameraMovement>();
        if (movement != null)
            movement.target = target.Transform;
        else
            winningCamera.Transform.LookAt(target.Transform.Position);
    }
}
