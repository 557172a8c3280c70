using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game.Scenes;

/// <summary>Small builders for UI elements, so scene code reads as a layout.</summary>
public static class UiKit
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Vector2 BottomRight = new(1, 0);

    public static readonly Color PanelColor = new(0.06f, 0.07f, 0.12f, 0.86f);
    public static readonly Color ButtonColor = new(0.85f, 0.18f, 0.14f);
    public static readonly Color AccentColor = new(1f, 0.78f, 0.16f);
    public static readonly Color TextColor = new(0.97f, 0.97f, 0.97f);

    /// <summary>
    /// Every screen fits a canvas 720 reference pixels across (the 9:16 window's) and 720 high (the 16:9
    /// window's), so windows narrower than 9:16 or wider than 16:9 shrink the canvas to that size rather than
    /// crop the menus' rows of buttons or pile the result's cards onto its buttons.
    /// </summary>
    public const float NarrowestCanvas = 720;

    /// <inheritdoc cref="NarrowestCanvas"/>
    public const float LowestCanvas = 720;

    public static GameObject Canvas(string name, int sortOrder, GameObject? parent = null)
    {
        var go = new GameObject(name, parent);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        canvas.MinWidth = NarrowestCanvas;
        canvas.MinHeight = LowestCanvas;
        go.AddComponent<UiRect>().Stretch();
        return go;
    }

    /// <summary>An element anchored at one point of its parent (pivot at the same point unless given).</summary>
    public static GameObject Element(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var go = new GameObject(name, parent);
        var r = go.AddComponent<UiRect>();
        r.AnchorMin = anchor;
        r.AnchorMax = anchor;
        r.Pivot = pivot ?? anchor;
        r.AnchoredPosition = position;
        r.SizeDelta = size;
        return go;
    }

    /// <summary>An element stretched over its parent, inset by a margin.</summary>
    public static GameObject Stretched(string name, GameObject parent, float inset = 0)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<UiRect>().Stretch(inset);
        return go;
    }

    public static UiImage AddImage(GameObject go, Color color, ImageShape shape = ImageShape.Rectangle, bool takesPointer = false)
    {
        var img = go.AddComponent<UiImage>();
        img.Color = color;
        img.Shape = shape;
        img.RaycastTarget = takesPointer;
        return img;
    }

    /// <summary>A full-screen panel that blocks the pointer behind it.</summary>
    public static GameObject Panel(string name, GameObject parent, Color? color = null)
    {
        var go = Stretched(name, parent);
        AddImage(go, color ?? PanelColor, ImageShape.Rectangle, takesPointer: true);
        return go;
    }

    public static GameObject Image(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, ImageShape shape = ImageShape.Rectangle)
    {
        var go = Element(name, parent, anchor, position, size);
        AddImage(go, color, shape);
        return go;
    }

    public static UiLabel Label(string name, GameObject parent, string text, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize = 28, TextAlign align = TextAlign.Center, Color? color = null)
    {
        var go = Element(name, parent, anchor, position, size);
        var l = go.AddComponent<UiLabel>();
        l.Text = text;
        l.FontSize = fontSize;
        l.Align = align;
        l.Color = color ?? TextColor;
        return l;
    }

    /// <summary>A button with a caption, bound to a public no-argument method of a component.</summary>
    public static UiButton Button(string name, GameObject parent, string caption, Vector2 anchor, Vector2 position, Vector2 size,
        Component target, string method, Color? color = null, float fontSize = 26)
    {
        var go = Element(name, parent, anchor, position, size);
        AddImage(go, color ?? ButtonColor, ImageShape.Rounded, takesPointer: true);
        var b = go.AddComponent<UiButton>().Bind(target, method);
        if (caption.Length > 0)
        {
            var label = Stretched(name + "Text", go).AddComponent<UiLabel>();
            label.Text = caption;
            label.FontSize = fontSize;
            label.Bold = true;
            label.Color = TextColor;
        }
        return b;
    }

    /// <summary>A horizontal bar: a dark back and a coloured fill whose amount the game sets.</summary>
    public static UiImage Bar(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, Color fillColor, int fillOrigin = 0)
    {
        var back = Element(name + "Back", parent, anchor, position, size);
        AddImage(back, new Color(0, 0, 0, 0.6f), ImageShape.Rounded).CornerRadius = size.Y / 2;
        var fill = Stretched(name, back, 3);
        var img = AddImage(fill, fillColor, ImageShape.Rounded);
        img.CornerRadius = size.Y / 2 - 3;
        img.FillMethod = FillMethod.Horizontal;
        img.FillOrigin = fillOrigin;
        return img;
    }
}
