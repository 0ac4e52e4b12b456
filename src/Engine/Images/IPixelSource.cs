namespace Engine.Images;

/// <summary>Where a picture's pixels can be had again once let go: the file it was read from.</summary>
public interface IPixelSource
{
    /// <summary>The pixels, read (or, failing that, made) anew.</summary>
    byte[] Read();

    /// <summary>
    /// Reads the pixels straight into <paramref name="target"/> (width × height × 4 bytes), keeping no copy; false
    /// when they cannot be had that way (a damaged file), and <see cref="Read"/> is the way to have them.
    /// </summary>
    bool TryReadInto(Span<byte> target);
}
