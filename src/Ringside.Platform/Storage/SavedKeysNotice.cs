using System.Numerics;

namespace Ringside.Platform;

/// <summary>
/// A message across the top of the window that the saved progress could not be read, or cannot be saved,
/// so the player is not left wondering where it went. It lets clicks through and goes away by itself.
/// </summary>
public sealed class SavedKeysNotice : TimedMessage
{
    public const string ObjectName = "SavedKeysNotice";
    public const float Seconds = 20f;
    private const int SortOrder = 1200;

    /// <summary>Shows the notice over every scene until its time is up. The file's path is cut where a narrow window needs it.</summary>
    public static SavedKeysNotice Show(Runtime runtime, string text)
    {
        SavedKeysNotice? view = null;
        runtime.Build(() =>
        {
            (view, var r) = Build<SavedKeysNotice>(ObjectName, SortOrder, text, Seconds, new Color(0.45f, 0.08f, 0.08f, 0.92f), 18, 24, margin: 12,
                breakLongWords: true);
            r.AnchorMin = new Vector2(0, 1);
            r.AnchorMax = new Vector2(1, 1);
            r.Pivot = new Vector2(0.5f, 1);
            r.AnchoredPosition = new Vector2(0, -24);
            // Three lines of text at most: low enough to leave the title and close button of a panel below it clear.
            r.SizeDelta = new Vector2(-80, 112);
        });
        return view!;
    }
}
