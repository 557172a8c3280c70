using System.Numerics;

namespace Ringside.Platform;

/// <summary>
/// Lays out the shown UI, tests the pointer against it front to back, and turns pointer input into
/// button clicks, handler events, text-field focus and scrolling. The host draws from the same list.
/// </summary>
public sealed class UiSystem
{
    private readonly List<Canvas> canvases = new();
    private readonly List<UiRect> drawList = new();
    // The drawn elements that can take the pointer, in drawing order, found when the list is walked: those with an
    // image (whose switch and raycast flag the hit test reads; null here means a button or text field without
    // one), so a hit test looks up no components and skips labels and plain panels.
    private readonly List<(UiRect Rect, UiImage? Image)> pointerTargets = new();
    private readonly List<Canvas> sorted = new();
    private GameObject? pressed;
    private Vector2 lastPointer;
    private Vector2 pressPosition;
    private UiInputField? focused;
    private UiButton? hovered;
    private bool scrolledSincePress;
    private bool secondOfDoubleClick;
    private UiButton? lastClicked;
    private double lastClickTime;
    private Vector2 lastClickPosition;
    private double lastTapTime = double.NegativeInfinity;
    private Vector2 lastTapPosition;
    private bool pressedBesideButton;

    /// <summary>Screen pixels a press may travel inside a scroll view and still count as a click.</summary>
    public float ClickSlop { get; set; } = 12f;

    /// <summary>
    /// Seconds after a click in which a press on the same spot is the second half of a double click. Unless it lands on
    /// the button clicked, such a press reaches no button and counts as taken (<see cref="PointerTaken"/>): whatever is
    /// under it has just come up in place of the button the player meant, and would otherwise take a click or a tap
    /// the player never gave it. After a tap on no button, the same holds for a press that lands on a button; one that
    /// lands on no button again is a tap like the first.
    /// </summary>
    public float DoubleClickSeconds { get; set; } = 0.5f;

    internal void Register(Canvas c)
    {
        canvases.Add(c);
        collected = -1;
    }

    internal void Unregister(Canvas c)
    {
        canvases.Remove(c);
        collected = -1;
    }

    /// <summary>Room for that many shown elements, and for every canvas shown at once, so a large view shown during play grows no list.</summary>
    internal void Reserve(int rects)
    {
        drawList.EnsureCapacity(rects);
        pointerTargets.EnsureCapacity(rects);
        sorted.EnsureCapacity(canvases.Count);
        canvasStates.EnsureCapacity(canvases.Count);
    }

    /// <summary>The runtime whose structure changes say when the draw list must be walked again.</summary>
    internal Runtime? Owner { get; set; }

    // The draw list is walked again only when the runtime's structure, or a canvas's switch or order, has changed.
    private int collected = -1;
    private readonly List<(bool Enabled, int SortOrder)> canvasStates = new();

    private bool UpToDate()
    {
        if (Owner == null || collected != Owner.Structure || canvasStates.Count != canvases.Count)
            return false;
        for (int i = 0; i < canvases.Count; i++)
            if (canvasStates[i] != (canvases[i].Enabled, canvases[i].SortOrder))
                return false;
        return true;
    }

    /// <summary>The object that took the last press, while the pointer is held.</summary>
    public GameObject? PressedObject => pressed;

    /// <summary>Whether the pointer is over a shown element that takes the pointer.</summary>
    public bool PointerOverUi { get; private set; }

    /// <summary>
    /// Whether the current press (from the frame it went down to the frame it came up) landed on a button,
    /// so game code that reads the raw pointer leaves it alone. Buttons that let presses through do not count.
    /// </summary>
    public bool PointerTaken { get; private set; }

    /// <summary>Shown UI elements in drawing order (back to front).</summary>
    public IReadOnlyList<UiRect> DrawList(bool refresh = true)
    {
        if (refresh)
            Collect();
        return drawList;
    }

