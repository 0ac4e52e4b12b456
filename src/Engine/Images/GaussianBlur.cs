using System.Runtime.CompilerServices;

namespace Engine.Images;

/// <summary>
/// Three box blurs in a row, which is close to a Gaussian and costs the same whatever the radius.
/// Works on planes of floats with <c>channels</c> interleaved values per pixel; outside the picture counts as zero,
/// so soft shadows fade at the border rather than smear the edge pixels inwards.
/// </summary>
internal static class GaussianBlur
{
    public static void Blur(float[] data, int width, int height, int channels, float sigma)
    {
        if (sigma < 0.2f) return;
        Span<int> radii = stackalloc int[3];
        BoxRadii(sigma, radii);
        // Each pass reads one buffer and writes the other, so no pass needs a copy of its input.
        var scratch = new float[data.Length];
        foreach (int r in radii)
        {
            if (r <= 0) continue;
            Horizontal(data, scratch, width, height, channels, r);
            Vertical(scratch, data, width, height, channels, r);
        }
    }

    // Box widths whose three passes add up to the Gaussian's variance.
    private static void BoxRadii(float sigma, Span<int> radii)
    {
        const int n = 3;
        double ideal = Math.Sqrt(12.0 * sigma * sigma / n + 1);
        int wl = (int)Math.Floor(ideal);
        if (wl % 2 == 0) wl--;
        int wu = wl + 2;
        double m = Math.Round((12.0 * sigma * sigma - n * wl * wl - 4.0 * n * wl - 3.0 * n) / (-4.0 * wl - 4));
        for (int i = 0; i < n; i++) radii[i] = ((i < m ? wl : wu) - 1) / 2;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Horizontal(float[] src, float[] dst, int w, int h, int ch, int r)
    {
        float inv = 1f / (2 * r + 1);
        for (int y = 0; y < h; y++)
        {
            int row = y * w * ch;
            for (int c = 0; c < ch; c++)
            {
                float sum = 0;
                for (int x = 0; x < Math.Min(r, w); x++) sum += src[row + x * ch + c];
                for (int x = 0; x < w; x++)
                {
                    int add = x + r, sub = x - r - 1;
                    if (add < w) sum += src[row + add * ch + c];
                    if (sub >= 0) sum -= src[row + sub * ch + c];
                    dst[row + x * ch + c] = sum * inv;
                }
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Vertical(float[] src, float[] dst, int w, int h, int ch, int r)
    {
        int stride = w * ch;
        float inv = 1f / (2 * r + 1);
        var sums = new float[stride];
        for (int y = 0; y < Math.Min(r, h); y++)
            for (int i = 0; i < stride; i++) sums[i] += src[y * stride + i];
        for (int y = 0; y < h; y++)
        {
            int add = y + r, sub = y - r - 1;
            if (add < h)
                for (int i = 0, a = add * stride; i < stride; i++) sums[i] += src[a + i];
            if (sub >= 0)
                for (int i = 0, s = sub * stride; i < stride; i++) sums[i] -= src[s + i];
            int row = y * stride;
            for (int i = 0; i < stride; i++) dst[row + i] = sums[i] * inv;
        }
    }
}
