/*
 * Supplies a fallback house ad whose picture is drawn in code. Default joins two fixed lines of
 * text to a sprite that gets Paint as its drawing callback. Paint works from back to front, sky,
 * sun, two hills and then a star, so a later shape covers an earlier one.
 */
using Engine.Images;
using Engine.Mathematics;

namespace Brackwater.Sandbox;

/// <summary>A generic house ad for when the game hands in none: a gradient sky, a sun and rolling hills.</summary>
public static class HouseAdPainter
{
    public const int Width = 720;
    public const int Height = 1280;

    public static HouseAd Default() => new(new Sprite("house-ad-default", Width, Height, Paint), "Play more today", "A new reward is waiting for you");

    public static RgbaImage Paint()
    {
        var image = new RgbaImage(Width, Height);
        var painter = new Painter(image);
        painter.Fill(new VectorPath().AddRectangle(0, 0, Width, Height),
            LinearGradient.Vertical(0, Height, Color.FromRgb(0x2F80ED), Color.FromRgb(0xA8D8FF)));
        painter.Fill(new VectorPath().AddCircle(Width * 0.72f, Height * 0.28f, 110), Color.FromRgb(0xFFD23A));
        painter.Fill(Hill(Height * 0.68f, 140), Color.FromRgb(0x4CAF50));
        painter.Fill(Hill(Height * 0.78f, 90), Color.FromRgb(0x2E7D32));
        painter.Fill(new VectorPath().AddStar(Width * 0.3f, Height * 0.3f, 5, 90, 40), Color.White.WithAlpha(0.9f));
        image.MarkChanged();
        return image;
    }

    /// <summary>
    /// The ridge runs from top + bulge at the left edge to top at the right, then the shape closes
    /// along the image's bottom. For the first hill that is 870.4 + 140 = 1010.4 down to 870.4.
    /// </summary>
    private static VectorPath Hill(float top, float bulge) => new VectorPath()
        .MoveTo(0, top + bulge)
        .CubicTo(Width * 0.3f, top - bulge, Width * 0.7f, top + bulge, Width, top)
        .LineTo(Width, Height)
        .LineTo(0, Height)
        .Close();
}
