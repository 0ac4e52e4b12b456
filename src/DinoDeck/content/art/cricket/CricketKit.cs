/*
 * Supplies the shared painting routines for the cricket pictures, which call them from back to
 * front on a 1000-unit square with y growing downward. Objects that tilt, such as the ball's seam,
 * stumps, bails and bat, are built round a local origin between Save and Restore, so their shading
 * turns with them and the caller's transform survives. Scattered detail takes its values from
 * Jitter by seed and index; index ranges are spaced so that properties of one item don't share a
 * value. Shapes of one colour are usually gathered into one path and filled once, which also keeps
 * translucent overlaps from building up.
 */
using Engine.Images;

namespace DinoDeck.Content.Art;

/// <summary>
/// The things every cricket picture is made of — mown grass, the ball, stumps and bails, a bat, flags,
/// fans, floodlights and confetti — painted in a 1000-unit square, shaded from the upper left.
/// </summary>
internal static class CricketKit
{
    /// <summary>
    /// Grass, NightSky and CrowdDots span this full width, and scenes use it as their right and
    /// bottom edge.
    /// </summary>
    public const float Side = 1000f;

    public static readonly Color Ink = Color.FromRgb(0x2A1A30);
    public static readonly Color Wood = Color.FromRgb(0xF1D9A2);
    public static readonly Color WoodDark = Color.FromRgb(0xC08E52);
    public static readonly Color BallRed = Color.FromRgb(0xC0162A);

    /// <summary>
    /// Fan picks one entry by seed, so reordering or adding entries changes the faces in existing
    /// pictures.
    /// </summary>
    private static readonly Color[] Skins = [Color.FromRgb(0xF3C9A4), Color.FromRgb(0xC68A5E), Color.FromRgb(0x8E5A3A), Color.FromRgb(0xE0A878), Color.FromRgb(0x6E452C)];

    /// <summary>A mown field from <paramref name="top"/> down, its stripes running toward a point above the picture.</summary>
    public static void Grass(Painter p, float top, float bottom, int seed, float vanishX = Side / 2)
    {
        // Draws from bottom layer up: base gradient, mown stripes, tufts, then clover dots. The
        // strip's height is bottom - top, so bottom has to be the larger value.
        p.Fill(new VectorPath().AddRectangle(0, top, Side, bottom - top), LinearGradient.Vertical(top, bottom, Color.FromRgb(0x4F9E3A), Color.FromRgb(0x2F7A26)));
        var stripes = new VectorPath();
        const int n = 14;
        // Stepping by 2 fills seven of fourteen lanes and leaves the base colour showing in the
        // others.
        for (int i = 0; i < n; i += 2)
        {
            // Lanes are 2200 / 14 = 157 units wide at the bottom edge and start at -600, well
            // outside the picture, so the near ground is striped across its whole width.
            float a0 = -Side * 0.6f + i * Side * 2.2f / n, a1 = a0 + Side * 2.2f / n;
            // Top points lie at a quarter of their distance from vanishX, so the lane edges would
            // meet a third of the field's height above top. For top = 340 and bottom = 1000 that
            // is y = 120.
            stripes.AddPolygon([vanishX + (a0 - vanishX) * 0.25f, top, vanishX + (a1 - vanishX) * 0.25f, top, a1, bottom, a0, bottom]);
        }
        p.Fill(stripes, Color.FromRgb(0x8AD86A, 0.18f));
        // Tufts and clover dots give each patch of lawn its own look.
        var tufts = new VectorPath();
        var light = new VectorPath();
        for (int i = 0; i < 260; i++)
        {
            float x = Jitter.Unit(seed, i * 3) * Side, t = Jitter.Unit(seed, i * 3 + 1);
            // The square root pushes tufts toward the viewer, and size grows with the same t: t =
            // 0.25 lands halfway down with s = 3.75, while t near 1 lands at the bottom with s
            // near 9.
            float y = top + (bottom - top) * MathF.Sqrt(t);
            float s = 2 + 7 * t;
            tufts.MoveTo(x - s, y).QuadTo(x - s * 0.2f, y - s * 1.6f, x, y - s * 2.2f).QuadTo(x + s * 0.3f, y - s * 1.2f, x + s, y).Close();
            if (i % 3 == 0) light.AddEllipse(x + s * 2, y - s, s * 0.5f, s * 0.35f);
        }
        p.Fill(tufts, Color.FromRgb(0x1F5E1A, 0.45f));
        p.Fill(light, Color.FromRgb(0xC8F0A0, 0.5f));
    }

