using Engine.Images;
using Engine.Mathematics;
using static DinoDeck.Content.Art.CricketKit;

namespace DinoDeck.Content.Art;

/// <summary>The moment of a bowled wicket under lights: stumps knocked back, bails flying, dust, and the ball past them.</summary>
internal static class BowledScene
{
    public static void Draw(Painter p, int team, TeamPalette c)
    {
        int seed = team * 127;
        NightSky(p, 380, c.Main, seed);
        Floodlight(p, 120, 60, 300, 100);
        Floodlight(p, 880, 50, 300, 100);
        p.Fill(new VectorPath().AddRectangle(0, 260, Side, 160), Tone.Darken(c.Main, 0.45f));
        CrowdDots(p, 262, 410, seed, c, 10);
        // Blur the far stand a little with a veil of light: the camera is focused on the wicket.
        p.Fill(new VectorPath().AddRectangle(0, 250, Side, 170), Color.FromRgb(0xFFF4D8, 0.18f));
        p.Fill(new VectorPath().AddRectangle(0, 410, Side, 24), c.Pair);
        Grass(p, 434, Side, seed);
        var pitch = new VectorPath().AddPolygon([300, 434, 700, 434, 960, Side, 40, Side]);
        p.Fill(pitch, LinearGradient.Vertical(434, Side, Color.FromRgb(0xC2A870), Color.FromRgb(0xE0CA94)));
        p.Stroke(new VectorPath().MoveTo(200, 760).LineTo(800, 760), 8, Color.White.WithAlpha(0.9f));
        Bevel.SoftSpot(p, Side / 2, 740, 420, 120, Color.FromRgb(0xFFFFFF, 0.25f));
        // Dust thrown up from the crease.
        for (int i = 0; i < 14; i++)
            Bevel.SoftSpot(p, 380 + Jitter.Unit(seed, i) * 260, 700 + Jitter.Unit(seed, i + 20) * 70, 40 + 40 * Jitter.Unit(seed, i + 40), 24 + 20 * Jitter.Unit(seed, i + 60), Color.FromRgb(0xE8D4A8, 0.5f));
        Stumps(p, Side / 2, 740, 300, bails: false, lean: -0.18f);
        Bail(p, 390, 330, 54, -0.9f);
        Bail(p, 600, 280, 54, 0.7f);
        // Motion streaks behind the ball.
        for (int i = 0; i < 4; i++)
            p.Stroke(new VectorPath().MoveTo(690 + i * 30, 600 + i * 8).LineTo(900 + i * 30, 560 + i * 10), 10 - i * 2, Color.White.WithAlpha(0.35f - i * 0.06f));
        Ball(p, 660, 610, 48, 1.1f);
        foreach (var (x, y) in new[] { (350f, 360f), (630f, 300f), (470f, 420f) }) Bevel.Sparkle(p, x, y, 22, Color.White);
        // The bowler's arms up in the foreground corner, in team kit.
        Fan(p, 150, 860, 70, c.Main, seed + 3);
        Fan(p, 860, 880, 64, c.Main, seed + 4);
        Confetti(p, seed, 60, 0, 0, Side, 360, c.Main, c.Pair, c.Accent);
    }
}
