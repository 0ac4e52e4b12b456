/*
 * Draws icons from vector shapes in a fixed 100-unit box, so one set of coordinates serves any
 * pixel size. An icon method calls Begin to move the painter into that box, layers its shapes from
 * back to front, often through Solid, and calls Restore to give the painter back as it was. The
 * class holds no state besides two shared gold colours; the painter's transform is what the calls
 * have in common, so Begin and Restore must stay paired.
 */
using Engine.Images;

namespace DinoDeck.Content.Art;

/// <summary>
/// The game's icons, each drawn centred on a point in a square of the given size (designed in a
/// 100-unit box): bold shapes, an ink outline, a top-lit gradient and a gloss spot.
/// </summary>
internal static class UiGlyphs
{
    /// <summary>
    /// Shared by several icons: a change here recolours the padlock, the coin face and the star's
    /// rim together, while GoldDark also shades the key.
    /// </summary>
    public static readonly Color Gold = Color.FromRgb(0xFFD23F);
    public static readonly Color GoldDark = Color.FromRgb(0xE08A00);

    /// <summary>Saves the painter and sets it to the 100-unit design box centred on (cx, cy); the icon ends with Restore.</summary>
    internal static void Begin(Painter p, float cx, float cy, float size)
    {
        p.Save();
        // Translating before scaling keeps cx and cy in the caller's units. With size 115.2 the
        // scale is 1.152, so design point (50, 0) lands 57.6 to the right of cx.
        p.Translate(cx, cy);
        p.Scale(size / 100f);
    }

    /// <summary>Outline, fill, then a soft gloss clipped to the shape.</summary>
    internal static void Solid(Painter p, VectorPath shape, Color light, Color dark, float top, float bottom, float ink = 9)
    {
        // The stroke goes first so that the fill hides its inner half and any lines where parts of
        // the shape overlap; about half the ink width stays visible outside. Callers pass the
        // shape's own top and bottom so the gradient spans it fully, and paint their gloss
        // afterwards.
        p.Stroke(shape, ink, Bevel.Ink);
        p.Fill(shape, LinearGradient.Vertical(top, bottom, light, dark));
    }

    public static void Padlock(Painter p, float cx, float cy, float size)
    {
        Begin(p, cx, cy, size);
        // The legs run down to y = 0, below the body's top edge at −6, so the body painted later
        // hides their open ends.
        var shackle = new VectorPath().MoveTo(-20, 0).LineTo(-20, -16).ArcTo(0, -16, 20, 20, MathF.PI, MathF.PI).LineTo(20, 0);
        p.Stroke(shackle, 22, Bevel.Ink);
        // The narrower stroke on the same path leaves (22 − 11) / 2 = 5.5 units of ink on either
        // side.
        p.Stroke(shackle, 11, Color.FromRgb(0xC8CCDA));
        p.Stroke(new VectorPath().MoveTo(-22, -14).ArcTo(0, -16, 22, 22, MathF.PI * 1.1f, MathF.PI * 0.4f), 3, Color.White.WithAlpha(0.8f));
        var body = new VectorPath().AddRoundedRectangle(-32, -6, 64, 50, 12);
        Solid(p, body, Gold, GoldDark, -6, 44);
        p.Fill(new VectorPath().AddRoundedRectangle(-26, -2, 52, 12, 6), Color.White.WithAlpha(0.45f));
        p.Fill(new VectorPath().AddCircle(0, 14, 7).AddPolygon([-4, 16, 4, 16, 6, 32, -6, 32]), Bevel.Ink);
        p.Restore();
    }