    /// <summary>A shiny leather ball with its stitched seam tilted by <paramref name="tilt"/>.</summary>
    public static void Ball(Painter p, float cx, float cy, float r, float tilt)
    {
        // Sizes here are fractions of r, so the ball looks the same at any radius.
        p.FillShadow(new VectorPath().AddCircle(cx, cy, r), Ink.WithAlpha(0.45f), r * 0.25f, r * 0.15f, r * 0.25f);
        p.Fill(new VectorPath().AddCircle(cx, cy, r + r * 0.06f), Tone.Outline(BallRed));
        p.Fill(new VectorPath().AddCircle(cx, cy, r), new RadialGradient(cx - r * 0.35f, cy - r * 0.4f, r * 1.5f, Color.FromRgb(0xF04A50), Color.FromRgb(0x6A0814)));
        p.Save();
        // Set before Translate because the circle is given in picture coordinates. It trims the
        // seam lines, which run to 1.1 * r on both sides so that they meet the ball's edge at any
        // tilt.
        p.ClipPath(new VectorPath().AddCircle(cx, cy, r));
        p.Translate(cx, cy);
        p.Rotate(tilt);
        var seam = new VectorPath().MoveTo(-r * 1.1f, -r * 0.1f).CubicTo(-r * 0.4f, r * 0.25f, r * 0.4f, r * 0.25f, r * 1.1f, -r * 0.1f);
        var seam2 = new VectorPath().MoveTo(-r * 1.1f, r * 0.08f).CubicTo(-r * 0.4f, r * 0.43f, r * 0.4f, r * 0.43f, r * 1.1f, r * 0.08f);
        p.Stroke(seam, r * 0.05f, Color.FromRgb(0xF8E8D0));
        p.Stroke(seam2, r * 0.05f, Color.FromRgb(0xF8E8D0));
        var stitches = new VectorPath();
        for (int i = 0; i < 14; i++)
        {
            // Dividing by 13 spreads fourteen stitches from -0.95 * r to 0.95 * r inclusive. The
            // parabola copies the upper seam's bend: 0.17 * r in the middle, where the seam itself
            // is at 0.1625 * r, and about -0.03 * r at the ends.
            float t = i / 13f, x = -r * 0.95f + t * r * 1.9f, y = r * 0.17f - MathF.Abs(x / r) * MathF.Abs(x / r) * r * 0.22f;
            stitches.MoveTo(x - r * 0.035f, y - r * 0.07f).LineTo(x + r * 0.035f, y + r * 0.07f);
        }
        p.Stroke(stitches, r * 0.035f, Color.FromRgb(0xFFF6E8));
        p.Restore();
        // The highlight comes after Restore so it stays at the upper left however far the seam is
        // tilted.
        p.Fill(new VectorPath().AddEllipse(cx - r * 0.38f, cy - r * 0.45f, r * 0.3f, r * 0.18f), Color.White.WithAlpha(0.55f));
    }

    /// <summary>Three stumps standing on <paramref name="ground"/>, with their two bails unless they are flying.</summary>
    public static void Stumps(Painter p, float cx, float ground, float height, bool bails = true, float lean = 0)
    {
        // Everything scales with height: 210 gives stumps 11.6 wide with centres 33.6 apart.
        float w = height * 0.055f, gap = height * 0.16f;
        for (int i = -1; i <= 1; i++)
        {
            float x = cx + i * gap;
            p.Save();
            p.Translate(x, ground);
            // Stumps pivot at their own feet by 0.2, 0.6 and 1.0 times lean from left to right, so
            // lean = 0.16 turns them by 0.032, 0.096 and 0.16 and they fan out.
            p.Rotate(lean * (i + 1.5f) * 0.4f);
            var stump = new VectorPath().AddRoundedRectangle(-w / 2, -height, w, height, w * 0.45f);
            p.Fill(new VectorPath().AddRoundedRectangle(-w / 2 - 3, -height - 3, w + 6, height + 6, w * 0.5f), Tone.Outline(WoodDark));
            p.Fill(stump, new LinearGradient(-w / 2, 0, w / 2, 0, Color.FromRgb(0xFFF2D6), WoodDark));
            p.Fill(new VectorPath().AddRectangle(-w / 2, -height * 0.62f, w, height * 0.05f), Color.FromRgb(0x2A2A2A, 0.35f));
            p.Restore();
        }
        // Bails are placed from the upright positions and ignore lean, so a leaning wicket should
        // be drawn with bails: false and its bails painted through Bail.
        if (!bails) return;
        foreach (int side in new[] { -1, 1 })
        {
            float bx = cx + side * gap * 0.5f;
            Bail(p, bx, ground - height - w * 0.35f, gap * 0.95f, 0);
        }
    }

