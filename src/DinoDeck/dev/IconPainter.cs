using Engine.Images;

namespace DinoDeck.Dev;

/// <summary>
/// Paints a white, softly shaded glyph from a distance function. The views tint it with the record's
/// colour, so one picture serves every colour: lit from the top, darker toward the bottom, with a dark rim
/// that keeps the shape readable on any background.
/// </summary>
public static class IconPainter
{
    private const float RimPixels = 3.5f;

    /// <summary>The icon is painted the first time it is drawn, so the hidden developer screens cost nothing at start-up.</summary>
    public static Sprite Paint(string name, Func<Vector2, float> shape, int size = 112) =>
        new(name, size, size, () => Render(shape, size));

    private static RgbaImage Render(Func<Vector2, float> shape, int size)
    {
        var image = new RgbaImage(size, size);
        var light = Vector2.Normalize(new Vector2(-0.6f, -0.8f));
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                var p = new Vector2((x + 0.5f) / size, (y + 0.5f) / size);
                float px = shape(p) * size;
                float alpha = Math.Clamp(0.5f - px, 0, 1);
                if (alpha <= 0) continue;

                // Gradient of the distance gives the surface's slope near the edge: a bevel that catches the light.
                const float h = 0.75f;
                float dx = shape(p + new Vector2(h / size, 0)) - shape(p - new Vector2(h / size, 0));
                float dy = shape(p + new Vector2(0, h / size)) - shape(p - new Vector2(0, h / size));
                var normal = new Vector2(dx, dy);
                float bevel = normal.LengthSquared() > 0 ? Vector2.Dot(Vector2.Normalize(normal), -light) : 0;
                float edge = Math.Clamp(1 + px / 6f, 0, 1);

                float shade = 1f - 0.22f * p.Y + 0.12f * bevel * edge;
                float rim = Math.Clamp((px + RimPixels) / 1.2f, 0, 1);
                float value = float.Lerp(Math.Clamp(shade, 0, 1), 0.28f, rim);
                byte v = (byte)(value * 255f + 0.5f);
                image.SetPixel(x, y, v, v, v, (byte)(alpha * 255f + 0.5f));
            }
        }
        return image;
    }
}
