using System.Numerics;

namespace Ringside.Platform;

/// <summary>A short message at the bottom of the window that goes away by itself.</summary>
public sealed class ToastView : Component
{
    public const int SortOrder = 1100;

    private float left;

    public string Text { get; private set; } = "";

    internal static ToastView Open(string text, float seconds)
    {
        var root = new GameObject("Toast");
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        root.AddComponent<UiRect>().Stretch();
        var box = new GameObject("ToastBox", root);
        var r = box.AddComponent<UiRect>();
        r.AnchorMin = r.AnchorMax = r.Pivot = new Vector2(0.5f, 0);
        r.AnchoredPosition = new Vector2(0, 60);
        r.SizeDelta = new Vector2(MathF.Min(1100, 120 + text.Length * 15), 64);
        var img = box.AddComponent<UiImage>();
        img.Color = new Color(0.15f, 0.15f, 0.15f, 0.9f);
        img.Shape = ImageShape.Rounded;
        img.CornerRadius = 30;
        img.RaycastTarget = false;
        var labelObj = new GameObject("ToastText", box);
        labelObj.AddComponent<UiRect>().Stretch();
        var label = labelObj.AddComponent<UiLabel>();
        label.Text = text;
        label.FontSize = 26;
        label.Color = Color.White;
        var view = root.AddComponent<ToastView>();
        view.Text = text;
        view.left = seconds;
        GameObject.KeepAcrossScenes(root);
        return view;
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
