/*
 * Paints each small economy picture from vector shapes onto its own square, transparent image.
 * Render creates the image and a painter, then hands the painter to the one method that matches
 * the requested icon. Those methods share no changing state, only colours and the helpers in
 * UiGlyphs and Bevel, and they paint back to front, so statement order decides what covers what.
 * GameSprites.Economy calls Render when its sprite needs pixels and keeps the sprite under the
 * icon's name.
 */
using Engine.Images;

namespace DinoDeck.Content.Art;

/// <summary>Draws the <see cref="EconomyIcon"/> pictures in the UI kit's material (ink outline, top-lit glossy body).</summary>
internal static class EconomyIconArt
{
    /// <summary>
    /// Shapes below use absolute coordinates for a 160-unit square centred on (80, 80), so changing
    /// this alone resizes the canvas without scaling the drawings.
    /// </summary>
    public const int Size = 160;

    private static readonly Color Green = Color.FromRgb(0x6CE04A), GreenDark = Color.FromRgb(0x2E9A2A);

    /// <summary>
    /// An enum value without a case here yields a blank image rather than an error, so a new icon
    /// needs its own case.
    /// </summary>
    public static RgbaImage Render(EconomyIcon icon)
    {
        var image = new RgbaImage(Size, Size);
        var p = new Painter(image);
        switch (icon)
        {
            case EconomyIcon.Missions: Clipboard(p); break;
            case EconomyIcon.Gift: Gift(p); break;
            case EconomyIcon.Tick: Tick(p); break;
            case EconomyIcon.Pencil: Pencil(p); break;
        }
        return image;
    }

    private static void Clipboard(Painter p)
    {
        var board = new VectorPath().AddRoundedRectangle(28, 22, 104, 128, 14);
        p.FillShadow(board, Bevel.Ink.WithAlpha(0.4f), 5, 0, 4);
        // The 22 and 150 are the board's top and bottom edges (22 + 128); move them together with
        // the rectangle.
        UiGlyphs.Solid(p, board, Color.FromRgb(0xD8925A), Color.FromRgb(0x9A5628), 22, 150, 10);
        p.Fill(new VectorPath().AddRoundedRectangle(40, 38, 80, 100, 6), Color.FromRgb(0xFFF6E2));
        // The clip at the top.
        var clip = new VectorPath().AddRoundedRectangle(56, 12, 48, 28, 8);
        UiGlyphs.Solid(p, clip, Color.FromRgb(0xE8ECF4), Color.FromRgb(0x9AA0B8), 12, 40, 7);
        for (int i = 0; i < 3; i++)
        {
            // Rows are centred at y = 60, 86 and 112.
            float y = 60 + i * 26;
            var box = new VectorPath().AddRoundedRectangle(48, y - 9, 18, 18, 4);
            p.Stroke(box, 3, Bevel.Ink.WithAlpha(0.7f));
            // Only the first two rows are ticked, leaving the last goal open.
            if (i < 2)
                p.Stroke(new VectorPath().MoveTo(50, y).LineTo(56, y + 6).LineTo(68, y - 10), 6, GreenDark);
            p.Fill(new VectorPath().AddRoundedRectangle(74, y - 4, 38, 8, 4), Bevel.Ink.WithAlpha(0.35f));
        }
    }

    private static void Gift(Painter p)
    {
        var box = new VectorPath().AddRoundedRectangle(26, 70, 108, 74, 10);
        var lid = new VectorPath().AddRoundedRectangle(18, 50, 124, 30, 10);
        p.FillShadow(box, Bevel.Ink.WithAlpha(0.4f), 5, 0, 4);
        UiGlyphs.Solid(p, box, Color.FromRgb(0xFF6A8A), Color.FromRgb(0xC8284E), 70, 144, 10);
        // The lid spans 50 to 80 and the box starts at 70, so painting the lid later hides the
        // box's top edge.
        UiGlyphs.Solid(p, lid, Color.FromRgb(0xFF8AA4), Color.FromRgb(0xE0405E), 50, 80, 10);
        p.Fill(new VectorPath().AddRectangle(68, 50, 24, 94), LinearGradient.Vertical(50, 144, UiGlyphs.Gold, UiGlyphs.GoldDark));
        // The bow: two loops over the lid.
        var bow = new VectorPath().AddEllipse(58, 38, 22, 14).AddEllipse(102, 38, 22, 14);
        UiGlyphs.Solid(p, bow, UiGlyphs.Gold, UiGlyphs.GoldDark, 24, 52, 8);
        Bevel.Disc(p, 80, 44, 11, UiGlyphs.Gold, UiGlyphs.GoldDark, Bevel.Ink, 5);
        p.Fill(new VectorPath().AddEllipse(52, 58, 22, 6), Color.White.WithAlpha(0.45f));
    }

    private static void Tick(Painter p)
    {
        Bevel.Disc(p, 80, 80, 62, Color.FromRgb(0xFFFFFF), Color.FromRgb(0xD8E8D0), Bevel.Ink, 8);
        var tick = new VectorPath().MoveTo(46, 82).LineTo(70, 106).LineTo(116, 54);
        // The wider ink stroke must come first: 30 against 18 leaves a 6-unit rim on each side.
        p.Stroke(tick, 30, Bevel.Ink);
        p.Stroke(tick, 18, LinearGradient.Vertical(54, 106, Green, GreenDark));
    }

    private static void Pencil(Painter p)
    {
        p.Save();
        // Moves the origin to the centre so the pencil can be laid out along the x axis, from -64
        // to 58, and turned as a whole by about 45 degrees.
        p.Translate(80, 80);
        p.Rotate(-0.78f);
        var body = new VectorPath().AddRoundedRectangle(-52, -16, 80, 32, 6);
        UiGlyphs.Solid(p, body, Color.FromRgb(0xFFD86A), Color.FromRgb(0xF08A10), -16, 16, 8);
        var tip = new VectorPath().AddPolygon([28, -16, 58, 0, 28, 16]);
        UiGlyphs.Solid(p, tip, Color.FromRgb(0xFFE8C8), Color.FromRgb(0xD8A878), -16, 16, 8);
        p.Fill(new VectorPath().AddPolygon([48, -6, 58, 0, 48, 6]), Bevel.Ink);
        var rubber = new VectorPath().AddRoundedRectangle(-64, -16, 16, 32, 5);
        UiGlyphs.Solid(p, rubber, Color.FromRgb(0xFF9AB4), Color.FromRgb(0xE0507A), -16, 16, 8);
        p.Restore();
    }
}
