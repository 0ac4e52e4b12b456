/*
 * Paints the larger interface pieces straight in pixel-like canvas units, from shadow and ink
 * outline up through face, shading and highlights. Most methods take the canvas size and inset
 * their shape by a margin m that leaves room for outline and shadow; the two progress methods take
 * their rectangle from UiArt.ProgressInner instead. Ribbon and Dialog both hand over to
 * RibbonShape for the banner. Recessed surfaces share one recipe: a shape's mask minus a blurred
 * copy of it shifted down, filled with a dark tone inside a clip.
 */
using Engine.Images;

namespace DinoDeck.Content.Art;

/// <summary>Panels, slots, ribbons, bubbles and bars of the UI kit.</summary>
internal static class UiPanels
{
    private static readonly Color Cream = Color.FromRgb(0xFFF6E0);
    private static readonly Color CreamDark = Color.FromRgb(0xF2DDB4);
    private static readonly Color Paper = Color.FromRgb(0xFFFCF2);

    /// <summary>
    /// The frame starts at y = 70 to leave space for the title ribbon, which is painted last at the
    /// fixed rectangle UiArt.DialogTitle and doesn't follow w or h. The paper inside has a positive
    /// size only for w above 96 and h above 216.
    /// </summary>
    public static void Dialog(Painter p, int w, int h)
    {
        const float top = 70, m = 18;
        float bw = w - m * 2, bh = h - top - m * 2;
        Bevel.Shadow(p, m, top + 10, bw, bh, 60, 8, 8, 0.45f);
        p.Fill(new VectorPath().AddRoundedRectangle(m - 8, top - 8, bw + 16, bh + 16, 68), Bevel.Ink);
        p.Fill(new VectorPath().AddRoundedRectangle(m, top, bw, bh, 60), LinearGradient.Vertical(top, top + bh, Color.FromRgb(0x7CCBFF), Color.FromRgb(0x3A86E8)));
        p.Fill(new VectorPath().AddRoundedRectangle(m + 6, top + 6, bw - 12, bh * 0.3f, 54),
            LinearGradient.Vertical(top, top + bh * 0.3f, Color.White.WithAlpha(0.3f), Color.White.WithAlpha(0)));
        // Leaves 30 units of blue frame left, right and below, and 80 above: iy + ih comes to top
        // + bh - 30.
        float ix = m + 30, iy = top + 80, iw = bw - 60, ih = bh - 110;
        p.Fill(new VectorPath().AddRoundedRectangle(ix - 4, iy - 4, iw + 8, ih + 8, 44), Tone.Darken(Color.FromRgb(0x3A86E8), 0.35f));
        p.Fill(new VectorPath().AddRoundedRectangle(ix, iy, iw, ih, 40), LinearGradient.Vertical(iy, iy + ih, Paper, Cream));
        // Inner shade along the top of the paper, as if set into the frame.
        var inner = new VectorPath().AddRoundedRectangle(ix, iy, iw, ih, 40);
        p.Save();
        p.ClipPath(inner);
        // The copy sits 12 units lower, so subtracting it leaves a strip along the top edge, and
        // the blur of 6 softens its lower border. The copy overhangs the bottom, so no such strip
        // forms there.
        p.FillMask(p.Mask(inner).Subtract(p.Mask(new VectorPath().AddRoundedRectangle(ix, iy + 12, iw, ih, 40)).Blurred(6)), CreamDark.WithAlpha(0.9f));
        p.Restore();
        var (tx, ty, tw, th) = UiArt.DialogTitle;
        // The extra 60 on both sides makes room for the tails. The plate begins 0.595 * th inside
        // the ribbon, so for th = 100 it starts at tx - 0.5 and just spans the title.
        RibbonShape(p, tx - 60, ty, tw + 120, th, Color.FromRgb(0xFFC24A), Color.FromRgb(0xF07A10));
    }

    public static void Panel(Painter p, int w, int h)
    {
        const float m = 14, r = 48;
        Bevel.Shadow(p, m, m + 4, w - m * 2, h - m * 2 - 6, r, 5, 5, 0.35f);
        // Extends 6 units past the face on all four sides. The height adds 6 and not 12 because
        // the face itself is 6 shorter than the margins allow, and r + 6 keeps the corners
        // concentric.
        p.Fill(new VectorPath().AddRoundedRectangle(m - 6, m - 6, w - m * 2 + 12, h - m * 2 + 6, r + 6), Bevel.Ink);
        p.Fill(new VectorPath().AddRoundedRectangle(m, m, w - m * 2, h - m * 2 - 6, r), LinearGradient.Vertical(m, h - m, Paper, CreamDark));
        p.Stroke(new VectorPath().AddRoundedRectangle(m + 8, m + 8, w - m * 2 - 16, h - m * 2 - 22, r - 8), 3, Color.White.WithAlpha(0.8f));
    }

