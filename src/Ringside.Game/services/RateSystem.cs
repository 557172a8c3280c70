using Ringside.Platform;

namespace Ringside.Game;

/// <summary>The rating panel: lights the stars up to the stored rating and picks the follow-up button after a tap.</summary>
public class RateSystem : Component
{
    public List<GameObject> ratestars = new();
    public static int currentrateno;
    public GameObject Thankyou_btn;
    public GameObject Rate_btn;
    public static RateSystem rs;

    protected override void OnBegin() => rs = this;

    // Only ever lights stars: a tap hides them all and the next frame lights them again up to the new rating.
    protected override void OnFrame()
    {
        int n = SavedKeys.GetInt("ratestars", 0);
        for (int i = 0; i <= n && i < ratestars.Count; i++)
            if (!ratestars[i].ActiveSelf)
                ratestars[i].SetActive(true);
    }

    public void fillstars()
    {
        for (int i = 0; i < ratestars.Count; i++)
            ratestars[i].SetActive(false);
        bool low = currentrateno < 3;
        Thankyou_btn.SetActive(low);
        Rate_btn.SetActive(!low);
    }

    public static void ResetStatics()
    {
        currentrateno = 0;
        rs = null!;
    }
}