    /// <summary>
    /// Turns the bail about its own centre, which lets Stumps lay it flat with angle 0 and a scene
    /// send it tumbling. The outline is a fixed 3 units whatever the length.
    /// </summary>
    public static void Bail(Painter p, float cx, float cy, float length, float angle)
    {
        p.Save();
        p.Translate(cx, cy);
        p.Rotate(angle);
        float h = length * 0.16f;
        var bail = new VectorPath().AddRoundedRectangle(-length / 2, -h / 2, length, h, h / 2);
        p.Fill(new VectorPath().AddRoundedRectangle(-length / 2 - 3, -h / 2 - 3, length + 6, h + 6, h / 2 + 3), Tone.Outline(WoodDark));
        p.Fill(bail, LinearGradient.Vertical(-h / 2, h / 2, Color.FromRgb(0xFFF2D6), WoodDark));
        p.Restore();
    }

    /// <summary>A bat from its toe up to the top of its handle, which is wrapped in the team's colours.</summary>
    public static void Bat(Painter p, float toeX, float toeY, float length, float angle, TeamPalette team)
    {
        p.Save();
        // Puts the toe at the origin, so the bat runs up the negative y axis to -length and
        // rotation swings it about the toe.
        p.Translate(toeX, toeY);
        p.Rotate(angle);
        // A length of 820 gives a blade 557.6 long and 98.4 wide and leaves 262.4 for the handle.
        float blade = length * 0.68f, w = length * 0.12f;
        var bladePath = new VectorPath().MoveTo(-w / 2, 0).LineTo(w / 2, 0).QuadTo(w * 0.56f, -blade * 0.5f, w / 2, -blade)
            .QuadTo(w * 0.3f, -blade - w * 0.25f, w * 0.12f, -blade - w * 0.3f).LineTo(-w * 0.12f, -blade - w * 0.3f)
            .QuadTo(-w * 0.3f, -blade - w * 0.25f, -w / 2, -blade).QuadTo(-w * 0.56f, -blade * 0.5f, -w / 2, 0).Close();
        p.FillShadow(bladePath, Ink.WithAlpha(0.4f), w * 0.25f, w * 0.25f, w * 0.1f);
        p.Stroke(bladePath, w * 0.08f, Tone.Outline(WoodDark));
        p.Fill(bladePath, new LinearGradient(-w / 2, 0, w / 2, 0, new GradientStop(0, WoodDark), new GradientStop(0.35f, Color.FromRgb(0xFFF0CC)), new GradientStop(1, Wood)));
        var grain = new VectorPath();
        for (int i = 0; i < 7; i++)
        {
            float x = -w * 0.38f + i * w * 0.12f;
            grain.MoveTo(x, -w * 0.1f).CubicTo(x + w * 0.03f, -blade * 0.4f, x - w * 0.03f, -blade * 0.7f, x, -blade + w * 0.1f);
        }
        p.Stroke(grain, w * 0.015f, WoodDark.WithAlpha(0.45f));
        // The maker's band is a plain stripe of team colours, no mark on it.
        p.Fill(new VectorPath().AddRectangle(-w / 2 + 2, -blade * 0.42f, w - 4, w * 0.5f), team.Main);
        p.Fill(new VectorPath().AddRectangle(-w / 2 + 2, -blade * 0.42f + w * 0.18f, w - 4, w * 0.14f), team.Pair);
        p.Fill(new VectorPath().AddRectangle(-w / 2 + 2, -blade * 0.8f, w - 4, w * 0.2f), team.Accent);
        float hw = w * 0.32f, handle = length - blade;
        var grip = new VectorPath().AddRoundedRectangle(-hw / 2, -length, hw, handle, hw * 0.4f);
        // Covers the blade's tapered shoulder, which rises 0.3 * w into the handle zone and is
        // narrower than the grip, so it has to follow the blade.
        p.Fill(new VectorPath().AddRoundedRectangle(-hw / 2 - 3, -length - 3, hw + 6, handle + 6, hw * 0.45f), Ink);
        p.Fill(grip, new LinearGradient(-hw / 2, 0, hw / 2, 0, Tone.Lighten(team.Main, 0.3f), Tone.Darken(team.Main, 0.35f)));
        var wraps = new VectorPath();
        // Slanted strips 0.15 * hw thick repeat every 0.55 * hw. The limits hold them clear of the
        // grip's top and the blade's shoulder.
        for (float y = -length + hw * 0.6f; y < -blade - hw * 0.4f; y += hw * 0.55f)
            wraps.AddPolygon([-hw / 2, y, hw / 2, y - hw * 0.3f, hw / 2, y - hw * 0.15f, -hw / 2, y + hw * 0.15f]);
        p.Fill(wraps, Tone.Mix(team.Pair, team.Main, 0.2f).WithAlpha(0.85f));
        p.Restore();
    }

