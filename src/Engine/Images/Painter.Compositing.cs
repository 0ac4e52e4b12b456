using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Engine.Images;

// The per-pixel work of the painter: painting through masks, copying pictures and blending coverage rows.
public sealed partial class Painter
{
    /// <summary>Paints through a coverage mask (in pixels, not transformed), still limited by the clip.</summary>
    public void FillMask(CoverageMask mask, Paint paint)
    {
        if (mask.Width != Target.Width || mask.Height != Target.Height) throw new ArgumentException("mask and picture differ in size", nameof(mask));
        FillCoverage(mask, null, 0, 0, paint);
    }

    /// <summary>
    /// Paints where <paramref name="shape"/> covers but a copy of <paramref name="cut"/> moved by (dx, dy) pixels
    /// does not: with a blurred copy of the shape as the cut, that is a soft rim of light or shade on one side.
    /// The same as filling <c>shape.Subtract(cut, dx, dy)</c>, without making that mask.
    /// </summary>
    public void FillEdge(CoverageMask shape, CoverageMask cut, int dx, int dy, Paint paint)
    {
        if (shape.Width != Target.Width || shape.Height != Target.Height || cut.Width != shape.Width || cut.Height != shape.Height)
            throw new ArgumentException("masks and picture differ in size", nameof(shape));
        FillCoverage(shape, cut, dx, dy, paint);
    }

    // The shape's coverage, less the moved cut where there is one, composited row by row within the clip.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void FillCoverage(CoverageMask shape, CoverageMask? cut, int dx, int dy, Paint paint)
    {
        Target.MarkChanged();
        var row = _row;
        var v = shape.Values;
        var o = cut?.Values;
        int xs = Math.Max(_state.ClipX0, shape.Left), xe = Math.Min(_state.ClipX1, shape.Right);
        int cl = 0, cr = 0, ct = 0, cb = 0;
        if (cut != null) (cl, cr, ct, cb) = (cut.Left + dx, cut.Right + dx, cut.Top + dy, cut.Bottom + dy);
        for (int y = Math.Max(_state.ClipY0, shape.Top); y < Math.Min(_state.ClipY1, shape.Bottom); y++)
        {
            int x0 = -1, x1 = -1;
            int at = (y - shape.Top) * shape.Stride - shape.Left;
            bool cutRow = cut != null && y >= ct && y < cb;
            int cat = cutRow ? (y - ct) * cut!.Stride - cl : 0;
            for (int x = xs; x < xe; x++)
            {
                float c = v[at + x];
                if (c > 0 && cutRow && x >= cl && x < cr) c *= 1 - o![cat + x];
                row[x] = c;
                if (c > 0)
                {
                    if (x0 < 0) x0 = x;
                    x1 = x;
                }
            }
            if (x0 >= 0) Composite(y, x0, x1, row, paint);
        }
    }

