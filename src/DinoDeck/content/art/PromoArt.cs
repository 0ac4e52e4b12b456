using Brackwater.Sandbox;
using Engine.Images;

namespace DinoDeck.Content.Art;

/// <summary>
/// The house ads the desktop's sandbox network shows: each promotes one of the game's own modes (the wheel, the
/// chests, the puzzle) with its menu picture large on a sunburst, and the studio's logo for the splash screen.
/// </summary>
public static class PromoArt
{
    public const int Width = HouseAdPainter.Width;
    public const int Height = HouseAdPainter.Height;
    public const int LogoSize = 512;

    public static IReadOnlyList<HouseAd> HouseAds() =>
    [
        Ad("wheel", () => HomeIconArt.Render(HomeIcon.Wheel), 0x6A3FC8, 0xF5B5FF, "Spin the Fortune Wheel", "Free spins every day in DinoDeck"),
        Ad("chest", () => ArtLibrary.Shared.Ui(UiSprite.Chest), 0xB8621B, 0xFFE08A, "Open the Key Chests", "Three keys, a chest full of prizes"),
        Ad("puzzle", () => HomeIconArt.Render(HomeIcon.Puzzle), 0x1E7F6B, 0xA8F0D8, "Try the Puzzle Mode", "Piece your dinosaurs together"),
    ];

    private static HouseAd Ad(string name, Func<RgbaImage> icon, int deep, int light, string title, string caption) =>
        new(new Sprite("house-ad-" + name, Width, Height,
            () => ContentCache.Shared.Picture("house_ad_" + name, () => Poster(icon(), Color.FromRgb(deep), Color.FromRgb(light)))), title, caption);

    private static RgbaImage Poster(RgbaImage icon, Color deep, Color light)
    {
        var image = new RgbaImage(Width, Height);
        var p = new Painter(image);
        p.Fill(new VectorPath().AddRectangle(0, 0, Width, Height), LinearGradient.Vertical(0, Height, deep, light));
        float cx = Width / 2f, cy = Height * 0.42f;
        // A sunburst behind the picture: alternate wedges a little lighter than the sky.
        for (int i = 0; i < 16; i += 2)
        {
            float a0 = i * MathF.PI / 8, a1 = (i + 1) * MathF.PI / 8;
            p.Fill(new VectorPath().MoveTo(cx, cy).LineTo(cx + MathF.Cos(a0) * 1400, cy + MathF.Sin(a0) * 1400)
                .LineTo(cx + MathF.Cos(a1) * 1400, cy + MathF.Sin(a1) * 1400).Close(), Color.White.WithAlpha(0.12f));
        }
        p.Fill(new VectorPath().AddCircle(cx, cy, 250), Color.White.WithAlpha(0.22f));
        p.FillShadow(new VectorPath().AddCircle(cx, cy + 20, 200), Bevel.Ink.WithAlpha(0.35f), 24, 0, 12);
        p.DrawImage(icon, cx - 210, cy - 210, 420, 420);
        foreach (var (x, y, r) in new[] { (140f, 260f, 34f), (590f, 330f, 26f), (170f, 760f, 22f), (560f, 800f, 38f) })
            p.Fill(new VectorPath().AddStar(x, y, 4, r, r * 0.32f), Color.White.WithAlpha(0.85f));
        // A play button under the picture, where a real ad puts its call to action.
        p.FillShadow(new VectorPath().AddRoundedRectangle(cx - 200, Height * 0.7f, 400, 120, 60), Bevel.Ink.WithAlpha(0.4f), 10, 0, 6);
        p.Fill(new VectorPath().AddRoundedRectangle(cx - 200, Height * 0.7f, 400, 120, 60), Color.FromRgb(0x3DBE4A));
        p.Fill(new VectorPath().MoveTo(cx - 26, Height * 0.7f + 30).LineTo(cx + 34, Height * 0.7f + 60).LineTo(cx - 26, Height * 0.7f + 90).Close(), Color.White);
        image.MarkChanged();
        return image;
    }

    /// <summary>The studio's logo: a dinosaur footprint in a gold ring. One picture for the run, so the splash's first frame can find it painted.</summary>
    public static Sprite CompanyLogo { get; } = new("company-logo", LogoSize, LogoSize, () => ContentCache.Shared.Picture("company_logo", PaintLogo));

    private static RgbaImage PaintLogo()
    {
        var image = new RgbaImage(LogoSize, LogoSize);
        var p = new Painter(image);
        float c = LogoSize / 2f;
        p.FillShadow(new VectorPath().AddCircle(c, c + 8, 220), Bevel.Ink.WithAlpha(0.45f), 18, 0, 8);
        p.Fill(new VectorPath().AddCircle(c, c, 230), LinearGradient.Vertical(c - 230, c + 230, Color.FromRgb(0xFFE08A), Color.FromRgb(0xC98A1B)));
        p.Fill(new VectorPath().AddCircle(c, c, 196), LinearGradient.Vertical(c - 196, c + 196, Color.FromRgb(0x2B6E4F), Color.FromRgb(0x12382A)));
        // The footprint of a three-toed runner: a heel pad and three clawed toes fanning up and apart from it.
        var foot = Color.FromRgb(0xF4E9C8);
        p.Fill(new VectorPath().AddEllipse(c, c + 78, 62, 54), foot);
        for (int i = -1; i <= 1; i++)
        {
            p.Save();
            p.Translate(c, c + 40);
            p.Rotate(i * 0.62f);
            p.Fill(new VectorPath().MoveTo(-24, -30).CubicTo(-28, -90, -16, -136, 0, -170).CubicTo(16, -136, 28, -90, 24, -30)
                .CubicTo(14, -18, -14, -18, -24, -30).Close(), foot);
            p.Restore();
        }
        image.MarkChanged();
        return image;
    }
}
