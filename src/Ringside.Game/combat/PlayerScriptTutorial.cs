/*
 * Runs the tutorial as a row of steps held in the static tutno, from 0 up to 6. OnFrame reads the
 * pointer: a press drives the welcome and the jabs, and a release that has travelled far enough
 * becomes a slide, handed to Jump, MoveRight or MoveLeft. Each of those returns unless its own
 * step is current, so a wrong slide costs nothing. A lesson takes two goes; the second also hides
 * its prompts, shows those of the next lesson and moves tutno on. The change from 1 to 2 is made
 * by touchtocontinue, not by OnFrame.
 */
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
    /// <summary>
    /// 0 waits for the first press, 1 shows the welcome, 2 is the jab, 3 the left slide, 4 the
    /// right slide, 5 the up slide, and 6 follows the last lesson. Being static, it outlives the
    /// component.
    /// </summary>
    public static int tutno;
    /// <summary>
    /// Runs 0, 1, 2, in step with the counter text on show; at 2 the lesson is over. The three
    /// slide counters work the same way.
    /// </summary>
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
    /// <summary>
    /// Travel a slide must exceed, not merely equal. SwipeThresholdFit rewrites both limits when
    /// the window changes size, to 8% of each side, rounded: 1280 by 720 gives 102 across and 58
    /// up.
    /// </summary>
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
        // Without this, a value left by an earlier run would start the new one in mid-lesson.
        tutno = 0;
        jabcount = 0;
    }

    protected override void OnFrame()
    {
        // A press that a button took (CONTINUE, or the second click of a double click on it) is no lesson input.
        bool taken = PlayerInput.PointerTakenByUi;
        // Noted for a taken press too, so a release is measured from the latest press and not from
        // an older one.
        if (PlayerInput.PointerDown)
            startPos = PlayerInput.PointerPosition;
        if (PlayerInput.PointerUp && !taken)
        {
            var p = PlayerInput.PointerPosition;
            // Up is tested before sideways so that one diagonal release counts for one lesson at
            // most. A right slide that moves tutno from 4 to 5 comes after Jump has already turned
            // the drag away; in the other order the same drag would count in both lessons.
            if (p.Y - startPos.Y > minSwipeDistY)
                Jump();
            float dx = p.X - startPos.X;
            if (dx > minSwipeDistX)
                MoveRight();
            else if (-dx > minSwipeDistX)
                MoveLeft();
        }
        if (PlayerInput.PointerDown && !taken)
        {
            if (tutno == 0)
            {
                taptocontinue?.SetActive(false);
                welcometext?.SetActive(true);
                Show(jabcountdisplay, JabCounts, 0);
                tutno = 1;
            }
            // The first press leaves tutno at 1, so it cannot also throw a jab.
            if (tutno == 2)
                JabLesson();
        }
    }

    // Every lesson's counter texts, made once, so a counted punch builds no string.
    private static readonly string[] JabCounts = Counts(JabText);
    private static readonly string[] LeftCounts = Counts(LeftText);
    private static readonly string[] RightCounts = Counts(RightText);
    private static readonly string[] UpCounts = Counts(UpText);

    /// <summary>
    /// Index n holds the text for n goes done: entry 1 of JabCounts ends in "twice.(1/ 2)".
    /// </summary>
    private static string[] Counts(string text) => [text + "0/ 2)", text + "1/ 2)", text + "2/ 2)"];

    /// <summary>
    /// With no label the lesson still goes on, only without its counter. The count must be 0, 1 or
    /// 2, the entries that Counts makes.
    /// </summary>
    private static void Show(UiLabel? label, string[] counts, int count)
    {
        if (label != null) label.Text = counts[count];
    }

    /// <summary>
    /// Looked up again at each use. If there is no animator the clip is skipped, but the delayed
    /// call and the count still happen.
    /// </summary>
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
            Show(jabcountdisplay, JabCounts, 1);
        }
        else if (jabcount == 1)
        {
            handsanim?.SetActive(false);
            jab?.SetActive(false);
            leftslide?.SetActive(true);
            handsanimleftslide?.SetActive(true);
            jabpunch();
            jabcount = 2;
            Show(jabcountdisplay, JabCounts, 2);
            Show(leftslidedisplay, LeftCounts, 0);
            tutno = 3;
        }
    }

    public void jabpunch()
    {
        // tempHealth is worked out from Health and not from its own last value: at Health 1 a
        // single punch gives 0.95 and the combo 0.9. CallLater takes its method as a string, which
        // the compiler does not check, so a rename has to be made in both places.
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
        // A left slide throws the right hand, as LeftText says, hence the right-hand clip.
        if (tutno != 3) return;
        if (leftslidecount == 0)
        {
            handsanimleftslide?.SetActive(true);
            Own?.Play("Ragepunchright");
            CallLater("ragerightgethit", 0.2f);
            leftslidecount = 1;
            Show(leftslidedisplay, LeftCounts, 1);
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
            Show(leftslidedisplay, LeftCounts, 2);
            Show(rightslidedisplay, RightCounts, 0);
            // From here MoveLeft refuses and MoveRight accepts. One release cannot reach both,
            // since OnFrame picks a single sideways direction.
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
            Show(rightslidedisplay, RightCounts, 1);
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
            Show(rightslidedisplay, RightCounts, 2);
            Show(upslidedisplay, UpCounts, 0);
            tutno = 5;
        }
    }

    public void Jump()
    {
        // OnFrame calls this on upward travel alone, so sideways drift does not spoil the slide.
        if (tutno != 5) return;
        if (upslidecount == 0)
        {
            handsanimupslide?.SetActive(true);
            upslide?.SetActive(true);
            Own?.Play("ragepunchstraighthook");
            // The first up-swipe lands later than the second; kept as the lesson was tuned.
            CallLater("ragestraightgethit", 0.5f);
            upslidecount = 1;
            Show(upslidedisplay, UpCounts, 1);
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
            Show(upslidedisplay, UpCounts, 2);
            // OnFrame and the slide methods have no branch for 6, so further presses and slides
            // change nothing here.
            tutno = 6;
            Ragepunchobject?.SetActive(true);
            handsragepunch?.SetActive(true);
        }
    }

    public void Shrink() { }
}
