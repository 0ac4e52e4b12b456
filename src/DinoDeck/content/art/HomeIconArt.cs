/*
 * Paints one menu icon per call onto a new square image and hands it back. Render picks the
 * drawing method from the enum value, and each method works through the same Painter in fixed
 * pixel coordinates, from the shadow up to the small marks on top. Nothing is cached here, so a
 * caller that wants to reuse a picture has to keep it.
 */
using Engine.Images;

namespace DinoDeck.Content.Art;

/// <summary>
/// Draws the <see cref="HomeIcon"/> pictures in the UI kit's material (dark outline, top-lit glossy body), so
/// they sit beside its coin, book and gear without looking borrowed.
/// </summary>
internal static class HomeIconArt
{
    /// <summary>
    /// The drawing methods use literal coordinates laid out for 160 pixels, so changing this value
    /// alone resizes the canvas but not the pictures.
    /// </summary>
    public const int Size = 160;

    public static RgbaImage Render(HomeIcon icon)
    {
        var image = new RgbaImage(Size, Size);
        var p = new Painter(image);
        // A value without a case falls through and returns the image with nothing painted, so a
        // new enum member needs a case here.
        switch (icon)
        {
            case HomeIcon.Deck: Deck(p); break;
            case HomeIcon.Wheel: Wheel(p); break;
            case HomeIcon.Puzzle: Puzzle(p); break;
            case HomeIcon.Ticket: Ticket(p); break;
        }
        return image;
    }

    private static void Deck(Painter p)
    {
        // Three real cards of the game, fanned: common, VIP and epic.
        var cards = new[] { ArtLibrary.Shared.Card(2), ArtLibrary.Shared.Card(27), ArtLibrary.Shared.Card(41) };
        // One angle per card, in radians: the loop counts cards and indexes this array, so both
        // need the same length.
        float[] angles = [-0.32f, 0f, 0.32f];
        for (int i = 0; i < cards.Length; i++)
        {
            // Each card turns about the point (80, 132), 8 pixels below its bottom edge, which
            // spreads the fan. Save and Restore keep one card's rotation from adding to the next.
            p.Save();
            p.Translate(80, 132);
            p.Rotate(angles[i]);
            p.FillShadow(new VectorPath().AddRoundedRectangle(-36, -104, 72, 96, 8), Bevel.Ink.WithAlpha(0.45f), 4, 0, 3);
            p.DrawImage(cards[i], -36, -104, 72, 96);
            p.Restore();
        }
    }

    private static void Wheel(Painter p)
    {
        const float cx = 80, cy = 84, r = 58;
        p.FillShadow(new VectorPath().AddCircle(cx, cy + 4, r + 8), Bevel.Ink.WithAlpha(0.4f), 5);
        p.Fill(new VectorPath().AddCircle(cx, cy, r + 8), Bevel.Ink);
        Color[] segments =
        [
            Color.FromRgb(0xFF5A5A), Color.FromRgb(0xFFD23A), Color.FromRgb(0x5CC83A), Color.FromRgb(0x4FA8FF),
            Color.FromRgb(0xB46AFF), Color.FromRgb(0xFF9A2E), Color.FromRgb(0x3AD0C8), Color.FromRgb(0xFF6AC0),
        ];
        for (int i = 0; i < segments.Length; i++)
        {
            float a0 = i * MathF.Tau / segments.Length - MathF.PI / 2f;
            var wedge = new VectorPath().MoveTo(cx, cy).ArcTo(cx, cy, r, r, a0, MathF.Tau / segments.Length).Close();
            p.Fill(wedge, segments[i]);
        }
        // The stroke covers radii 54.5 to 61.5 and hides the wedges' outer ends, while the ink
        // disc of radius 66 still shows as an outline.
        p.Stroke(new VectorPath().AddCircle(cx, cy, r), 7, UiGlyphs.Gold);
        // Eight dots at 45 degree steps land on the wedge borders; the count has to follow the
        // number of segments.
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f;
            p.Fill(new VectorPath().AddCircle(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r, 4), Color.White);
        }
        p.Fill(new VectorPath().AddEllipse(cx, cy - r * 0.45f, r * 0.7f, r * 0.38f), Color.White.WithAlpha(0.28f));
        Bevel.Disc(p, cx, cy, 14, UiGlyphs.Gold, UiGlyphs.GoldDark, null, 4);
        var pointer = new VectorPath().AddPolygon([cx - 16, 8, cx + 16, 8, cx, 38]);
        UiGlyphs.Solid(p, pointer, Color.FromRgb(0xFFFFFF), Color.FromRgb(0xC8C0E8), 8, 38, 7);
    }

    private static void Puzzle(Painter p)
    {
        // A jigsaw piece: a rounded square with a knob on top and on the right and sockets on the other sides.
        var piece = new VectorPath()
            .MoveTo(30, 48).LineTo(62, 48)
            .CubicTo(52, 20, 108, 20, 98, 48).LineTo(130, 48)
            .LineTo(130, 78).CubicTo(156, 68, 156, 118, 130, 108).LineTo(130, 138)
            .LineTo(98, 138).CubicTo(106, 116, 54, 116, 62, 138).LineTo(30, 138)
            .LineTo(30, 108).CubicTo(52, 118, 52, 68, 30, 78).Close();
        p.FillShadow(piece, Bevel.Ink.WithAlpha(0.4f), 5, 0, 4);
        UiGlyphs.Solid(p, piece, Color.FromRgb(0xFFB84A), Color.FromRgb(0xE0641A), 24, 138, 11);
        // The gloss ellipse starts at x 22, left of the piece's edge at x 30, so it is clipped to
        // the outline; Restore then lifts the clip.
        p.Save();
        p.ClipPath(piece);
        p.Fill(new VectorPath().AddEllipse(78, 60, 56, 24), Color.White.WithAlpha(0.35f));
        p.Restore();
    }

    private static void Ticket(Painter p)
    {
        var body = new VectorPath().AddRoundedRectangle(14, 46, 132, 72, 12);
        p.FillShadow(body, Bevel.Ink.WithAlpha(0.4f), 5, 0, 4);
        UiGlyphs.Solid(p, body, Color.FromRgb(0xFFD86A), Color.FromRgb(0xF08A10), 46, 118, 10);
        // The tear line makes it read as a ticket.
        for (int i = 0; i < 5; i++) p.Fill(new VectorPath().AddRoundedRectangle(104, 52 + i * 13, 4, 8, 2), Bevel.Ink.WithAlpha(0.5f));
        p.Fill(new VectorPath().AddStar(62, 82, 5, 22, 10, -MathF.PI / 2f), Color.White);
    }
}
