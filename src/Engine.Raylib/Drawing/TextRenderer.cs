using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.UI;
using EngineColor = Engine.Mathematics.Color;

namespace Engine.Raylib;

using Raylib_cs;

/// <summary>
/// Draws labels from the shared layout with glyphs rasterised at the exact pixel size they appear at, placed
/// on whole pixels when the label is not rotated, so text stays crisp at every window size. Drop shadow first,
/// then the outline (the glyphs grown by it), then the fill. Layouts are cached per label until
/// something that shapes them changes.
/// </summary>
internal sealed class TextRenderer
{
    private readonly FontLibrary _fonts;
    private readonly ConditionalWeakTable<Text, CachedLayout> _cache = new();

    private readonly record struct LayoutKey(string Content, TextStyle Style, Vector2 Box, float PixelScale, int FontVersion);

    private sealed class CachedLayout
    {
        public LayoutKey Key;
        public TextLayoutResult? Layout;
    }

    private int _preparedHierarchy = -1;
    private float _preparedScale;

    public TextRenderer(FontLibrary fonts) => _fonts = fonts;

    /// <summary>
    /// Asks for the faces of every label in the world, shown or not, whenever the hierarchy or the window's scale
    /// changed: a screen about to open (the versus screen, a dialog) then finds its faces made on a worker.
    /// </summary>
    public void PrepareFaces(World world, ReferenceViewport viewport)
    {
        if (world.HierarchyVersion == _preparedHierarchy && viewport.Scale == _preparedScale) return;
        _preparedHierarchy = world.HierarchyVersion;
        _preparedScale = viewport.Scale;
        foreach (var text in world.FindAll<Text>(includeHidden: true))
        {
            if (text.Content.Length == 0) continue;
            float uiScale = MathF.Sqrt(MathF.Abs(text.RectTransform.WorldMatrix.GetDeterminant()));
            if (uiScale < 1e-4f) continue;
            _fonts.Prepare(text.Content, TextStyle.Of(text), viewport.Scale * QuantiseScale(uiScale));
        }
    }

    public void Draw(Text text, ReferenceViewport viewport, float group)
    {
        if (text.Content.Length == 0) return;
        var rt = text.RectTransform;
        var world = rt.WorldMatrix;
        float uiScale = MathF.Sqrt(MathF.Abs(world.GetDeterminant()));
        if (uiScale < 1e-4f) return;
        float pixelScale = viewport.Scale * QuantiseScale(uiScale);
        var rect = rt.LocalRect;
        var layout = LayoutFor(text, new Vector2(rect.Z, rect.W), pixelScale);
        var toWindow = world * viewport.ReferenceToWindow;
        var origin = new Vector2(rect.X, rect.Y);
        var tint = text.StateTint;

        bool outlined = text.OutlineColor.A > 0 && text.OutlineWidth > 0;
        Outline? outline = outlined ? new Outline(text.OutlineWidth) : null;
        if (text.ShadowColor.A > 0)
        {
            var shadow = Colors.Premultiplied(text.ShadowColor * tint, group);
            DrawGlyphs(layout, origin + text.ShadowOffset, toWindow, pixelScale, shadow, null, tint, group, outline);
        }
        if (outline != null)
            DrawGlyphs(layout, origin, toWindow, pixelScale, Colors.Premultiplied(text.OutlineColor * tint, group), null, tint, group, outline);
        DrawGlyphs(layout, origin, toWindow, pixelScale, default, text.Color, tint, group, null);
    }

    /// <summary>An outline's width in the label's own units.</summary>
    private sealed record Outline(float Width);

    internal TextLayoutResult LayoutFor(Text text, Vector2 box, float pixelScale)
    {
        var cached = _cache.GetOrCreateValue(text);
        var key = new LayoutKey(text.Content, TextStyle.Of(text), box, pixelScale, _fonts.Version);
        if (cached.Layout != null && cached.Key == key) return cached.Layout;
        var runs = RichText.Parse(text.Content);
        _fonts.Require(runs, key.Style, pixelScale);
        // Adding glyphs bumps the version; the key must name the set the layout was measured with.
        key = key with { FontVersion = _fonts.Version };
        cached.Layout = TextLayout.Layout(runs, key.Style, box, _fonts.MetricsAt(pixelScale, wait: false));
        cached.Key = key;
        return cached.Layout;
    }

    /// <summary>
    /// A label scaled by its transform (a pop-in tween) would need a new face every frame; between exactly 1 and
    /// such sizes the scale snaps to steps of a twelfth of an octave and the small rest is drawn scaled.
    /// </summary>
    internal static float QuantiseScale(float scale)
    {
        if (MathF.Abs(scale - 1f) < 0.01f) return 1f;
        return MathF.Pow(2f, MathF.Round(MathF.Log2(scale) * 12f) / 12f);
    }