    /// <summary>A gold coin stamped with a three-toed footprint.</summary>
    public static void Coin(Painter p, float cx, float cy, float size)
    {
        Begin(p, cx, cy, size);
        p.Fill(new VectorPath().AddCircle(0, 3, 46), Bevel.Ink);
        p.Fill(new VectorPath().AddCircle(0, 3, 41), GoldDark);
        // The face sits 4 units above the rim disc. At the bottom it ends at 39 and the rim at 44,
        // so a 5-unit dark crescent shows as the coin's thickness.
        p.Fill(new VectorPath().AddCircle(0, -1, 40), new RadialGradient(-12, -16, 56, Color.FromRgb(0xFFF3A0), Gold));
        p.Stroke(new VectorPath().AddCircle(0, -1, 30), 4, GoldDark.WithAlpha(0.6f));
        var print = new VectorPath().AddEllipse(0, 8, 11, 9).AddEllipse(-13, -8, 5, 8).AddEllipse(0, -13, 5, 9).AddEllipse(13, -8, 5, 8);
        p.Fill(print, GoldDark);
        p.Fill(new VectorPath().AddEllipse(-16, -22, 12, 6), Color.White.WithAlpha(0.65f));
        p.Restore();
    }

    public static void Key(Painter p, float cx, float cy, float size)
    {
        Begin(p, cx, cy, size);
        // The key is laid out flat along the x axis and tilted about 34 degrees as a whole;
        // Restore undoes the tilt too.
        p.Rotate(-0.6f);
        var key = new VectorPath().AddCircle(-24, 0, 20).AddRoundedRectangle(-8, -7, 52, 14, 5)
            .AddRoundedRectangle(26, 4, 8, 16, 2).AddRoundedRectangle(38, 4, 7, 12, 2);
        Solid(p, key, Color.FromRgb(0xFFF09A), GoldDark, -20, 20, 10);
        // The hole is painted in ink, not cut out, so the background does not show through it.
        p.Fill(new VectorPath().AddCircle(-24, 0, 8), Bevel.Ink);
        p.Fill(new VectorPath().AddEllipse(-30, -10, 7, 4), Color.White.WithAlpha(0.7f));
        p.Restore();
    }

    /// <summary>A film camera with a play sign: "watch a video".</summary>
    public static void VideoCamera(Painter p, float cx, float cy, float size)
    {
        Begin(p, cx, cy, size);
        var body = new VectorPath().AddRoundedRectangle(-40, -24, 58, 48, 12);
        var lens = new VectorPath().AddPolygon([14, -4, 42, -20, 42, 20, 14, 4]);
        // The lens comes before the body, which covers their 4-unit overlap (x 14 to 18) and the
        // lens outline there.
        Solid(p, lens, Color.FromRgb(0x9FD4FF), Color.FromRgb(0x2F7BE0), -20, 20);
        Solid(p, body, Color.FromRgb(0x7FC8FF), Color.FromRgb(0x2A6ED8), -24, 24);
        p.Fill(new VectorPath().AddPolygon([-20, -12, 4, 0, -20, 12]), Color.White);
        p.Fill(new VectorPath().AddRoundedRectangle(-34, -20, 36, 8, 4), Color.White.WithAlpha(0.45f));
        p.Restore();
    }

    /// <summary>A red disc with a white cross.</summary>
    public static void Close(Painter p, float cx, float cy, float size)
    {
        Begin(p, cx, cy, size);
        Bevel.Disc(p, 0, 0, 40, Color.FromRgb(0xFF7A6A), Color.FromRgb(0xD0202A), null, 7);
        var cross = new VectorPath().MoveTo(-15, -15).LineTo(15, 15).MoveTo(15, -15).LineTo(-15, 15);
        p.Stroke(cross, 17, Bevel.Ink.WithAlpha(0.35f));
        p.Stroke(cross, 12, Color.White);
        p.Restore();
    }

    public static void Star(Painter p, float cx, float cy, float size)
    {
        Begin(p, cx, cy, size);
        // The centre is lowered to y = 4 to balance the star: its tip is at 4 − 40 = −36 and its
        // lower points near 4 + 40 × cos 36° ≈ 36.
        var star = new VectorPath().AddStar(0, 4, 5, 40, 19);
        // Widest stroke first: gold then covers the inner 4 units outside the edge, leaving ink
        // from 4 to 10.
        p.Stroke(star, 20, Bevel.Ink);
        p.Stroke(star, 8, Gold);
        p.Fill(star, new LinearGradient(0, -36, 0, 40, Color.FromRgb(0xFFF4A8), Color.FromRgb(0xF5A800)));
        p.Fill(new VectorPath().AddEllipse(-8, -8, 10, 6), Color.White.WithAlpha(0.7f));
        p.Restore();
    }

