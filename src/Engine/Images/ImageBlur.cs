namespace Engine.Images;

/// <summary>Soft blur of a whole picture, for glows and shadows made from drawn shapes.</summary>
public static class ImageBlur
{
    /// <summary>A blurred copy; <paramref name="sigma"/> is the Gaussian's standard deviation in pixels.</summary>
    public static RgbaImage Blur(RgbaImage image, float sigma)
    {
        var p = image.Pixels;
        var planes = new float[p.Length];
        // Blurring premultiplied values keeps transparent pixels' colour from bleeding in as a dark fringe.
        for (int i = 0; i < p.Length; i += 4)
        {
            float a = p[i + 3] / 255f;
            planes[i] = p[i] * a;
            planes[i + 1] = p[i + 1] * a;
            planes[i + 2] = p[i + 2] * a;
            planes[i + 3] = a;
        }
        GaussianBlur.Blur(planes, image.Width, image.Height, 4, sigma);
        var result = new RgbaImage(image.Width, image.Height);
        var q = result.Pixels;
        for (int i = 0; i < p.Length; i += 4)
        {
            float a = planes[i + 3];
            if (a <= 1f / 510) continue;
            float inv = 1f / a;
            q[i] = ToByte(planes[i] * inv / 255f);
            q[i + 1] = ToByte(planes[i + 1] * inv / 255f);
            q[i + 2] = ToByte(planes[i + 2] * inv / 255f);
            q[i + 3] = ToByte(a);
        }
        return result;
    }

    internal static byte ToByte(float v) => (byte)(v <= 0 ? 0 : v >= 1 ? 255 : (int)(v * 255f + 0.5f));
}
