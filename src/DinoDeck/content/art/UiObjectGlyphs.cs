/*
 * Draws small menu icons as layered vector shapes in a local space centred on zero, where path
 * points reach at most 44 units from the middle on either axis. A glyph method calls
 * UiGlyphs.Begin with the target centre and size, paints from back to front, and ends with the
 * p.Restore() that pairs with Begin, so its painting has to sit between those two calls. Speaker,
 * MusicNote and Vibration share OffSlash, which is laid over the finished shape when their flag is
 * false. Nothing is kept between calls except two fixed colours.
 */
using Engine.Images;

namespace DinoDeck.Content.Art;

/// <summary>Settings and menu icons: speaker, music, vibration (each with an "off" slash), book, shop and chest.</summary>
internal static class UiObjectGlyphs
{
    private static readonly Color White = Color.FromRgb(0xFFFFFF);
    private static readonly Color Cloud = Color.FromRgb(0xDCE4F4);

    /// <summary>
    /// Uses the glyph's local units, so it has to run before the caller's Restore, and after the
    /// icon so the bar lies on top.
    /// </summary>
    private static void OffSlash(Painter p)
    {
        var slash = new VectorPath().MoveTo(-34, -34).LineTo(34, 34);
        // The 20-wide ink under the 10-wide red leaves a 5-unit dark rim on both sides of the bar.
        p.Stroke(slash, 20, Bevel.Ink);
        p.Stroke(slash, 10, Color.FromRgb(0xFF4A4A));
    }

    public static void Speaker(Painter p, float cx, float cy, float size, bool on)
    {
        UiGlyphs.Begin(p, cx, cy, size);
        var box = new VectorPath().AddPolygon([-36, -12, -20, -12, 0, -30, 0, 30, -20, 12, -36, 12]);
        UiGlyphs.Solid(p, box, White, Cloud, -30, 30, 10);
        if (on)
        {
            var w1 = new VectorPath().ArcTo(4, 0, 16, 16, -0.8f, 1.6f);
            var w2 = new VectorPath().ArcTo(4, 0, 30, 30, -0.8f, 1.6f);
            // Ink goes under white for one wave before the next begins. The outer ink reaches in
            // to 30 - 7.5 = 22.5, while the inner white ends at 16 + 3 = 19, so the second wave
            // never covers the first.
            foreach (var w in new[] { w1, w2 })
            {
                p.Stroke(w, 15, Bevel.Ink);
                p.Stroke(w, 6, White);
            }
        }
        else OffSlash(p);
        p.Restore();
    }

    public static void MusicNote(Painter p, float cx, float cy, float size, bool on)
    {
        UiGlyphs.Begin(p, cx, cy, size);
        // Heads, stems and beam share one path so that a single Solid call treats them as one
        // shape. The gradient limits follow its extent: beam top at -36, left head bottom at 22 +
        // 10 = 32.
        var note = new VectorPath().AddEllipse(-20, 22, 13, 10).AddEllipse(20, 14, 13, 10)
            .AddPolygon([-11, 20, -11, -26, 29, -36, 29, 12, 23, 12, 23, -22, -5, -15, -5, 20]);
        UiGlyphs.Solid(p, note, White, Cloud, -36, 32, 10);
        if (!on) OffSlash(p);
        p.Restore();
    }

    public static void Vibration(Painter p, float cx, float cy, float size, bool on)
    {
        UiGlyphs.Begin(p, cx, cy, size);
        var phone = new VectorPath().AddRoundedRectangle(-16, -30, 32, 60, 8);
        UiGlyphs.Solid(p, phone, White, Cloud, -30, 30, 10);
        p.Fill(new VectorPath().AddRoundedRectangle(-10, -22, 20, 38, 3), Color.FromRgb(0x4FA8FF));
        if (on)
        {
            // The side factor mirrors the zigzag: x runs between 26 and 34 on the right, and
            // between -26 and -34 on the left, clear of the phone's edge at 16.
            foreach (float side in new[] { -1f, 1f })
            {
                var zig = new VectorPath().MoveTo(side * 26, -20).LineTo(side * 34, -10).LineTo(side * 26, 0).LineTo(side * 34, 10).LineTo(side * 26, 20);
                p.Stroke(zig, 13, Bevel.Ink);
                p.Stroke(zig, 5, White);
            }
        }
        else OffSlash(p);
        p.Restore();
    }