    /// <summary>
    /// Draws every glyph in <paramref name="fixedColor"/>, or, given the label's colour, each in its run's colour
    /// (which keeps the label's alpha, so fading the label fades coloured words too). With an outline, each
    /// glyph is drawn grown by it, from the face's outline atlas.
    /// </summary>
    private void DrawGlyphs(TextLayoutResult layout, Vector2 origin, Matrix3x2 toWindow, float pixelScale,
        Color fixedColor, EngineColor? labelColor, EngineColor tint, float group, Outline? outline)
    {
        bool axisAligned = MathF.Abs(toWindow.M12) < 1e-4f && MathF.Abs(toWindow.M21) < 1e-4f && toWindow.M11 > 0 && toWindow.M22 > 0;
        var labelPremultiplied = labelColor.HasValue ? Colors.Premultiplied(labelColor.Value * tint, group) : default;
        if (outline != null) PlaceOutlines(layout, pixelScale, outline);
        foreach (var (g, face, ratio, glyph) in InkedGlyphs(layout, pixelScale))
        {
            Color color = fixedColor;
            if (labelColor.HasValue)
                color = g.Color.HasValue
                    ? Colors.Premultiplied(g.Color.Value * tint * new EngineColor(1, 1, 1, labelColor.Value.A), group)
                    : labelPremultiplied;

            // Face pixels to the label's local units.
            float k = ratio * face.Scale / pixelScale;
            var source = glyph.Source;
            float pad = face.Padding, atlasWidth = face.AtlasWidth, atlasHeight = face.AtlasHeight;
            Texture2D texture;
            if (outline != null)
            {
                var grown = face.Outline(outline.Width / k);
                source = grown.Place(g.Codepoint, glyph.Source);
                if (source.Width <= 0) continue;
                pad = grown.Padding;
                texture = grown.Texture;
                atlasWidth = grown.Width;
                atlasHeight = grown.Height;
            }
            else
            {
                texture = face.Texture;
            }
            var local = origin + new Vector2(g.X, g.Y) + new Vector2(glyph.OffsetX - pad, glyph.OffsetY - pad) * k;
            var size = new Vector2(source.Width + 2 * pad, source.Height + 2 * pad) * k;
            var uvMin = new Vector2((source.X - pad) / atlasWidth, (source.Y - pad) / atlasHeight);
            var uvMax = new Vector2((source.X + source.Width + pad) / atlasWidth, (source.Y + source.Height + pad) / atlasHeight);

            if (axisAligned)
            {
                // On the pixel grid the atlas is sampled texel for texel: no blur.
                var tl = Vector2.Transform(local, toWindow);
                tl = new Vector2(MathF.Round(tl.X), MathF.Round(tl.Y));
                var br = tl + new Vector2(size.X * toWindow.M11, size.Y * toWindow.M22);
                Painter.Quad(texture.Id, tl, new Vector2(br.X, tl.Y), br, new Vector2(tl.X, br.Y), uvMin, uvMax, color);
            }
            else
            {
                Painter.Rect(texture.Id, new Vector4(local.X, local.Y, size.X, size.Y), toWindow, uvMin, uvMax, color);
            }
        }
    }

    /// <summary>Grows every glyph of the label before any is drawn, so a label new on screen uploads its outlines once.</summary>
    private void PlaceOutlines(TextLayoutResult layout, float pixelScale, Outline outline)
    {
        foreach (var (g, face, ratio, glyph) in InkedGlyphs(layout, pixelScale))
            face.Outline(outline.Width * pixelScale / (ratio * face.Scale)).Place(g.Codepoint, glyph.Source);
    }

    /// <summary>The laid-out glyphs that leave ink, each with its face, the face's size ratio and its atlas entry.</summary>
    private IEnumerable<(LaidOutGlyph Laid, FontFace Face, float Ratio, FontFace.Glyph Glyph)> InkedGlyphs(TextLayoutResult layout, float pixelScale)
    {
        foreach (var g in layout.Glyphs)
        {
            if (g.Codepoint == ' ' || g.Codepoint == '\t') continue;
            var face = _fonts.Face(g.Bold, g.Size, pixelScale, out float ratio, wait: false, g.Codepoint);
            if (face == null) yield break;
            var glyph = face.GlyphFor(g.Codepoint);
            if (glyph.Source.Width <= 0 || glyph.Source.Height <= 0) continue;
            yield return (g, face, ratio, glyph);
        }
    }
}
