using Engine.Images;

namespace DinoDeck.Content.Art;

/// <summary>
/// The pictures of a card id: the framed card, its locked look for the collection, the small board
/// picture, and the class backgrounds and number plates. The numbers and the name are printed by the UI
/// into the empty plates whose text boxes are given here, so one picture serves every language and level.
/// </summary>
public static class CardArt
{
    public const int Width = 384;
    public const int Height = 512;
    public const int IconSize = 256;
    public const int StatPlateWidth = 256;
    public const int StatPlateHeight = 80;

    /// <summary>The picture window, in card pixels (x, y, width, height).</summary>
    public static readonly (int X, int Y, int W, int H) ArtWindow = (24, 24, 336, 300);

    public static readonly (int X, int Y, int W, int H) NamePlate = (44, 338, 296, 48);
    public static readonly (int X, int Y, int W, int H) HealthPlate = (50, 404, 132, 62);
    public static readonly (int X, int Y, int W, int H) PowerPlate = (214, 404, 132, 62);

    /// <summary>Where the UI prints the name and the two numbers (inside the plates, clear of the symbols).</summary>
    public static (int X, int Y, int W, int H) NameText => (NamePlate.X + 16, NamePlate.Y + 4, NamePlate.W - 32, NamePlate.H - 8);
    public static (int X, int Y, int W, int H) HealthText => (HealthPlate.X + 34, HealthPlate.Y + 6, HealthPlate.W - 44, HealthPlate.H - 12);
    public static (int X, int Y, int W, int H) PowerText => (PowerPlate.X + 34, PowerPlate.Y + 6, PowerPlate.W - 44, PowerPlate.H - 12);

    public static RgbaImage RenderCard(int id) => ComposeCard(DinoPortraitArt.Render(DinoCatalogue.Get(id)),
        ClassBackground(DinoCatalogue.ClassOf(id)), CardFrameArt.Overlay(DinoCatalogue.ClassOf(id)));

    public static RgbaImage RenderLocked(int id) => ComposeLocked(DinoCatalogue.ClassOf(id), DinoPortraitArt.Render(DinoCatalogue.Get(id)), ClassBackground(DinoCatalogue.ClassOf(id)));

    public static RgbaImage RenderIcon(int id) => ComposeIcon(DinoCatalogue.ClassOf(id), DinoPortraitArt.Render(DinoCatalogue.Get(id)));

    /// <summary>The empty card of a class: frame, window scene and plates, no dinosaur.</summary>
    public static RgbaImage ClassBackground(CardClass cls) => CardFrameArt.Background(cls);

    /// <summary>The plate behind a card's health and power on the board, in its class colours.</summary>
    public static RgbaImage StatPlate(CardClass cls)
    {
        var image = new RgbaImage(StatPlateWidth, StatPlateHeight);
        var p = new Painter(image);
        var s = ClassStyle.For(cls);
        Bevel.Shadow(p, 6, 8, StatPlateWidth - 12, StatPlateHeight - 18, 28, 3, 3, 0.4f);
        Bevel.Plate(p, 8, 8, StatPlateWidth - 16, StatPlateHeight - 20, (StatPlateHeight - 20) / 2f, s.PlateLight, s.PlateDark, null, 5);
        return image;
    }

    internal static RgbaImage ComposeCard(RgbaImage portrait, RgbaImage background, RgbaImage overlay)
    {
        var image = new RgbaImage(Width, Height, (byte[])background.Pixels.Clone());
        var p = new Painter(image);
        p.Save();
        p.ClipMask(WindowMask.Value);
        DrawPortraitInWindow(p, portrait);
        p.Restore();
        p.DrawImage(overlay, 0, 0);
        return image;
    }

    internal static RgbaImage ComposeLocked(CardClass classOf, RgbaImage portrait, RgbaImage background)
    {
        var image = new RgbaImage(Width, Height, (byte[])background.Pixels.Clone());
        var p = new Painter(image);
        var (wx, wy, ww, wh) = ArtWindow;
        p.Fill(WindowPath, LinearGradient.Vertical(wy, wy + wh, Color.FromRgb(0x2A2050, 0.82f), Color.FromRgb(0x140E28, 0.9f)));
        p.Save();
        p.ClipMask(WindowMask.Value);
        // A dark shape with a violet rim peeking over its top edges, as if lit from behind.
        var (px, py, pw, ph) = PortraitPlace(portrait);
        p.Fill(new VectorPath().AddRectangle(px, py - 5, pw, ph), ImagePaint.Silhouette(portrait, px, py - 5, pw, ph, Color.FromRgb(0x8A7ACC, 0.85f)));
        p.Fill(new VectorPath().AddRectangle(px, py, pw, ph), ImagePaint.Silhouette(portrait, px, py, pw, ph, Color.FromRgb(0x0E0A1C)));
        p.Restore();
        float cx = wx + ww / 2f, cy = wy + wh * 0.48f;
        Bevel.Disc(p, cx, cy, 48, Color.FromRgb(0xFFFFFF), Color.FromRgb(0xC8C0E8), null, 6);
        QuestionMark(p, cx, cy + 2, 64, Bevel.Ink);
        UiGlyphs.Padlock(p, wx + ww - 40, wy + wh - 44, 52);
        CardEmblems.ClassBadge(p, classOf, Width / 2f, wy + 2, 25);
        return image;
    }

