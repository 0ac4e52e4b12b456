/*
 * Turns a sprite identifier into a finished image for the UI. Render asks SizeOf for the canvas
 * and hands the two full-screen backdrops to a strip renderer. For the rest it makes one image and
 * one painter, and a switch picks the drawing code, here or in the panel, glyph and bevel helpers.
 * Render keeps no cache of its own, so a repeated call paints again. The public layout constants
 * are positions inside these images, so sizes, insets and drawing have to change together.
 */
using Engine.Images;

namespace DinoDeck.Content.Art;

/// <summary>
/// The UI sprite kit, drawn at the sizes the 1080 × 1920 layout shows them so they stay crisp. Panels,
/// buttons and slots carry no text: the UI prints on them. <see cref="PanelBorder"/> is the margin to keep
/// unstretched when the small panel is scaled as nine slices.
/// </summary>
public static class UiArt
{
    /// <summary>
    /// On the 256-pixel panel this leaves a stretchable middle of 256 − 2 × 64 = 128 pixels each
    /// way. Check it again whenever the panel's size or corner drawing changes.
    /// </summary>
    public const int PanelBorder = 64;

    /// <summary>Inner bar of the progress sprites (both share it, so the fill lies exactly in the back).</summary>
    public static readonly (int X, int Y, int W, int H) ProgressInner = (14, 14, 592, 42);

    /// <summary>The title ribbon of the dialog panel, where the UI prints the dialog's title.</summary>
    public static readonly (int X, int Y, int W, int H) DialogTitle = (190, 22, 500, 96);

    /// <summary>
    /// Can be asked for a size without painting anything. Sprites without an arm, such as the coin,
    /// key and sound icons, get 128 × 128, and so does a new sprite until it is listed. The
    /// progress size has to agree with ProgressInner: 14 + 592 + 14 = 620 wide and 14 + 42 + 14 =
    /// 70 high.
    /// </summary>
    public static (int W, int H) SizeOf(UiSprite sprite) => sprite switch
    {
        UiSprite.DialogPanel => (880, 1000),
        UiSprite.Panel => (256, 256),
        UiSprite.ButtonGreen or UiSprite.ButtonBlue or UiSprite.ButtonOrange or UiSprite.ButtonRed => (420, 150),
        UiSprite.ButtonRound => (180, 180),
        UiSprite.Hand or UiSprite.Collection or UiSprite.Shop => (160, 160),
        UiSprite.Chest => (256, 256),
        UiSprite.GridSlot or UiSprite.GridSlotLocked => (200, 200),
        UiSprite.DeckSlot => (220, 280),
        UiSprite.Ribbon => (760, 170),
        UiSprite.Tooltip => (520, 220),
        UiSprite.Glow => (256, 256),
        UiSprite.ProgressBack or UiSprite.ProgressFill => (620, 70),
        UiSprite.HomeBackground or UiSprite.DeckBackground => (1080, 1920),
        _ => (128, 128),
    };

