using Engine.Images;
using static DinoDeck.Content.Art.CricketKit;

namespace DinoDeck.Content.Art;

/// <summary>Fans at the front of the stand at dusk, waving flags and a long banner in the team's colours.</summary>
internal static class CrowdScene
{
    public static void Draw(Painter p, int team, TeamPalette c)
    {
        int seed = team * 109;
        p.Fill(new VectorPath().AddRectangle(0, 0, Side, 480), LinearGradient.Vertical(0, 480,
            new GradientStop(0, Color.FromRgb(0x2A2A6A)), new GradientStop(0.55f, Tone.Mix(Color.FromRgb(0xF08A5A), c.Main, 0.25f)), new GradientStop(1, Color.FromRgb(0xFFD08A))));
        Floodlight(p, 160, 60, 300, 80);
        Floodlight(p, 840, 80, 300, 80);
        // Far stand: tiny dots.
        p.Fill(new VectorPath().AddRectangle(0, 300, Side, 200), Tone.Darken(c.Main, 0.5f));
        CrowdDots(p, 300, 500, seed, c, 8);
        // The stand the near fans are in: rows of seats stepping down toward the boundary.
        p.Fill(new VectorPath().AddRectangle(0, 480, Side, Side - 480), LinearGradient.Vertical(480, Side, Tone.Darken(c.Main, 0.35f), Tone.Darken(c.Main, 0.7f)));
        var seats = new VectorPath();
        for (float y = 500; y < Side; y += 46)
            for (float x = (y / 46 % 2) * 30; x < Side; x += 60) seats.AddRoundedRectangle(x, y, 48, 22, 8);
        p.Fill(seats, Tone.Mix(c.Main, c.Pair, 0.3f).WithAlpha(0.5f));
        Color[] stripes = [c.Main, c.Pair, c.Accent];
        Color[] reverse = [c.Pair, c.Main, c.Pair];
        // Flags above the heads, back row first.
        for (int i = 0; i < 7; i++)
        {
            float x = 40 + i * 140 + Jitter.Signed(seed, i) * 30, top = 330 + Jitter.Unit(seed, i + 10) * 80;
            Flag(p, x, top, 150 + 40 * Jitter.Unit(seed, i + 20), 90, i * 1.7f, i % 2 == 0 ? stripes : reverse);
        }
        // Three rows of fans, each nearer and bigger.
        for (int row = 0; row < 3; row++)
        {
            float s = 30 + row * 22, y = 520 + row * 140;
            int n = 9 - row * 2;
            for (int i = 0; i < n; i++)
            {
                float x = (i + 0.5f + (row % 2) * 0.3f) * Side / n + Jitter.Signed(seed, row * 40 + i) * 20;
                var shirt = ((i + row) % 4) switch { 0 => c.Main, 1 => c.Pair, 2 => c.Main, _ => c.Accent };
                Fan(p, x, y, s, shirt, seed + row * 40 + i);
            }
        }
        // The long banner held by the front row.
        var banner = new VectorPath().MoveTo(-10, 800).CubicTo(300, 770, 700, 830, Side + 10, 790).LineTo(Side + 10, 900).CubicTo(700, 940, 300, 880, -10, 910).Close();
        p.FillShadow(banner, Ink.WithAlpha(0.4f), 14, 0, 10);
        p.Fill(banner, LinearGradient.Vertical(780, 930, Tone.Lighten(c.Main, 0.15f), Tone.Darken(c.Main, 0.25f)));
        p.Save();
        p.ClipPath(banner);
        p.Fill(new VectorPath().MoveTo(-10, 822).CubicTo(300, 792, 700, 852, Side + 10, 812).LineTo(Side + 10, 830).CubicTo(700, 870, 300, 810, -10, 840).Close(), c.Pair);
        p.Fill(new VectorPath().MoveTo(-10, 870).CubicTo(300, 840, 700, 900, Side + 10, 860).LineTo(Side + 10, 876).CubicTo(700, 916, 300, 856, -10, 886).Close(), c.Accent);
        p.Restore();
        for (int i = 0; i < 6; i++) Bevel.Sparkle(p, 90 + i * 165, 846 + MathF.Sin(i * 1.1f) * 12, 20, c.Pair);
        // Hands gripping the banner and a foreground flag.
        for (int i = 0; i < 5; i++)
            p.Fill(new VectorPath().AddCircle(100 + i * 200, 805 + MathF.Sin(i) * 10, 20), Color.FromRgb(0xD8A07A));
        Flag(p, 700, 600, 260, 160, 2.2f, stripes);
        Confetti(p, seed, 120, 0, 0, Side, 600, c.Main, c.Pair, c.Accent);
        Grass(p, 920, Side, seed);
    }
}
