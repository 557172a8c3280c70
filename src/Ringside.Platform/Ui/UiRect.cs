using System.Numerics;

namespace Ringside.Platform;

/// <summary>An axis-aligned rectangle in screen pixels, y growing upward.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public Vector2 Min => new(X, Y);
    public Vector2 Size => new(Width, Height);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    public RectF Intersect(RectF o)
    {
        float x0 = Math.Max(X, o.X), y0 = Math.Max(Y, o.Y);
        float x1 = Math.Min(XMax, o.XMax), y1 = Math.Min(YMax, o.YMax);
        return new RectF(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}

/// <summary>
/// Placement of a UI element inside its parent's rectangle: anchors (fractions of the parent), a pivot
/// (fraction of its own size), an offset of the pivot from the anchors and a size added to the anchors' span,
/// the last two in reference pixels of the canvas.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Clip children to this rectangle (scroll views, masks).</summary>
    public bool ClipChildren { get; set; }

    public Canvas? Canvas
    {
        get
        {
            FindLinks();
            return canvas;
        }
    }

    public float CanvasScale => Canvas?.Scale ?? 1f;

    // Where this element hangs in the UI tree: its own canvas, the nearest canvas up and the rectangle it is laid
    // out in. They change only with the tree, so they are looked up again only when the runtime's structure has.
    private int linksAt = -1;
    private Canvas? ownCanvas;
    private Canvas? canvas;
    private UiRect? parentRect;

    private void FindLinks()
    {
        int structure = GameObject.Runtime.Structure;
        if (linksAt == structure)
            return;
        ownCanvas = GameObject.GetComponent<Canvas>();
        canvas = null;
        for (var t = Transform; t != null && canvas == null; t = t.Parent)
            canvas = t.GameObject.GetComponent<Canvas>();
        parentRect = null;
        if (ownCanvas == null)
        {
            // A plain grouping object in between counts as a stretched rectangle: look past it.
            for (var t = Transform.Parent; t != null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<UiRect>() is { } p)
                {
                    parentRect = p;
                    break;
                }
                if (t.GameObject.GetComponent<Canvas>() != null)
                    break;
            }
        }
        linksAt = structure;
    }

    /// <summary>The parent's rectangle in screen pixels (the whole screen for a canvas's children).</summary>
    public RectF ParentRect => ParentRectIn(0);

    // Within one hit test nothing moves, so each rectangle is worked out once and its children reuse it;
    // pass 0 is outside any test and always works it out afresh.
    private int memoPass;
    private RectF memoRect;

    internal RectF ScreenRectIn(int pass)
    {
        if (pass != 0 && memoPass == pass)
            return memoRect;
        var r = ComputeScreenRect(pass);
        if (pass != 0)
        {
            memoPass = pass;
            memoRect = r;
        }
        return r;
    }

    private RectF ParentRectIn(int pass)
    {
        FindLinks();
        if (parentRect != null)
            return parentRect.ScreenRectIn(pass);
        var s = Runtime.Current.Screen;
        return new RectF(0, 0, s.Width, s.Height);
    }

    /// <summary>Where the element lies on screen, with the transform's scale applied about the pivot.</summary>
    public RectF ScreenRect => ComputeScreenRect(0);

    private RectF ComputeScreenRect(int pass)
    {
        FindLinks();
        if (ownCanvas != null)
        {
            var s = Runtime.Current.Screen;
            return new RectF(0, 0, s.Width, s.Height);
        }
        var parent = ParentRectIn(pass);
        float k = canvas?.ScaleIn(pass) ?? 1f;
        var aMin = new Vector2(parent.X + parent.Width * AnchorMin.X, parent.Y + parent.Height * AnchorMin.Y);
        var aMax = new Vector2(parent.X + parent.Width * AnchorMax.X, parent.Y + parent.Height * AnchorMax.Y);
        var size = aMax - aMin + SizeDelta * k;
        var pivotPoint = aMin + (aMax - aMin) * Pivot + AnchoredPosition * k;
        var scale = Transform.LocalScale;
        size = new Vector2(size.X * scale.X, size.Y * scale.Y);
        var min = pivotPoint - size * Pivot;
        return new RectF(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>The pivot's place on screen.</summary>
    public Vector2 ScreenPivot
    {
        get
        {
            var r = ScreenRect;
            return new Vector2(r.X + r.Width * Pivot.X, r.Y + r.Height * Pivot.Y);
        }
    }

    /// <summary>Rotation about the screen's normal, degrees counter-clockwise.</summary>
    public float ScreenAngle
    {
        get
        {
            var e = MathUtil.ToEulerDegrees(Transform.LocalRotation);
            return e.Z;
        }
    }

    /// <summary>
    /// A screen point in the element's own rectangle, measured from its pivot in reference pixels
    /// (so with pivot 0 the bottom-left corner is (0, 0), with pivot 1 the top-right corner is).
    /// </summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        var r = ScreenRect;
        float k = CanvasScale;
        var s = Transform.LocalScale;
        var pivotPoint = new Vector2(r.X + r.Width * Pivot.X, r.Y + r.Height * Pivot.Y);
        var d = screen - pivotPoint;
        local = new Vector2(d.X / (k * (s.X == 0 ? 1 : s.X)), d.Y / (k * (s.Y == 0 ? 1 : s.Y)));
        return r.Contains(screen);
    }

    /// <summary>Size of the rectangle in reference pixels.</summary>
    public Vector2 Size
    {
        get
        {
            var r = ScreenRect;
            float k = CanvasScale;
            return new Vector2(r.Width / k, r.Height / k);
        }
    }

    /// <summary>Anchors set to stretch over the whole parent.</summary>
    public void Stretch(float inset = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2 * inset, -2 * inset);
    }
}
