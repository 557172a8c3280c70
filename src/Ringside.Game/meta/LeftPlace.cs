/*
 * Keeps the word HitZone's trigger events set, static so that GympunchScript.Leftpunchbag can
 * grade by it.
 */
namespace Ringside.Game;

/// <summary>The punch bag's left hit zone.</summary>
public class LeftPlace : HitZone
{
    public static string lefttrigger = "";

    public static void ResetStatics() => lefttrigger = "";

    protected override string Fist => "Left";

    protected override string Word { set => lefttrigger = value; }
}
