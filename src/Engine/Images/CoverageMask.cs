using System.Runtime.CompilerServices;

namespace Engine.Images;

/// <summary>
/// How much of each pixel of a picture something covers, 0..1, in the picture's pixel grid.
/// Only a window around the covered area is stored (everything outside it is 0), so the many small
/// masks that shading makes stay cheap on a large picture. Made by <see cref="Painter.Mask"/>,
/// combined like stencils, and used to clip or to fill.
/// </summary>
public sealed class CoverageMask
{
    /// <summary>An empty mask for a picture of the given size.</summary>
    public CoverageMask(int width, int height) : this(width, height, 0, 0, 0, 0)
    {
    }

    internal CoverageMask(int width, int height, int left, int top, int right, int bottom)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a mask needs a positive size");
        Width = width;
        Height = height;
        Left = Math.Clamp(left, 0, width);
        Top = Math.Clamp(top, 0, height);
        Right = Math.Clamp(right, Left, width);
        Bottom = Math.Clamp(bottom, Top, height);
        Values = new float[(Right - Left) * (Bottom - Top)];
    }

    /// <summary>Size of the picture the mask belongs to.</summary>
    public int Width { get; }
    public int Height { get; }

    /// <summary>The stored window, in picture pixels (right and bottom exclusive).</summary>
    public int Left { get; }
    public int Top { get; }
    public int Right { get; }
    public int Bottom { get; }

    internal int Stride => Right - Left;

    /// <summary>Coverage inside the window, row after row.</summary>
    internal float[] Values { get; }

    public float this[int x, int y] =>
        x < Left || y < Top || x >= Right || y >= Bottom ? 0 : Values[(y - Top) * Stride + x - Left];

    /// <summary>A mask covering every pixel fully.</summary>
    public static CoverageMask Full(int width, int height)
    {
        var mask = new CoverageMask(width, height, 0, 0, width, height);
        Array.Fill(mask.Values, 1f);
        return mask;
    }

    public static CoverageMask FromAlpha(RgbaImage image) => FromAlpha(image, 0, 0, image.Width, image.Height);

    /// <summary>The picture's alpha inside a rectangle, as coverage (zero outside it).</summary>
    public static CoverageMask FromAlpha(RgbaImage image, int x, int y, int width, int height)
    {
        var mask = new CoverageMask(image.Width, image.Height, x, y, x + width, y + height);
        for (int row = mask.Top; row < mask.Bottom; row++)
            for (int col = mask.Left; col < mask.Right; col++)
                mask.Values[(row - mask.Top) * mask.Stride + col - mask.Left] = image.Pixels[(row * image.Width + col) * 4 + 3] / 255f;
        return mask;
    }

    /// <summary>Sum of all coverage: the covered area in pixels.</summary>
    public float Area()
    {
        double sum = 0;
        foreach (float v in Values) sum += v;
        return (float)sum;
    }

    public CoverageMask Blurred(float sigma)
    {
        int margin = (int)MathF.Ceiling(sigma * 3);
        var grown = Window(Left - margin, Top - margin, Right + margin, Bottom + margin);
        int w = grown.Stride, h = grown.Bottom - grown.Top;
        if (sigma < 4 || w < 8 || h < 8)
        {
            GaussianBlur.Blur(grown.Values, w, h, 1, sigma);
            return grown;
        }
        // A wide blur keeps no fine detail, so it is done at half size (a quarter of the work) and scaled back up.
        int hw = (w + 1) / 2, hh = (h + 1) / 2;
        var half = new float[hw * hh];
        var g = grown.Values;
        for (int y = 0; y < hh; y++)
        {
            int y0 = y * 2, y1 = Math.Min(h - 1, y0 + 1);
            for (int x = 0; x < hw; x++)
            {
                int x0 = x * 2, x1 = Math.Min(w - 1, x0 + 1);
                half[y * hw + x] = 0.25f * (g[y0 * w + x0] + g[y0 * w + x1] + g[y1 * w + x0] + g[y1 * w + x1]);
            }
        }
        // The 2 × 2 averaging already blurs by about half a pixel of the small grid.
        GaussianBlur.Blur(half, hw, hh, 1, MathF.Sqrt(MathF.Max(0.25f, sigma * sigma / 4 - 0.25f)));
        for (int y = 0; y < h; y++)
        {
            float fy = Math.Clamp((y - 0.5f) * 0.5f, 0, hh - 1);
            int iy = Math.Min((int)fy, hh - 2 < 0 ? 0 : hh - 2);
            float ty = fy - iy;
            int iy1 = Math.Min(hh - 1, iy + 1);
            for (int x = 0; x < w; x++)
            {
                float fx = Math.Clamp((x - 0.5f) * 0.5f, 0, hw - 1);
                int ix = Math.Min((int)fx, hw - 2 < 0 ? 0 : hw - 2);
                float tx = fx - ix;
                int ix1 = Math.Min(hw - 1, ix + 1);
                float top = half[iy * hw + ix] + (half[iy * hw + ix1] - half[iy * hw + ix]) * tx;
                float bottom = half[iy1 * hw + ix] + (half[iy1 * hw + ix1] - half[iy1 * hw + ix]) * tx;
                g[y * w + x] = top + (bottom - top) * ty;
            }
        }
        return grown;
    }

    /// <summary>The mask moved by whole pixels; what moves in from outside is empty.</summary>
    public CoverageMask Shifted(int dx, int dy)
    {
        var moved = new CoverageMask(Width, Height, Left + dx, Top + dy, Right + dx, Bottom + dy);
        int x0 = moved.Left, x1 = moved.Right;
        if (x1 <= x0) return moved;
        for (int y = moved.Top; y < moved.Bottom; y++)
            Array.Copy(Values, (y - dy - Top) * Stride + x0 - dx - Left, moved.Values, (y - moved.Top) * moved.Stride, x1 - x0);
        return moved;
    }

    public CoverageMask Inverted()
    {
        var result = Full(Width, Height);
        for (int y = Top; y < Bottom; y++)
            for (int x = Left; x < Right; x++)
                result.Values[y * Width + x] = 1 - Values[(y - Top) * Stride + x - Left];
        return result;
    }

    /// <summary>Covered where both are (a stencil through a stencil).</summary>
    public CoverageMask Intersect(CoverageMask other)
    {
        Check(other);
        var result = Window(Math.Max(Left, other.Left), Math.Max(Top, other.Top), Math.Min(Right, other.Right), Math.Min(Bottom, other.Bottom));
        result.Combine(other, 0, 0, Op.Multiply);
        return result;
    }

    /// <summary>Covered where either is.</summary>
    public CoverageMask Union(CoverageMask other)
    {
        Check(other);
        if (other.Values.Length == 0) return Window(Left, Top, Right, Bottom);
        if (Values.Length == 0) return other.Window(other.Left, other.Top, other.Right, other.Bottom);
        var result = Window(Math.Min(Left, other.Left), Math.Min(Top, other.Top), Math.Max(Right, other.Right), Math.Max(Bottom, other.Bottom));
        result.Combine(other, 0, 0, Op.Max);
        return result;
    }

    /// <summary>Covered here but not by <paramref name="other"/>.</summary>
    public CoverageMask Subtract(CoverageMask other) => Subtract(other, 0, 0);

    /// <summary>Covered here but not by <paramref name="other"/> moved by (dx, dy) pixels: the rim a shape
    /// shows on one side when a soft copy of it is offset, which is how edge light and shade are made.</summary>
    public CoverageMask Subtract(CoverageMask other, int dx, int dy)
    {
        Check(other);
        var result = Window(Left, Top, Right, Bottom);
        result.Combine(other, dx, dy, Op.Subtract);
        return result;
    }

    /// <summary>Each value scaled by <paramref name="gain"/> and clamped to 0..1; a gain above 1 firms up a soft (blurred) edge.</summary>
    public CoverageMask Scaled(float gain)
    {
        var result = new CoverageMask(Width, Height, Left, Top, Right, Bottom);
        for (int i = 0; i < Values.Length; i++) result.Values[i] = Math.Clamp(Values[i] * gain, 0, 1);
        return result;
    }

    /// <summary>A copy stored in a different window (cut or padded with zeros).</summary>
    internal CoverageMask Window(int left, int top, int right, int bottom)
    {
        var result = new CoverageMask(Width, Height, left, top, right, bottom);
        int x0 = Math.Max(result.Left, Left), x1 = Math.Min(result.Right, Right);
        if (x1 <= x0) return result;
        for (int y = Math.Max(result.Top, Top); y < Math.Min(result.Bottom, Bottom); y++)
            Array.Copy(Values, (y - Top) * Stride + x0 - Left, result.Values, (y - result.Top) * result.Stride + x0 - result.Left, x1 - x0);
        return result;
    }

    private enum Op { Multiply, Max, Subtract }

    // Combines other (moved by dx, dy) into this window in place; where other stores nothing it counts as 0.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Combine(CoverageMask other, int dx, int dy, Op op)
    {
        var v = Values;
        var o = other.Values;
        int ol = other.Left + dx, ot = other.Top + dy, or = other.Right + dx, ob = other.Bottom + dy;
        int x0 = Math.Max(Left, ol), x1 = Math.Min(Right, or);
        for (int y = Top; y < Bottom; y++)
        {
            int row = (y - Top) * Stride - Left;
            bool inside = y >= ot && y < ob && x1 > x0;
            if (!inside)
            {
                if (op != Op.Subtract) Array.Clear(v, row + Left, Stride);
                continue;
            }
            int orow = (y - ot) * other.Stride - ol;
            if (op == Op.Subtract)
            {
                for (int x = x0; x < x1; x++) v[row + x] *= 1 - o[orow + x];
                continue;
            }
            for (int x = Left; x < x0; x++) v[row + x] = op == Op.Max ? v[row + x] : 0;
            for (int x = x1; x < Right; x++) v[row + x] = op == Op.Max ? v[row + x] : 0;
            if (op == Op.Multiply)
                for (int x = x0; x < x1; x++) v[row + x] *= o[orow + x];
            else
                for (int x = x0; x < x1; x++) v[row + x] = MathF.Max(v[row + x], o[orow + x]);
        }
    }

    private void Check(CoverageMask other)
    {
        if (other.Width != Width || other.Height != Height) throw new ArgumentException("masks belong to pictures of different sizes", nameof(other));
    }
}
