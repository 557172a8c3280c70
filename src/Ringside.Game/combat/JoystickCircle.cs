using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>An eye target of the get-up exercise.</summary>
public class JoystickCircle : Component
{
    public GameObject fallguy;
    public Vector3 pos;
    public static bool firstcorrect;
    public static bool secondcorrect;
    public static int blurcount;

    public static void ResetStatics()
    {
        firstcorrect = false;
        secondcorrect = false;
        blurcount = 0;
    }
}