    public static void Slot(Painter p, int w, int h, bool locked)
    {
        const float m = 10, r = 34;
        float sw = w - m * 2, sh = h - m * 2;
        var outer = new VectorPath().AddRoundedRectangle(m, m, sw, sh, r);
        p.Fill(new VectorPath().AddRoundedRectangle(m - 3, m - 3, sw + 6, sh + 6, r + 3), Color.White.WithAlpha(0.55f));
        p.Fill(outer, locked
            ? LinearGradient.Vertical(m, m + sh, Color.FromRgb(0x5A5078), Color.FromRgb(0x3A3256))
            : LinearGradient.Vertical(m, m + sh, Color.FromRgb(0x3E7FC0), Color.FromRgb(0x5FA6E6)));
        // Recessed: a shade falling from the top edge into the slot.
        p.Save();
        p.ClipPath(outer);
        // Same subtraction as in Dialog, shifted by 14: the strip the lowered copy doesn't cover
        // becomes the shade under the top rim.
        p.FillMask(p.Mask(outer).Subtract(p.Mask(new VectorPath().AddRoundedRectangle(m, m + 14, sw, sh, r)).Blurred(7)), Bevel.Ink.WithAlpha(0.45f));
        p.Restore();
        // Comes after the shade so the rim stays crisp over its clipped edge.
        p.Stroke(new VectorPath().AddRoundedRectangle(m, m, sw, sh, r), 4, Bevel.Ink.WithAlpha(0.7f));
        if (locked)
        {
            // Opacity applies to what is painted next, so it is put back to 1 afterwards; it ends
            // at 1 whatever the caller had set.
            p.Opacity = 0.95f;
            UiGlyphs.Padlock(p, w / 2f, h / 2f, w * 0.5f);
            p.Opacity = 1;
        }
        else
        {
            // The plus arms are a fixed 22 units long and don't scale with the slot, unlike the
            // padlock at half the width.
            var plus = new VectorPath().MoveTo(w / 2f - 22, h / 2f).LineTo(w / 2f + 22, h / 2f).MoveTo(w / 2f, h / 2f - 22).LineTo(w / 2f, h / 2f + 22);
            p.Stroke(plus, 12, Color.White.WithAlpha(0.25f));
        }
    }

    public static void DeckSlot(Painter p, int w, int h)
    {
        const float m = 10, r = 30;
        float sw = w - m * 2, sh = h - m * 2;
        var outer = new VectorPath().AddRoundedRectangle(m, m, sw, sh, r);
        // Three nested fills form the frame: ink from 4, gold from 8 and violet from 16 units
        // inside the canvas, which leaves a 4-unit ink rim and an 8-unit gold ring. Radii 36, 32
        // and 24 shrink by the same steps.
        p.Fill(new VectorPath().AddRoundedRectangle(m - 6, m - 6, sw + 12, sh + 12, r + 6), Bevel.Ink);
        p.Fill(new VectorPath().AddRoundedRectangle(m - 2, m - 2, sw + 4, sh + 4, r + 2), LinearGradient.Vertical(0, h, Color.FromRgb(0xFFE680), UiGlyphs.GoldDark));
        p.Fill(new VectorPath().AddRoundedRectangle(m + 6, m + 6, sw - 12, sh - 12, r - 6), LinearGradient.Vertical(m, m + sh, Color.FromRgb(0x4A2E6A), Color.FromRgb(0x6E4A9A)));
        var inner = new VectorPath().AddRoundedRectangle(m + 6, m + 6, sw - 12, sh - 12, r - 6);
        p.Save();
        p.ClipPath(inner);
        p.FillMask(p.Mask(inner).Subtract(p.Mask(new VectorPath().AddRoundedRectangle(m + 6, m + 20, sw - 12, sh - 12, r - 6)).Blurred(7)), Bevel.Ink.WithAlpha(0.55f));
        p.Restore();
        p.Opacity = 0.18f;
        UiGlyphs.Star(p, w / 2f, h / 2f, w * 0.55f);
        p.Opacity = 1;
    }

    /// <summary>
    /// The tails hang lower than the banner, so h - 34 reserves space for them: h = 100 gives a
    /// banner 66 high whose tails end at 14 + 66 + 18.5 = 98.5. Above h of about 105 they pass the
    /// canvas edge.
    /// </summary>
    public static void Ribbon(Painter p, int w, int h, Color light, Color dark) => RibbonShape(p, 10, 14, w - 20, h - 34, light, dark);