    // Pixel for pixel, with no resampling: the common case of stacking prepared layers.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private unsafe void Blit(RgbaImage image, int ox, int oy)
    {
        Target.MarkChanged();
        var src = image.Pixels;
        var dst = Target.Pixels;
        var clip = _state.ClipMask;
        int w = Target.Width;
        int y0 = Math.Max(_state.ClipY0, oy), y1 = Math.Min(_state.ClipY1, oy + image.Height);
        int x0 = Math.Max(_state.ClipX0, ox), x1 = Math.Min(_state.ClipX1, ox + image.Width);
        float opacity = _state.Opacity;
        for (int y = y0; y < y1; y++)
        {
            int clipAt = clip == null ? 0 : (y - clip.Top) * clip.Stride - clip.Left;
            for (int x = x0; x < x1; x++)
            {
                int s = ((y - oy) * image.Width + x - ox) * 4;
                byte sa8 = src[s + 3];
                if (sa8 == 0) continue;
                float c = opacity * (clip == null ? 1 : clip.Values[clipAt + x]);
                float a = sa8 * (1f / 255) * c;
                float k = a * (1f / 255);
                fixed (byte* d = &dst[(y * w + x) * 4]) Blend(d, src[s] * k, src[s + 1] * k, src[s + 2] * k, a);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private unsafe void Composite(int y, int x0, int x1, float[] coverage, Paint paint)
    {
        int count = x1 - x0 + 1;
        if (count <= 0) return;
        bool solid = paint.TryGetSolid(out Color sc);
        float sr = 0, sg = 0, sb = 0, sa = 0;
        if (solid)
        {
            sa = Math.Clamp(sc.A, 0, 1);
            if (sa <= 0) return;
            sr = sc.R * sa;
            sg = sc.G * sa;
            sb = sc.B * sa;
        }
        else
        {
            if (_shade.Length < count * 4) _shade = new float[count * 4];
            paint.Shade(_state.Transform.Inverse(), y, x0, count, _shade);
        }
        var clipMask = _state.ClipMask;
        float[]? clip = clipMask?.Values;
        int clipAt = clipMask == null ? 0 : (y - clipMask.Top) * clipMask.Stride - clipMask.Left;
        float opacity = _state.Opacity;
        const float skip = 1f / 1024;
        fixed (float* cov0 = coverage)
        fixed (float* shade = _shade)
        fixed (float* clip0 = clip)
        fixed (byte* pixels = Target.Pixels)
        {
            float* cov = cov0 + x0;
            byte* dst = pixels + (y * Target.Width + x0) * 4;
            float* cl = clip0 == null ? null : clip0 + clipAt + x0;
            // The row's coverage buffer is ours until the next row, so the final weights go back into it.
            for (int i = 0; i < count; i++) cov[i] *= cl == null ? opacity : opacity * cl[i];
            int done = Vector256.IsHardwareAccelerated ? BlendOverOpaque(dst, cov, solid ? null : shade, count, sr, sg, sb, sa) : 0;
            for (int i = done; i < count; i++)
            {
                float c = cov[i];
                if (c <= skip) continue;
                if (solid) Blend(dst + i * 4, sr * c, sg * c, sb * c, sa * c);
                else Blend(dst + i * 4, shade[i * 4] * c, shade[i * 4 + 1] * c, shade[i * 4 + 2] * c, shade[i * 4 + 3] * c);
            }
        }
    }

    /// <summary>
    /// Two pixels at a time where both lie on opaque ground (most of every picture after its backdrop):
    /// there source-over needs no division, so all four channels share one multiply-add. Pixels that are
    /// not on opaque ground are blended one by one here; returns how many pixels were done.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static unsafe int BlendOverOpaque(byte* dst, float* cov, float* shade, int count, float sr, float sg, float sb, float sa)
    {
        var solid = Vector256.Create(sr, sg, sb, sa, sr, sg, sb, sa);
        var alphas = Vector256.Create(3, 3, 3, 3, 7, 7, 7, 7);
        var full = Vector256.Create(255f);
        var half = Vector256.Create(0.5f);
        int i = 0;
        for (; i + 1 < count; i += 2)
        {
            float c0 = cov[i], c1 = cov[i + 1];
            if (c0 <= 1f / 1024 && c1 <= 1f / 1024) continue;
            byte* d = dst + i * 4;
            var src = shade == null ? solid : Vector256.Load(shade + i * 4);
            if (d[3] != 255 || d[7] != 255)
            {
                if (c0 > 1f / 1024) Blend(d, src[0] * c0, src[1] * c0, src[2] * c0, src[3] * c0);
                if (c1 > 1f / 1024) Blend(d + 4, src[4] * c1, src[5] * c1, src[6] * c1, src[7] * c1);
                continue;
            }
            var sc = src * Vector256.Create(Vector128.Create(c0), Vector128.Create(c1));
            var keep = Vector256<float>.One - Vector256.Shuffle(sc, alphas);
            var bytes = Vector128.CreateScalarUnsafe(*(ulong*)d).AsByte();
            var wide = Vector128.WidenLower(bytes);
            var under = Vector256.Create(
                Vector128.ConvertToSingle(Vector128.WidenLower(wide).AsInt32()),
                Vector128.ConvertToSingle(Vector128.WidenUpper(wide).AsInt32()));
            var result = Vector256.ConvertToInt32(sc * full + under * keep + half);
            result = Vector256.Min(Vector256.Max(result, Vector256<int>.Zero), Vector256.Create(255));
            var shorts = Vector128.Narrow(result.GetLower().AsUInt32(), result.GetUpper().AsUInt32());
            *(ulong*)d = Vector128.Narrow(shorts, shorts).AsUInt64().ToScalar();
        }
        return i;
    }

    // Source-over with straight-alpha storage: combine premultiplied, then divide back out.
    // Inputs are premultiplied in 0..1; an opaque destination (the usual case) needs no division.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static unsafe void Blend(byte* p, float r, float g, float b, float a)
    {
        if (a <= 0) return;
        byte da8 = p[3];
        if (da8 == 255)
        {
            float keep = 1 - a;
            p[0] = Byte(r * 255f + p[0] * keep);
            p[1] = Byte(g * 255f + p[1] * keep);
            p[2] = Byte(b * 255f + p[2] * keep);
            return;
        }
        if (a >= 0.999f || da8 == 0)
        {
            // Nothing shows through (or nothing is there): the source is the result.
            float unmul = 255f / a;
            p[0] = Byte(r * unmul);
            p[1] = Byte(g * unmul);
            p[2] = Byte(b * unmul);
            p[3] = Byte(a * 255f);
            return;
        }
        float da = da8 * (1f / 255);
        float rest = da * (1 - a);
        float outA = a + rest;
        float inv = 1f / outA;
        float k = rest * inv;
        p[0] = Byte(r * 255f * inv + p[0] * k);
        p[1] = Byte(g * 255f * inv + p[1] * k);
        p[2] = Byte(b * 255f * inv + p[2] * k);
        p[3] = Byte(outA * 255f);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static byte Byte(float v255)
    {
        int v = (int)(v255 + 0.5f);
        return (byte)(v < 0 ? 0 : v > 255 ? 255 : v);
    }
}
