/*
 * Paints a team's crest as stacked layers: striped field, laurel, bats, shield, roundel, stars and
 * ribbon. Draw is the last entry in TeamPictures.Scenes and works in Side units on a Painter its
 * caller has already scaled. The team number selects the mascot, the shield split and the star
 * count, and the palette supplies the colours. Two Save, ClipPath and Restore blocks confine the
 * shield's and roundel's contents, and each must close before the outline that follows.
 */
using Engine.Images;
using static DinoDeck.Content.Art.CricketKit;

namespace DinoDeck.Content.Art;

/// <summary>
/// The team's painted crest: a shield split in its colours over crossed bats, its own dinosaur in a roundel,
/// stars and a laurel, on a pennant-striped field. Each team's dinosaur and split differ.
/// </summary>
internal static class TeamCrest
{
    /// <summary>
    /// Catalogue positions looked up with team - 1, so team 1 takes 5 and team 10 takes 46. The
    /// length has to keep up with TeamPalette.TeamCount, or the lookup in Draw throws.
    /// </summary>
    private static readonly int[] Mascots = [5, 30, 12, 44, 20, 27, 40, 9, 34, 46];

    public static void Draw(Painter p, int team, TeamPalette c)
    {
        // Only the closing sparkles use this seed; the rest of the crest follows from the team
        // number and the palette.
        int seed = team * 113;
        p.Fill(new VectorPath().AddRectangle(0, 0, Side, Side), c.Main);
        var stripes = new VectorPath();
        // Each stripe is 70 wide with a 70 gap, because i steps by 2. Its foot sits Side further
        // left than its top, which makes a 45 degree slant.
        for (int i = -10; i < 20; i += 2) stripes.AddPolygon([i * 70, 0, i * 70 + 70, 0, i * 70 + 70 - Side, Side, i * 70 - Side, Side]);
        p.Fill(stripes, Tone.Mix(c.Main, c.Pair, 0.18f));
        p.Fill(new VectorPath().AddRectangle(0, 0, Side, Side), new RadialGradient(Side / 2, Side * 0.45f, Side * 0.75f, Color.White.WithAlpha(0.28f), Ink.WithAlpha(0.55f)));
        // Laurel branches round the shield.
        foreach (int side in new[] { -1, 1 })
        {
            var leaves = new VectorPath();
            for (int i = 0; i < 16; i++)
            {
                // Up an arc from the bottom of the shield to beside its top, leaves alternating out and in.
                float a = MathF.PI * (0.58f + i * 0.045f), r = 370;
                // The angle runs from 0.58 to 1.255 of pi, so y climbs from about 858 at the first
                // leaf to about 234 at the last.
                float x = Side / 2 + side * -MathF.Cos(a) * -r, y = 500 + MathF.Sin(a) * r;
                float along = MathF.Atan2(MathF.Cos(a), -MathF.Sin(a)) + (i % 2 == 0 ? -0.45f : 0.45f);
                float angle = side < 0 ? along : MathF.PI - along;
                Foliage.BroadLeaf(leaves, null, x, y, angle, 95, 30, 0);
            }
            p.Fill(leaves, LinearGradient.Vertical(150, 900, Color.FromRgb(0xFFE58A), Color.FromRgb(0xB8861E)));
            p.Stroke(leaves, 2, Color.FromRgb(0x7A5010, 0.6f));
        }
        Bat(p, 230, 880, 700, 0.6f, c);
        Bat(p, 770, 880, 700, -0.6f, c);
        var shield = new VectorPath().MoveTo(300, 250).CubicTo(400, 230, 450, 210, 500, 180).CubicTo(550, 210, 600, 230, 700, 250)
            .CubicTo(710, 520, 640, 700, 500, 800).CubicTo(360, 700, 290, 520, 300, 250).Close();
        p.FillShadow(shield, Ink.WithAlpha(0.6f), 18, 8, 14);
        // Both strokes straddle the edge and the fill then hides their inner halves, leaving 12
        // units of accent trim and 5 of dark outline outside the shield.
        p.Stroke(shield, 34, Tone.Outline(c.Accent));
        p.Stroke(shield, 24, new LinearGradient(300, 180, 700, 800, Tone.Lighten(c.Accent, 0.4f), Tone.Darken(c.Accent, 0.2f)));
        p.Fill(shield, c.Main);
        p.Save();
        p.ClipPath(shield);
        // The split: per pale, per bend or a chevron, by team.
        var split = (team % 3) switch
        {
            0 => new VectorPath().AddRectangle(500, 150, 260, 700),
            1 => new VectorPath().AddPolygon([300, 150, 760, 150, 760, 300, 300, 760]),
            _ => new VectorPath().AddPolygon([260, 520, 500, 360, 740, 520, 740, 640, 500, 480, 260, 640]),
        };
        // Teams 3, 6 and 9 get the half right of x 500, teams 1, 4, 7 and 10 the upper left of a
        // diagonal, and teams 2, 5 and 8 the chevron. The shapes overshoot the shield and rely on
        // the clip.
        p.Fill(split, c.Pair);
        p.Fill(new VectorPath().AddRectangle(280, 150, 440, 660), new LinearGradient(300, 180, 700, 760, Color.White.WithAlpha(0.3f), Ink.WithAlpha(0.3f)));
        p.Restore();
        p.Stroke(shield, 4, Tone.Darken(c.Accent, 0.4f));
        // The roundel with the team's dinosaur.
        p.Fill(new VectorPath().AddCircle(500, 470, 150), Tone.Outline(c.Accent));
        p.Fill(new VectorPath().AddCircle(500, 470, 140), new RadialGradient(460, 420, 200, Color.FromRgb(0xFFFFFF), Tone.Mix(c.Pair, Color.FromRgb(0xB8D8FF), 0.5f)));
        p.Save();
        p.ClipPath(new VectorPath().AddCircle(500, 470, 140));
        p.Fill(new VectorPath().AddEllipse(500, 590, 170, 60), Color.FromRgb(0x6CBF4A));
        // The 240 by 220 box is centred on the roundel at (500, 470), but its corners lie about
        // 163 from there, beyond the 140 radius, so the clip is needed.
        DinoPortraitArt.Draw(p, DinoCatalogue.Get(Mascots[team - 1]), 380, 360, 240, 220);
        p.Restore();
        p.Stroke(new VectorPath().AddCircle(500, 470, 140), 6, c.Main);
        // Stars over the shield, one more for every other team so no two crests count alike.
        int stars = 2 + team % 4;
        // Counts run from 2 to 5: teams 4 and 8 get two, team 1 three, team 2 four and team 3
        // five.
        for (int i = 0; i < stars; i++)
        {
            // Offsets are measured from the middle of the row, and 2f keeps the half steps of even
            // counts. Three stars sit at -70, 0 and 70 with y 136, 120 and 136, forming an arch.
            float x = Side / 2 + (i - (stars - 1) / 2f) * 70, y = 120 + MathF.Abs(i - (stars - 1) / 2f) * 16;
            p.Fill(new VectorPath().AddStar(x, y, 5, 30, 13, -MathF.PI / 2), Tone.Outline(c.Accent));
            p.Fill(new VectorPath().AddStar(x, y - 2, 5, 25, 11, -MathF.PI / 2), new RadialGradient(x - 6, y - 10, 30, Color.FromRgb(0xFFF6C0), Color.FromRgb(0xF2B820)));
        }
        // The ribbon under the shield.
        var ribbon = new VectorPath().MoveTo(250, 770).CubicTo(400, 820, 600, 820, 750, 770).LineTo(770, 850).CubicTo(600, 900, 400, 900, 230, 850).Close();
        p.Fill(new VectorPath().AddPolygon([180, 800, 250, 780, 240, 860, 150, 880, 190, 840]).AddPolygon([820, 800, 750, 780, 760, 860, 850, 880, 810, 840]), Tone.Darken(c.Pair, 0.3f));
        p.FillShadow(ribbon, Ink.WithAlpha(0.4f), 10, 0, 8);
        p.Fill(ribbon, LinearGradient.Vertical(770, 890, Tone.Lighten(c.Pair, 0.1f), Tone.Darken(c.Pair, 0.2f)));
        p.Stroke(ribbon, 4, Tone.Outline(c.Pair));
        // The row dips with the ribbon: y is 829 at the ends, 835 next to them and 841 in the
        // middle.
        for (int i = 0; i < 5; i++) Ball(p, 340 + i * 80, 835 + MathF.Abs(i - 2) * -6 + 6, 18, i * 0.7f);
        for (int i = 0; i < 8; i++)
            Bevel.Sparkle(p, 80 + Jitter.Unit(seed, i) * 840, 80 + Jitter.Unit(seed, i + 10) * 840, 10 + 14 * Jitter.Unit(seed, i + 20), Color.White.WithAlpha(0.85f));
    }
}
