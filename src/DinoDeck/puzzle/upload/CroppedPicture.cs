using Engine.Images;

namespace DinoDeck.Puzzle.Upload;

/// <summary>
/// Cuts the selection out of a picture and shrinks it, by averaging, to no more than the boards show, so a
/// large photo costs the boards no more than a small one.
/// </summary>
public static class CroppedPicture
{
    /// <summary>A little above the widest picture span of the 16-piece board.</summary>
    public const int MaxSide = 1600;

    public static RgbaImage Cut(RgbaImage source, PictureCrop crop) => Cut(source, crop.Pixels, MaxSide);

    /// <summary>The whole picture no larger than <paramref name="maxSide"/>: what the cropping screen shows, cheap to upload.</summary>
    public static RgbaImage Preview(RgbaImage source, int maxSide) => Cut(source, (0, 0, source.Width, source.Height), maxSide);

    private static RgbaImage Cut(RgbaImage source, (int X, int Y, int Width, int Height) region, int maxSide)
    {
        var (x0, y0, w, h) = region;
        float shrink = Math.Max(1f, Math.Max(w, h) / (float)maxSide);
        int outW = Math.Max(1, (int)(w / shrink)), outH = Math.Max(1, (int)(h / shrink));
        var result = new RgbaImage(outW, outH);
        byte[] src = source.Pixels, dst = result.Pixels;
        int stride = source.Width * 4;
        Parallel.For(0, outH, oy =>
        {
            int sy0 = y0 + (int)((long)oy * h / outH), sy1 = Math.Max(sy0 + 1, y0 + (int)((long)(oy + 1) * h / outH));
            for (int ox = 0; ox < outW; ox++)
            {
                int sx0 = x0 + (int)((long)ox * w / outW), sx1 = Math.Max(sx0 + 1, x0 + (int)((long)(ox + 1) * w / outW));
                int r = 0, g = 0, b = 0, a = 0;
                for (int sy = sy0; sy < sy1; sy++)
                {
                    int i = sy * stride + sx0 * 4;
                    for (int sx = sx0; sx < sx1; sx++, i += 4)
                    {
                        r += src[i]; g += src[i + 1]; b += src[i + 2]; a += src[i + 3];
                    }
                }
                int n = (sy1 - sy0) * (sx1 - sx0), o = (oy * outW + ox) * 4;
                dst[o] = (byte)(r / n); dst[o + 1] = (byte)(g / n); dst[o + 2] = (byte)(b / n); dst[o + 3] = (byte)(a / n);
            }
        });
        result.MarkChanged();
        return result;
    }
}
