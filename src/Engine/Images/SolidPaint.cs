
/*
 * Paints one colour everywhere: TryGetSolid hands it over unpremultiplied, while Shade writes it
 * as premultiplied floats, ignoring position and transform.
 */
namespace Engine.Images;

public sealed class SolidPaint(Color color) : Paint
{
    public Color Color { get; } = color;

    internal override bool TryGetSolid(out Color color)
    {
        color = Color;
        return true;
    }

    internal override void Shade(in Affine2D deviceToUser, int y, int x0, int count, float[] premultiplied)
    {
        // Clamped before it scales the channels, so alpha 1.5 becomes 1 and leaves R, G and B
        // unchanged.
        float a = Math.Clamp(Color.A, 0, 1);
        float r = Color.R * a, g = Color.G * a, b = Color.B * a;
        for (int i = 0; i < count; i++)
        {
            int k = i * 4;
            premultiplied[k] = r;
            premultiplied[k + 1] = g;
            premultiplied[k + 2] = b;
            premultiplied[k + 3] = a;
        }
    }
}
