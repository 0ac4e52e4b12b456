namespace Engine.Images;

/// <summary>
/// How much of each pixel of a picture something covers, 0..1, in the picture's pixel grid.
/// Made by <see cref="Painter.Mask"/>, combined like stencils, and used to clip or to fill.
/// </summary>
public sealed class CoverageMask
{
    public CoverageMask(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a mask needs a positive size");
        Width = width;
        Height = height;
        Values = new float[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Coverage per pixel, row after row.</summary>
    public float[] Values { get; }

    public float this[int x, int y] => x < 0 || y < 0 || x >= Width || y >= Height ? 0 : Values[y * Width + x];

    /// <summary>Sum of all coverage: the covered area in pixels.</summary>
    public float Area()
    {
        double sum = 0;
        foreach (float v in Values) sum += v;
        return (float)sum;
    }

    public static CoverageMask FromAlpha(RgbaImage image)
    {
        var mask = new CoverageMask(image.Width, image.Height);
        for (int i = 0; i < mask.Values.Length; i++) mask.Values[i] = image.Pixels[i * 4 + 3] / 255f;
        return mask;
    }

    public CoverageMask Clone()
    {
        var copy = new CoverageMask(Width, Height);
        Array.Copy(Values, copy.Values, Values.Length);
        return copy;
    }

    public CoverageMask Blurred(float sigma)
    {
        var copy = Clone();
        GaussianBlur.Blur(copy.Values, Width, Height, 1, sigma);
        return copy;
    }

    /// <summary>The mask moved by whole pixels; what moves in from outside is empty.</summary>
    public CoverageMask Shifted(int dx, int dy)
    {
        var result = new CoverageMask(Width, Height);
        for (int y = 0; y < Height; y++)
        {
            int sy = y - dy;
            if (sy < 0 || sy >= Height) continue;
            int x0 = Math.Max(0, dx), x1 = Math.Min(Width, Width + dx);
            if (x1 > x0) Array.Copy(Values, sy * Width + x0 - dx, result.Values, y * Width + x0, x1 - x0);
        }
        return result;
    }

    public CoverageMask Inverted() => Map(v => 1 - v);

    /// <summary>Covered where both are (a stencil through a stencil).</summary>
    public CoverageMask Intersect(CoverageMask other) => Combine(other, (a, b) => a * b);

    /// <summary>Covered where either is.</summary>
    public CoverageMask Union(CoverageMask other) => Combine(other, MathF.Max);

    /// <summary>Covered here but not by <paramref name="other"/>.</summary>
    public CoverageMask Subtract(CoverageMask other) => Combine(other, (a, b) => a * (1 - b));

    /// <summary>Each value scaled then clamped to 0..1; a gain above 1 firms up a soft (blurred) edge.</summary>
    public CoverageMask Scaled(float gain, float offset = 0) => Map(v => Math.Clamp(v * gain + offset, 0, 1));

    private CoverageMask Map(Func<float, float> f)
    {
        var result = new CoverageMask(Width, Height);
        for (int i = 0; i < Values.Length; i++) result.Values[i] = f(Values[i]);
        return result;
    }

    private CoverageMask Combine(CoverageMask other, Func<float, float, float> f)
    {
        if (other.Width != Width || other.Height != Height) throw new ArgumentException("masks differ in size", nameof(other));
        var result = new CoverageMask(Width, Height);
        for (int i = 0; i < Values.Length; i++) result.Values[i] = f(Values[i], other.Values[i]);
        return result;
    }
}
