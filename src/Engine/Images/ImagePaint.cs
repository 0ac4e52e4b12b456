/*
 * Fills runs of pixels with premultiplied colours read from a picture. Each paint holds a
 * placement, an optional tint and a Levels object, which paints of the same picture share through
 * a static weak table. Shade chooses a level from how far the picture is shrunk, fetches its bytes
 * through Levels.Get and blends four texels per pixel. Get builds missing levels on demand under a
 * lock: Premultiply makes level 0, and Halve makes each later level from the one before.
 */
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

    /// <summary>
    /// _sx and _sy are source texels per user-space unit: a picture 512 pixels wide drawn 128 units
    /// wide gives 4.
    /// </summary>
    private readonly float _x, _y, _sx, _sy;
    private readonly Levels _levels;

    public ImagePaint(RgbaImage image, float x, float y, float width, float height) : this(image, x, y, width, height, null)
    {
    }

    private ImagePaint(RgbaImage image, float x, float y, float width, float height, Color? tint)
    {
        Image = image;
        _tint = tint;
        _x = x;
        _y = y;
        _sx = image.Width / width;
        _sy = image.Height / height;
        _levels = Prepared.GetValue(image, static i => new Levels(i));
    }

    /// <summary>
    /// Null paints the picture's own colours; a value replaces them and keeps just the picture's
    /// alpha.
    /// </summary>
    private readonly Color? _tint;

    public RgbaImage Image { get; }

    /// <summary>The picture's shape only: its coverage filled with one colour (for silhouettes and cast shadows).</summary>
    public static ImagePaint Silhouette(RgbaImage image, float x, float y, float width, float height, Color color) =>
        new(image, x, y, width, height, color);

    /// <summary>
    /// The matrix takes pixel positions to user space, so along a row the sample point moves by a
    /// constant step and needs one full transform at the start. Positions outside the picture are
    /// clamped and repeat its edge texels. dst must hold count × 4 floats, because the pointer
    /// writes are not bounds-checked.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override unsafe void Shade(in Affine2D m, int y, int x0, int count, float[] dst)
    {
        // The determinant is an area ratio, so its root gives the average number of texels per
        // pixel along one side, whatever the rotation.
        float srcPerPixel = MathF.Sqrt(MathF.Abs(m.Determinant) * _sx * _sy);
        // Chosen so that 0.75 to 1.5 texels of the level fall on a pixel: 4 texels per pixel gives
        // (int)log2(2.67) + 1 = 2, the quarter-size copy, where one texel meets one pixel.
        int level = srcPerPixel > 1.5f ? Math.Min(12, (int)MathF.Log2(srcPerPixel / 1.5f) + 1) : 0;
        var (data, w, h) = _levels.Get(Image, level);
        float scale = w / (float)Image.Width;
        var (ux, uy) = m.Apply(x0 + 0.5f, y + 0.5f);
        // Texel centres lie at half units; taking off 0.5 makes a whole coordinate mean exactly
        // one texel, with no blending.
        float sx = (ux - _x) * _sx * scale - 0.5f, sy = (uy - _y) * _sy * scale - 0.5f;
        float dsx = m.A * _sx * scale, dsy = m.B * _sy * scale;
        // The base texel stops one short of the edge so its right and lower neighbours exist. With
        // w = 4 and fx = 3, ix is 2 and tx is 1, which takes the last column in full. A side of
        // one texel has no neighbour, so its step is 0.
        int maxX = Math.Max(0, w - 2), maxY = Math.Max(0, h - 2);
        int stepX = w > 1 ? 4 : 0, stepY = h > 1 ? w * 4 : 0;
        bool tinted = _tint.HasValue;
        var tint = _tint.GetValueOrDefault();
        const float unit = 1f / 255;
        fixed (byte* src = data)
        fixed (float* out0 = dst)
        {
            float* o = out0;
            for (int i = 0; i < count; i++, sx += dsx, sy += dsy, o += 4)
            {
                float fx = sx < 0 ? 0 : sx > w - 1 ? w - 1 : sx;
                float fy = sy < 0 ? 0 : sy > h - 1 ? h - 1 : sy;
                int ix = Math.Min((int)fx, maxX), iy = Math.Min((int)fy, maxY);
                float tx = w > 1 ? fx - ix : 0, ty = h > 1 ? fy - iy : 0;
                byte* a = src + (iy * w + ix) * 4;
                byte* c = a + stepY;
                float w00 = (1 - tx) * (1 - ty) * unit, w01 = tx * (1 - ty) * unit, w10 = (1 - tx) * ty * unit, w11 = tx * ty * unit;
                float alpha = a[3] * w00 + a[stepX + 3] * w01 + c[3] * w10 + c[stepX + 3] * w11;
                if (tinted)
                {
                    // The tint's alpha scales the coverage, and the colour is multiplied by the
                    // result to stay premultiplied like the untinted output.
                    float ta = alpha * tint.A;
                    o[0] = tint.R * ta;
                    o[1] = tint.G * ta;
                    o[2] = tint.B * ta;
                    o[3] = ta;
                    continue;
                }
                o[0] = a[0] * w00 + a[stepX] * w01 + c[0] * w10 + c[stepX] * w11;
                o[1] = a[1] * w00 + a[stepX + 1] * w01 + c[1] * w10 + c[stepX + 1] * w11;
                o[2] = a[2] * w00 + a[stepX + 2] * w01 + c[2] * w10 + c[stepX + 2] * w11;
                o[3] = alpha;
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

        /// <summary>
        /// Paints sharing a picture may call this from several threads, so the list is touched only
        /// under the lock. The arrays are not written again once listed, so a caller can go on
        /// reading one after the lock is released, even if the list is then cleared.
        /// </summary>
        public (byte[] Data, int W, int H) Get(RgbaImage image, int level)
        {
            lock (_levels)
            {
                // Pixel changes are noticed only through Version; all levels derive from the old
                // pixels, so all are dropped.
                if (image.Version != _version)
                {
                    _levels.Clear();
                    _levels.Add((Premultiply(image), image.Width, image.Height));
                    _version = image.Version;
                }
                while (_levels.Count <= level)
                {
                    var (data, w, h) = _levels[^1];
                    // Nothing is left to halve, so a deeper request gets the last level: 8x2 goes
                    // to 4x1, 2x1 and 1x1, and level 5 returns that 1x1 copy.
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
                // Adding 127 rounds to the nearest value, and the result cannot exceed alpha.
                result[i] = (byte)((p[i] * a + 127) / 255);
                result[i + 1] = (byte)((p[i + 1] * a + 127) / 255);
                result[i + 2] = (byte)((p[i + 2] * a + 127) / 255);
            }
            result[i + 3] = (byte)a;
        }
        return result;
    }

    /// <summary>
    /// Averages 2x2 texels, adding 2 before the shift to round. The values are premultiplied, so
    /// transparent texels add no colour of their own. The clamps matter when a side is 1: the same
    /// texel is then read twice and the weights still add up to four.
    /// </summary>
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
