namespace Engine.Images;

/// <summary>
/// A CPU-side picture: 8-bit RGBA, rows top to bottom, not premultiplied.
/// The host uploads it to the GPU the first time it is drawn and again after <see cref="Version"/> changes.
/// </summary>
public sealed class RgbaImage
{
    public RgbaImage(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "an image needs a positive size");
        Width = width;
        Height = height;
        _pixels = new byte[width * height * 4];
    }

    public RgbaImage(int width, int height, byte[] pixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "an image needs a positive size");
        if (pixels.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size", nameof(pixels));
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    private RgbaImage(int width, int height, IPixelSource source)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "an image needs a positive size");
        Width = width;
        Height = height;
        _source = source;
    }

    /// <summary>
    /// A picture whose size is known and whose pixels are read the first time they are asked for (from a file),
    /// and can be let go again with <see cref="ReleasePixels"/>.
    /// </summary>
    public static RgbaImage ReadLater(int width, int height, IPixelSource source) => new(width, height, source);

    public int Width { get; }
    public int Height { get; }

    private byte[]? _pixels;
    private IPixelSource? _source;

    /// <summary>R, G, B, A bytes per pixel, row after row (read back from their source if they were let go).</summary>
    public byte[] Pixels => Volatile.Read(ref _pixels) ?? Reload();

    /// <summary>
    /// Says where the same pixels can be had again (a file the picture was read from), so
    /// <see cref="ReleasePixels"/> may let them go once the host holds a GPU copy.
    /// </summary>
    public void CanReloadFrom(IPixelSource source) => _source = source;

    /// <summary>
    /// Copies the pixels into <paramref name="target"/> (<see cref="Width"/> × <see cref="Height"/> × 4 bytes).
    /// Pixels that were let go are read from their source straight into it and not kept: a host uploading the
    /// picture then makes no managed copy of it at all.
    /// </summary>
    public void CopyPixelsTo(Span<byte> target)
    {
        if (target.Length != Width * Height * 4) throw new ArgumentException("the target does not match the size", nameof(target));
        if (Volatile.Read(ref _pixels) == null && Volatile.Read(ref _source) is { } source && source.TryReadInto(target)) return;
        Pixels.CopyTo(target);
    }

    /// <summary>Lets the pixels go until they are next asked for; false (and kept) when they cannot be had again.</summary>
    public bool ReleasePixels()
    {
        if (Volatile.Read(ref _source) == null) return false;
        Volatile.Write(ref _pixels, null);
        return true;
    }

    private byte[] Reload()
    {
        var pixels = _source?.Read() ?? throw new InvalidOperationException("the pixels were let go and cannot be had again");
        if (pixels.Length != Width * Height * 4) throw new InvalidOperationException("the reloaded pixels do not match the size");
        return Interlocked.CompareExchange(ref _pixels, pixels, null) ?? pixels;
    }

    /// <summary>Bumped by <see cref="MarkChanged"/> so a host knows to upload the pixels again.</summary>
    public int Version { get; private set; }

    /// <summary>Also ends <see cref="CanReloadFrom"/>: the pixels no longer match their source.</summary>
    public void MarkChanged()
    {
        _ = Pixels;
        _source = null;
        Version++;
    }

    public (byte R, byte G, byte B, byte A) GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return (Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, byte r, byte g, byte b, byte a)
    {
        int i = (y * Width + x) * 4;
        Pixels[i] = r;
        Pixels[i + 1] = g;
        Pixels[i + 2] = b;
        Pixels[i + 3] = a;
    }
}
