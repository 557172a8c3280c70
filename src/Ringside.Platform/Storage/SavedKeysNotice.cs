using System.Numerics;

namespace Ringside.Platform;

/// <summary>
/// A message across the top of the window that the saved progress could not be read, so the player is
/// not left wondering why everything is gone. It lets clicks through and goes away by itself.
/// </summary>
public sealed class SavedKeysNotice : Component
{
    public const string ObjectName = "SavedKeysNotice";
    public const float Seconds = 20f;
    private const int SortOrder = 1200;

    private float left;

    public string Text { get; private set; } = "";

    /// <summary>Shows the notice over every scene until its time is up.</summary>
    public static SavedKeysNotice Show(Runtime runtime, string text)
    {
        SavedKeysNotice? view = null;
        runtime.Build(() =>
        {
            var root = new GameObject(ObjectName);
            root.AddComponent<Canvas>().SortOrder = SortOrder;
            root.AddComponent<UiRect>().Stretch();
            var box = new GameObject("SavedKeysNoticeBox", root);
            var r = box.AddComponent<UiRect>();
            r.AnchorMin = new Vector2(0, 1);
            r.AnchorMax = new Vector2(1, 1);
            r.Pivot = new Vector2(0.5f, 1);
            r.AnchoredPosition = new Vector2(0, -24);
            r.SizeDelta = new Vector2(-80, 150);
            var img = box.AddComponent<UiImage>();
            img.Color = new Color(0.45f, 0.08f, 0.08f, 0.92f);
            img.Shape = ImageShape.Rounded;
            img.CornerRadius = 18;
            img.RaycastTarget = false;
            var labelObj = new GameObject("SavedKeysNoticeText", box);
            var lr = labelObj.AddComponent<UiRect>();
            lr.Stretch(12);
            var label = labelObj.AddComponent<UiLabel>();
            label.Text = text;
            label.FontSize = 24;
            label.Color = Color.White;
            view = root.AddComponent<SavedKeysNotice>();
            view.Text = text;
            view.left = Seconds;
            GameObject.KeepAcrossScenes(root);
        });
        return view!;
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