    /// <summary>A flag on a pole, waving: stripes of the given colours across the cloth, light on the folds.</summary>
    public static void Flag(Painter p, float poleX, float poleTop, float width, float height, float phase, Color[] stripes, bool pole = true)
    {
        if (pole) p.Stroke(new VectorPath().MoveTo(poleX, poleTop - 6).LineTo(poleX - width * 0.04f, poleTop + height * 2.6f), width * 0.045f, Color.FromRgb(0x5A4030));
        // The factor t holds the cloth still at the pole and lets the wave grow to at most 0.12 *
        // height at the free end.
        float Wave(float t) => MathF.Sin(t * 5.2f + phase) * height * 0.12f * t;
        var cloth = new VectorPath().MoveTo(poleX, poleTop);
        // The outline runs along the top away from the pole, then back along the bottom, so the
        // points stay in order round the cloth. The bottom moves 1.1 times as much as the top.
        for (int i = 1; i <= 12; i++) cloth.LineTo(poleX + width * i / 12f, poleTop + Wave(i / 12f));
        for (int i = 12; i >= 0; i--) cloth.LineTo(poleX + width * i / 12f, poleTop + height + Wave(i / 12f) * 1.1f);
        cloth.Close();
        p.Save();
        p.ClipPath(cloth);
        // A float division, so an empty stripes array doesn't throw; the loop is skipped and only
        // folds and outline appear.
        float band = height / stripes.Length;
        // Stripes start 0.15 * height above the cloth to cover upward waves, and the last is
        // longer by a full height to cover sagging. With height 90 and three colours they start at
        // -13.5, 16.5 and 46.5 from poleTop. The first one's extra length is painted over by the
        // second.
        for (int s = 0; s < stripes.Length; s++)
            p.Fill(new VectorPath().AddRectangle(poleX - 2, poleTop - height * 0.3f + s * band + height * 0.15f, width + 4, band + (s == 0 ? height * 0.2f : 0) + (s == stripes.Length - 1 ? height : 0)), stripes[s]);
        for (int i = 0; i < 3; i++)
        {
            // The remainder is taken before the addition, so phase only nudges the folds by less
            // than 10 units.
            float x = poleX + width * (0.18f + i * 0.3f) + phase * 4 % 10;
            p.Fill(new VectorPath().AddRectangle(x, poleTop - height, width * 0.1f, height * 3), Color.White.WithAlpha(0.16f));
            p.Fill(new VectorPath().AddRectangle(x + width * 0.12f, poleTop - height, width * 0.08f, height * 3), Ink.WithAlpha(0.14f));
        }
        p.Restore();
        // Stroked after Restore, since the clip would cut off the outer half of the line.
        p.Stroke(cloth, 2.5f, Ink.WithAlpha(0.6f));
    }

