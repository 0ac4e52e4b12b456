using System.Runtime.CompilerServices;

namespace Engine.Images;

/// <summary>
/// Paints a picture stretched over the user-space rectangle (X, Y, Width, Height), sampled bilinearly.
/// When drawn much smaller than it is, halved copies are used so fine detail averages instead of flickering.
/// </summary>
public sealed class ImagePaint : Paint
{
    // The premultiplied copy and its halvings are kept with the picture, so drawing one picture many times
    // (a portrait into its card, icon and locked card) prepares it once.
    private static readonly ConditionalWeakTable<RgbaImage, Levels> Prepared = new();

    private readonly float _x, _y, _sx, _sy;
    private readonly Levels _levels;

    public ImagePaint(RgbaImage image, float x, float y, float width, float height)
    {
        Image = image;
        _x = x;
        _y = y;
        _sx = image.Width / width;
        _sy = image.Height / height;
        _levels = Prepared.GetValue(image, static i => new Levels(i));
    }

    public RgbaImage Image { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override void Shade(in Affine2D m, int y, int x0, int count, float[] dst)
    {
        float srcPerPixel = MathF.Sqrt(MathF.Abs(m.Determinant) * _sx * _sy);
        int level = srcPerPixel > 1.5f ? Math.Min(12, (int)MathF.Log2(srcPerPixel / 1.5f) + 1) : 0;
        var (data, w, h) = _levels.Get(Image, level);
        const float unit = 1f / 255;
        float scale = w / (float)Image.Width;
        var (ux, uy) = m.Apply(x0 + 0.5f, y + 0.5f);
        float sx = (ux - _x) * _sx * scale - 0.5f, sy = (uy - _y) * _sy * scale - 0.5f;
        float dsx = m.A * _sx * scale, dsy = m.B * _sy * scale;
        int maxX = Math.Max(0, w - 2), maxY = Math.Max(0, h - 2);
        for (int i = 0; i < count; i++, sx += dsx, sy += dsy)
        {
            float fx = Math.Clamp(sx, 0, w - 1), fy = Math.Clamp(sy, 0, h - 1);
            int ix = Math.Min((int)fx, maxX), iy = Math.Min((int)fy, maxY);
            float tx = w > 1 ? fx - ix : 0, ty = h > 1 ? fy - iy : 0;
            int ix1 = w > 1 ? ix + 1 : ix, iy1 = h > 1 ? iy + 1 : iy;
            int a = (iy * w + ix) * 4, b = (iy * w + ix1) * 4, c = (iy1 * w + ix) * 4, d = (iy1 * w + ix1) * 4;
            int k = i * 4;
            for (int ch = 0; ch < 4; ch++)
            {
                float top = data[a + ch] + (data[b + ch] - data[a + ch]) * tx;
                float bottom = data[c + ch] + (data[d + ch] - data[c + ch]) * tx;
                dst[k + ch] = (top + (bottom - top) * ty) * unit;
            }
        }
    }

    private sealed class Levels
    {
        private readonly List<(byte[] Data, int W, int H)> _levels = new();
        private int _version;

        public Levels(RgbaImage image)
        {
            _version = image.Version;
            _levels.Add((Premultiply(image), image.Width, image.Height));
        }

        public (byte[] Data, int W, int H) Get(RgbaImage image, int level)
        {
            lock (_levels)
            {
                if (image.Version != _version)
                {
                    _levels.Clear();
                    _levels.Add((Premultiply(image), image.Width, image.Height));
                    _version = image.Version;
                }
                while (_levels.Count <= level)
                {
                    var (data, w, h) = _levels[^1];
                    if (w == 1 && h == 1) return _levels[^1];
                    _levels.Add(Halve(data, w, h));
                }
                return _levels[level];
            }
        }
    }

    // Kept as premultiplied bytes: a quarter of the memory of floats, and exact where it matters (opaque pixels).
    private static byte[] Premultiply(RgbaImage image)
    {
        var p = image.Pixels;
        var result = new byte[p.Length];
        for (int i = 0; i < p.Length; i += 4)
        {
            int a = p[i + 3];
            if (a == 255)
            {
                result[i] = p[i];
                result[i + 1] = p[i + 1];
                result[i + 2] = p[i + 2];
            }
            else
            {
                result[i] = (byte)((p[i] * a + 127) / 255);
                result[i + 1] = (byte)((p[i + 1] * a + 127) / 255);
                result[i + 2] = (byte)((p[i + 2] * a + 127) / 255);
            }
            result[i + 3] = (byte)a;
        }
        return result;
    }

    private static (byte[] Data, int W, int H) Halve(byte[] src, int w, int h)
    {
        int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
        var dst = new byte[nw * nh * 4];
        for (int y = 0; y < nh; y++)
        {
            int y0 = Math.Min(h - 1, y * 2), y1 = Math.Min(h - 1, y * 2 + 1);
            for (int x = 0; x < nw; x++)
            {
                int x0 = Math.Min(w - 1, x * 2), x1 = Math.Min(w - 1, x * 2 + 1);
                for (int c = 0; c < 4; c++)
                {
                    dst[(y * nw + x) * 4 + c] = (byte)((src[(y0 * w + x0) * 4 + c] + src[(y0 * w + x1) * 4 + c]
                        + src[(y1 * w + x0) * 4 + c] + src[(y1 * w + x1) * 4 + c] + 2) >> 2);
                }
            }
        }
        return (dst, nw, nh);
    }
}