    /// <summary>The dinosaur collection: a green book with a footprint on its cover.</summary>
    public static void Book(Painter p, float cx, float cy, float size)
    {
        UiGlyphs.Begin(p, cx, cy, size);
        var pages = new VectorPath().AddRoundedRectangle(-30, -34, 66, 74, 8);
        UiGlyphs.Solid(p, pages, Color.FromRgb(0xFFFBEA), Color.FromRgb(0xE8DCC0), -34, 40, 10);
        // Must be painted after the pages. The cover ends at x = 24 and y = 34 and the pages at 36
        // and 40, so a strip 12 wide on the right and 6 high below stays visible.
        var cover = new VectorPath().AddRoundedRectangle(-38, -40, 62, 74, 10);
        UiGlyphs.Solid(p, cover, Color.FromRgb(0x7BD05A), Color.FromRgb(0x2F8A3A), -40, 34, 10);
        p.Fill(new VectorPath().AddRoundedRectangle(-38, -40, 12, 74, 6), Color.FromRgb(0x1F6A2C, 0.6f));
        var print = new VectorPath().AddEllipse(-2, 8, 11, 9).AddEllipse(-15, -8, 5, 8).AddEllipse(-2, -13, 5, 9).AddEllipse(11, -8, 5, 8);
        p.Fill(print, Color.FromRgb(0xFFE27A));
        p.Fill(new VectorPath().AddEllipse(-12, -30, 14, 5), White.WithAlpha(0.55f));
        p.Restore();
    }

    /// <summary>The shop: a little stall with a striped awning.</summary>
    public static void Shop(Painter p, float cx, float cy, float size)
    {
        UiGlyphs.Begin(p, cx, cy, size);
        var booth = new VectorPath().AddRoundedRectangle(-34, -6, 68, 44, 6);
        UiGlyphs.Solid(p, booth, Color.FromRgb(0xFFE3B0), Color.FromRgb(0xE0A860), -6, 38, 10);
        p.Fill(new VectorPath().AddRoundedRectangle(-14, 10, 28, 28, 4), Color.FromRgb(0x8A4A22));
        var awning = new VectorPath().AddPolygon([-44, -8, -34, -40, 34, -40, 44, -8]);
        // Four circles of radius 11 at x = -33, -11, 11 and 33 scallop the hem, exactly filling
        // the awning's width from -44 to 44.
        for (int i = 0; i < 4; i++) awning.AddCircle(-33 + i * 22, -8, 11);
        p.Stroke(awning, 10, Bevel.Ink);
        p.Save();
        p.ClipPath(awning);
        for (int i = 0; i < 4; i++)
        {
            // Stripes are 22 wide like the scallops, so colour changes fall near the notches
            // between them. They overshoot the awning above the hem and below it, and the clip
            // trims them.
            float x0 = -44 + i * 22;
            p.Fill(new VectorPath().AddPolygon([x0, 10, x0 + 4, -40, x0 + 26, -40, x0 + 22, 10]), i % 2 == 0 ? Color.FromRgb(0xFF5050) : White);
        }
        p.Fill(new VectorPath().AddRectangle(-44, -40, 88, 12), White.WithAlpha(0.3f));
        p.Restore();
        // The first Restore drops the awning clip, this one ends the state opened by Begin.
        p.Restore();
    }

    /// <summary>A wooden treasure chest with gold bands.</summary>
    public static void Chest(Painter p, float cx, float cy, float size)
    {
        UiGlyphs.Begin(p, cx, cy, size);
        var box = new VectorPath().AddRoundedRectangle(-42, -6, 84, 44, 8);
        // The curve peaks at a quarter of -18 plus three quarters of -44, which is -37.5, so bands
        // starting at -38 reach the top of the lid.
        var lid = new VectorPath().MoveTo(-42, -4).LineTo(-42, -18).CubicTo(-42, -44, 42, -44, 42, -18).LineTo(42, -4).Close();
        // The lid's ink goes down before the box and its fill after, so the box hides the ink
        // along the joint and the lid still overlaps the box by 2 units.
        p.Stroke(lid, 10, Bevel.Ink);
        UiGlyphs.Solid(p, box, Color.FromRgb(0xC47A3A), Color.FromRgb(0x7A3E18), -6, 38, 10);
        p.Fill(lid, LinearGradient.Vertical(-40, -4, Color.FromRgb(0xE0964E), Color.FromRgb(0x9A5424)));
        var bands = new VectorPath().AddRectangle(-30, -38, 10, 76).AddRectangle(20, -38, 10, 76).AddRectangle(-42, -8, 84, 8);
        p.Save();
        // Without this clip the square band ends would stick out past the rounded lid and box
        // corners.
        p.ClipPath(new VectorPath().Append(box).Append(lid));
        p.Fill(bands, LinearGradient.Vertical(-40, 40, Color.FromRgb(0xFFE680), UiGlyphs.GoldDark));
        p.Restore();
        var clasp = new VectorPath().AddRoundedRectangle(-9, -12, 18, 22, 4);
        UiGlyphs.Solid(p, clasp, Color.FromRgb(0xFFF3A0), UiGlyphs.GoldDark, -12, 10, 6);
        p.Fill(new VectorPath().AddCircle(0, -2, 3), Bevel.Ink);
        p.Fill(new VectorPath().AddEllipse(-20, -30, 14, 4), White.WithAlpha(0.45f));
        p.Restore();
    }
}
