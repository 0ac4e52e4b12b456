/*
 * Paints the two class-dependent layers between which CardArt.ComposeCard places the portrait.
 * Background builds the lower layer from the outside in: shadow, frame, texture, window scene,
 * plates and symbols. Overlay builds the upper layer, which touches only the picture window. Both
 * take their positions from CardArt's rectangles and use a window corner radius of 22, the same as
 * CardArt's own window mask, so these must change together or the layers stop lining up.
 */
using Engine.Images;

namespace DinoDeck.Content.Art;

/// <summary>
/// The parts of a card that depend only on its class: the frame with its picture window, name plate and
/// number plates (drawn under the dinosaur), and the window's inner shade and glass (drawn over it).
/// </summary>
internal static class CardFrameArt
{
    public static RgbaImage Background(CardClass cls)
    {
        var image = new RgbaImage(CardArt.Width, CardArt.Height);
        var p = new Painter(image);
        var s = ClassStyle.For(cls);
        // On the 384 by 512 card this gives a frame of 368 by 494, with 8 px free at the sides, 6
        // above and 12 below, where the shadow needs more room.
        const float x = 8, y = 6, w = CardArt.Width - 16, h = CardArt.Height - 18, r = 34;
        Bevel.Shadow(p, x, y + 2, w, h, r, 5, 5, 0.45f);
        // The ink shape is 2 px larger than the frame on each side and the body 2 px smaller,
        // which leaves a 4 px outline. The radii change by the same amounts to keep the corners
        // parallel.
        p.Fill(new VectorPath().AddRoundedRectangle(x - 2, y - 2, w + 4, h + 4, r + 2), Bevel.Ink);
        var body = new VectorPath().AddRoundedRectangle(x + 2, y + 2, w - 4, h - 4, r - 2);
        p.Fill(body, new LinearGradient(0, y, w * 0.4f, y + h, new GradientStop(0, s.FrameLight), new GradientStop(0.45f, s.FrameMid), new GradientStop(1, s.FrameDark)));
        p.Save();
        p.ClipPath(body);
        FrameTexture(p, cls, s, x, y, w, h);
        p.Restore();
        // Raised lip round the frame.
        p.Stroke(new VectorPath().AddRoundedRectangle(x + 7, y + 7, w - 14, h - 14, r - 7), 3, Color.White.WithAlpha(0.45f));

        var (wx, wy, ww, wh) = CardArt.ArtWindow;
        // Ink reaches 5 px beyond the window and trim 2 px, so a 3 px dark line surrounds a 2 px
        // coloured one. Corner radii grow with the margins: 22, 24, 27.
        p.Fill(new VectorPath().AddRoundedRectangle(wx - 5, wy - 5, ww + 10, wh + 10, 27), Bevel.Ink);
        p.Fill(new VectorPath().AddRoundedRectangle(wx - 2, wy - 2, ww + 4, wh + 4, 24), s.Trim);
        var window = new VectorPath().AddRoundedRectangle(wx, wy, ww, wh, 22);
        // The scenes paint past the window's edges and rely on this clip. It is lifted before the
        // plates and the badge, which lie partly or wholly outside the window.
        p.Save();
        p.ClipPath(window);
        CardScenes.Draw(p, cls, wx, wy, ww, wh);
        p.Restore();

        var (nx, ny, nw, nh) = CardArt.NamePlate;
        // Half the height as corner radius gives fully round ends. The division is on integers: 48
        // gives 24 and 62 gives 31.
        Bevel.Plate(p, nx, ny, nw, nh, nh / 2, Tone.Lighten(s.PlateLight, 0.1f), s.PlateDark, null, 5);
        var (hx, hy, hw, hh) = CardArt.HealthPlate;
        var (px, py, pw, ph) = CardArt.PowerPlate;
        Bevel.Plate(p, hx, hy, hw, hh, hh / 2, Color.FromRgb(0x5A3A6A), Color.FromRgb(0x2E1A3A), null, 5, 0.6f);
        Bevel.Plate(p, px, py, pw, ph, ph / 2, Color.FromRgb(0x5A3A6A), Color.FromRgb(0x2E1A3A), null, 5, 0.6f);
        // The symbols are centred 4 px inside each plate's left edge, so they overhang it. The
        // heart's curve reaches at most 28 px right of its centre, to 32 px into the plate, just
        // short of the number's text box at 34.
        CardEmblems.Heart(p, hx + 4, hy + hh / 2, 60);
        CardEmblems.Claw(p, px + 4, py + ph / 2, 58);
        // The badge straddles the window's top edge. CardArt.ComposeLocked paints over the window
        // and draws the badge again with the same position and radius, so change both together.
        CardEmblems.ClassBadge(p, cls, CardArt.Width / 2f, wy + 2, 25);
        return image;
    }

