using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// An eye target of the get-up exercise. Both targets share the attempt's flags: once the eyeball has
/// entered both, every further entry is another success until the attempt resets.
/// </summary>
public class JoystickCircle : Component, ITriggerHandler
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

    // The tutorial's and the match's knock-downs each have their own head camera, and both take this overlay from
    // one pool: a copy taken out again looks its camera up afresh, as a new copy would, instead of steering the
    // hidden camera of the last knock-down (the player could then never get up).
    private GameObject? givenFallguy;
    private bool begun;

    protected override void OnBegin()
    {
        if (begun)
            fallguy = givenFallguy!;
        givenFallguy = fallguy;
        begun = true;
        pos = Transform.Position;
    }

    protected override void OnFrame()
    {
        if (fallguy == null)
            fallguy = GameObject.Find("Cameraheadshake")!;
    }

    private static bool InTutorial => GameManagerScript.gameplaytype == GameManagerScript.Gameplaytype.Tutorial;

    public void OnTriggerEnter(GameObject other)
    {
        DebugLog.Log("triggerconnected" + other.Name);
        if (other.Name != "eyeball")
            return;
        if (Name == "eye1")
        {
            DebugLog.Log("eyeball1");
            firstcorrect = true;
            if (!secondcorrect) return;
        }
        else if (Name == "eye2")
        {
            DebugLog.Log("eyeball2");
            secondcorrect = true;
            if (!firstcorrect) return;
        }
        else
        {
            return;
        }
        DebugLog.Log("headshake");
        // Once the count has beaten the player he is passing out: a late success no longer shakes his head upright out
        // of the fall or clears his view before the eyes close.
        if (InTutorial || !EnemyScript.enemywin)
        {
            FightKit.Anim(fallguy)?.Play("Headshake");
            RemoveBlur();
        }
        CallLater("resetpos", 3f);
    }

    public void OnTriggerStay(GameObject other) { }

    public void OnTriggerExit(GameObject other) { }

    private void RemoveBlur()
    {
        if (fallguy == null) return;
        if (InTutorial) fallguy.GetComponent<RefreeCameraScript>()?.removeblur();
        else fallguy.GetComponent<RefreeCameraGameplayScript>()?.removeblur();
    }

    public void resetpos()
    {
        if (blurcount <= 2)
        {
            firstcorrect = false;
            secondcorrect = false;
            GameObject.Find("eye2")?.GetComponent<JoystickCircle>()?.reseteyeposition();
            GameObject.Find("eye1")?.GetComponent<JoystickCircle>()?.reseteyeposition();
            blurcount++;
            return;
        }
        if (InTutorial)
        {
            if (EnemyScript.enemywin) return;
            fallguy?.GetComponent<RefreeCameraScript>()?.getup();
            CallLater("refreecutscene2", 4f);
            return;
        }
        DebugLog.Log(EnemyScript.enemywin ? "True" : "False");
        // The count already ended the match: the boxer stays down.
        if (EnemyScript.enemywin) return;
        GameManagerScript.gm?.cancelcountdown();
        fallguy?.GetComponent<RefreeCameraGameplayScript>()?.getup();
        CallLater("refreecutscene2", 4f);
    }

    public void reseteyeposition() => Transform.Position = pos;

    public void refreecutscene2() => RemoveBlur();
}
