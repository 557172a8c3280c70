using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// The tutorial's boxer: walks the player through the controls one lesson at a time. It keeps no bars:
/// each lesson's input counts whenever its step is current.
/// </summary>
public partial class PlayerScriptTutorial : Component
{
    public GameObject welcometext;
    public GameObject jab;
    public GameObject handsanim;
    public GameObject leftslide;
    public GameObject rightslide;
    public GameObject upslide;
    public GameObject handsanimleftslide;
    public GameObject handsanimrighttslide;
    public GameObject handsanimupslide;
    public GameObject Ragepunchobject;
    public GameObject handsragepunch;
    public static int tutno;
    public int jabcount;
    public int leftslidecount;
    public int rightslidecount;
    public int upslidecount;
    public UiLabel jabcountdisplay;
    public UiLabel leftslidedisplay;
    public UiLabel rightslidedisplay;
    public UiLabel upslidedisplay;
    public GameObject taptocontinue;
    public GameObject blood;
    public GameObject bloodposition;
    public GameObject ragepunchtext;
    public GameObject fadeinout;
    public GameObject escape;
    public GameObject Defend;
    public GameObject target;
    public AudioSource fightsource;
    public AudioSource gethitaudiosource;
    public AudioClip punchsound;
    public AudioClip gethitsound;
    public float minSwipeDistY;
    public float minSwipeDistX;
    public Vector2 startPos;

    public const string JabText = "Tap Screen to do jab.Try it twice.(";
    public const string LeftText = "slide left to do right hook Tryit twice.(";
    public const string RightText = "slide right to do left hook Tryit twice.(";
    public const string UpText = "slide up to do straight hook Tryit twice.(";

    public static void ResetStatics() => tutno = 0;

    protected override void OnBegin()
    {
        tutno = 0;
        jabcount = 0;
    }

    protected override void OnFrame()
    {
        if (PlayerInput.PointerDown)
            startPos = PlayerInput.PointerPosition;
        if (PlayerInput.PointerUp)
        {
            var p = PlayerInput.PointerPosition;
            if (p.Y - startPos.Y > minSwipeDistY)
                Jump();
            float dx = p.X - startPos.X;
            if (dx > minSwipeDistX)
                MoveRight();
            else if (-dx > minSwipeDistX)
                MoveLeft();
        }
        if (PlayerInput.PointerDown)
        {
            if (tutno == 0)
            {
                taptocontinue?.SetActive(false);
                welcometext?.SetActive(true);
                Show(jabcountdisplay, JabText, 0);
                tutno = 1;
            }
            if (tutno == 2)
                JabLesson();
        }
    }

    private static void Show(UiLabel? label, string text, int count)
    {
        if (label != null) label.Text = text + count + "/ 2)";
    }

    private Animator? Own => FightKit.Anim(GameObject);

    public void touchtocontinue()
    {
        welcometext?.SetActive(false);
        jab?.SetActive(true);
        handsanim?.SetActive(true);
        DebugLog.Log("touchtocontinue");
        tutno = 2;
    }

    private void JabLesson()
    {
        if (jabcount == 0)
        {
            handsanim?.SetActive(true);
            jabpunch();
            jabcount = 1;
            Show(jabcountdisplay, JabText, 1);
        }
        else if (jabcount == 1)
        {
            handsanim?.SetActive(false);
            jab?.SetActive(false);
            leftslide?.SetActive(true);
            handsanimleftslide?.SetActive(true);
            jabpunch();
            jabcount = 2;
            Show(jabcountdisplay, JabText, 2);
            Show(leftslidedisplay, LeftText, 0);
            tutno = 3;
        }
    }

    public void jabpunch()
    {
        switch (Rng.Range(0, 4))
        {
            case 0:
                Own?.Play("Straight right punch");
                EnemyScript.tempHealth = EnemyScript.Health - 0.05f;
                CallLater("Straightrightpunch", 0.17f);
                break;
            case 1:
                Own?.Play("StraightLeftPunch");
                EnemyScript.tempHealth = EnemyScript.Health - 0.05f;
                CallLater("Straightleftpunch", 0.17f);
                break;
            case 2:
                Own?.Play("combopunch");
                EnemyScript.tempHealth = EnemyScript.Health - 0.1f;
                CallLater("combopunch", 0.17f);
                break;
            default:
                Own?.Play("rightfacepunch");
                CallLater("combopunch", 0.17f);
                break;
        }
    }

    public void MoveLeft()
    {
        if (tutno != 3) return;
        if (leftslidecount == 0)
        {
            handsanimleftslide?.SetActive(true);
            Own?.Play("Ragepunchright");
            CallLater("ragerightgethit", 0.2f);
            leftslidecount = 1;
            Show(leftslidedisplay, LeftText, 1);
        }
        else if (leftslidecount == 1)
        {
            handsanimleftslide?.SetActive(false);
            jab?.SetActive(false);
            leftslide?.SetActive(false);
            handsanimrighttslide?.SetActive(true);
            rightslide?.SetActive(true);
            Own?.Play("Ragepunchright");
            CallLater("ragerightgethit", 0.2f);
            leftslidecount = 2;
            Show(leftslidedisplay, LeftText, 2);
            Show(rightslidedisplay, RightText, 0);
            tutno = 4;
        }
    }

    public void MoveRight()
    {
        if (tutno != 4) return;
        if (rightslidecount == 0)
        {
            handsanimrighttslide?.SetActive(true);
            rightslide?.SetActive(true);
            Own?.Play("ragepunchleft");
            CallLater("rageleftgethit", 0.2f);
            rightslidecount = 1;
            Show(rightslidedisplay, RightText, 1);
        }
        else if (rightslidecount == 1)
        {
            handsanimrighttslide?.SetActive(false);
            rightslide?.SetActive(false);
            handsanimupslide?.SetActive(true);
            upslide?.SetActive(true);
            Own?.Play("ragepunchleft");
            CallLater("rageleftgethit", 0.2f);
            rightslidecount = 2;
            Show(rightslidedisplay, RightText, 2);
            Show(upslidedisplay, UpText, 0);
            tutno = 5;
        }
    }

    public void Jump()
    {
        if (tutno != 5) return;
        if (upslidecount == 0)
        {
            handsanimupslide?.SetActive(true);
            upslide?.SetActive(true);
            Own?.Play("ragepunchstraighthook");
            // The first up-swipe lands later than the second; kept as the lesson was tuned.
            CallLater("ragestraightgethit", 0.5f);
            upslidecount = 1;
            Show(upslidedisplay, UpText, 1);
        }
        else if (upslidecount == 1)
        {
            handsanimupslide?.SetActive(false);
            upslide?.SetActive(false);
            jab?.SetActive(false);
            leftslide?.SetActive(false);
            Own?.Play("ragepunchstraighthook");
            CallLater("ragestraightgethit", 0.2f);
            upslidecount = 2;
            Show(upslidedisplay, UpText, 2);
            tutno = 6;
            Ragepunchobject?.SetActive(true);
            handsragepunch?.SetActive(true);
        }
    }

    public void Shrink() { }
}
