/*
 * Paints two full-screen scenes straight onto a Painter, strictly from back to front, with each
 * layer covering the unfinished lower edge of the one behind. Positions are mostly fractions of
 * the width and height, but clouds, plants, leaves and footprints have sizes in fixed units, so a
 * very different canvas changes their proportions. The helpers either add shapes to a path that
 * the caller fills once, or paint a complete small motif themselves. Both scenes finish with a
 * radial darkening over everything, which has to stay last to tint all layers alike.
 */
using Engine.Images;

namespace DinoDeck.Content.Art;

/// <summary>Full-screen backdrops: the bright prehistoric valley of the home screen and the calmer deck screen.</summary>
internal static class BackgroundArt
{
    /// <summary>
    /// Works from sky to foreground: sun and clouds, mountains, three hills with their plants,
    /// flowers, corner leaves.
    /// </summary>
    public static void Home(Painter p, int w, int h)
    {
        // The sky gradient ends at 0.62 of the height because the hills cover what lies below.
        p.Fill(new VectorPath().AddRectangle(0, 0, w, h), LinearGradient.Vertical(0, h * 0.62f,
            new GradientStop(0, Color.FromRgb(0x4FB8F0)), new GradientStop(0.7f, Color.FromRgb(0xB8E8FF)), new GradientStop(1, Color.FromRgb(0xFFE8B8))));
        Bevel.SoftSpot(p, w * 0.78f, h * 0.16f, 460, 460, Color.FromRgb(0xFFF8D8, 0.9f));
        p.Fill(new VectorPath().AddCircle(w * 0.78f, h * 0.16f, 90), Color.FromRgb(0xFFF6C8));
        Cloud(p, w * 0.2f, h * 0.12f, 1.6f);
        Cloud(p, w * 0.62f, h * 0.27f, 1.1f);
        Cloud(p, w * 0.95f, h * 0.36f, 0.9f);
        Pterosaur(p, w * 0.36f, h * 0.2f, 1f);
        Pterosaur(p, w * 0.47f, h * 0.235f, 0.7f);

        // Far mountains with a smoking volcano, hazy with distance.
        var far = new VectorPath().MoveTo(-10, h * 0.47f);
        // The straight flanks climb to a crater between 0.41 and 0.51 of the width. The shape runs
        // down to 0.7 of the height so its flat base disappears behind the hills.
        far.QuadTo(w * 0.06f, h * 0.4f, w * 0.12f, h * 0.4f).QuadTo(w * 0.2f, h * 0.43f, w * 0.26f, h * 0.45f)
            .LineTo(w * 0.41f, h * 0.335f).QuadTo(w * 0.46f, h * 0.325f, w * 0.51f, h * 0.335f).LineTo(w * 0.63f, h * 0.43f)
            .QuadTo(w * 0.72f, h * 0.37f, w * 0.8f, h * 0.38f).QuadTo(w * 0.9f, h * 0.39f, w + 10, h * 0.44f)
            .LineTo(w + 10, h * 0.7f).LineTo(-10, h * 0.7f).Close();
        p.Fill(far, LinearGradient.Vertical(h * 0.33f, h * 0.6f, Color.FromRgb(0x9AA8E0), Color.FromRgb(0xC8D8F0)));
        // Repeats the crater rim's corner points, so it must be moved together with the mountain
        // outline.
        p.Fill(new VectorPath().AddPolygon([w * 0.41f, h * 0.335f, w * 0.51f, h * 0.335f, w * 0.53f, h * 0.355f, w * 0.48f, h * 0.35f, w * 0.44f, h * 0.36f, w * 0.39f, h * 0.355f]),
            Color.FromRgb(0xFF9A6A, 0.7f));
        // Five puffs drift up and left, growing and thinning: the first has radii 60 by 50 and
        // alpha 0.9, the last 156 by 130 and alpha 0.34.
        for (int i = 0; i < 5; i++)
            Bevel.SoftSpot(p, w * (0.46f - i * 0.025f), h * (0.31f - i * 0.032f), 60 + i * 24, 50 + i * 20, Color.FromRgb(0xF4F0FA, 0.9f - i * 0.14f));

        // Built here but filled only after its plants, so the hill hides the feet of the trunks
        // and bushes.
        var back = Hill(w, h, h * 0.55f, 60, 2.2f, 0.3f);
        var backPlants = new VectorPath();
        for (int i = 0; i < 6; i++)
            Foliage.Palm(backPlants, w * (0.05f + 0.18f * i + 0.04f * Jitter.Signed(5, i)), h * 0.6f, 230 + 80 * Jitter.Unit(5, i + 9), 40 * Jitter.Signed(5, i + 3), 0.6f);
        for (int i = 0; i < 7; i++) Foliage.Bush(backPlants, w * (0.02f + 0.16f * i), h * 0.585f, 44, 40 + i);
        var backColor = LinearGradient.Vertical(h * 0.45f, h * 0.66f, Color.FromRgb(0x6FB8A0), Color.FromRgb(0x5AA88C));
        p.Fill(backPlants, backColor);
        p.Fill(back, LinearGradient.Vertical(h * 0.55f, h * 0.65f, Color.FromRgb(0x7DC8A8), Color.FromRgb(0x5AA88C)));

        // Same order as the row behind: plants first, then the hill over their feet. Taller palms
        // and stronger greens bring this row closer.
        var midPlants = new VectorPath();
        for (int i = 0; i < 4; i++)
            Foliage.Palm(midPlants, w * (0.1f + 0.27f * i + 0.05f * Jitter.Signed(7, i)), h * 0.67f, 330 + 90 * Jitter.Unit(7, i + 9), 60 * Jitter.Signed(7, i + 3), 0.9f);
        for (int i = 0; i < 6; i++) Foliage.Bush(midPlants, w * (0.05f + 0.19f * i + 0.03f * Jitter.Signed(9, i)), h * 0.66f, 60, 60 + i);
        p.Fill(midPlants, LinearGradient.Vertical(h * 0.45f, h * 0.7f, Color.FromRgb(0x3E9A4A), Color.FromRgb(0x2E7A3A)));
        p.Fill(Hill(w, h, h * 0.63f, 70, 1.6f, 1.1f), LinearGradient.Vertical(h * 0.63f, h * 0.75f, Color.FromRgb(0x72C05A), Color.FromRgb(0x3E9440)));

        // The nearest hill fills down to the bottom edge and is the ground for the flowers, which
        // start at 0.79 of the height.
        p.Fill(Hill(w, h, h * 0.74f, 60, 1.3f, 2.3f), LinearGradient.Vertical(h * 0.74f, h * 0.9f, Color.FromRgb(0x8ED860), Color.FromRgb(0x4EA838)));
        Flowers(p, w, h);
        CornerLeaves(p, 0, h, 1, Color.FromRgb(0x2A7A32), Color.FromRgb(0x1E5E28));
        CornerLeaves(p, w, h, -1, Color.FromRgb(0x2A7A32), Color.FromRgb(0x1E5E28));
        // Clear up to 0.6 of the radii, then darkening. The top centre lies at 0.45 / 0.75 = 0.6
        // and stays clear, while a bottom corner lies at about 0.85 and gets roughly 0.22 alpha.
        p.Fill(new VectorPath().AddRectangle(0, 0, w, h), new RadialGradient(w / 2f, h * 0.45f, w * 1.15f, h * 0.75f,
            new GradientStop(0.6f, Color.Clear), new GradientStop(1, Bevel.Ink.WithAlpha(0.35f))));
    }

