/*
 * Keeps the sandbag's right word apart from RightPlace's; HitZone's triggers set it and
 * SandbagScript.gethit reads it.
 */
namespace Ringside.Game;

/// <summary>The sandbag's right hit zone.</summary>
public class SandRightPlace : HitZone
{
    public static string righttrigger = "";

    public static void ResetStatics() => righttrigger = "";

    protected override string Fist => "Right";

    protected override string Word { set => righttrigger = value; }
}
