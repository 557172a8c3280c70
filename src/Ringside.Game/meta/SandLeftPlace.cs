/*
 * Keeps the sandbag's left word apart from LeftPlace's; HitZone's triggers set it and
 * SandbagScript.Leftgethit reads it.
 */
namespace Ringside.Game;

/// <summary>The sandbag's left hit zone.</summary>
public class SandLeftPlace : HitZone
{
    public static string lefttrigger = "";

    public static void ResetStatics() => lefttrigger = "";

    protected override string Fist => "Left";

    protected override string Word { set => lefttrigger = value; }
}