    /// <summary>
    /// Keeps contrast low, with faint prints and leaves whose veins share the leaf colour.
    /// </summary>
    public static void Deck(Painter p, int w, int h)
    {
        p.Fill(new VectorPath().AddRectangle(0, 0, w, h), LinearGradient.Vertical(0, h,
            new GradientStop(0, Color.FromRgb(0x4CC0EE)), new GradientStop(0.55f, Color.FromRgb(0x3A8ED8)), new GradientStop(1, Color.FromRgb(0x2C4FA8))));
        Bevel.SoftSpot(p, w / 2f, h * 0.2f, w * 0.9f, h * 0.3f, Color.White.WithAlpha(0.35f));
        // A quiet pattern of footprints marching across the board.
        var prints = new VectorPath();
        // The grid uses fixed steps and does not scale: prints are centred from x 90 to 1135 and y
        // 60 to 1935, so a larger canvas needs more rows or columns.
        for (int row = 0; row < 16; row++)
            for (int col = 0; col < 6; col++)
            {
                // Odd rows move by 95, half the column step, to stagger the prints.
                float x = 90 + col * 190 + (row % 2) * 95, y = 60 + row * 125;
                // The tilt cycles over three rows through -0.5, -0.3 and -0.1 radians, turning the
                // toes to the left.
                AddFootprint(prints, x, y, 26, -0.5f + 0.2f * (row % 3));
            }
        // All prints share one path and one fill, so the faint alpha does not build up where a pad
        // and its toes overlap.
        p.Fill(prints, Color.White.WithAlpha(0.06f));
        var leaf = Color.FromRgb(0x1E6A7A, 0.5f);
        CornerLeaves(p, 0, 0, 1, leaf, leaf);
        CornerLeaves(p, w, 0, -1, leaf, leaf);
        p.Fill(new VectorPath().AddRectangle(0, 0, w, h), new RadialGradient(w / 2f, h / 2f, w * 0.95f, h * 0.7f,
            new GradientStop(0.55f, Color.Clear), new GradientStop(1, Bevel.Ink.WithAlpha(0.45f))));
    }

