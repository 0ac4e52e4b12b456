namespace Engine.Images;

/// <summary>
/// Bounds every decoder applies before it allocates or decodes, so a hostile file can neither exhaust memory
/// nor keep a decoder busy for longer than a fixed multiple of its pixel count.
/// </summary>
internal static class ImageLimits
{
    /// <summary>Wider than any phone camera's frame, and small enough that sizes multiply without overflow.</summary>
    public const int MaxSide = 16384;

    /// <summary>64 megapixels: far above any picture the game shows, and 256 MB of RGBA at most.</summary>
    public const long MaxPixels = 64L * 1024 * 1024;

    /// <summary>Encoders write about ten; splitting every band and bit still stays far below this.</summary>
    public const int MaxJpegScans = 500;

    /// <summary>
    /// Scans may visit each JPEG coefficient this many times. A first scan plus one refinement per bit of
    /// successive approximation is at most 14 visits; repeating scans beyond that only burns time.
    /// </summary>
    public const int JpegVisitsPerCoefficient = 16;

    public static void CheckSize(string format, long width, long height)
    {
        // Each side first: two huge sides would make their product overflow.
        if (width > MaxSide || height > MaxSide || width * height > MaxPixels)
        {
            throw new ImageDecodeException(
                $"{format} image is too large ({width}x{height}, the limit is {MaxSide} pixels a side and 64 megapixels)");
        }
    }
}