    public static void Gear(Painter p, float cx, float cy, float size)
    {
        Begin(p, cx, cy, size);
        var gear = new VectorPath();
        const int teeth = 8;
        // Each tooth has four corners of two coordinates, so eight floats per tooth.
        var xy = new float[teeth * 8];
        for (int i = 0; i < teeth; i++)
        {
            float a = i * MathF.PI * 2 / teeth;
            float[] rs = [30, 42, 42, 30];
            // Each tooth is a trapezoid, wider at the root (radius 30) than at the tip (radius
            // 42). Teeth are 2π / 8 ≈ 0.785 radians apart and a root takes 0.6, leaving a gap of
            // about 0.185. Root offsets must stay below half the spacing, about 0.39, or
            // neighbouring teeth would cross.
            float[] da = [-0.3f, -0.17f, 0.17f, 0.3f];
            for (int k = 0; k < 4; k++)
            {
                // Corners are stored in order of rising angle, so the polygon runs once round the
                // gear: tooth 1, corner 2 goes to indices 12 and 13.
                xy[(i * 4 + k) * 2] = MathF.Cos(a + da[k]) * rs[k];
                xy[(i * 4 + k) * 2 + 1] = MathF.Sin(a + da[k]) * rs[k];
            }
        }
        gear.AddPolygon(xy);
        p.Stroke(gear, 12, Bevel.Ink);
        p.Stroke(gear, 4, Color.FromRgb(0xC8D0E0));
        p.Fill(gear, LinearGradient.Vertical(-42, 42, Color.FromRgb(0xF2F5FA), Color.FromRgb(0x8A96B0)));
        p.Fill(new VectorPath().AddCircle(0, 0, 17), Bevel.Ink);
        p.Fill(new VectorPath().AddCircle(0, 0, 12), Color.FromRgb(0x5A6480));
        p.Fill(new VectorPath().AddEllipse(-12, -22, 10, 5), Color.White.WithAlpha(0.7f));
        p.Restore();
    }

    /// <summary>A white cartoon glove pointing up and to the left, for tutorial hints.</summary>
    public static void Hand(Painter p, float cx, float cy, float size)
    {
        Begin(p, cx, cy, size);
        p.Rotate(-0.35f);
        var hand = new VectorPath()
            .AddCapsule(-8, -34, 9, -8, 4, 10)
            .AddCapsule(8, -4, 9, 8, 10, 9).AddCapsule(22, 0, 8, 22, 14, 8).AddCapsule(34, 6, 7, 34, 18, 7)
            .AddCapsule(-24, 8, 8, -14, 22, 9)
            .AddRoundedRectangle(-18, 2, 56, 38, 16)
            .AddRoundedRectangle(-8, 30, 40, 18, 6);
        Solid(p, hand, Color.White, Color.FromRgb(0xD8DCEC), -44, 48, 10);
        // The fill has hidden the borders between the overlapping fingers, so these short creases
        // separate them again.
        p.Stroke(new VectorPath().MoveTo(2, 6).LineTo(2, 18).MoveTo(15, 10).LineTo(15, 20).MoveTo(28, 14).LineTo(28, 22), 3, Bevel.Ink.WithAlpha(0.6f));
        // The cuff is 2 units wider than the wrist on both sides (−10 to 34 against −8 to 32), so
        // it covers part of the side outline.
        p.Fill(new VectorPath().AddRoundedRectangle(-10, 36, 44, 12, 4), Color.FromRgb(0x4FA8FF));
        p.Fill(new VectorPath().AddEllipse(-12, -30, 3, 6), Color.White);
        p.Restore();
    }
}