    /// <summary>
    /// Adds a heel pad and three toes around (x, y), sized by s. Each centre is rotated by the same
    /// angle as its ellipse, so the print turns as a whole.
    /// </summary>
    private static void AddFootprint(VectorPath path, float x, float y, float s, float angle)
    {
        float c = MathF.Cos(angle), sn = MathF.Sin(angle);
        void E(float dx, float dy, float rx, float ry) => BodyShape.AddRotatedEllipse(path, x + dx * c - dy * sn, y + dx * sn + dy * c, rx, ry, angle);
        E(0, s * 0.35f, s * 0.45f, s * 0.38f);
        E(-s * 0.55f, -s * 0.25f, s * 0.18f, s * 0.34f);
        E(0, -s * 0.5f, s * 0.18f, s * 0.36f);
        E(s * 0.55f, -s * 0.25f, s * 0.18f, s * 0.34f);
    }

    private static void Cloud(Painter p, float cx, float cy, float s)
    {
        // The rounded bar ends at cy + 70 * s, level with the bottoms of the puffs, which gives
        // the cloud a nearly flat base. One path keeps the shading continuous across the puffs.
        var cloud = new VectorPath().AddCircle(cx, cy, 70 * s).AddCircle(cx + 80 * s, cy + 18 * s, 55 * s).AddCircle(cx - 80 * s, cy + 22 * s, 48 * s)
            .AddRoundedRectangle(cx - 125 * s, cy + 10 * s, 250 * s, 60 * s, 30 * s);
        p.Fill(cloud, LinearGradient.Vertical(cy - 70 * s, cy + 70 * s, Color.White, Color.FromRgb(0xDCEBFA)));
    }

    /// <summary>A far-off flying reptile: two bent wings and a crested head.</summary>
    private static void Pterosaur(Painter p, float x, float y, float s)
    {
        var bird = new VectorPath().MoveTo(x - 60 * s, y - 6 * s).QuadTo(x - 30 * s, y - 26 * s, x, y)
            .QuadTo(x + 30 * s, y - 26 * s, x + 60 * s, y - 6 * s).QuadTo(x + 28 * s, y - 12 * s, x + 4 * s, y + 10 * s)
            .LineTo(x + 14 * s, y + 14 * s).LineTo(x - 2 * s, y + 12 * s).QuadTo(x - 28 * s, y - 12 * s, x - 60 * s, y - 6 * s).Close();
        p.Fill(bird, Color.FromRgb(0x6A78B0, 0.75f));
    }

