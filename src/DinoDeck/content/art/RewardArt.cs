/*
 * Paints the chest screen's gift pictures and the parts of the fortune wheel in code. Render is
 * the way in: SizeOf fixes the canvas, then a switch hands a Painter to the routine for that
 * picture. Those routines use fixed coordinates that suit the sizes in SizeOf, so the two must
 * change together. The wheel face takes its layout from WheelSectors.All, turning the canvas to a
 * sector's landing angle before SectorPicture draws coins or a card in that turned frame. Painter
 * transforms and clips are shared state, so each Save needs its Restore.
 */
using DinoDeck.Rewards;
using Engine.Images;

namespace DinoDeck.Content.Art;

/// <summary>
/// The gift boxes of the chest screen (closed, open, and the lid that flies off) and the fortune wheel: its
/// face, painted sector by sector from the wheel's sector table so each picture sits where the wheel pays it,
/// the pointer and the stand under it.
/// </summary>
public static class RewardArt
{
    public const int WheelSize = 900;
    /// <summary>
    /// The radius of the coloured wedges. The rings outside it reach 440, which leaves 10 pixels to
    /// the edge of the 900-pixel picture.
    /// </summary>
    private const float WheelRadius = 392;

    private static readonly Color Ribbon = Color.FromRgb(0xFFD23F), RibbonDark = Color.FromRgb(0xE08A00);
    private static readonly Color BoxLight = Color.FromRgb(0xFF7CC0), BoxDark = Color.FromRgb(0xB82A78);

    /// <summary>
    /// Render uses this for its canvas, so callers can lay out a picture before it is painted. A
    /// value not listed gets 128 × 128, and Render then paints nothing on it.
    /// </summary>
    public static (int W, int H) SizeOf(RewardPicture picture) => picture switch
    {
        RewardPicture.GiftClosed or RewardPicture.GiftOpen => (240, 240),
        RewardPicture.GiftLid => (240, 130),
        RewardPicture.WheelFace => (WheelSize, WheelSize),
        RewardPicture.WheelPointer => (150, 190),
        RewardPicture.WheelStand => (520, 260),
        _ => (128, 128),
    };

    public static RgbaImage Render(RewardPicture picture)
    {
        var (w, h) = SizeOf(picture);
        var image = new RgbaImage(w, h);
        var p = new Painter(image);
        switch (picture)
        {
            case RewardPicture.GiftClosed:
                BoxBody(p, open: false);
                // The lid goes on after the body, and its plate, from y 78 to 116, covers the
                // box's top edge at 104.
                Lid(p, 0);
                break;
            case RewardPicture.GiftOpen: BoxBody(p, open: true); break;
            // The flying lid is the same drawing moved up by 40, since its own picture is only 130
            // high: the plate goes from y 78–116 to 38–76.
            case RewardPicture.GiftLid: Lid(p, -40); break;
            case RewardPicture.WheelFace: WheelFace(p); break;
            case RewardPicture.WheelPointer: Pointer(p); break;
            case RewardPicture.WheelStand: Stand(p); break;
        }
        return image;
    }