    private void Collect()
    {
        if (UpToDate())
            return;
        if (Owner != null)
            collected = Owner.Structure;
        canvasStates.Clear();
        for (int i = 0; i < canvases.Count; i++)
            canvasStates.Add((canvases[i].Enabled, canvases[i].SortOrder));
        drawList.Clear();
        pointerTargets.Clear();
        sorted.Clear();
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].GameObject.ActiveInHierarchy && canvases[i].Enabled && !IsNested(canvases[i]))
                sorted.Add(canvases[i]);
        // Insertion sort keeps equal orders in registration order and allocates nothing.
        for (int i = 1; i < sorted.Count; i++)
        {
            var c = sorted[i];
            int j = i - 1;
            while (j >= 0 && sorted[j].SortOrder > c.SortOrder)
            {
                sorted[j + 1] = sorted[j];
                j--;
            }
            sorted[j + 1] = c;
        }
        for (int i = 0; i < sorted.Count; i++)
            Walk(sorted[i].Transform);
    }

    // A canvas inside another draws with it, in tree order, not a second time on its own.
    private static bool IsNested(Canvas c)
    {
        for (var t = c.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() != null)
                return true;
        return false;
    }

    private void Walk(Transform t)
    {
        if (!t.GameObject.ActiveInHierarchy)
            return;
        var r = t.GameObject.GetComponent<UiRect>();
        if (r != null)
        {
            drawList.Add(r);
            var img = t.GameObject.GetComponent<UiImage>();
            if (img != null || t.GameObject.GetComponent<UiButton>() != null || t.GameObject.GetComponent<UiInputField>() != null)
                pointerTargets.Add((r, img));
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
            Walk(children[i]);
    }

    /// <summary>The front-most shown element under a screen point that takes the pointer.</summary>
    public GameObject? HitTest(Vector2 screen)
    {
        // No game code runs during a test, so rectangles worked out in it hold until it ends.
        int pass = NextPass();
        for (int i = pointerTargets.Count - 1; i >= 0; i--)
        {
            var (r, img) = pointerTargets[i];
            if (img != null && !(img.RaycastTarget && img.Enabled))
                continue;
            if (r.ScreenRectIn(pass).Contains(screen) && InsideClip(r, screen, pass))
                return r.GameObject;
        }
        return null;
    }

    private bool ButtonWithinSlop(Vector2 p)
    {
        for (int dx = -1; dx <= 1; dx++)
            for (int dy = -1; dy <= 1; dy++)
                if (FindUp<UiButton>(HitTest(p + new Vector2(dx, dy) * ClickSlop)) != null)
                    return true;
        return false;
    }

    private static int passes;

    private static int NextPass()
    {
        int pass = Interlocked.Increment(ref passes);
        return pass != 0 ? pass : Interlocked.Increment(ref passes);
    }

    private static bool InsideClip(UiRect r, Vector2 p, int pass)
    {
        for (var t = r.Transform.Parent; t != null; t = t.Parent)
        {
            var pr = t.GameObject.GetComponent<UiRect>();
            if (pr != null && pr.ClipChildren && !pr.ScreenRectIn(pass).Contains(p))
                return false;
        }
        return true;
    }

    /// <summary>The centre of the shown, clickable button bound to a method name, if there is one.</summary>
    public bool FindButton(string method, out UiButton? button, out Vector2 center)
    {
        Collect();
        for (int i = drawList.Count - 1; i >= 0; i--)
        {
            var b = drawList[i].GameObject.GetComponent<UiButton>();
            if (b != null && b.Enabled && b.Interactable && b.Calls(method))
            {
                var rect = drawList[i].ScreenRect;
                var c = rect.Center;
                // Only a button that the pointer would actually reach counts.
                if (HitTest(c) is { } hit && (hit == b.GameObject || IsAncestor(b.GameObject, hit)))
                {
                    button = b;
                    center = c;
                    return true;
                }
            }
        }
        button = null;
        center = default;
        return false;
    }

    /// <summary>
    /// The methods of every button a click would reach now, in sorted order: what a script's button event could
    /// have pressed, for the message of one that found nothing.
    /// </summary>
    public SortedSet<string> ClickableButtonMethods()
    {
        Collect();
        var methods = new SortedSet<string>(StringComparer.Ordinal);
        for (int i = drawList.Count - 1; i >= 0; i--)
        {
            var b = drawList[i].GameObject.GetComponent<UiButton>();
            if (b == null || !b.Enabled || !b.Interactable)
                continue;
            foreach (var (_, method) in b.Bindings)
                if (FindButton(method, out var found, out _) && found == b)
                    methods.Add(method);
        }
        return methods;
    }

    private static bool IsAncestor(GameObject ancestor, GameObject obj)
    {
        for (var t = obj.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject == ancestor)
                return true;
        return false;
    }

    internal void Process(InputState input)
    {
        Collect();
        var p = input.PointerPosition;
        var over = HitTest(p);
        PointerOverUi = over != null;
        var overButton = FindUp<UiButton>(over);
        if (hovered != overButton)
        {
            if (hovered != null)
                hovered.Hovered = false;
            hovered = overButton;
        }
        if (hovered != null)
            hovered.Hovered = true;

        // A release frame still reports the press it ends; the next frame starts clear.
        if (!input.PointerHeld && !input.PointerUp)
            PointerTaken = false;
        if (input.PointerDown)
        {
            pressed = over;
            var under = FindUp<UiButton>(over);
            secondOfDoubleClick = Owner != null && lastClicked != null && under != lastClicked
                && Now - lastClickTime < DoubleClickSeconds && Vector2.Distance(p, lastClickPosition) <= ClickSlop;
            // A button where the player has just tapped on nothing came up with that tap (the tutorial's CONTINUE).
            secondOfDoubleClick |= Owner != null && under != null
                && Now - lastTapTime < DoubleClickSeconds && Vector2.Distance(p, lastTapPosition) <= ClickSlop;
            // Nor is it a tap on whatever came up where the button was (the fight behind a closed panel).
            PointerTaken = (under is { } taker && taker.Enabled && !taker.PassesPressThrough) || secondOfDoubleClick;
            scrolledSincePress = false;
            // A press beside a button already shown missed it: a quick second try at it is a correction, not the
            // second half of a double click.
            pressedBesideButton = under == null && ButtonWithinSlop(p);
            pressPosition = p;
            lastPointer = p;
            var field = FindUp<UiInputField>(over);
            if (focused != null && focused != field)
                focused.Focused = false;
            focused = field;
            if (field != null)
                field.Focused = true;
            if (FindUp<UiButton>(over) is { } b && b.Interactable && b.Enabled && !secondOfDoubleClick)
                b.Pressed = true;
            SendToHandlers(over, PointerPhase.Press, new PointerEvent(p, Vector2.Zero, pressPosition));
        }
        else if (input.PointerHeld && pressed != null)
        {
            var delta = p - lastPointer;
            if (delta != Vector2.Zero)
            {
                SendToHandlers(pressed, PointerPhase.Drag, new PointerEvent(p, delta, pressPosition));
                if (FindUp<UiScrollView>(pressed) is { } view)
                {
                    view.DragBy(delta);
                    // A drag that scrolls a list is not a click on the item it started on.
                    if (Vector2.Distance(p, pressPosition) > ClickSlop)
                        scrolledSincePress = true;
                }
            }
            lastPointer = p;
        }

        // A press cancelled without a release (the window lost the focus): it ends, but clicks nothing.
        if (pressed != null && !input.PointerHeld && !input.PointerUp && !input.PointerDown)
        {
            var target = pressed;
            pressed = null;
            SendToHandlers(target, PointerPhase.Release, new PointerEvent(p, p - lastPointer, pressPosition));
            if (FindUp<UiButton>(target) is { } cancelled)
                cancelled.Pressed = false;
        }

        // A release of a press that found no button: a tap, which may bring up a button under the pointer.
        if (input.PointerUp && FindUp<UiButton>(pressed) == null && !secondOfDoubleClick && !pressedBesideButton)
        {
            lastTapTime = Now;
            lastTapPosition = p;
        }

        if (input.PointerUp && pressed != null)
        {
            var target = pressed;
            pressed = null;
            SendToHandlers(target, PointerPhase.Release, new PointerEvent(p, p - lastPointer, pressPosition));
            var b = FindUp<UiButton>(target);
            if (b != null)
            {
                b.Pressed = false;
                if (b.GameObject.ActiveInHierarchy && b.Enabled && !scrolledSincePress && !secondOfDoubleClick && FindUp<UiButton>(HitTest(p)) == b)
                {
                    lastClicked = b;
                    lastClickTime = Now;
                    lastClickPosition = p;
                    b.Click();
                }
            }
        }

        if (input.ScrollDelta != 0 && FindUp<UiScrollView>(over) is { } sv)
            sv.DragBy(new Vector2(sv.Horizontal ? input.ScrollDelta * 40 : 0, sv.Vertical ? -input.ScrollDelta * 40 : 0));

        if (focused != null)
        {
            if (!focused.GameObject.ActiveInHierarchy)
            {
                focused.Focused = false;
                focused = null;
            }
            else
                focused.Edit(input);
        }
    }

    private double Now => Owner?.Clock.RealTime ?? 0;

    private static T? FindUp<T>(GameObject? obj) where T : class
    {
        for (var t = obj?.Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null)
                return c;
            if (t.GameObject.GetComponent<Canvas>() != null)
                break;
        }
        return null;
    }

    private enum PointerPhase
    {
        Press,
        Drag,
        Release,
    }

    // No delegates here: this runs every frame and must not allocate.
    private static void SendToHandlers(GameObject? obj, PointerPhase phase, PointerEvent e)
    {
        if (obj == null)
            return;
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not IPointerHandler h || !comps[i].Enabled)
                continue;
            try
            {
                switch (phase)
                {
                    case PointerPhase.Press: h.OnPointerPress(e); break;
                    case PointerPhase.Drag: h.OnPointerDrag(e); break;
                    default: h.OnPointerRelease(e); break;
                }
            }
            catch (Exception ex)
            {
                DebugLog.Error($"{comps[i].GetType().Name}.OnPointer{phase} on {obj.Name} threw: {ex}");
            }
        }
    }

    internal void Clear()
    {
        collected = -1;
        pressed = null;
        focused = null;
        hovered = null;
        lastClicked = null;
        lastTapTime = double.NegativeInfinity;
    }
}
