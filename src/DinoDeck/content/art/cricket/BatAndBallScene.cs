/*
 * Paints one square picture from back to front: sky and sun, stand with crowd, sightscreen, grass,
 * pitch, creases, wicket, then bat, ball and cap. The order is the only depth there is, so moving
 * a call changes what hides what. CricketKit supplies the shared objects, and variation comes from
 * palette c and from Jitter values drawn with a seed of team * 103.
 */
using Engine.Images;
using static DinoDeck.Content.Art.CricketKit;

namespace DinoDeck.Content.Art;

/// <summary>Close up on the square: a bat laid across the crease, the ball beside it and a wicket behind, in late sun.</summary>
internal static class BatAndBallScene
{
    public static void Draw(Painter p, int team, TeamPalette c)
    {
        int seed = team * 103;
        p.Fill(new VectorPath().AddRectangle(0, 0, Side, 330), LinearGradient.Vertical(0, 330, Tone.Mix(Color.FromRgb(0x7AB8F0), c.Main, 0.15f), Color.FromRgb(0xFFE2B0)));
        Bevel.SoftSpot(p, 780, 170, 260, 200, Color.FromRgb(0xFFF4C0, 0.8f));
        p.Fill(new VectorPath().AddCircle(780, 170, 54), Color.FromRgb(0xFFF6D0));
        // Distant stand and sightscreen.
        p.Fill(new VectorPath().AddRectangle(0, 230, Side, 110), Tone.Darken(c.Main, 0.25f));
        CrowdDots(p, 236, 330, seed, c, 9);
        // Covers the crowd's ragged lower edge, which can reach past y = 322, before the grass
        // begins at 340.
        p.Fill(new VectorPath().AddRectangle(0, 322, Side, 18), c.Pair);
        p.Fill(new VectorPath().AddRoundedRectangle(380, 190, 240, 150, 6), LinearGradient.Vertical(190, 340, Color.FromRgb(0xFAFAF4), Color.FromRgb(0xD8DCE0)));
        Grass(p, 340, Side, seed);
        var pitch = new VectorPath().AddPolygon([330, 340, 670, 340, 900, Side, 100, Side]);
        p.Fill(pitch, LinearGradient.Vertical(340, Side, Color.FromRgb(0xCDB47C), Color.FromRgb(0xE2CC96)));
        var cracks = new VectorPath();
        for (int i = 0; i < 40; i++)
        {
            // Index offsets in steps of 50 give the 40 cracks separate Jitter values for position
            // and bends.
            float x = 200 + Jitter.Unit(seed, i) * 600, y = 380 + Jitter.Unit(seed, i + 50) * 600;
            cracks.MoveTo(x, y).LineTo(x + Jitter.Signed(seed, i + 100) * 30, y + 6 + Jitter.Unit(seed, i + 150) * 14).LineTo(x + Jitter.Signed(seed, i + 200) * 40, y + 20);
        }
        p.Stroke(cracks, 1.6f, Color.FromRgb(0x8A7046, 0.5f));
        // The nearer line is longer, 500 against 400, to suggest perspective.
        p.Stroke(new VectorPath().MoveTo(300, 470).LineTo(700, 470).MoveTo(250, 560).LineTo(750, 560), 7, Color.White.WithAlpha(0.92f));
        p.Stroke(new VectorPath().MoveTo(340, 470).LineTo(290, 640).MoveTo(660, 470).LineTo(710, 640), 6, Color.White.WithAlpha(0.85f));
        p.FillShadow(new VectorPath().AddRectangle(430, 440, 140, 20), Ink.WithAlpha(0.3f), 10, 30, 10);
        Stumps(p, Side / 2, 470, 210);
        // The angle is 1.05 give or take 0.08, in radians about 60 degrees, so the bat rises from
        // its toe at lower left across to the right.
        Bat(p, 150, 900, 820, 1.05f + 0.08f * Jitter.Signed(seed, 1), c);
        Ball(p, 760, 820, 78, 0.4f + Jitter.Signed(seed, 2) * 0.4f);
        // A cap in team colours dropped by the stumps.
        float capX = 250, capY = 700;
        p.FillShadow(new VectorPath().AddEllipse(capX, capY + 20, 90, 26), Ink.WithAlpha(0.35f), 12);
        p.Fill(new VectorPath().AddEllipse(capX + 50, capY + 12, 70, 20), Tone.Darken(c.Main, 0.2f));
        p.Fill(new VectorPath().MoveTo(capX - 70, capY + 10).CubicTo(capX - 70, capY - 80, capX + 60, capY - 80, capX + 60, capY + 10).Close(),
            new RadialGradient(capX - 30, capY - 50, 140, Tone.Lighten(c.Main, 0.3f), Tone.Darken(c.Main, 0.3f)));
        // The crown's curve peaks at (245, 642.5), so this button at (245, 640) sits right on top.
        p.Fill(new VectorPath().AddCircle(capX - 5, capY - 60, 8), c.Pair);
        Bevel.Sparkle(p, capX - 10, capY - 25, 18, c.Pair.WithAlpha(0.9f));
    }
}