    /// <summary>A cheering fan seen from behind the boundary: head, shoulders in a team shirt, maybe an arm in the air.</summary>
    public static void Fan(Painter p, float x, float y, float s, Color shirt, int seed)
    {
        // The modulo keeps the index in range even if Jitter.Unit gives exactly 1, which would
        // otherwise point one past the end.
        var skin = Skins[(int)(Jitter.Unit(seed, 1) * Skins.Length) % Skins.Length];
        bool armUp = Jitter.Unit(seed, 2) > 0.45f;
        // The arm comes before the body so the shoulder hides where it begins. Its hand is at y -
        // s, well above the head's top at y - 0.58 * s.
        if (armUp)
        {
            float side = Jitter.Unit(seed, 3) > 0.5f ? 1 : -1;
            var arm = new VectorPath().AddCapsule(x + side * s * 0.55f, y + s * 0.3f, s * 0.16f, x + side * s * 0.85f, y - s * 0.9f, s * 0.13f);
            p.Fill(arm, Tone.Darken(shirt, 0.1f));
            p.Fill(new VectorPath().AddCircle(x + side * s * 0.87f, y - s * 1.0f, s * 0.16f), skin);
        }
        var body = new VectorPath().MoveTo(x - s * 0.75f, y + s * 1.4f).CubicTo(x - s * 0.75f, y + s * 0.4f, x - s * 0.5f, y + s * 0.15f, x, y + s * 0.15f)
            .CubicTo(x + s * 0.5f, y + s * 0.15f, x + s * 0.75f, y + s * 0.4f, x + s * 0.75f, y + s * 1.4f).Close();
        p.Fill(body, LinearGradient.Vertical(y, y + s * 1.4f, Tone.Lighten(shirt, 0.15f), Tone.Darken(shirt, 0.3f)));
        p.Fill(new VectorPath().AddCircle(x, y - s * 0.2f, s * 0.38f), new RadialGradient(x - s * 0.12f, y - s * 0.35f, s * 0.5f, Tone.Lighten(skin, 0.15f), Tone.Darken(skin, 0.2f)));
        // The cap's curve peaks at y - 0.625 * s, just over the top of the head.
        if (Jitter.Unit(seed, 4) > 0.5f)
            p.Fill(new VectorPath().MoveTo(x - s * 0.4f, y - s * 0.25f).CubicTo(x - s * 0.4f, y - s * 0.75f, x + s * 0.4f, y - s * 0.75f, x + s * 0.4f, y - s * 0.25f).Close(), Tone.Darken(shirt, 0.2f));
    }

    /// <summary>A floodlight tower: lattice mast, a bank of lamps and the glow and beams they throw.</summary>
    public static void Floodlight(Painter p, float x, float top, float bottom, float s)
    {
        var mast = new VectorPath().AddPolygon([x - s * 0.08f, top + s * 0.5f, x + s * 0.08f, top + s * 0.5f, x + s * 0.22f, bottom, x - s * 0.22f, bottom]);
        p.Fill(mast, Color.FromRgb(0x1A1E2E));
        var lattice = new VectorPath();
        // The step is 0.3 * s, so s has to be positive or the loop won't end when bottom lies
        // below top. If the mast is too short for a brace, the loop is skipped and t is never
        // computed.
        for (float y = top + s * 0.6f; y < bottom; y += s * 0.3f)
        {
            // Matches the mast's taper, reaching its half-width of 0.22 * s at t = 1, so the
            // braces follow the sloping sides.
            float t = (y - top) / (bottom - top), half = s * (0.08f + 0.14f * t);
            lattice.MoveTo(x - half, y).LineTo(x + half * 1.1f, y + s * 0.3f);
            lattice.MoveTo(x + half, y).LineTo(x - half * 1.1f, y + s * 0.3f);
        }
        p.Stroke(lattice, s * 0.025f, Color.FromRgb(0x4A5068));
        // The wide glow goes behind the housing and the smaller one after the lamps goes over
        // them, which makes the light seem to spill from the front.
        Bevel.SoftSpot(p, x, top + s * 0.2f, s * 2.4f, s * 1.6f, Color.FromRgb(0xFFF6D0, 0.55f));
        p.Fill(new VectorPath().AddRoundedRectangle(x - s * 0.7f, top - s * 0.2f, s * 1.4f, s * 0.7f, s * 0.08f), Color.FromRgb(0x2A2E40));
        var lamps = new VectorPath();
        for (int r = 0; r < 2; r++)
            for (int c = 0; c < 5; c++)
                lamps.AddCircle(x - s * 0.56f + c * s * 0.28f, top - s * 0.02f + r * s * 0.32f, s * 0.11f);
        p.Fill(lamps, Color.FromRgb(0xFFFBEA));
        Bevel.SoftSpot(p, x, top + s * 0.15f, s * 1.0f, s * 0.6f, Color.White.WithAlpha(0.7f));
    }

