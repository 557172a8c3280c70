using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// A trigger volume on a bag that keeps a grade word for the hit on its side: any volume coming in is
/// "good", the side's own fist staying inside is "Perfect", and any volume leaving is a "miss" again.
/// </summary>
public abstract class HitZone : Component, ITriggerHandler
{
    /// <summary>The name of the fist object that scores a perfect hit here: "Left" or "Right".</summary>
    protected abstract string Fist { get; }

    /// <summary>The zone's class-wide word.</summary>
    protected abstract string Word { set; }

    protected override void OnCreate() => Word = "miss";

    public void OnTriggerEnter(GameObject other) => Word = "good";

    public void OnTriggerStay(GameObject other)
    {
        if (other.Name == Fist)
            Word = "Perfect";
    }

    // Any leaving volume resets the word, even with another still inside, until the next step with the fist in.
    public void OnTriggerExit(GameObject other) => Word = "miss";
}
