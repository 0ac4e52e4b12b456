/*
 * Draws the vector symbols that sit on a card's frame and plates. Each public method saves the
 * painter, moves the origin to the symbol's centre, scales from a 60-unit design box to the
 * requested size and restores afterwards, so the shapes can use fixed coordinates. ClassBadge
 * chooses one of the private symbol methods, which rely on that transform already being in place.
 */
using Engine.Images;

namespace DinoDeck.Content.Art;

/// <summary>Small symbols on cards: the class badge (leaf, crown, crystal, flame) and the heart and claw of the numbers.</summary>
internal static class CardEmblems
{
    /// <summary>
    /// The disc is drawn in card pixels, before the transform. The symbol is then scaled by r / 30,
    /// because a 60-unit box reaches 30 units from its centre. With r = 25 the scale is 0.83, so
    /// the leaf's tip at (18, -18) lands 15 px right of and above the centre. A class without its
    /// own case gets the leaf.
    /// </summary>
    public static void ClassBadge(Painter p, CardClass cls, float cx, float cy, float r)
    {
        var style = ClassStyle.For(cls);
        Bevel.Disc(p, cx, cy, r, style.FrameLight, style.FrameDark, null, 5);
        p.Save();
        p.Translate(cx, cy);
        p.Scale(r / 30f);
        switch (cls)
        {
            case CardClass.Vip: Crown(p); break;
            case CardClass.Mirror: Crystal(p); break;
            case CardClass.Epic: Flame(p); break;
            default: Leaf(p); break;
        }
        p.Restore();
    }

    // Each symbol is drawn in a 60-unit box centred on the origin.
    private static void Leaf(Painter p)
    {
        var leaf = new VectorPath().MoveTo(-16, 16).CubicTo(-18, -6, 0, -20, 18, -18).CubicTo(18, 2, 4, 18, -16, 16).Close();
        // The outline must come before the fill, which then covers its inner half and leaves about
        // 3 of the 6 units showing as a rim.
        p.Stroke(leaf, 6, Bevel.Ink);
        p.Fill(leaf, new LinearGradient(-16, 16, 18, -18, Color.FromRgb(0x3E9A2A), Color.FromRgb(0xA8E65A)));
        p.Stroke(new VectorPath().MoveTo(-16, 16).QuadTo(0, 2, 12, -12), 3, Color.FromRgb(0x2E6E1E));
    }

    private static void Crown(Painter p)
    {
        var crown = new VectorPath().AddPolygon([-20, 14, -22, -10, -10, 0, 0, -18, 10, 0, 22, -10, 20, 14]);
        UiGlyphs.Solid(p, crown, Color.FromRgb(0xFFF3A0), Color.FromRgb(0xE89A10), -18, 14, 6);
        // The jewels sit 2 units above the crown's three tips. An ink circle of radius 5 under a
        // pink one of 3.2 leaves a 1.8-unit outline.
        foreach (var (x, y) in new[] { (-22f, -12f), (0f, -20f), (22f, -12f) })
        {
            p.Fill(new VectorPath().AddCircle(x, y, 5), Bevel.Ink);
            p.Fill(new VectorPath().AddCircle(x, y, 3.2f), Color.FromRgb(0xFF5A7A));
        }
        p.Fill(new VectorPath().AddRectangle(-19, 6, 38, 4), Color.White.WithAlpha(0.6f));
    }

    private static void Crystal(Painter p)
    {
        var gem = new VectorPath().AddPolygon([-18, -6, -9, -18, 9, -18, 18, -6, 0, 20]);
        UiGlyphs.Solid(p, gem, Color.FromRgb(0xE8FCFF), Color.FromRgb(0x3DB6E6), -18, 20, 6);
        // Two translucent facets share the corner (-5, -6). The brighter top and the fainter left
        // side leave the right side as the darkest.
        p.Fill(new VectorPath().AddPolygon([-9, -18, 9, -18, 5, -6, -5, -6]), Color.White.WithAlpha(0.75f));
        p.Fill(new VectorPath().AddPolygon([-18, -6, -5, -6, 0, 20]), Color.White.WithAlpha(0.35f));
    }

    private static void Flame(Painter p)
    {
        var outer = new VectorPath().MoveTo(0, 20).CubicTo(-22, 18, -20, -4, -6, -20).CubicTo(-4, -8, 4, -6, 6, -14)
            .CubicTo(20, -2, 22, 18, 0, 20).Close();
        UiGlyphs.Solid(p, outer, Color.FromRgb(0xFFD04A), Color.FromRgb(0xE8204A), -20, 20, 6);
        // The core ends at y = 17, 3 units above the outer flame's base at 20, so red still shows
        // beneath it.
        var inner = new VectorPath().MoveTo(0, 17).CubicTo(-10, 16, -10, 4, -2, -4).CubicTo(0, 2, 6, 2, 6, -2).CubicTo(12, 8, 8, 16, 0, 17).Close();
        p.Fill(inner, Color.FromRgb(0xFFF4B0));
    }

    /// <summary>The health symbol: a glossy red heart.</summary>
    public static void Heart(Painter p, float cx, float cy, float size)
    {
        p.Save();
        p.Translate(cx, cy);
        p.Scale(size / 60f);
        var heart = new VectorPath().MoveTo(0, 24).CubicTo(-10, 16, -28, 4, -28, -8).CubicTo(-28, -22, -8, -26, 0, -12)
            .CubicTo(8, -26, 28, -22, 28, -8).CubicTo(28, 4, 10, 16, 0, 24).Close();
        UiGlyphs.Solid(p, heart, Color.FromRgb(0xFF7A8E), Color.FromRgb(0xD81E42), -24, 24, 8);
        p.Fill(new VectorPath().AddEllipse(-13, -10, 8, 5.5f), Color.White.WithAlpha(0.7f));
        p.Restore();
    }

    /// <summary>The power symbol: three claw slashes on an orange disc.</summary>
    public static void Claw(Painter p, float cx, float cy, float size)
    {
        float r = size / 2;
        // The disc is drawn outside the scaled block, so its last argument is scaled by size / 60
        // by hand to keep its proportion to the slashes.
        Bevel.Disc(p, cx, cy, r * 0.95f, Color.FromRgb(0xFFC040), Color.FromRgb(0xE8630A), null, 4 * size / 60f);
        p.Save();
        p.Translate(cx, cy);
        p.Scale(size / 60f);
        for (int i = -1; i <= 1; i++)
        {
            // Slashes are 10 units apart. The middle one (i = 0) is 9 wide in ink and 4.5 in
            // white; the outer two are 7.5 and 3.5, so they look slimmer.
            var slash = new VectorPath().MoveTo(-12 + i * 10, 16).QuadTo(-2 + i * 10, 2, 10 + i * 10, -16);
            p.Stroke(slash, 9 - MathF.Abs(i) * 1.5f, Bevel.Ink);
            p.Stroke(slash, 4.5f - MathF.Abs(i), Color.White);
        }
        p.Restore();
    }
}
