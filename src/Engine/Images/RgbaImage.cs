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

    private RgbaImage(int width, int height, Func<byte[]> read)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "an image needs a positive size");
        Width = width;
        Height = height;
        _reload = read;
    }

    /// <summary>
    /// A picture whose size is known and whose pixels are read the first time they are asked for (from a file),
    /// and can be let go again with <see cref="ReleasePixels"/>.
    /// </summary>
    public static RgbaImage ReadLater(int width, int height, Func<byte[]> read) => new(width, height, read);

    public int Width { get; }
    public int Height { get; }

    private byte[]? _pixels;
    private Func<byte[]>? _reload;

    /// <summary>R, G, B, A bytes per pixel, row after row (read back from their source if they were let go).</summary>
    public byte[] Pixels => Volatile.Read(ref _pixels) ?? Reload();

    /// <summary>
    /// Says where the same pixels can be had again (a file the picture was read from), so
    /// <see cref="ReleasePixels"/> may let them go once the host holds a GPU copy.
    /// </summary>
    public void CanReloadFrom(Func<byte[]> reload) => _reload = reload;

    /// <summary>Lets the pixels go until they are next asked for; false (and kept) when they cannot be had again.</summary>
    public bool ReleasePixels()
    {
        if (Volatile.Read(ref _reload) == null) return false;
        Volatile.Write(ref _pixels, null);
        return true;
    }

    private byte[] Reload()
    {
        var pixels = _reload?.Invoke() ?? throw new InvalidOperationException("the pixels were let go and cannot be had again");
        if (pixels.Length != Width * Height * 4) throw new InvalidOperationException("the reloaded pixels do not match the size");
        return Interlocked.CompareExchange(ref _pixels, pixels, null) ?? pixels;
    }

    /// <summary>Bumped by <see cref="MarkChanged"/> so a host knows to upload the pixels again.</summary>
    public int Version { get; private set; }

    /// <summary>Also ends <see cref="CanReloadFrom"/>: the pixels no longer match their source.</summary>
    public void MarkChanged()
    {
        _ = Pixels;
        _reload = null;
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
