using Ringside.Platform;

namespace Ringside.Game;

/// <summary>What the weight lift and the two bags do alike when a lift or a hit lands.</summary>
internal static class GymKit
{
    /// <summary>Most copies of one grade pop-up that are up at once, with quick hits on a bag.</summary>
    public const int PopsAtOnce = 3;

    /// <summary>A grade pop-up, at its template's own place; copies come from the template's pool and go back when they fade.</summary>
    public static void Pop(GameObject? template)
    {
        if (template != null)
            GameObject.SpawnPooled(template);
    }

    /// <summary>Makes a pop-up's copies while the scene builds, so a workout makes no new objects.</summary>
    public static void Prewarm(GameObject template) => GameObject.Prewarm(template, PopsAtOnce);

    public static void PlayHit(AudioSource? source, AudioClip? clip)
    {
        if (source == null)
            return;
        source.Clip = clip;
        source.Play();
    }

    /// <summary>
    /// The energy target rises from the bar's current fill, not from the last target; a full bar instead ends
    /// the workout through its clock.
    /// </summary>
    public static void Raise(UiImage? energyBar, ref float energygain, GymWorkoutTimer? timer)
    {
        float energy = energyBar != null ? energyBar.FillAmount : 0;
        if (energy < 1)
            energygain = energy + 0.05f;
        else
            timer?.filled();
    }
}
