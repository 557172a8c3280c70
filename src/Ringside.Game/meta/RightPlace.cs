/*
 * Keeps the word HitZone's trigger events set, static so that GympunchScript.punchbag can grade by
 * it.
 */
namespace Ringside.Game;

/// <summary>The punch bag's right hit zone.</summary>
public class RightPlace : HitZone
{
    public static string righttrigger = "";

    public static void ResetStatics() => righttrigger = "";

    protected override string Fist => "Right";

    protected override string Word { set => righttrigger = value; }
}
