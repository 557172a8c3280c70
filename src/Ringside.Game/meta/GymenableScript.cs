using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// The gym menu: an exercise can be started only while its stored key says it is open today. Closed ones
/// are greyed out and take no taps; with all three closed the come-back-tomorrow notice shows.
/// </summary>
public class GymenableScript : Component
{
    public GameObject weightlifting;
    public GameObject punchbag;
    public GameObject sandbag;
    public GameObject weightliftingsym;
    public GameObject punchbagsym;
    public GameObject sandbagsym;
    public GameObject comebacktomorrow;
    public GameObject Timerweightlift;
    public GameObject punchbagworkouttime;
    public GameObject sandbagworkouttime;
    public GameObject weighthighlight;
    public GameObject sandhighlight;
    public GameObject punchhighlight;

    private static readonly Color OpenColor = new(1, 1, 1, 1);
    private static readonly Color ClosedColor = new(0.5f, 0.4f, 0.4f, 1);

    // The parts each frame switches, found once: the card's tap and colour, the symbol's tap.
    private readonly record struct Card(UiButton? Tap, UiImage? Widget, UiImage? Symbol, GameObject? Highlight);

    private Card weightCard, punchCard, sandCard;

    protected override void OnCreate()
    {
        StartClock(Timerweightlift, "WeightLift");
        StartClock(punchbagworkouttime, "punchbaglift");
        StartClock(sandbagworkouttime, "Sandbag");
        weightCard = Find(weightlifting, weightliftingsym, weighthighlight);
        punchCard = Find(punchbag, punchbagsym, punchhighlight);
        sandCard = Find(sandbag, sandbagsym, sandhighlight);
    }

    private static Card Find(GameObject button, GameObject symbol, GameObject highlight) =>
        new(button?.GetComponent<UiButton>(), button?.GetComponent<UiImage>(), symbol?.GetComponent<UiImage>(), highlight);

    // Only an exercise open at this moment gets a fresh clock; a closed one keeps whatever it had.
    private static void StartClock(GameObject holder, string key)
    {
        if (SavedKeys.GetInt(key, 0) != 1)
            return;
        var timer = holder?.GetComponent<GymWorkoutTimer>();
        if (timer == null)
            return;
        timer.seconds = 30;
        timer.Minutes = 0;
    }

    protected override void OnFrame()
    {
        int weight = SavedKeys.GetInt("WeightLift", 0);
        int punch = SavedKeys.GetInt("punchbaglift", 0);
        int sand = SavedKeys.GetInt("Sandbag", 0);
        comebacktomorrow?.SetActive(weight == 0 && punch == 0 && sand == 0);
        ShowExercise(weight != 0, weightCard);
        ShowExercise(punch != 0, punchCard);
        ShowExercise(sand != 0, sandCard);
    }

    private static void ShowExercise(bool open, in Card card)
    {
        // The button's tap area and its symbol's are switched together, so a closed exercise takes no tap anywhere.
        // The button is switched off rather than made non-interactable: a disabled button is drawn see-through and
        // darker again, where a closed card is its dimmed colour, solid.
        if (card.Tap != null)
            card.Tap.Enabled = open;
        if (card.Widget != null)
            card.Widget.Color = open ? OpenColor : ClosedColor;
        if (card.Symbol != null)
            card.Symbol.RaycastTarget = open;
        card.Highlight?.SetActive(open);
    }
}
