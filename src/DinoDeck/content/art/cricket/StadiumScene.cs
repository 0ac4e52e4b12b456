/*
 * Paints the night ground from back to front in a single Draw method, which TeamPictures.Paint
 * calls once it has scaled the Painter so that Side units fill the image. Sky, stands, lights,
 * boards, grass, pitch and players go down in that order, and later fills cover the edges of
 * earlier ones, so reordering steps changes what shows. Colours come from the palette, while the
 * team number only feeds the jitter seed.
 */
using Engine.Images;
using static DinoDeck.Content.Art.CricketKit;

namespace DinoDeck.Content.Art;

/// <summary>The ground at night: floodlights over stands in the team's colours, the lit oval and the pitch in the middle.</summary>
internal static class StadiumScene
{
    public static void Draw(Painter p, int team, TeamPalette c)
    {
        int seed = team * 101;
        NightSky(p, 420, c.Main, seed);
        // Upper tier, roof edge and lower tier, each a band of crowd under a coloured fascia.
        p.Fill(new VectorPath().MoveTo(0, 300).QuadTo(Side / 2, 250, Side, 300).LineTo(Side, 520).LineTo(0, 520).Close(), Tone.Darken(c.Main, 0.55f));
        p.Save();
        // The clip's top edge lies under the fascia painted next, and its bottom curve matches the
        // upper edge of the main-colour fascia, so no dots spill past the tier. Change these
        // curves together.
        p.ClipPath(new VectorPath().MoveTo(0, 310).QuadTo(Side / 2, 262, Side, 310).LineTo(Side, 430).QuadTo(Side / 2, 400, 0, 430).Close());
        CrowdDots(p, 260, 440, seed, c, 11);
        p.Fill(new VectorPath().AddRectangle(0, 250, Side, 200), LinearGradient.Vertical(250, 450, Color.FromRgb(0x000000, 0.35f), Color.FromRgb(0x000000, 0)));
        p.Restore();
        p.Fill(new VectorPath().MoveTo(0, 300).QuadTo(Side / 2, 250, Side, 300).LineTo(Side, 316).QuadTo(Side / 2, 266, 0, 316).Close(), c.Pair);
        p.Fill(new VectorPath().MoveTo(0, 430).QuadTo(Side / 2, 400, Side, 430).LineTo(Side, 452).QuadTo(Side / 2, 422, 0, 452).Close(), c.Main);
        p.Save();
        p.ClipPath(new VectorPath().MoveTo(0, 452).QuadTo(Side / 2, 422, Side, 452).LineTo(Side, 560).LineTo(0, 560).Close());
        CrowdDots(p, 420, 560, seed + 1, c, 14);
        p.Restore();
        // The outer two lights share their x with the beams below, which start 10 units lower (90
        // and 100, 70 and 80), so move each pair together.
        Floodlight(p, 90, 90, 330, 120);
        Floodlight(p, Side - 90, 70, 320, 120);
        Floodlight(p, 380, 170, 300, 70);
        Floodlight(p, 640, 160, 300, 70);
        // Beams fan down from the towers over the field.
        foreach (var (x, y) in new[] { (90f, 100f), (Side - 90f, 80f) })
            p.Fill(new VectorPath().AddPolygon([x - 20, y, x + 20, y, Side / 2 + (x < Side / 2 ? 120 : -120), 900, Side / 2 + (x < Side / 2 ? -200 : 200), 900]), Color.FromRgb(0xFFF8D8, 0.07f));
        // Advertising boards: blocks of team colours around the boundary.
        p.Fill(new VectorPath().AddRectangle(0, 556, Side, 34), Tone.Darken(c.Main, 0.3f));
        for (int i = 0; i < 8; i++)
        {
            var colour = (i % 3) switch { 0 => c.Main, 1 => c.Pair, _ => c.Accent };
            p.Fill(new VectorPath().AddRoundedRectangle(8 + i * 125, 560, 112, 26, 4), LinearGradient.Vertical(560, 586, Tone.Lighten(colour, 0.25f), Tone.Darken(colour, 0.2f)));
            p.Fill(new VectorPath().AddRoundedRectangle(30 + i * 125, 569, 40 + 30 * Jitter.Unit(seed, i + 40), 8, 4), Tone.Mix(colour, i % 2 == 0 ? Color.White : Ink, 0.6f));
        }
        // Grass starts at 590, exactly where the boards end (556 + 34), and must precede the field
        // markings, which it would otherwise cover.
        Grass(p, 590, Side, seed);
        Bevel.SoftSpot(p, Side / 2, 760, 520, 200, Color.FromRgb(0xFFFFE0, 0.22f));
        p.Stroke(new VectorPath().AddEllipse(Side / 2, 820, 560, 230), 5, Color.White.WithAlpha(0.75f));
        p.Stroke(new VectorPath().AddEllipse(Side / 2, 780, 250, 120), 3, Color.White.WithAlpha(0.45f));
        // The pitch in perspective with its creases.
        var pitch = new VectorPath().AddPolygon([Side / 2 - 38, 640, Side / 2 + 38, 640, Side / 2 + 70, 940, Side / 2 - 70, 940]);
        p.Fill(pitch, LinearGradient.Vertical(640, 940, Color.FromRgb(0xC8B27A), Color.FromRgb(0xD8C08A)));
        p.Stroke(new VectorPath().MoveTo(Side / 2 - 46, 662).LineTo(Side / 2 + 46, 662).MoveTo(Side / 2 - 72, 912).LineTo(Side / 2 + 72, 912), 3, Color.White.WithAlpha(0.9f));
        Stumps(p, Side / 2, 652, 26);
        Stumps(p, Side / 2, 905, 44);
        // Players as small figures in team kit.
        for (int i = 0; i < 7; i++)
        {
            float fx = 120 + Jitter.Unit(seed, 200 + i) * 760, fy = 640 + Jitter.Unit(seed, 210 + i) * 280;
            // Figures within 90 of the centre line move right by 180, landing 90 to 270 from it,
            // clear of the pitch, whose half-width is at most 70.
            if (MathF.Abs(fx - Side / 2) < 90) fx += 180;
            // Size grows with nearness: fy 640 gives 10 and fy 920 gives 24.
            float s = 8 + (fy - 600) * 0.05f;
            p.Fill(new VectorPath().AddEllipse(fx, fy + s * 1.2f, s * 1.2f, s * 0.35f), Ink.WithAlpha(0.3f));
            Fan(p, fx, fy - s, s, c.Main, seed + 300 + i);
        }
    }
}
