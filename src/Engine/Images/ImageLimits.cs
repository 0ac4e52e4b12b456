namespace Engine.Images;

/// <summary>Bounds every decoder applies before it allocates, so a hostile header cannot exhaust memory.</summary>
internal static class ImageLimits
{
    /// <summary>64 megapixels: far above any picture the game shows, and 256 MB of RGBA at most.</summary>
    public const long MaxPixels = 64L * 1024 * 1024;

    public static void CheckSize(string format, long width, long height)
    {
        if (width * height > MaxPixels)
            throw new ImageDecodeException($"{format} image is too large ({width}x{height}, the limit is 64 megapixels)");
    }
}
