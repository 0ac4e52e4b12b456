/*
 * Paints the scene behind the portrait, chosen by class, into a rectangle given in card pixels.
 * Draw lays down the sky gradient and then calls one scene method, which works from back to front,
 * so later shapes hide the lower edges of earlier ones. Sizes are mostly fractions of the
 * rectangle. Many shapes run past it on purpose, and nothing here clips them: the caller must set
 * the clip first, as CardFrameArt.Background does.
 */
using Engine.Images;

namespace DinoDeck.Content.Art;

/// <summary>The little world behind the dinosaur in a card window, one per class.</summary>
internal static class CardScenes
{
    /// <summary>
    /// Only the sky, and the rune glow in Volcano, follow ClassStyle; the other scene colours are
    /// fixed in the methods, so a changed palette does not recolour them.
    /// </summary>
    public static void Draw(Painter p, CardClass cls, float x, float y, float w, float h)
    {
        var s = ClassStyle.For(cls);
        p.Fill(new VectorPath().AddRectangle(x, y, w, h), LinearGradient.Vertical(y, y + h, s.SkyTop, s.SkyBottom));
        switch (cls)
        {
            case CardClass.Vip: Sunburst(p, s, x, y, w, h); break;
            case CardClass.Mirror: Ice(p, s, x, y, w, h); break;
            case CardClass.Epic: Volcano(p, s, x, y, w, h); break;
            default: Meadow(p, x, y, w, h); break;
        }
    }

    private static void Meadow(Painter p, float x, float y, float w, float h)
    {
        Bevel.SoftSpot(p, x + w * 0.8f, y + h * 0.2f, 56, 56, Color.FromRgb(0xFFF6C0, 0.95f));
        p.Fill(new VectorPath().AddCircle(x + w * 0.8f, y + h * 0.2f, 20), Color.FromRgb(0xFFF3B0));
        Cloud(p, x + w * 0.25f, y + h * 0.18f, 1f);
        Cloud(p, x + w * 0.62f, y + h * 0.34f, 0.7f);
        // Far hills first, then nearer and darker ones, then flat ground from 0.8 of the height.
        // Each layer covers the plain lower part of the one before.
        Hills(p, x, y + h * 0.6f, w, h * 0.14f, Color.FromRgb(0x9AD86A), Color.FromRgb(0x7CC452), 2.3f);
        Hills(p, x, y + h * 0.72f, w, h * 0.1f, Color.FromRgb(0x7CC850), Color.FromRgb(0x4FA236), 1.7f);
        p.Fill(new VectorPath().AddRectangle(x, y + h * 0.8f, w, h * 0.2f), LinearGradient.Vertical(y + h * 0.8f, y + h, Color.FromRgb(0x5CB43C), Color.FromRgb(0x3E8E2A)));
        for (int i = 0; i < 9; i++)
        {
            // Nine tufts make eight gaps, hence the division by 8. At a width of 336 they stand 39
            // px apart, from 12 px inside the left edge to 12 px inside the right.
            float gx = x + 12 + i * (w - 24) / 8f, gy = y + h * (0.84f + 0.1f * Jitter.Unit(3, i));
            var tuft = new VectorPath().MoveTo(gx - 8, gy).QuadTo(gx - 6, gy - 10, gx - 10, gy - 16).QuadTo(gx - 2, gy - 8, gx, gy - 18)
                .QuadTo(gx + 3, gy - 8, gx + 10, gy - 14).QuadTo(gx + 6, gy - 6, gx + 8, gy).Close();
            p.Fill(tuft, Color.FromRgb(0x8EDA5E));
        }
    }