    /// <summary>Inner shade and glass highlight of the picture window, laid over the dinosaur.</summary>
    public static RgbaImage Overlay(CardClass cls)
    {
        var image = new RgbaImage(CardArt.Width, CardArt.Height);
        var p = new Painter(image);
        var (wx, wy, ww, wh) = CardArt.ArtWindow;
        var window = new VectorPath().AddRoundedRectangle(wx, wy, ww, wh, 22);
        // Subtracting a blurred copy from the window leaves a soft shade along its edge. The copy
        // runs from 6 px below the window's top to 2 px past its bottom, so the shade is heaviest
        // at the top, like a shadow cast by the frame.
        var ring = p.Mask(window).Subtract(p.Mask(new VectorPath().AddRoundedRectangle(wx, wy + 6, ww, wh - 4, 22)).Blurred(6));
        p.FillMask(ring, Bevel.Ink.WithAlpha(0.55f));
        p.Save();
        p.ClipPath(window);
        p.Fill(new VectorPath().AddPolygon([wx, wy, wx + ww * 0.45f, wy, wx + ww * 0.15f, wy + wh * 0.5f, wx, wy + wh * 0.62f]),
            new LinearGradient(wx, wy, wx + ww * 0.3f, wy + wh * 0.4f, Color.White.WithAlpha(0.22f), Color.White.WithAlpha(0)));
        // Common cards get no sparkles.
        if (cls == CardClass.Epic || cls == CardClass.Vip || cls == CardClass.Mirror)
        {
            var s = ClassStyle.For(cls);
            Bevel.Sparkle(p, wx + ww * 0.85f, wy + wh * 0.18f, 14, s.Glow);
            Bevel.Sparkle(p, wx + ww * 0.12f, wy + wh * 0.32f, 9, s.Glow);
        }
        p.Restore();
        return image;
    }

    /// <summary>
    /// Expects the caller to have clipped to the frame body: the first shine band, for example,
    /// ends a third of the width left of the frame.
    /// </summary>
    private static void FrameTexture(Painter p, CardClass cls, ClassStyle s, float x, float y, float w, float h)
    {
        switch (cls)
        {
            case CardClass.Common:
            {
                // Wood grain: long wavy strokes in the dark tone.
                for (int i = 0; i < 12; i++)
                {
                    // The i % 3 term breaks up the even 30.7 px spacing: successive gaps are about
                    // 34.7, 34.7 and 22.7 px.
                    float gx = x + 10 + i * w / 12f + (i % 3) * 4;
                    var grain = new VectorPath().MoveTo(gx, y).CubicTo(gx + 10, y + h * 0.3f, gx - 12, y + h * 0.6f, gx + 6, y + h);
                    p.Stroke(grain, 2.5f, s.FrameDark.WithAlpha(0.35f));
                }
                break;
            }
            case CardClass.Vip:
            case CardClass.Mirror:
            {
                // Polished metal: two diagonal shine bands.
                float a = cls == CardClass.Vip ? 0.55f : 0.65f;
                // The alpha is a share of a, so mirror shines more than VIP in each band: here
                // 0.39 against 0.33.
                p.Fill(new VectorPath().AddPolygon([x + w * 0.15f, y, x + w * 0.38f, y, x - w * 0.1f, y + h, x - w * 0.33f, y + h]), Color.White.WithAlpha(a * 0.6f));
                p.Fill(new VectorPath().AddPolygon([x + w * 0.5f, y, x + w * 0.56f, y, x + w * 0.08f, y + h, x + w * 0.02f, y + h]), Color.White.WithAlpha(a * 0.5f));
                p.Fill(new VectorPath().AddPolygon([x + w * 1.05f, y, x + w * 1.25f, y, x + w * 0.8f, y + h, x + w * 0.6f, y + h]), Color.White.WithAlpha(a * 0.35f));
                break;
            }
            // A class not named above also lands here, while ClassStyle.For and the badge fall
            // back to common, so a new class needs a case in each.
            default:
            {
                // Epic: a glowing inner rim and embers.
                p.Stroke(new VectorPath().AddRoundedRectangle(x + 12, y + 12, w - 24, h - 24, 24), 10, s.Glow.WithAlpha(0.25f));
                for (int i = 0; i < 14; i++)
                {
                    // Position and size use different first arguments (7, 9, 11) so that they vary
                    // independently. The 14 and 28 px terms keep embers off the frame's border as
                    // long as Unit stays between 0 and 1.
                    float ex = x + 14 + Jitter.Unit(7, i) * (w - 28), ey = y + 14 + Jitter.Unit(9, i) * (h - 28);
                    Bevel.Sparkle(p, ex, ey, 3 + 4 * Jitter.Unit(11, i), s.Glow.WithAlpha(0.8f));
                }
                break;
            }
        }
    }
}
