using Ringside.Platform;

namespace Ringside.Game.Content;

/// <summary>
/// Puts a boxer back into its guard once a one-off move (a punch, a reaction, a get-up) has played out.
/// Falls, wins and defeats hold their last pose.
/// </summary>
public sealed class BoxerIdleReturn : Component
{
    private Animator? animator;

    protected override void OnCreate() => animator = GameObject.GetComponent<Animator>();

    protected override void OnFrame()
    {
        var a = animator;
        if (a == null || a.IsPlaying || a.CurrentClip == null || a.Library != BoxerAnimations.Library)
            return;
        // A state stopped on purpose part-way keeps its pose; only one that has played out hands back.
        if (a.StateTime < a.CurrentClip.Length)
            return;
        if (BoxerAnimations.ReturnsToGuard(a.CurrentState))
            a.Play(BoxerAnimations.GuardState(a.CurrentState));
    }
}