    private static void Sunburst(Painter p, ClassStyle s, float x, float y, float w, float h)
    {
        // The rays must outrun the farthest corner. In the 336 by 300 window that is about 251 px
        // from the centre, and len is 403.
        float cx = x + w / 2, cy = y + h * 0.62f, len = MathF.Max(w, h) * 1.2f;
        var rays = new VectorPath();
        for (int i = 0; i < 16; i++)
        {
            // Rays start every 22.5 degrees and are 11.25 degrees wide, so ray and gap are equal.
            float a0 = i * MathF.PI * 2 / 16, a1 = a0 + MathF.PI / 16;
            rays.AddPolygon([cx, cy, cx + MathF.Cos(a0) * len, cy + MathF.Sin(a0) * len, cx + MathF.Cos(a1) * len, cy + MathF.Sin(a1) * len]);
        }
        p.Fill(rays, Color.White.WithAlpha(0.22f));
        // Circle and gradient share centre and radius, so the glow reaches zero alpha exactly at
        // the rim and shows no edge.
        p.Fill(new VectorPath().AddCircle(cx, cy, h * 0.55f), new RadialGradient(cx, cy, h * 0.55f, Color.White.WithAlpha(0.75f), Color.White.WithAlpha(0)));
        // The ground is the top of a wide ellipse. Its horizontal radius of 0.7 w exceeds half the
        // window, so its ends fall outside and only a gentle curve is seen.
        p.Fill(new VectorPath().AddEllipse(cx, y + h * 0.95f, w * 0.7f, h * 0.16f), LinearGradient.Vertical(y + h * 0.8f, y + h * 1.1f, Color.FromRgb(0xF7C64A), Color.FromRgb(0xC8860E)));
        for (int i = 0; i < 6; i++)
            Bevel.Sparkle(p, x + w * Jitter.Unit(21, i), y + h * 0.1f + h * 0.5f * Jitter.Unit(23, i), 5 + 5 * Jitter.Unit(25, i), Color.White);
    }

    private static void Ice(Painter p, ClassStyle s, float x, float y, float w, float h)
    {
        p.Fill(new VectorPath().AddCircle(x + w / 2, y + h * 0.55f, h * 0.6f), new RadialGradient(x + w / 2, y + h * 0.55f, h * 0.6f, Color.White.WithAlpha(0.7f), Color.White.WithAlpha(0)));
        // Ground line: shards stop 10 px below it, and the opaque snow mound drawn after them
        // hides their flat bases.
        float g = y + h * 0.86f;
        // Here bx is the centre of the base, bw half its width, top the y of the tip and lean the
        // tip's sideways shift. The left shoulder is 30 px below the tip and the right one 24,
        // which makes the crystal uneven.
        void Shard(float bx, float bw, float top, float lean, float alpha)
        {
            var shard = new VectorPath().AddPolygon([bx - bw, g + 10, bx - bw * 0.7f, top + 30, bx + lean, top, bx + bw * 0.7f, top + 24, bx + bw, g + 10]);
            p.Fill(shard, LinearGradient.Vertical(top, g, Color.FromRgb(0xFFFFFF, alpha), Color.FromRgb(0x6CCBEA, alpha)));
            p.Fill(new VectorPath().AddPolygon([bx - bw * 0.7f, top + 30, bx + lean, top, bx, g + 10, bx - bw, g + 10]), Color.White.WithAlpha(alpha * 0.35f));
        }
        // Tall, more opaque shards stand near the edges and short, fainter ones further in. In a
        // 336 px window the bases leave about 92 to 246 px free for the dinosaur.
        Shard(x + w * 0.1f, 26, y + h * 0.3f, 6, 0.75f);
        Shard(x + w * 0.22f, 18, y + h * 0.5f, -4, 0.6f);
        Shard(x + w * 0.9f, 30, y + h * 0.22f, -8, 0.75f);
        Shard(x + w * 0.78f, 16, y + h * 0.52f, 4, 0.6f);
        p.Fill(new VectorPath().AddEllipse(x + w / 2, g + h * 0.12f, w * 0.75f, h * 0.16f), LinearGradient.Vertical(g - 10, y + h, Color.FromRgb(0xF4FDFF), Color.FromRgb(0xA8DDF0)));
        for (int i = 0; i < 8; i++)
            Bevel.Sparkle(p, x + w * Jitter.Unit(31, i), y + h * 0.08f + h * 0.6f * Jitter.Unit(33, i), 4 + 5 * Jitter.Unit(35, i), Color.White);
    }

