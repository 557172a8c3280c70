using System.Numerics;

namespace Ringside.Platform;

/// <summary>A short message at the bottom of the window that goes away by itself.</summary>
public sealed class ToastView : TimedMessage
{
    public const int SortOrder = 1100;

    internal static ToastView Open(string text, float seconds)
    {
        var (view, r) = Build<ToastView>("Toast", SortOrder, text, seconds, new Color(0.15f, 0.15f, 0.15f, 0.9f), 30, 26);
        r.AnchorMin = r.AnchorMax = r.Pivot = new Vector2(0.5f, 0);
        r.AnchoredPosition = new Vector2(0, 60);
        r.SizeDelta = new Vector2(MathF.Min(1100, 120 + text.Length * 15), 64);
        return view;
    }
}