    /// <summary>Paper confetti in the team's colours scattered over a box.</summary>
    public static void Confetti(Painter p, int seed, int count, float x, float y, float w, float h, params Color[] colours)
    {
        for (int c = 0; c < colours.Length; c++)
        {
            var bits = new VectorPath();
            // Starting at c and stepping by the number of colours gives piece i exactly one
            // colour: 60 pieces in three colours make 20 of each. Position depends on i alone, so
            // changing the colours doesn't move the pieces. With no colours nothing is drawn.
            for (int i = c; i < count; i += colours.Length)
            {
                float cx = x + Jitter.Unit(seed, i * 5) * w, cy = y + Jitter.Unit(seed, i * 5 + 1) * h;
                // Half a turn is enough because a rectangle looks the same after it. The len and
                // wid values are half sizes, so pieces are 14 to 32 units long.
                float a = Jitter.Unit(seed, i * 5 + 2) * MathF.PI, len = 7 + 9 * Jitter.Unit(seed, i * 5 + 3), wid = len * 0.45f;
                float ca = MathF.Cos(a), sa = MathF.Sin(a);
                bits.AddPolygon([cx - ca * len + sa * wid, cy - sa * len - ca * wid, cx + ca * len + sa * wid, cy + sa * len - ca * wid,
                    cx + ca * len - sa * wid, cy + sa * len + ca * wid, cx - ca * len - sa * wid, cy - sa * len + ca * wid]);
            }
            p.Fill(bits, colours[c]);
        }
    }

    /// <summary>Night sky with a few stars, tinted toward the team's colour.</summary>
    public static void NightSky(Painter p, float bottom, Color tint, int seed)
    {
        p.Fill(new VectorPath().AddRectangle(0, 0, Side, bottom), LinearGradient.Vertical(0, bottom, Tone.Mix(Color.FromRgb(0x0A0E24), tint, 0.18f), Tone.Mix(Color.FromRgb(0x2A3A6A), tint, 0.3f)));
        var stars = new VectorPath();
        // Indices start at 900, above the 778 that Grass reaches, so a scene can pass both the
        // same seed. Gaps of 80 keep x, y and radius apart for 70 stars. The factor 0.8 leaves the
        // lowest fifth to the horizon.
        for (int i = 0; i < 70; i++)
            stars.AddCircle(Jitter.Unit(seed, 900 + i) * Side, Jitter.Unit(seed, 980 + i) * bottom * 0.8f, 1.2f + 2.2f * Jitter.Unit(seed, 1060 + i));
        p.Fill(stars, Color.White.WithAlpha(0.75f));
    }

    /// <summary>Rows of spectators as dots of shirts and faces, mostly in the team's colours.</summary>
    public static void CrowdDots(Painter p, float top, float bottom, int seed, TeamPalette team, float dot)
    {
        // Repeated entries act as weights: Main fills three of six places, so it turns up about
        // half the time.
        Color[] shirts = [team.Main, team.Pair, team.Main, team.Accent, Color.FromRgb(0xE8E8F0), team.Main];
        // ToArray is needed because the paths are indexed and filled later; a lazy sequence would
        // create new empty paths whenever it was read.
        var byShirt = shirts.Select(_ => new VectorPath()).ToArray();
        var faces = new VectorPath();
        int i = 0;
        // Both loops step by a multiple of dot, so dot has to be positive for them to end.
        for (float y = top + dot; y < bottom; y += dot * 1.7f)
            for (float x = (y / dot % 2) * dot * 0.6f; x < Side; x += dot * 1.35f, i++)
            {
                float jx = x + Jitter.Signed(seed, i) * dot * 0.3f, jy = y + Jitter.Signed(seed, i + 7000) * dot * 0.2f;
                byShirt[(int)(Jitter.Unit(seed, i + 3000) * shirts.Length) % shirts.Length].AddEllipse(jx, jy + dot * 0.55f, dot * 0.6f, dot * 0.45f);
                faces.AddCircle(jx, jy, dot * 0.32f);
            }
        for (int s = 0; s < shirts.Length; s++) p.Fill(byShirt[s], shirts[s]);
        // Faces are filled after all the shirts, so no neighbour's shirt can cover one.
        p.Fill(faces, Color.FromRgb(0xD8A07A));
    }
}
