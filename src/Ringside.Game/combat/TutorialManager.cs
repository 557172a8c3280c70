/*
 * Plays the tutorial's knock-down as three stages that must run in order. refreefirstcutscene
 * hides the fight and shows the first view with the sound turned down; the head camera in
 * RefreeCameraScript then calls refreesecondcutscene, which swaps the views and sets a timer for
 * restarttut. That last stage brings the fight back along with the completion panel.
 */
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>The tutorial's knock-down and get-up cut-scenes, their sounds and the completion panel.</summary>
public class TutorialManager : Component
{
    public GameObject BGM;
    public GameObject Hearbeatsound;
    public GameObject Audience;
    public GameObject refreecutscene1;
    public GameObject refreecutscene2;
    public GameObject playertut;
    public GameObject enemytut;
    public GameObject playercamera;
    public GameObject refree;
    public GameObject eyesUI;
    public GameObject TutorialComplete;
    public GameObject continueaftertrained;
    /// <summary>
    /// Null until OnBegin has run and again after ResetStatics.
    /// </summary>
    public static TutorialManager tutmng;

    public static void ResetStatics() => tutmng = null!;

    protected override void OnBegin() => tutmng = this;

    private static void SetVolume(GameObject? holder, float volume)
    {
        var source = holder?.GetComponent<AudioSource>();
        if (source != null) source.Volume = volume;
    }

    public void refreefirstcutscene()
    {
        Hearbeatsound?.SetActive(true);
        SetVolume(Hearbeatsound, 1f);
        SetVolume(BGM, 0.5f);
        SetVolume(Audience, 0.5f);
        refreecutscene1?.SetActive(true);
        refreecutscene2?.SetActive(false);
        // restarttut turns these two on, so a repeated knock-down has to hide them again.
        continueaftertrained?.SetActive(false);
        TutorialComplete?.SetActive(false);
        playertut?.SetActive(false);
        enemytut?.SetActive(false);
        refree?.SetActive(false);
        playercamera?.SetActive(false);
        // Stays up through both views; restarttut removes it by tag, so the spawned object needs
        // the tag "eyesUI".
        if (eyesUI != null) GameObject.SpawnPooled(eyesUI);
        DebugLog.Log("from here");
    }

    public void refreesecondcutscene()
    {
        Hearbeatsound?.SetActive(false);
        // Nothing in restarttut touches the volumes, so 0.8 carries on into the resumed fight.
        SetVolume(BGM, 0.8f);
        SetVolume(Audience, 0.8f);
        refreecutscene1?.SetActive(false);
        refreecutscene2?.SetActive(true);
        CallLater("restarttut", 3f);
    }

    public void restarttut()
    {
        refreecutscene1?.SetActive(false);
        refreecutscene2?.SetActive(false);
        playertut?.SetActive(true);
        enemytut?.SetActive(true);
        refree?.SetActive(true);
        playercamera?.SetActive(true);
        continueaftertrained?.SetActive(true);
        TutorialComplete?.SetActive(true);
        FightKit.DestroyTagged("eyesUI");
    }
}
