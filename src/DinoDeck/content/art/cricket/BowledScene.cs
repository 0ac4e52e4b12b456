using Engine.Images;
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
        // Each team's wicket falls its own way: which way the stumps go, where the bails fly, where the ball went.
        float lean = Jitter.Unit(seed, 1) > 0.5f ? -0.18f : 0.16f;
        Stumps(p, Side / 2, 740, 300, bails: false, lean: lean);
        float b1x = 330 + 120 * Jitter.Unit(seed, 2), b1y = 260 + 120 * Jitter.Unit(seed, 3);
        float b2x = 560 + 120 * Jitter.Unit(seed, 4), b2y = 230 + 120 * Jitter.Unit(seed, 5);
        Bail(p, b1x, b1y, 54, -0.9f - Jitter.Unit(seed, 6));
        Bail(p, b2x, b2y, 54, 0.7f + Jitter.Unit(seed, 7));
        float ballX = lean < 0 ? 660 + 80 * Jitter.Unit(seed, 8) : 340 - 80 * Jitter.Unit(seed, 8), ballY = 560 + 100 * Jitter.Unit(seed, 9);
        float trail = lean < 0 ? 1 : -1;
        // Motion streaks behind the ball.
        for (int i = 0; i < 4; i++)
            p.Stroke(new VectorPath().MoveTo(ballX + trail * (30 + i * 30), ballY - 10 + i * 8).LineTo(ballX + trail * (240 + i * 30), ballY - 50 + i * 10), 10 - i * 2, Color.White.WithAlpha(0.35f - i * 0.06f));
        Ball(p, ballX, ballY, 48, 1.1f + Jitter.Unit(seed, 10));
        foreach (var (x, y) in new[] { (b1x - 40, b1y + 30), (b2x + 30, b2y + 20), (470f, 420f) }) Bevel.Sparkle(p, x, y, 22, Color.White);
        // The bowler's arms up in the foreground corner, in team kit.
        Fan(p, 150, 860, 70, c.Main, seed + 3);
        Fan(p, 860, 880, 64, c.Main, seed + 4);
        Confetti(p, seed, 60, 0, 0, Side, 360, c.Main, c.Pair, c.Accent);
    }
}