    public static RgbaImage Render(UiSprite sprite)
    {
        var (w, h) = SizeOf(sprite);
        // The full-screen backdrops are split over threads; the widest blur they use is 16 pixels.
        if (sprite == UiSprite.HomeBackground) return StripPainting.Render(w, h, 6, 64, p => BackgroundArt.Home(p, w, h));
        if (sprite == UiSprite.DeckBackground) return StripPainting.Render(w, h, 6, 64, p => BackgroundArt.Deck(p, w, h));
        var image = new RgbaImage(w, h);
        var p = new Painter(image);
        // Icons take 90% of the shorter side, which leaves a 5% margin for outlines: 115.2 pixels
        // on a 128-pixel sprite, 144 on a 160-pixel one.
        float cx = w / 2f, cy = h / 2f, icon = MathF.Min(w, h) * 0.9f;
        switch (sprite)
        {
            case UiSprite.DialogPanel: UiPanels.Dialog(p, w, h); break;
            case UiSprite.Panel: UiPanels.Panel(p, w, h); break;
            case UiSprite.ButtonGreen: Button(p, w, h, Color.FromRgb(0x8EE85A), Color.FromRgb(0x3AA52C)); break;
            case UiSprite.ButtonBlue: Button(p, w, h, Color.FromRgb(0x7CCBFF), Color.FromRgb(0x2A78E0)); break;
            case UiSprite.ButtonOrange: Button(p, w, h, Color.FromRgb(0xFFD060), Color.FromRgb(0xF08A10)); break;
            case UiSprite.ButtonRed: Button(p, w, h, Color.FromRgb(0xFF8A78), Color.FromRgb(0xD8283A)); break;
            // The shadow disc is drawn first and sits lower than the face, reaching y = 90 + 6 +
            // 76 = 172 of 180, so its soft edge still has 8 pixels before the image ends.
            case UiSprite.ButtonRound:
                p.FillShadow(new VectorPath().AddCircle(cx, cy + 6, 76), Bevel.Ink.WithAlpha(0.4f), 5);
                Bevel.Disc(p, cx, cy - 2, 74, Color.FromRgb(0x8AD4FF), Color.FromRgb(0x2A70D8), null, 8);
                break;
            case UiSprite.Coin: UiGlyphs.Coin(p, cx, cy, icon); break;
            case UiSprite.Key: UiGlyphs.Key(p, cx, cy, icon); break;
            case UiSprite.Video: UiGlyphs.VideoCamera(p, cx, cy, icon); break;
            case UiSprite.Lock: UiGlyphs.Padlock(p, cx, cy, icon); break;
            case UiSprite.Close: UiGlyphs.Close(p, cx, cy, icon); break;
            case UiSprite.Star: UiGlyphs.Star(p, cx, cy, icon); break;
            case UiSprite.Gear: UiGlyphs.Gear(p, cx, cy, icon); break;
            case UiSprite.SpeakerOn: UiObjectGlyphs.Speaker(p, cx, cy, icon, true); break;
            case UiSprite.SpeakerOff: UiObjectGlyphs.Speaker(p, cx, cy, icon, false); break;
            case UiSprite.MusicOn: UiObjectGlyphs.MusicNote(p, cx, cy, icon, true); break;
            case UiSprite.MusicOff: UiObjectGlyphs.MusicNote(p, cx, cy, icon, false); break;
            case UiSprite.VibrationOn: UiObjectGlyphs.Vibration(p, cx, cy, icon, true); break;
            case UiSprite.VibrationOff: UiObjectGlyphs.Vibration(p, cx, cy, icon, false); break;
            case UiSprite.Hand: UiGlyphs.Hand(p, cx, cy, icon); break;
            case UiSprite.Collection: UiObjectGlyphs.Book(p, cx, cy, icon); break;
            case UiSprite.Shop: UiObjectGlyphs.Shop(p, cx, cy, icon); break;
            case UiSprite.Chest: UiObjectGlyphs.Chest(p, cx, cy, icon); break;
            case UiSprite.GridSlot: UiPanels.Slot(p, w, h, locked: false); break;
            case UiSprite.GridSlotLocked: UiPanels.Slot(p, w, h, locked: true); break;
            case UiSprite.DeckSlot: UiPanels.DeckSlot(p, w, h); break;
            case UiSprite.Ribbon: UiPanels.Ribbon(p, w, h, Color.FromRgb(0xFF7A5A), Color.FromRgb(0xD8304A)); break;
            case UiSprite.Tooltip: UiPanels.Tooltip(p, w, h); break;
            case UiSprite.Glow:
                // The gradient ends at 98% of the circle's radius (125.44 of 128 pixels), so the
                // colour is fully transparent before the path stops and no hard rim shows.
                p.Fill(new VectorPath().AddCircle(cx, cy, cx), new RadialGradient(cx, cy, cx * 0.98f, cx * 0.98f,
                    new GradientStop(0, Color.White), new GradientStop(0.25f, Color.White.WithAlpha(0.7f)), new GradientStop(1, Color.White.WithAlpha(0))));
                break;
            case UiSprite.Sparkle: Bevel.Sparkle(p, cx, cy, cx * 0.9f, Color.White); break;
            // Both progress drawings are given only the painter, not w and h, so a new size in
            // SizeOf does not reach them as an argument.
            case UiSprite.ProgressBack: UiPanels.ProgressBack(p); break;
            case UiSprite.ProgressFill: UiPanels.ProgressFill(p); break;
        }
        // A sprite value with no case in the switch also ends up here, with a 128 × 128 image
        // nothing was drawn on.
        return image;
    }

    /// <summary>
    /// Paints from back to front: shadow, ink, dark base, face. The face covers all of the base
    /// except a strip at the bottom, so the order matters.
    /// </summary>
    private static void Button(Painter p, int w, int h, Color light, Color dark)
    {
        const float m = 12;
        // The extra 10 is the drop of the base below the face. For 420 × 150 the face is 396 × 116
        // and spans y 12 to 128, and the base ends at 138, which keeps the 12-pixel margin.
        float bw = w - m * 2, bh = h - m * 2 - 10;
        // The base under the face gives the chunky pressed-key depth of casual game buttons.
        Bevel.Shadow(p, m, m + 8, bw, bh, bh / 2.6f, 4, 4, 0.45f);
        // The ink is the base rectangle grown by 6 on each side. The corner radius grows by 6 as
        // well, so the outline keeps an even width round the corners.
        p.Fill(new VectorPath().AddRoundedRectangle(m - 6, m + 4, bw + 12, bh + 12, bh / 2.6f + 6), Bevel.Ink);
        p.Fill(new VectorPath().AddRoundedRectangle(m, m + 10, bw, bh, bh / 2.6f), Tone.Darken(dark, 0.3f));
        Bevel.Plate(p, m, m, bw, bh, bh / 2.6f, light, dark, null, 6);
    }
}
