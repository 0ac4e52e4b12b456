using Engine.Images;

namespace DinoDeck.Content.Art;

/// <summary>Eyes, mouths, teeth and claws: the small marks that give each creature its character.</summary>
internal static class DinoFace
{
    private static readonly Color Sclera = Color.FromRgb(0xFFFDF4);
    private static readonly Color Pupil = Color.FromRgb(0x1A1024);
    private static readonly Color Ivory = Color.FromRgb(0xFBF1D6);

    /// <summary>A big glossy cartoon eye looking forward; a fierce one gets a slanted brow.</summary>
    public static void Eye(DinoRig rig, float x, float y, float r, Color skin, bool fierce, Color iris)
    {
        // Drawn a little larger than the anatomy would have it: big eyes read as friendly at card size.
        r *= 1.18f;
        rig.Decal(p =>
        {
            var outline = Tone.Outline(skin);
            p.Fill(new VectorPath().AddEllipse(x, y, r + 5, r * 1.08f + 5), outline);
            p.Fill(new VectorPath().AddEllipse(x, y, r, r * 1.08f), LinearGradient.Vertical(y - r, y + r, Sclera, Color.FromRgb(0xE4DCEA)));
            float ix = x + r * 0.28f, iy = y + r * 0.05f, ir = r * 0.66f;
            p.Fill(new VectorPath().AddEllipse(ix, iy, ir, ir * 1.05f),
                new RadialGradient(ix, iy + ir * 0.3f, ir, Tone.Lighten(iris, 0.35f), Tone.Darken(iris, 0.25f)));
            p.Fill(new VectorPath().AddEllipse(ix + ir * 0.1f, iy, ir * 0.52f, ir * 0.6f), Pupil);
            p.Fill(new VectorPath().AddCircle(ix - ir * 0.25f, iy - ir * 0.35f, ir * 0.3f), Color.White);
            p.Fill(new VectorPath().AddCircle(ix + ir * 0.35f, iy + ir * 0.35f, ir * 0.13f), Color.White.WithAlpha(0.9f));
            if (fierce)
            {
                var brow = new VectorPath().MoveTo(x - r * 1.15f, y - r * 1.05f).QuadTo(x, y - r * 1.25f, x + r * 1.2f, y - r * 0.55f);
                p.Stroke(brow, r * 0.42f, outline);
                p.Stroke(brow, r * 0.2f, Tone.Darken(skin, 0.15f));
            }
            else
            {
                var lash = new VectorPath().MoveTo(x - r * 0.95f, y - r * 0.75f).QuadTo(x - r * 0.1f, y - r * 1.45f, x + r * 0.95f, y - r * 0.8f);
                p.Stroke(lash, r * 0.16f, outline.WithAlpha(0.85f));
            }
        });
    }

    public static void Nostril(DinoRig rig, float x, float y, float r, Color skin) =>
        rig.Decal(p => p.Fill(new VectorPath().AddEllipse(x, y, r * 1.3f, r * 0.8f), Tone.Outline(skin).WithAlpha(0.9f)));

    /// <summary>A friendly closed-mouth line through the given points.</summary>
    public static void Smile(DinoRig rig, Color skin, float width, params float[] xy)
    {
        rig.Decal(p =>
        {
            var path = new VectorPath().MoveTo(xy[0], xy[1]);
            for (int i = 2; i + 3 < xy.Length; i += 4) path.QuadTo(xy[i], xy[i + 1], xy[i + 2], xy[i + 3]);
            p.Stroke(path, width, Tone.Outline(skin));
        });
    }

    /// <summary>The dark inside of an open mouth: a wedge from the corner to the front.</summary>
    public static void MouthInside(DinoRig rig, params float[] xy) =>
        rig.Decal(p =>
        {
            var path = new VectorPath();
            BodyShape.AddRoundedPolygon(path, xy, 6);
            p.Fill(path, LinearGradient.Vertical(xy.Where((_, i) => i % 2 == 1).Min(), xy.Where((_, i) => i % 2 == 1).Max(),
                Color.FromRgb(0x5A1426), Color.FromRgb(0xB03A4A)));
        });

    /// <summary>A row of pointed teeth between two points; <paramref name="down"/> hangs them from an upper jaw.</summary>
    public static void Teeth(DinoRig rig, float x0, float y0, float x1, float y1, int count, float size, bool down, Color skin)
    {
        rig.Decal(p =>
        {
            var path = new VectorPath();
            float dir = down ? 1 : -1;
            for (int i = 0; i < count; i++)
            {
                float t = (i + 0.5f) / count;
                float x = x0 + (x1 - x0) * t, y = y0 + (y1 - y0) * t;
                float s = size * (0.75f + 0.25f * MathF.Sin(t * MathF.PI));
                path.AddWoundPolygon([x - s * 0.45f, y, x + s * 0.45f, y, x + s * 0.1f, y + dir * s]);
            }
            p.Stroke(path, 5, Tone.Outline(skin));
            p.Fill(path, Ivory);
        });
    }

    /// <summary>Little ivory claws fanned at a foot or hand; angle 0 points right.</summary>
    public static void Claws(DinoRig rig, float x, float y, int count, float size, float angle, Color skin)
    {
        rig.Decal(p =>
        {
            var path = new VectorPath();
            for (int i = 0; i < count; i++)
            {
                float a = angle + (i - (count - 1) / 2f) * 0.45f;
                float cx = x + MathF.Cos(a) * size * 0.3f, cy = y + MathF.Sin(a) * size * 0.3f;
                float tx = cx + MathF.Cos(a) * size, ty = cy + MathF.Sin(a) * size;
                float nx = -MathF.Sin(a) * size * 0.32f, ny = MathF.Cos(a) * size * 0.32f;
                path.AddWoundPolygon([cx - nx, cy - ny, cx + nx, cy + ny, tx, ty]);
            }
            p.Stroke(path, 5, Tone.Outline(skin));
            p.Fill(path, Ivory);
        });
    }

    /// <summary>Rounded toenails along the front of a foot.</summary>
    public static void Toenails(DinoRig rig, float x, float y, int count, float size, Color skin)
    {
        rig.Decal(p =>
        {
            var path = new VectorPath();
            for (int i = 0; i < count; i++) path.AddEllipse(x + i * size * 1.5f, y, size * 0.75f, size * 0.55f);
            p.Stroke(path, 4, Tone.Outline(skin));
            p.Fill(path, Ivory);
        });
    }

    public static void Blush(DinoRig rig, float x, float y, float r) =>
        rig.Decal(p => Bevel.SoftSpot(p, x, y, r * 1.7f, r * 1.1f, Color.FromRgb(0xFF6A8A, 0.5f)));

    /// <summary>A soft shine spot, as on a glossy toy.</summary>
    public static void Gloss(DinoRig rig, float x, float y, float rx, float ry) =>
        rig.Decal(p => Bevel.SoftSpot(p, x, y, rx * 1.3f, ry * 1.4f, Color.White.WithAlpha(0.3f)));
}