    private static void BoxBody(Painter p, bool open)
    {
        p.FillShadow(new VectorPath().AddEllipse(120, 222, 96, 14), Bevel.Ink.WithAlpha(0.45f), 8);
        var body = new VectorPath().AddRoundedRectangle(36, 104, 168, 112, 14);
        UiGlyphs.Solid(p, body, BoxLight, BoxDark, 104, 216, 10);
        p.Save();
        // The print, base band and ribbon are drawn larger than the box and trimmed by this clip.
        // The ribbon, for instance, runs from y 100 to 220 on a body that spans 104 to 216, and
        // the shifted row's last dot, at x 219, falls outside altogether.
        p.ClipPath(body);
        // Polka dots and a darker base band give the wrapping paper its print and the box its weight.
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 5; col++)
                p.Fill(new VectorPath().AddCircle(48 + col * 38 + (row % 2) * 19, 124 + row * 34, 6), Color.White.WithAlpha(0.28f));
        p.Fill(new VectorPath().AddRectangle(36, 196, 168, 20), Tone.Darken(BoxDark, 0.25f).WithAlpha(0.5f));
        p.Fill(new VectorPath().AddRectangle(106, 100, 28, 120), LinearGradient.Vertical(100, 216, Color.FromRgb(0xFFF0A0), RibbonDark));
        // A dark strip along the top edge, where the lid would cast its shade.
        p.Fill(new VectorPath().AddRectangle(36, 104, 168, 14), Bevel.Ink.WithAlpha(0.25f));
        p.Restore();
        // The mouth is painted after the clip is dropped because it is wider than the body, 30 to
        // 210 against 36 to 204, and stands above it.
        if (!open) return;
        // The open top: a dark inside lit by what the box held.
        var mouth = new VectorPath().AddRoundedRectangle(30, 88, 180, 30, 12);
        UiGlyphs.Solid(p, mouth, Color.FromRgb(0x5A1A48), Color.FromRgb(0x2A0C24), 88, 118, 10);
        Bevel.SoftSpot(p, 120, 96, 90, 34, Color.FromRgb(0xFFF2A0).WithAlpha(0.85f));
    }

    private static void Lid(Painter p, float dy)
    {
        // Two nested states: the outer one holds the shift for the whole lid, the inner one the
        // clip for ribbon and shine. The bow needs the shift but not the clip, as it rises above
        // the plate, so it is drawn between the two Restore calls.
        p.Save();
        p.Translate(0, dy);
        var lid = new VectorPath().AddRoundedRectangle(24, 78, 192, 38, 12);
        UiGlyphs.Solid(p, lid, Tone.Lighten(BoxLight, 0.15f), BoxDark, 78, 116, 10);
        p.Save();
        p.ClipPath(lid);
        p.Fill(new VectorPath().AddRectangle(106, 74, 28, 46), LinearGradient.Vertical(74, 116, Color.FromRgb(0xFFF0A0), RibbonDark));
        p.Fill(new VectorPath().AddRoundedRectangle(32, 82, 176, 10, 5), Color.White.WithAlpha(0.4f));
        p.Restore();
        // The bow: two loops and their tails round a knot.
        foreach (float side in new[] { -1f, 1f })
        {
            // The side factor mirrors one loop about x 120, ending it at 64 on the left and 176 on
            // the right.
            var loop = new VectorPath().MoveTo(120, 74).CubicTo(120 + side * 20, 20, 120 + side * 70, 30, 120 + side * 56, 66).Close();
            UiGlyphs.Solid(p, loop, Color.FromRgb(0xFFF0A0), Ribbon, 28, 76);
            p.Fill(new VectorPath().AddEllipse(120 + side * 34, 52, 10, 6), Color.White.WithAlpha(0.5f));
        }
        // The knot comes last to cover the point (120, 74) where both loops start.
        var knot = new VectorPath().AddRoundedRectangle(106, 58, 28, 24, 8);
        UiGlyphs.Solid(p, knot, Color.FromRgb(0xFFE680), RibbonDark, 58, 82, 8);
        p.Restore();
    }

    /// <summary>The colours of a sector by what it pays: each coin amount its own warm colour, the VIP cards gold-purple, the mirror cards ice blue.</summary>
    private static (Color Light, Color Dark) SectorColours(WheelSector sector) => sector.Prize switch
    {
        WheelPrize.VipCard => (Color.FromRgb(0xC77CFF), Color.FromRgb(0x6A22C8)),
        WheelPrize.MirrorCard => (Color.FromRgb(0x7CF0FF), Color.FromRgb(0x1E8ED8)),
        _ => sector.AwardCode switch
        {
            300 => (Color.FromRgb(0xFFB55A), Color.FromRgb(0xE8661A)),
            500 => (Color.FromRgb(0x8CEB6A), Color.FromRgb(0x2F9E3A)),
            800 => (Color.FromRgb(0xFF8A8A), Color.FromRgb(0xD8283A)),
            _ => (Color.FromRgb(0xFFE66A), Color.FromRgb(0xF0A010)),
        },
    };

    /// <summary>The card a card sector shows: the first VIP or mirror card.</summary>
    public static int SectorCardId(WheelPrize prize) => prize == WheelPrize.VipCard ? 27 : 37;

    private static void WheelFace(Painter p)
    {
        const float c = WheelSize / 2f;
        // Discs of falling radius are stacked so that the uncovered edges become rings: 10 pixels
        // of ink outside, a 30-pixel gold rim from 430 to 400, then 8 pixels of ink around the
        // wedges.
        p.FillShadow(new VectorPath().AddCircle(c, c + 10, 432), Bevel.Ink.WithAlpha(0.5f), 12);
        p.Fill(new VectorPath().AddCircle(c, c, 440), Bevel.Ink);
        p.Fill(new VectorPath().AddCircle(c, c, 430), new RadialGradient(c - 120, c - 160, 620, Color.FromRgb(0xFFF0A0), RibbonDark));
        p.Fill(new VectorPath().AddCircle(c, c, WheelRadius + 8), Bevel.Ink);
        // Half a wedge is 22.5 degrees, so a wedge spans 45 and eight of them close the circle.
        const float half = MathF.PI / 8f;
        foreach (var sector in WheelSectors.All)
        {
            var (light, dark) = SectorColours(sector);
            p.Save();
            p.Translate(c, c);
            // The wheel stops at minus the landing angle, so the sector aimed at sits that far clockwise from the pointer.
            p.Rotate(sector.LandingAngle * MathF.PI / 180f);
            // The wedge is drawn around straight up, -90 degrees; the rotation above carries it to
            // its place, so a landing angle of 90 puts it at the right.
            var wedge = new VectorPath().MoveTo(0, 0).ArcTo(0, 0, WheelRadius, WheelRadius, -MathF.PI / 2f - half, half * 2).Close();
            p.Fill(wedge, new RadialGradient(0, 0, WheelRadius, light, dark));
            p.Save();
            // The clip keeps the highlight from spilling into the neighbouring wedges. It is
            // dropped before the sector's picture, which still needs the rotation.
            p.ClipPath(wedge);
            Bevel.SoftSpot(p, 0, -WheelRadius * 0.62f, 120, 150, Color.White.WithAlpha(0.3f));
            p.Restore();
            SectorPicture(p, sector);
            p.Restore();
        }
        // Spokes between the sectors, then the rim's bulbs and the hub.
        for (int i = 0; i < 8; i++)
        {
            // Spokes lie halfway between multiples of 45 degrees, the first at -67.5, the right
            // edge of a sector with landing angle 0. They come after the loop so that no wedge
            // covers half of one, and they match the wedges as long as landing angles are
            // multiples of 45.
            float a = (i * 45f + 22.5f - 90f) * MathF.PI / 180f;
            var spoke = new VectorPath().MoveTo(c, c).LineTo(c + MathF.Cos(a) * WheelRadius, c + MathF.Sin(a) * WheelRadius);
            p.Stroke(spoke, 12, Bevel.Ink.WithAlpha(0.7f));
            p.Stroke(spoke, 5, Color.FromRgb(0xFFF6E2));
        }
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.Tau / 16f;
            // At radius 412 the bulbs, 9 in radius, reach from 403 to 421 and stay on the gold
            // rim.
            float x = c + MathF.Cos(a) * 412, y = c + MathF.Sin(a) * 412;
            Bevel.SoftSpot(p, x, y, 20, 20, Color.FromRgb(0xFFFBD0).WithAlpha(0.9f));
            Bevel.Disc(p, x, y, 9, Color.White, i % 2 == 0 ? Color.FromRgb(0xFFE27A) : Color.FromRgb(0xFF8AC0), null, 3);
        }
        p.Fill(new VectorPath().AddEllipse(c, c - 210, 300, 150), Color.White.WithAlpha(0.08f));
        // The hub goes over the spokes and hides the centre where they all meet.
        Bevel.Disc(p, c, c, 78, Color.FromRgb(0xFFF3A0), RibbonDark, null, 8);
        p.Fill(new VectorPath().AddStar(c, c, 5, 50, 22, -MathF.PI / 2f), Color.White.WithAlpha(0.9f));
    }

    /// <summary>What the sector pays, pictured outward from the hub: one to four coins by the amount, or the card it gives.</summary>
    private static void SectorPicture(Painter p, WheelSector sector)
    {
        if (sector.Prize == WheelPrize.Coins)
        {
            // The amounts with a number here must agree with those in SectorColours; any other
            // amount shows four coins.
            int coins = sector.AwardCode switch { 300 => 1, 500 => 2, 800 => 3, _ => 4 };
            for (int i = 0; i < coins; i++)
            {
                // The row is centred on the sector's axis and alternate coins sit 14 further out.
                // Four coins come at x -51, -17, 17 and 51, with y -200, -214, -200 and -214.
                float x = (i - (coins - 1) / 2f) * 34f, y = -200 - (i % 2) * 14f;
                UiGlyphs.Coin(p, x, y, 96);
            }
            return;
        }
        var card = ArtLibrary.Shared.Card(SectorCardId(sector.Prize));
        // The height follows from the width, so the card keeps its proportions. Because w is a
        // float and comes first, the division is not cut to a whole number.
        const float w = 118, h = w * CardArt.Height / CardArt.Width;
        p.FillShadow(new VectorPath().AddRoundedRectangle(-w / 2, -210 - h / 2, w, h, 10), Bevel.Ink.WithAlpha(0.5f), 6, 0, 5);
        p.DrawImage(card, -w / 2, -210 - h / 2, w, h);
    }

    private static void Pointer(Painter p)
    {
        // The outline starts and ends at the tip, (75, 182), and is symmetrical about x 75, so the
        // point stays on the picture's centre line.
        var pin = new VectorPath().MoveTo(75, 182).CubicTo(40, 120, 14, 92, 14, 64).CubicTo(14, 28, 42, 6, 75, 6)
            .CubicTo(108, 6, 136, 28, 136, 64).CubicTo(136, 92, 110, 120, 75, 182).Close();
        p.FillShadow(pin, Bevel.Ink.WithAlpha(0.5f), 6, 0, 6);
        UiGlyphs.Solid(p, pin, Color.FromRgb(0xFF8A78), Color.FromRgb(0xC81E3A), 6, 182, 12);
        p.Fill(new VectorPath().AddEllipse(56, 40, 22, 14), Color.White.WithAlpha(0.55f));
        Bevel.Disc(p, 75, 64, 24, Color.FromRgb(0xFFF3A0), RibbonDark, null, 5);
    }

    private static void Stand(Painter p)
    {
        var post = new VectorPath().MoveTo(212, 0).LineTo(308, 0).LineTo(350, 186).LineTo(170, 186).Close();
        // The ink is stroked first and the fill covers its inner half, leaving a 6-pixel outline.
        p.Stroke(post, 12, Bevel.Ink);
        p.Fill(post, new LinearGradient(170, 0, 350, 0, Color.FromRgb(0xE08A00), Color.FromRgb(0xFFF0A0)));
        p.Fill(new VectorPath().MoveTo(226, 0).LineTo(250, 0).LineTo(236, 186).LineTo(200, 186).Close(), Color.White.WithAlpha(0.35f));
        // The base is drawn after the post: its shadow falls on the post, and the plate, whose top
        // is at 176, hides the post's foot at 186.
        Bevel.Shadow(p, 30, 184, 460, 56, 28, 8, 8, 0.45f);
        Bevel.Plate(p, 30, 176, 460, 58, 28, Color.FromRgb(0xC88AFF), Color.FromRgb(0x5A2AA8), null, 8);
        p.Fill(new VectorPath().AddRoundedRectangle(60, 196, 400, 8, 4), Ribbon.WithAlpha(0.8f));
    }
}
