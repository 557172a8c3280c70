using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Ringside.Platform;
using PColor = Ringside.Platform.Color;
using RColor = Raylib_cs.Color;

namespace Ringside.Desktop;

/// <summary>Draws the shown UI over the 3D view, back to front, in the order the UI system hit-tests it.</summary>
internal sealed class UiRenderer : IDisposable
{
    private const int RlTriangles = 0x0004;
    private readonly FontSet fonts;
    private readonly TextureCache textures;
    private readonly ImageGeometry geometry = new();
    private readonly ConditionalWeakTable<UiLabel, TextLayout> layouts = new();
    private readonly ConditionalWeakTable<UiLabel, TextLayout>.CreateValueCallback newLayout = _ => new TextLayout();
    private RectF? scissor;
    private int screenHeight;
    private readonly FlatUiShader flat = new();
    private bool flatOn;

    public UiRenderer(FontSet fonts, TextureCache textures)
    {
        this.fonts = fonts;
        this.textures = textures;
        measureLine = MeasureLine;
    }

    private readonly TextLayout.Measure measureLine;

    public void Draw(Runtime runtime)
    {
        screenHeight = runtime.Screen.Height;
        var list = runtime.Ui.DrawList();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        scissor = null;
        for (int i = 0; i < list.Count; i++)
        {
            var rect = list[i];
            var obj = rect.GameObject;
            if (!rect.Enabled)
                continue;
            var img = obj.GetComponent<UiImage>();
            var label = obj.GetComponent<UiLabel>();
            if ((img == null || !img.Enabled) && (label == null || !label.Enabled || label.Text.Length == 0))
                continue;
            SetClip(ClipOf(rect));
            if (scissor is { Width: <= 0 } or { Height: <= 0 })
                continue;
            var screenRect = rect.ScreenRect;
            if (img != null && img.Enabled)
                DrawImage(img, rect, screenRect);
            if (label != null && label.Enabled && label.Text.Length > 0)
                DrawLabel(label, rect, screenRect);
        }
        SetClip(null);
        UseFlat(false);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Switches between the plain-colour shader and raylib's own; a switch sends the batch so far.</summary>
    private void UseFlat(bool on)
    {
        on &= flat.Valid;
        if (on == flatOn)
            return;
        flatOn = on;
        if (on)
            Raylib.BeginShaderMode(flat.Shader);
        else
            Raylib.EndShaderMode();
    }

    /// <summary>The screen rectangle that ancestors with ClipChildren leave visible, or null for none.</summary>
    internal static RectF? ClipOf(UiRect rect)
    {
        RectF? clip = null;
        for (var t = rect.Transform.Parent; t != null; t = t.Parent)
        {
            var pr = t.GameObject.GetComponent<UiRect>();
            if (pr != null && pr.ClipChildren)
                clip = clip is { } c ? c.Intersect(pr.ScreenRect) : pr.ScreenRect;
        }
        return clip;
    }

    private void SetClip(RectF? clip)
    {
        if (clip == scissor)
            return;
        Rlgl.DrawRenderBatchActive();
        if (clip is { } c)
        {
            var r = ScreenSpace.ToRaylib(c, screenHeight);
            Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
        }
        else
            Raylib.EndScissorMode();
        scissor = clip;
    }

    /// <summary>The colour an image is drawn with, with button feedback (hover, press, disabled).</summary>
    internal static PColor Tint(PColor color, UiButton? button)
    {
        if (button == null || !button.Enabled)
            return color;
        if (!button.Interactable)
            return new PColor(color.R * 0.6f, color.G * 0.6f, color.B * 0.6f, color.A * 0.7f);
        if (button.Pressed)
            return new PColor(color.R * 0.72f, color.G * 0.72f, color.B * 0.72f, color.A);
        if (button.Hovered)
            return PColor.Lerp(color, PColor.White.WithAlpha(color.A), 0.18f);
        return color;
    }

    private void DrawImage(UiImage img, UiRect rect, RectF screenRect)
    {
        var color = Tint(img.Color, img.GameObject.GetComponent<UiButton>());
        float scale = rect.CanvasScale;
        if (color.A <= 0.001f && img.Outline == null)
            return;
        // A picture keeps the fan: its coordinates would be interpolated differently across another split.
        if (!geometry.Build(screenRect, rect.Pivot, rect.ScreenAngle, img.Shape, img.CornerRadius * scale,
                img.FillMethod, img.FillOrigin, img.FillAmount, plain: img.Texture == null))
            return;
        if (color.A > 0.001f)
        {
            uint texId = img.Texture != null ? textures.Get(img.Texture).Id : Rlgl.GetTextureIdDefault();
            Fan(texId, ToRaylib(color), screenRect.Width * screenRect.Height);
        }
        if (img.Outline is { } outline && outline.A > 0.001f)
            Outline(ToRaylib(outline), MathF.Max(1.5f, 2f * scale));
    }

    /// <summary>Plain shapes at least this big (pixels) switch to the plain-colour shader; smaller ones keep the current one.</summary>
    private const float FlatArea = 16384;

    private void Fan(uint texId, RColor c, float area)
    {
        var pts = geometry.Points;
        var uvs = geometry.Uvs;
        int n = pts.Count;
        int tris = geometry.Closed ? n - 1 : n - 2;
        if (tris <= 0)
            return;
        // Both shaders colour a plain shape alike, so a small one is not worth sending the batch for.
        if (texId != Rlgl.GetTextureIdDefault())
            UseFlat(false);
        else if (area >= FlatArea)
            UseFlat(true);
        if (texId != Rlgl.GetTextureIdDefault())
        {
            // Changing the draw mode resets the batch's texture, and a new draw entry keeps a stale mode:
            // start a fresh batch, set the mode first, then the picture, so both triangles sample it.
            Rlgl.DrawRenderBatchActive();
            Rlgl.Begin(RlTriangles);
            Rlgl.SetTexture(texId);
        }
        else
        {
            Rlgl.SetTexture(texId);
            Rlgl.CheckRenderBatchLimit(tris * 3);
            Rlgl.Begin(RlTriangles);
        }
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        var plain = geometry.PlainTriangles;
        if (plain.Count > 0)
        {
            for (int i = 0; i < plain.Count; i++)
                Vertex(pts[plain[i]], uvs[plain[i]]);
        }
        else
        {
            for (int i = 0; i < tris; i++)
            {
                int a = i + 1;
                int b = i + 2 < n ? i + 2 : 1;
                Vertex(pts[0], uvs[0]);
                Vertex(pts[a], uvs[a]);
                Vertex(pts[b], uvs[b]);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Vertex(Vector2 p, Vector2 uv)
    {
        // Texture rows run top to bottom; the UI's v runs bottom to top.
        Rlgl.TexCoord2f(uv.X, 1 - uv.Y);
        Rlgl.Vertex2f(p.X, screenHeight - p.Y);
    }

    private void Outline(RColor c, float thickness)
    {
        var pts = geometry.Points;
        int n = pts.Count;
        // A closed outline runs round the boundary; a radial wedge also runs through its centre.
        int first = geometry.Closed ? 1 : 0;
        for (int i = first; i < n; i++)
        {
            int j = i + 1 < n ? i + 1 : first;
            Raylib.DrawLineEx(ScreenSpace.ToRaylib(pts[i], screenHeight), ScreenSpace.ToRaylib(pts[j], screenHeight), thickness, c);
        }
    }

    /// <summary>
    /// Makes a label's layout before it is first shown (at a scene load), laid out for its text and rectangle as
    /// they stand; drawing lays it out again if anything has changed by then.
    /// </summary>
    public void Prepare(UiLabel label)
    {
        // The record is made even for a label with nothing to lay out yet.
        layouts.GetValue(label, newLayout);
        var rect = label.GameObject.GetComponent<UiRect>();
        if (rect == null || label.Text.Length == 0)
            return;
        if (MathF.Abs(rect.Transform.LocalScale.Y) < 1e-3f)
            return;
        LayoutFor(label, rect, rect.ScreenRect.Width);
    }

    /// <summary>The label's layout, laid out again if its text, size, wrap width or weight changed.</summary>
    private TextLayout LayoutFor(UiLabel label, UiRect rect, float screenWidth)
    {
        float basePx = MathF.Max(4, label.FontSize * rect.CanvasScale);
        float wrapWidth = screenWidth / MathF.Max(1e-3f, MathF.Abs(rect.Transform.LocalScale.X));
        var layout = layouts.GetValue(label, newLayout);
        if (!layout.Matches(label, basePx, wrapWidth, label.Bold))
            Relayout(layout, label, basePx, wrapWidth);
        return layout;
    }

    private void DrawLabel(UiLabel label, UiRect rect, RectF screenRect)
    {
        // Lines are laid out at the element's unscaled size; its own scale then grows the text as a whole.
        var ls = rect.Transform.LocalScale;
        float scale = MathF.Abs(ls.Y);
        if (scale < 1e-3f)
            return;
        UseFlat(false);
        var layout = LayoutFor(label, rect, screenRect.Width);
        float px = layout.FontPixels * scale;
        var color = ToRaylib(label.Color);
        float shadowOffset = MathF.Max(1, px * 0.06f);
        var shadow = new RColor((byte)0, (byte)0, (byte)0, (byte)(color.A * 0.55f));
        float angle = rect.ScreenAngle;
        bool turned = angle > 0.01f && angle < 359.99f;
        var pivot = ScreenSpace.ToRaylib(rect.ScreenPivot, screenHeight);
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            if (layout.Widths[i] <= 0)
                continue;
            var topLeft = ScreenSpace.ToRaylib(layout.LinePosition(i, screenRect, label.Align, scale), screenHeight);
            var shadowAt = topLeft + new Vector2(shadowOffset, shadowOffset);
            if (turned)
            {
                // The engine turns counter-clockwise with y up; raylib turns clockwise with y down.
                if (label.Shadow && color.A > 0)
                    fonts.DrawTurned(layout.Lines[i], shadowAt, pivot + new Vector2(shadowOffset, shadowOffset), -angle, px, label.Bold, shadow);
                fonts.DrawTurned(layout.Lines[i], topLeft, pivot, -angle, px, label.Bold, color);
                continue;
            }
            if (label.Shadow && color.A > 0)
                fonts.Draw(layout.Lines[i], shadowAt, px, label.Bold, shadow);
            fonts.Draw(layout.Lines[i], topLeft, px, label.Bold, color);
        }
    }

    // The face that measureLine measures in: set before each layout, so no closure is made per change.
    private bool measureBold;

    private float MeasureLine(ReadOnlySpan<byte> utf8, float px) => fonts.Measure(utf8, px, measureBold);

    private void Relayout(TextLayout layout, UiLabel label, float px, float width)
    {
        measureBold = label.Bold;
        layout.Build(label.Text, label.Version, px, width, label.Bold, label.Wrap, measureLine, label.BreakLongWords, label.ShrinkToFit);
    }

    internal static RColor ToRaylib(PColor c) => new(c.R8, c.G8, c.B8, c.A8);

    public void Dispose() => flat.Dispose();
}
