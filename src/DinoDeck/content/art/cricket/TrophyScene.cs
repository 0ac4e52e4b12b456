/*
 * Paints the cup on its plinth, working forward from the backdrop and rays through streamers,
 * plinth and cup to the confetti and sparkles. Draw is called through TeamPictures.Scenes with a
 * Painter already scaled to Side units. The cup is built from separate foot, stem, bowl and handle
 * paths whose coordinates meet, so moving one means moving its neighbours. Team colours tint the
 * surroundings and the bowl's band, while the metal uses the fixed golds below.
 */
using Engine.Images;
using static DinoDeck.Content.Art.CricketKit;

namespace DinoDeck.Content.Art;

/// <summary>The cup on its plinth under a spotlight, with streamers and confetti in the team's colours.</summary>
internal static class TrophyScene
{
    private static readonly Color Gold = Color.FromRgb(0xF6C94A);
    private static readonly Color GoldDark = Color.FromRgb(0x9A6A12);
    private static readonly Color GoldLight = Color.FromRgb(0xFFF2B0);

    public static void Draw(Painter p, int team, TeamPalette c)
    {
        int seed = team * 107;
        p.Fill(new VectorPath().AddRectangle(0, 0, Side, Side), new RadialGradient(Side / 2, 380, 760, Tone.Lighten(c.Main, 0.25f), Tone.Darken(c.Main, 0.75f)));
        var rays = new VectorPath();
        for (int i = 0; i < 24; i++)
        {
            // Rays start every 15 degrees and are 7.5 wide, so rays and gaps are equal. Each team
            // turns the fan by a further 0.05 radian, 0.2 for team 4.
            float a0 = i * MathF.Tau / 24 + 0.05f * team, a1 = a0 + MathF.Tau / 48;
            rays.AddPolygon([Side / 2, 380, Side / 2 + MathF.Cos(a0) * 1400, 380 + MathF.Sin(a0) * 1400, Side / 2 + MathF.Cos(a1) * 1400, 380 + MathF.Sin(a1) * 1400]);
        }
        p.Fill(rays, c.Pair.WithAlpha(0.12f));
        // Streamers hanging from the top edge.
        for (int i = 0; i < 9; i++)
        {
            float x = 40 + i * 115 + Jitter.Signed(seed, i) * 20;
            var colour = (i % 3) switch { 0 => c.Main, 1 => c.Pair, _ => c.Accent };
            var streamer = new VectorPath().MoveTo(x, -10);
            // The jitter index depends on i and not k, so a streamer's eight steps are equally
            // long. A jitter of 0.5 gives steps of 49 and an end at y 382.
            for (int k = 1; k <= 8; k++) streamer.LineTo(x + MathF.Sin(k * 1.3f + i) * 22, -10 + k * (40 + 18 * Jitter.Unit(seed, i + 20)));
            p.Stroke(streamer, 12, Tone.Darken(colour, 0.3f));
            p.Stroke(streamer, 8, Tone.Lighten(colour, 0.1f));
        }
        // The plinth.
        p.FillShadow(new VectorPath().AddEllipse(Side / 2, 905, 300, 50), Ink.WithAlpha(0.5f), 20);
        p.Fill(new VectorPath().AddRoundedRectangle(260, 780, 480, 130, 14), LinearGradient.Vertical(780, 910, Color.FromRgb(0x3A2A30), Color.FromRgb(0x140C12)));
        p.Fill(new VectorPath().AddRoundedRectangle(260, 772, 480, 22, 8), Color.FromRgb(0x5A4650));
        p.Fill(new VectorPath().AddRoundedRectangle(360, 815, 280, 60, 8), LinearGradient.Vertical(815, 875, Tone.Lighten(c.Main, 0.2f), Tone.Darken(c.Main, 0.2f)));
        p.Stroke(new VectorPath().AddRoundedRectangle(360, 815, 280, 60, 8), 5, Gold);
        for (int i = 0; i < 5; i++) Bevel.Sparkle(p, 400 + i * 50, 845, 11, c.Pair);
        // The cup: foot, stem, bowl and two handles, gold lit from the upper left.
        var goldPaint = new LinearGradient(330, 0, 670, 0, new GradientStop(0, GoldDark), new GradientStop(0.3f, GoldLight), new GradientStop(0.55f, Gold), new GradientStop(1, GoldDark));
        // The foot's base at 775 overlaps the plinth cap, whose top is 772. Its top meets the stem
        // at 720, and the stem's top at 560 runs 10 units into the bowl, so no gap shows.
        var foot = new VectorPath().MoveTo(380, 775).LineTo(620, 775).LineTo(590, 720).LineTo(410, 720).Close();
        var stem = new VectorPath().MoveTo(450, 720).LineTo(550, 720).CubicTo(530, 660, 520, 600, 540, 560).LineTo(460, 560).CubicTo(480, 600, 470, 660, 450, 720).Close();
        var bowl = new VectorPath().MoveTo(300, 200).LineTo(700, 200).CubicTo(700, 420, 640, 540, 500, 570).CubicTo(360, 540, 300, 420, 300, 200).Close();
        var handles = new VectorPath();
        foreach (int side in new[] { -1, 1 })
        {
            float x = Side / 2 + side * 200;
            handles.MoveTo(x, 240).CubicTo(x + side * 130, 230, x + side * 130, 420, x - side * 20, 450);
        }
        p.FillShadow(bowl, Ink.WithAlpha(0.5f), 20, 12, 16);
        // One open path is stroked three times, widest first, leaving 7 units of outline on each
        // side of the gold and a thin highlight along the middle.
        p.Stroke(handles, 44, Tone.Outline(GoldDark));
        p.Stroke(handles, 30, Gold);
        p.Stroke(handles, 8, GoldLight.WithAlpha(0.7f));
        // Foot, stem, bowl is the painting order, so each part covers the joint with the one
        // before. All three share one gradient in picture coordinates, which keeps its brightest
        // line at x 432 throughout.
        foreach (var part in new[] { foot, stem, bowl })
        {
            p.Stroke(part, 8, Tone.Outline(GoldDark));
            p.Fill(part, goldPaint);
        }
        // The mouth is centred on the bowl's flat top edge and matches its width, 300 to 700.
        // Shading from dark to gold downward makes it look hollow, and it must follow the bowl's
        // fill.
        p.Fill(new VectorPath().AddEllipse(Side / 2, 200, 200, 34), LinearGradient.Vertical(166, 234, GoldDark, Gold));
        p.Stroke(new VectorPath().AddEllipse(Side / 2, 200, 200, 34), 8, Tone.Outline(GoldDark));
        // A band of team colours round the bowl and an embossed star.
        p.Save();
        // The band's rectangles are wider than the bowl and get their curved ends from this clip,
        // which has to be lifted before the star and confetti.
        p.ClipPath(bowl);
        p.Fill(new VectorPath().AddRectangle(280, 330, 440, 44), c.Main);
        p.Fill(new VectorPath().AddRectangle(280, 344, 440, 14), c.Pair);
        p.Fill(new VectorPath().AddRectangle(360, 190, 60, 400), Color.White.WithAlpha(0.25f));
        p.Restore();
        p.Fill(new VectorPath().AddStar(Side / 2, 460, 5, 48, 22, -MathF.PI / 2), GoldDark);
        // The smaller light star sits 3 left and 4 up from the dark one, so the dark edge shows
        // mostly at the lower right and the star looks raised.
        p.Fill(new VectorPath().AddStar(Side / 2 - 3, 456, 5, 42, 19, -MathF.PI / 2), new RadialGradient(480, 440, 60, GoldLight, Gold));
        Confetti(p, seed, 160, 0, 0, Side, Side, c.Main, c.Pair, c.Accent, Gold);
        // Position and size draw on separate index ranges starting at 500, 520 and 540, so more
        // than 20 sparkles would begin to reuse values.
        for (int i = 0; i < 10; i++)
            Bevel.Sparkle(p, 150 + Jitter.Unit(seed, 500 + i) * 700, 120 + Jitter.Unit(seed, 520 + i) * 600, 14 + 16 * Jitter.Unit(seed, 540 + i), Color.White);
    }
}