    /// <summary>
    /// Returns a closed shape from a wavy crest down to the bottom edge. The crest stays between
    /// top - 10 and top + amp + 10: top 1000 with amp 60 gives 990 to 1070. A waves value of 2
    /// makes one full swell across the width, and phase shifts it so that the hills differ.
    /// </summary>
    private static VectorPath Hill(int w, int h, float top, float amp, float waves, float phase)
    {
        // Starts and ends 4 units outside the picture so that no side edge shows.
        var hill = new VectorPath().MoveTo(-4, top + amp);
        const int n = 48;
        for (int i = 0; i <= n; i++)
        {
            float t = i / (float)n;
            // The second sine adds a small ripple, about five across the width, to break up the
            // smooth swell.
            hill.LineTo(w * t, top + amp * (0.5f - 0.5f * MathF.Sin(t * MathF.PI * waves + phase)) + 10 * MathF.Sin(t * 31 + phase));
        }
        return hill.LineTo(w + 4, h).LineTo(-4, h).Close();
    }

    /// <summary>
    /// Scatters 14 flowers in a band on the nearest hill. Petals and hearts collect in two paths,
    /// so each colour needs one fill and the hearts land on top.
    /// </summary>
    private static void Flowers(Painter p, int w, int h)
    {
        var petals = new VectorPath();
        var hearts = new VectorPath();
        for (int i = 0; i < 14; i++)
        {
            float x = w * Jitter.Unit(61, i), y = h * (0.79f + 0.05f * Jitter.Unit(63, i));
            float r = 9 + 5 * Jitter.Unit(65, i);
            for (int k = 0; k < 5; k++)
            {
                float a = k * MathF.PI * 2 / 5;
                // Five petals 72 degrees apart reach inwards to 0.3 r, and the heart of radius
                // 0.55 r covers the hole left between them.
                petals.AddCircle(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, r * 0.7f);
            }
            hearts.AddCircle(x, y, r * 0.55f);
        }
        p.Fill(petals, Color.FromRgb(0xFFF4F8));
        p.Fill(hearts, Color.FromRgb(0xFFC83A));
    }

    /// <summary>Big jungle leaves growing in from a corner at (x, y); <paramref name="dir"/> 1 grows rightwards, −1 leftwards.</summary>
    private static void CornerLeaves(Painter p, float x, float y, float dir, Color color, Color ribColor)
    {
        // The corner is told from y alone, so callers pass 0 for the top or the full height for
        // the bottom.
        bool fromTop = y < 10;
        // Angles and lengths pair up by index and need equal counts. The short outer leaves come
        // first, so the two long middle ones lie over them.
        ReadOnlySpan<float> spread = [0.2f, 1.42f, 0.62f, 1.05f];
        ReadOnlySpan<float> lengths = [300, 280, 420, 360];
        // One leaf at a time, so each one covers the veins of those behind it.
        for (int i = 0; i < spread.Length; i++)
        {
            var leaf = new VectorPath();
            var ribs = new VectorPath();
            // With y pointing down, a positive angle grows downwards, so bottom corners negate it;
            // the right side mirrors it about the vertical. At the bottom right, 0.2 becomes π +
            // 0.2, pointing left and slightly up.
            float a = fromTop ? spread[i] : -spread[i];
            float ang = dir > 0 ? a : MathF.PI - a;
            // The last argument changes sign with both side and corner, so opposite corners are
            // mirror images.
            Foliage.BroadLeaf(leaf, ribs, x, y, ang, lengths[i], 105, (fromTop ? 0.1f : -0.1f) * dir);
            var shade = i % 2 == 0 ? color : Tone.Lighten(color, 0.08f);
            p.Fill(leaf, shade);
            // A second pass over the same leaf adds a white sheen that strengthens away from the
            // corner, up to 0.14 alpha.
            p.Fill(leaf, new LinearGradient(x, y, x + dir * 320, y + (fromTop ? 320 : -320), Color.White.WithAlpha(0), Color.White.WithAlpha(0.14f)));
            p.Stroke(ribs, 4, ribColor.WithAlpha(0.6f));
        }
    }
}