    /// <summary>A banner with folded tails hanging behind both ends.</summary>
    private static void RibbonShape(Painter p, float x, float y, float w, float h, Color light, Color dark)
    {
        // Proportions follow the height only. For h = 100, tail is 85 and drop is 28, and the
        // plate starts 59.5 in from both ends, so w has to exceed 1.19 * h for the plate to have
        // any width.
        float tail = h * 0.85f, drop = h * 0.28f;
        var left = new VectorPath().AddPolygon([x, y + drop, x + tail, y + drop, x + tail, y + h + drop, x, y + h + drop, x + tail * 0.45f, y + h * 0.5f + drop]);
        var right = new VectorPath().AddPolygon([x + w, y + drop, x + w - tail, y + drop, x + w - tail, y + h + drop, x + w, y + h + drop, x + w - tail * 0.45f, y + h * 0.5f + drop]);
        foreach (var t in new[] { left, right })
        {
            UiGlyphs.Solid(p, t, Tone.Darken(light, 0.2f), Tone.Darken(dark, 0.3f), y, y + h + drop, 12);
        }
        // The small dark triangles sit just under the plate's lower corners and join it to the
        // lowered tails, which makes the cloth look folded back. They go over the tails but under
        // the plate.
        var fold = new VectorPath().AddPolygon([x + tail * 0.7f, y + h, x + tail, y + h, x + tail, y + h + drop])
            .AddPolygon([x + w - tail * 0.7f, y + h, x + w - tail, y + h, x + w - tail, y + h + drop]);
        p.Fill(fold, Tone.Darken(dark, 0.5f));
        Bevel.Shadow(p, x + tail * 0.7f, y, w - tail * 1.4f, h, 14, 4, 4, 0.3f);
        Bevel.Plate(p, x + tail * 0.7f, y, w - tail * 1.4f, h, 14, light, dark, null, 6);
    }

    public static void Tooltip(Painter p, int w, int h)
    {
        const float m = 14;
        float bw = w - m * 2, bh = h - m * 2 - 36;
        // The pointer's base starts 4 units inside the body so no gap shows, and its tip lands at
        // h - 16. One path for both lets the shadow and outline run round the whole bubble.
        var bubble = new VectorPath().AddRoundedRectangle(m, m, bw, bh, 36)
            .AddPolygon([w / 2f - 30, m + bh - 4, w / 2f + 30, m + bh - 4, w / 2f, m + bh + 34]);
        p.FillShadow(bubble, Bevel.Ink.WithAlpha(0.35f), 5, 0, 5);
        UiGlyphs.Solid(p, bubble, Paper, Cream, m, m + bh, 12);
        p.Fill(new VectorPath().AddRoundedRectangle(m + 14, m + 10, bw - 28, 18, 9), Color.White.WithAlpha(0.9f));
    }

    public static void ProgressBack(Painter p)
    {
        // ProgressFill reads the same rectangle, which is what makes the bar land exactly in this
        // trough. Radii of half the height give round ends at all layers.
        var (x, y, w, h) = UiArt.ProgressInner;
        p.FillShadow(new VectorPath().AddRoundedRectangle(x - 8, y - 6, w + 16, h + 12, (h + 12) / 2f), Bevel.Ink.WithAlpha(0.4f), 3, 0, 3);
        p.Fill(new VectorPath().AddRoundedRectangle(x - 10, y - 10, w + 20, h + 20, (h + 20) / 2f), Bevel.Ink);
        p.Fill(new VectorPath().AddRoundedRectangle(x - 4, y - 4, w + 8, h + 8, (h + 8) / 2f), Color.FromRgb(0x2A1A3A));
        var inner = new VectorPath().AddRoundedRectangle(x, y, w, h, h / 2f);
        p.Fill(inner, LinearGradient.Vertical(y, y + h, Color.FromRgb(0x1A1028), Color.FromRgb(0x3E2E56)));
    }

    /// <summary>
    /// Paints the bar at full length; it takes no progress value, so showing part of it is up to
    /// the user of the image.
    /// </summary>
    public static void ProgressFill(Painter p)
    {
        var (x, y, w, h) = UiArt.ProgressInner;
        var bar = new VectorPath().AddRoundedRectangle(x, y, w, h, h / 2f);
        p.Fill(bar, LinearGradient.Vertical(y, y + h, Color.FromRgb(0xB6F56A), Color.FromRgb(0x3AAE2A)));
        p.Save();
        p.ClipPath(bar);
        p.Fill(new VectorPath().AddRoundedRectangle(x + 10, y + 5, w - 20, h * 0.32f, h * 0.16f), Color.White.WithAlpha(0.5f));
        // Stripes 16 wide repeat every 40 units and lean 20 to the right. Sixteen of them reach x
        // + 636, so a rectangle wider than about 640 would need a higher count to be striped to
        // its end.
        for (int i = 0; i < 16; i++)
        {
            float sx = x + i * 40;
            p.Fill(new VectorPath().AddPolygon([sx, y + h, sx + 16, y + h, sx + 36, y, sx + 20, y]), Color.White.WithAlpha(0.12f));
        }
        p.Restore();
    }
}
