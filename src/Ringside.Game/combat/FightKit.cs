using Ringside.Platform;

namespace Ringside.Game;

/// <summary>Small helpers the boxers share: animation controllers, sounds, spawned effects and the bar easing.</summary>
public static class FightKit
{
    /// <summary>Bars close this share of their gap per second of game time (about 39 % once compounded).</summary>
    public const float EaseRate = 0.5f;

    public static float Ease(float value, float target) =>
        value + (target - value) * MathUtil.Clamp01(GameClock.Delta * EaseRate);

    /// <summary>The animation controller of a boxer: on its object or, for a built model, on a child.</summary>
    public static Animator? Anim(GameObject? go) =>
        go == null ? null : go.GetComponent<Animator>() ?? go.GetComponentInChildren<Animator>(true);

    public static void Play(GameObject? go, string state) => Anim(go)?.Play(state);

    /// <summary>Whether a boxer is in one of the knock-out falls, going down or lying on the canvas.</summary>
    public static bool IsDown(GameObject? go) => Anim(go)?.CurrentState is "straightknockout" or "leftknockout" or "rightknockout";

    public static void SetSpeed(GameObject? go, float speed)
    {
        var a = Anim(go);
        if (a != null) a.Speed = speed;
    }

    public static void Sound(AudioSource? source, AudioClip? clip)
    {
        if (source == null) return;
        source.Clip = clip;
        source.Play();
    }

    /// <summary>
    /// A copy of an effect template placed at another object's position and turn. Copies come from the template's
    /// pool and go back when their lifetime ends, so a hit makes no new objects.
    /// </summary>
    public static GameObject? SpawnAt(GameObject? template, GameObject? place)
    {
        if (template == null) return null;
        return place == null
            ? GameObject.SpawnPooled(template)
            : GameObject.SpawnPooled(template, place.Transform.Position, place.Transform.Rotation);
    }

    public static GameObject? SpawnCopy(GameObject? template) => template == null ? null : GameObject.SpawnPooled(template);

    /// <summary>Most copies of one hit effect that are out at once in a lively exchange.</summary>
    public const int EffectsAtOnce = 4;

    /// <summary>Makes an effect's copies while the scene builds, so the fight's first hits build none.</summary>
    public static void Prewarm(GameObject template) => GameObject.Prewarm(template, EffectsAtOnce);

    /// <summary>Turns a boxer about the vertical axis to face another, so it never tips over.</summary>
    public static void Face(Transform self, GameObject? other)
    {
        if (other == null) return;
        var p = other.Transform.Position;
        p.Y = self.Position.Y;
        if ((p - self.Position).LengthSquared() > 1e-8f)
            self.LookAt(p);
    }

    public static void DestroyTagged(string tag)
    {
        var go = GameObject.FindWithTag(tag);
        if (go != null) GameObject.Destroy(go);
    }
}
