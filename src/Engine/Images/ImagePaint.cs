namespace Engine.Images;

/// <summary>
/// Paints a picture stretched over the user-space rectangle (X, Y, Width, Height), sampled bilinearly.
/// When drawn much smaller than it is, halved copies are used so fine detail averages instead of flickering.
/// </summary>
public sealed class ImagePaint : Paint
{
    private readonly float _x, _y, _sx, _sy;
    private readonly List<float[]> _levels = new();
    private readonly List<(int W, int H)> _sizes = new();
    private readonly object _gate = new();

    public ImagePaint(RgbaImage image, float x, float y, float width, float height)
    {
        Image = image;
        _x = x;
        _y = y;
        _sx = image.Width / width;
        _sy = image.Height / height;
        _levels.Add(Premultiply(image));
        _sizes.Add((image.Width, image.Height));
    }

    public RgbaImage Image { get; }

    internal override void Shade(in Affine2D m, int y, int x0, int count, float[] dst)
    {
        float srcPerPixel = MathF.Sqrt(MathF.Abs(m.Determinant) * _sx * _sy);
        int level = srcPerPixel > 1.5f ? Math.Min(12, (int)MathF.Log2(srcPerPixel / 1.5f) + 1) : 0;
        var (data, w, h) = Level(level);
        float scale = w / (float)Image.Width;
        var (ux, uy) = m.Apply(x0 + 0.5f, y + 0.5f);
        float sx = (ux - _x) * _sx * scale - 0.5f, sy = (uy - _y) * _sy * scale - 0.5f;
        float dsx = m.A * _sx * scale, dsy = m.B * _sy * scale;
        for (int i = 0; i < count; i++, sx += dsx, sy += dsy)
        {
            float fx = Math.Clamp(sx, 0, w - 1), fy = Math.Clamp(sy, 0, h - 1);
            int ix = Math.Min((int)fx, w - 2 < 0 ? 0 : w - 2), iy = Math.Min((int)fy, h - 2 < 0 ? 0 : h - 2);
            float tx = w > 1 ? fx - ix : 0, ty = h > 1 ? fy - iy : 0;
            int ix1 = w > 1 ? ix + 1 : ix, iy1 = h > 1 ? iy + 1 : iy;
            int a = (iy * w + ix) * 4, b = (iy * w + ix1) * 4, c = (iy1 * w + ix) * 4, d = (iy1 * w + ix1) * 4;
            int k = i * 4;
            for (int ch = 0; ch < 4; ch++)
            {
                float top = data[a + ch] + (data[b + ch] - data[a + ch]) * tx;
                float bottom = data[c + ch] + (data[d + ch] - data[c + ch]) * tx;
                dst[k + ch] = top + (bottom - top) * ty;
            }
        }
    }

    private (float[] Data, int W, int H) Level(int level)
    {
        lock (_gate)
        {
            while (_levels.Count <= level)
            {
                var (w, h) = _sizes[^1];
                if (w == 1 && h == 1) return (_levels[^1], 1, 1);
                _levels.Add(Halve(_levels[^1], w, h, out int nw, out int nh));
                _sizes.Add((nw, nh));
            }
            return (_levels[level], _sizes[level].W, _sizes[level].H);
        }
    }

    private static float[] Premultiply(RgbaImage image)
    {
        var p = image.Pixels;
        var result = new float[p.Length];
        for (int i = 0; i < p.Length; i += 4)
        {
            float a = p[i + 3] / 255f;
            result[i] = p[i] / 255f * a;
            result[i + 1] = p[i + 1] / 255f * a;
            result[i + 2] = p[i + 2] / 255f * a;
            result[i + 3] = a;
        }
        return result;
    }

    private static float[] Halve(float[] src, int w, int h, out int nw, out int nh)
    {
        nw = Math.Max(1, w / 2);
        nh = Math.Max(1, h / 2);
        var dst = new float[nw * nh * 4];
        for (int y = 0; y < nh; y++)
        {
            int y0 = Math.Min(h - 1, y * 2), y1 = Math.Min(h - 1, y * 2 + 1);
            for (int x = 0; x < nw; x++)
            {
                int x0 = Math.Min(w - 1, x * 2), x1 = Math.Min(w - 1, x * 2 + 1);
                for (int c = 0; c < 4; c++)
                {
                    dst[(y * nw + x) * 4 + c] = 0.25f * (src[(y0 * w + x0) * 4 + c] + src[(y0 * w + x1) * 4 + c]
                        + src[(y1 * w + x0) * 4 + c] + src[(y1 * w + x1) * 4 + c]);
                }
            }
        }
        return dst;
    }
}
