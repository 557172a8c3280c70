using System.Numerics;

namespace Ringside.Platform;

/// <summary>
/// A message in a box over every scene that removes itself when its time is up. The time counts in real
/// seconds, so a paused game does not keep it up. Clicks pass through it.
/// </summary>
public abstract class TimedMessage : Component
{
    private float left;

    public string Text { get; private set; } = "";

    /// <summary>Builds the canvas, the box (placed by the caller through its rectangle) and the label, and starts the time.</summary>
    protected static (T View, UiRect Box) Build<T>(string name, int sortOrder, string text, float seconds, Color color, float cornerRadius,
        float fontSize, float margin = 0, bool breakLongWords = false) where T : TimedMessage, new()
    {
        var root = new GameObject(name);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        // Kept 720 reference pixels across and high at the least, as the game's screens are, so in windows wider
        // than 16:9 the box grows no more than the pop-up below it and in windows narrower than 9:16 a toast fits.
        canvas.MinWidth = 720;
        canvas.MinHeight = 720;
        root.AddComponent<UiRect>().Stretch();
        var box = new GameObject(name + "Box", root);
        var rect = box.AddComponent<UiRect>();
        var img = box.AddComponent<UiImage>();
        img.Color = color;
        img.Shape = ImageShape.Rounded;
        img.CornerRadius = cornerRadius;
        img.RaycastTarget = false;
        var labelObj = new GameObject(name + "Text", box);
        labelObj.AddComponent<UiRect>().Stretch(margin);
        var label = labelObj.AddComponent<UiLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = Color.White;
        label.BreakLongWords = breakLongWords;
        var view = root.AddComponent<T>();
        view.Text = text;
        view.left = seconds;
        GameObject.KeepAcrossScenes(root);
        return (view, rect);
    }

    protected override void OnFrame()
    {
        if (GameObject.IsDestroyed)
            return;
        left -= GameClock.UnscaledDelta;
        if (left <= 0)
            GameObject.Destroy(GameObject);
    }
}
