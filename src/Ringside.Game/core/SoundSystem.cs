using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// The settings panel: music and sound-effect toggles, and the pause it brings outside the main menu.
/// Lives on the director's object; every screen switch closes it. Music sources follow the music toggle
/// and every other source the sound-effect toggle, in every screen.
/// </summary>
public class SoundSystem : Component
{
    public GameObject Soundsystem;
    public GameObject MusicOnslider;
    public GameObject MusicOffSlider;
    public GameObject SoundOnSlider;
    public GameObject SoundoffSlider;
    public GameObject BGM;
    public GameObject AllSounds;

    // The groups hold only some of the sources; the switches reach every source, wherever it sits.
    private AudioMixer Mixer => GameObject.Runtime.Mixer;

    // First stage: every scene start begins with music and sound on, whatever was stored before.
    protected override void OnCreate()
    {
        SavedKeys.SetInt("Music", 1);
        SavedKeys.SetInt("Sound", 1);
    }

    protected override void OnBegin()
    {
        bool music = SavedKeys.GetInt("Music", 0) == 1;
        Mixer.SetMusic(music);
        BGM.SetActive(music);
        MusicOnslider.SetActive(!music);
        MusicOffSlider.SetActive(music);

        bool sound = SavedKeys.GetInt("Sound", 0) == 1;
        Mixer.SetEffects(sound);
        AllSounds.SetActive(sound);
        SoundOnSlider.SetActive(!sound);
        SoundoffSlider.SetActive(sound);
    }

    public void MusicOn()
    {
        MusicOnslider.SetActive(false);
        MusicOffSlider.SetActive(true);
        SavedKeys.SetInt("Music", 1);
        Mixer.SetMusic(true);
        BGM.SetActive(true);
        // Hiding the music object stopped it; the clip it holds is the showing screen's music.
        var music = BGM.GetComponent<AudioSource>();
        if (music != null && music.Clip != null && !music.IsPlaying)
            music.Play();
    }

    public void MusicOff()
    {
        MusicOnslider.SetActive(true);
        MusicOffSlider.SetActive(false);
        SavedKeys.SetInt("Music", 0);
        Mixer.SetMusic(false);
        BGM.SetActive(false);
    }

    public void SoundOn()
    {
        SoundOnSlider.SetActive(false);
        SoundoffSlider.SetActive(true);
        SavedKeys.SetInt("Sound", 1);
        Mixer.SetEffects(true);
        AllSounds.SetActive(true);
    }

    public void SoundOff()
    {
        SoundOnSlider.SetActive(true);
        SoundoffSlider.SetActive(false);
        SavedKeys.SetInt("Sound", 0);
        Mixer.SetEffects(false);
        AllSounds.SetActive(false);
    }

    /// <summary>Opens the panel; outside the main menu it stops game time while open.</summary>
    public void settingson()
    {
        DebugLog.Log("BrumoSdk.Instance.ShowInterstitial()");
        var mode = GameManagerScript.gameplaytype;
        Soundsystem.SetActive(true);
        if (mode != GameManagerScript.Gameplaytype.MainMenu)
            GameClock.Scale = 0f;
    }

    public void SoundClose()
    {
        var mode = GameManagerScript.gameplaytype;
        Soundsystem.SetActive(false);
        if (mode != GameManagerScript.Gameplaytype.MainMenu)
            GameClock.Scale = 1f;
    }
}
