using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game.Tests.Combat;

/// <summary>
/// A match with both boxers in the ring and the fight controls up, on a later launch (no tutorial),
/// with pointer helpers that press and release in separate frames as a player would.
/// </summary>
public sealed class FightFixture : IDisposable
{
    public static readonly Vector2 Middle = new(640, 360);

    public FightFixture(int seed = 1, Action<KeyValueStore>? keys = null, bool opponentAttacks = false)
    {
        Game = new GameFixture(seed, presetKeys: s =>
        {
            s.SetInt("FirstTimeUser", 1);
            keys?.Invoke(s);
        });
        Game.Load();
        Game.Frame();
        Director = GameManagerScript.gm;
        Director.Player.SetActive(true);
        Director.Enemy.SetActive(true);
        Director.GameplayUI.SetActive(true);
        Game.Frame();
        Player = Director.Player.GetComponent<PlayerScript>()!;
        Enemy = Director.Enemy.GetComponent<EnemyScript>()!;
        if (!opponentAttacks)
            Enemy.stopAttacking();
    }

    public GameFixture Game { get; }

    public GameManagerScript Director { get; }

    public PlayerScript Player { get; }

    public EnemyScript Enemy { get; }

    public InputState Input => Game.Runtime.Input;

    public Animator PlayerAnim => FightKit.Anim(Director.Player)!;

    public Animator EnemyAnim => FightKit.Anim(Director.Enemy)!;

    /// <summary>Presses at one point and releases at another a frame later; the release is read in that frame.</summary>
    public void Drag(Vector2 from, Vector2 to, Action? beforeRelease = null)
    {
        Input.PressPointer(from);
        Game.Frame();
        beforeRelease?.Invoke();
        Input.ReleasePointer(to);
        Game.Frame();
    }

    public void Tap(Action? beforeRelease = null) => Drag(Middle, Middle, beforeRelease);

    public void Swipe(float dx, float dy, Action? beforeRelease = null) => Drag(Middle, Middle + new Vector2(dx, dy), beforeRelease);

    public void PressKey(Key key)
    {
        Input.PressKey(key);
        Game.Frame();
        Input.ReleaseKey(key);
    }

    /// <summary>Full bars on both sides, as a fight starts.</summary>
    public void FullBars()
    {
        PlayerScript.regenHealth = PlayerScript.Health = PlayerScript.tempHealth = 1f;
        EnemyScript.regenHealth = EnemyScript.Health = EnemyScript.tempHealth = 1f;
        PlayerScript.ragepower = PlayerScript.tempRage = 0f;
        EnemyScript.ragepower = EnemyScript.tempRage = 0f;
    }

    public void Dispose() => Game.Dispose();
}

internal static class DirectorLookups
{
    public static GameObject OverlayCanvasChild(this GameManagerScript d, string name) =>
        d.Runtime().FindObjectIncludingHidden(name)!;

    public static Runtime Runtime(this GameManagerScript d) => d.GameObject.Runtime;
}