    private static void Volcano(Painter p, ClassStyle s, float x, float y, float w, float h)
    {
        p.Fill(new VectorPath().AddCircle(x + w / 2, y + h * 0.6f, h * 0.6f), new RadialGradient(x + w / 2, y + h * 0.6f, h * 0.6f, Color.FromRgb(0xFF6A5A, 0.85f), Color.FromRgb(0xFF3A6A, 0)));
        // The outline starts and ends 10 px outside the window so that no side edge shows. The
        // nearly level stretch from 0.78 to 0.86 of the width is the crater.
        var mountains = new VectorPath().AddPolygon([x - 10, y + h * 0.8f, x + w * 0.12f, y + h * 0.5f, x + w * 0.2f, y + h * 0.48f, x + w * 0.34f, y + h * 0.72f,
            x + w * 0.6f, y + h * 0.62f, x + w * 0.78f, y + h * 0.4f, x + w * 0.86f, y + h * 0.41f, x + w + 10, y + h * 0.7f, x + w + 10, y + h, x - 10, y + h]);
        p.Fill(mountains, LinearGradient.Vertical(y + h * 0.4f, y + h, Color.FromRgb(0x4A1450), Color.FromRgb(0x240828)));
        // Centred on the crater's rim and drawn after the mountain, so the glow spills over its
        // slopes.
        Bevel.SoftSpot(p, x + w * 0.82f, y + h * 0.4f, 34, 20, Color.FromRgb(0xFFB040));
        // A glowing rune circle on the ground under the dinosaur.
        float cx = x + w / 2, cy = y + h * 0.88f;
        Bevel.SoftSpot(p, cx, cy, w * 0.5f, h * 0.13f, s.Glow.WithAlpha(0.85f));
        p.Stroke(new VectorPath().AddEllipse(cx, cy, w * 0.4f, h * 0.07f), 4, Color.FromRgb(0xFFD0F0));
        for (int i = 0; i < 12; i++)
        {
            float ex = x + w * Jitter.Unit(41, i), ey = y + h * (0.1f + 0.75f * Jitter.Unit(43, i));
            // Halo and core use the same Unit(45, i), so a larger halo gets a larger core: a value
            // of 0.5 gives radii of 8 and 2.35.
            Bevel.SoftSpot(p, ex, ey, 6 + 4 * Jitter.Unit(45, i), 6 + 4 * Jitter.Unit(45, i), Color.FromRgb(0xFFB05A));
            p.Fill(new VectorPath().AddCircle(ex, ey, 1.6f + 1.5f * Jitter.Unit(45, i)), Color.FromRgb(0xFFE8A0));
        }
    }

    /// <summary>
    /// All the puffs go into one path and are filled once; separate fills at 0.9 alpha would show
    /// seams where they overlap. The argument s scales every offset and radius.
    /// </summary>
    public static void Cloud(Painter p, float cx, float cy, float s)
    {
        var cloud = new VectorPath().AddCircle(cx, cy, 16 * s).AddCircle(cx + 18 * s, cy + 4 * s, 13 * s).AddCircle(cx - 18 * s, cy + 5 * s, 11 * s)
            .AddRoundedRectangle(cx - 28 * s, cy + 2 * s, 56 * s, 14 * s, 7 * s);
        p.Fill(cloud, Color.White.WithAlpha(0.9f));
    }

    /// <summary>
    /// Fills a ridge whose line stays between top and top + amp. The sine argument runs over waves
    /// half-periods, so 2.3 gives a little over one full wave; the 0.7 phase keeps the left end
    /// from starting at mid-height. More waves would need more than 24 segments to stay smooth.
    /// </summary>
    public static void Hills(Painter p, float x, float top, float w, float amp, Color light, Color dark, float waves)
    {
        var hill = new VectorPath().MoveTo(x - 2, top + amp);
        const int n = 24;
        for (int i = 0; i <= n; i++)
        {
            float t = i / (float)n;
            hill.LineTo(x + w * t, top + amp * (0.5f - 0.5f * MathF.Sin(t * MathF.PI * waves + 0.7f)));
        }
        // The body goes down six times amp, well past the visible ridge, so whatever is drawn in
        // front must cover it. The 2 px overhang hides the sides.
        hill.LineTo(x + w + 2, top + amp * 6).LineTo(x - 2, top + amp * 6).Close();
        p.Fill(hill, LinearGradient.Vertical(top, top + amp * 3, light, dark));
    }
}
