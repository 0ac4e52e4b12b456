namespace Engine.Raylib;

/// <summary>The smaller levels of a premultiplied RGBA8 picture, each half the last (rounded down, at least 1), by 2 × 2 averages.</summary>
internal static class MipChain
{
    /// <summary>The bytes of a picture followed by all its smaller levels down to 1 × 1; <paramref name="levels"/> counts them all.</summary>
    public static long Length(int width, int height, out int levels)
    {
        long total = 0;
        levels = 0;
        for (int w = width, h = height; ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += (long)w * h * 4;
            levels++;
            if (w == 1 && h == 1) break;
        }
        return total;
    }

    /// <summary>Makes the smaller levels of a chain (<see cref="Length"/> bytes) whose top level is already in place.</summary>
    public static void FillBelowTop(Span<byte> chain, int width, int height)
    {
        int source = 0, target = width * height * 4;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            Halve(chain, source, w, h, target, nw, nh);
            source = target;
            target += nw * nh * 4;
            w = nw;
            h = nh;
        }
    }

    private static void Halve(Span<byte> buffer, int source, int w, int h, int target, int nw, int nh)
    {
        for (int y = 0; y < nh; y++)
        {
            // A side already one pixel long reads its one pixel twice; an odd last row or column is dropped, as GL does.
            int y0 = Math.Min(y * 2, h - 1), y1 = Math.Min(y * 2 + 1, h - 1);
            for (int x = 0; x < nw; x++)
            {
                int x0 = Math.Min(x * 2, w - 1), x1 = Math.Min(x * 2 + 1, w - 1);
                int a = source + (y0 * w + x0) * 4, b = source + (y0 * w + x1) * 4;
                int c = source + (y1 * w + x0) * 4, d = source + (y1 * w + x1) * 4;
                int o = target + (y * nw + x) * 4;
                for (int k = 0; k < 4; k++)
                    buffer[o + k] = (byte)((buffer[a + k] + buffer[b + k] + buffer[c + k] + buffer[d + k] + 2) >> 2);
            }
        }
    }
}