    private static readonly VectorPath WindowPath = new VectorPath().AddRoundedRectangle(ArtWindow.X, ArtWindow.Y, ArtWindow.W, ArtWindow.H, 22);

    // The window's coverage, shared read-only by every card so each one need not rasterise it again.
    private static readonly Lazy<CoverageMask> WindowMask = new(() => new Painter(new RgbaImage(Width, Height)).Mask(WindowPath));

    internal static RgbaImage ComposeIcon(CardClass cls, RgbaImage portrait) => ComposeIcon(cls, portrait, IconBackdrop(cls));

    internal static RgbaImage ComposeIcon(CardClass cls, RgbaImage portrait, RgbaImage backdrop)
    {
        var image = new RgbaImage(IconSize, IconSize, (byte[])backdrop.Pixels.Clone());
        var p = new Painter(image);
        const float c = IconSize / 2f, r = IconDiscRadius;
        // The dinosaur stands on the disc's lower rim and may overhang it, which makes it pop out.
        float pw = IconSize - 8, ph = pw * portrait.Height / portrait.Width;
        p.DrawImage(portrait, 4, c + r * 0.78f - ph, pw, ph);
        if (cls != CardClass.Common) Bevel.Sparkle(p, c + r * 0.72f, c - r * 0.7f, 14, ClassStyle.For(cls).Glow);
        return image;
    }

    private const float IconDiscRadius = 104;

    /// <summary>The round class-coloured disc behind a board picture.</summary>
    internal static RgbaImage IconBackdrop(CardClass cls)
    {
        var image = new RgbaImage(IconSize, IconSize);
        var p = new Painter(image);
        var s = ClassStyle.For(cls);
        const float c = IconSize / 2f, r = IconDiscRadius;
        p.FillShadow(new VectorPath().AddCircle(c, c + 6, r + 6), Bevel.Ink.WithAlpha(0.35f), 6);
        p.Fill(new VectorPath().AddCircle(c, c, r + 6), Bevel.Ink);
        p.Fill(new VectorPath().AddCircle(c, c, r + 2), new LinearGradient(0, c - r, 0, c + r, s.FrameLight, s.FrameDark));
        var disc = new VectorPath().AddCircle(c, c, r - 6);
        p.Fill(disc, new RadialGradient(c, c - r * 0.3f, r * 1.2f, Tone.Lighten(s.SkyBottom, 0.2f), s.SkyTop));
        p.Save();
        p.ClipPath(disc);
        p.Fill(new VectorPath().AddEllipse(c, c + r * 0.95f, r * 1.1f, r * 0.45f), Tone.Darken(s.Accent, 0.1f).WithAlpha(0.55f));
        p.Restore();
        return image;
    }

    private static void DrawPortraitInWindow(Painter p, RgbaImage portrait)
    {
        var (x, y, w, h) = PortraitPlace(portrait);
        p.DrawImage(portrait, x, y, w, h);
    }

    // A little wider than the window, standing on its lower edge.
    private static (float X, float Y, float W, float H) PortraitPlace(RgbaImage portrait)
    {
        var (wx, wy, ww, wh) = ArtWindow;
        float pw = ww + 24, ph = pw * portrait.Height / portrait.Width;
        return (wx + (ww - pw) / 2, wy + wh - 14 - ph, pw, ph);
    }

    /// <summary>A "?" drawn as strokes, so the locked card needs no font.</summary>
    internal static void QuestionMark(Painter p, float cx, float cy, float size, Color color)
    {
        float s = size / 64f;
        var hook = new VectorPath().MoveTo(cx - 14 * s, cy - 12 * s).CubicTo(cx - 14 * s, cy - 30 * s, cx + 16 * s, cy - 30 * s, cx + 15 * s, cy - 12 * s)
            .CubicTo(cx + 14 * s, cy - 2 * s, cx, cy - 2 * s, cx, cy + 8 * s);
        p.Stroke(hook, 11 * s, color);
        p.Fill(new VectorPath().AddCircle(cx, cy + 22 * s, 6.5f * s), color);
    }
}
