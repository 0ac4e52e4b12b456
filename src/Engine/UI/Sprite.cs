using Engine.Images;

namespace Engine.UI;

/// <summary>
/// A picture (or part of one) to draw. <see cref="Border"/> gives the 9-slice margins in pixels
/// (left, top, right, bottom) for sliced images that stretch without blurring their corners. A sprite can
/// be made from a picture that is only produced the first time it is drawn, so screens that are built but
/// not yet shown cost nothing.
/// </summary>
public sealed class Sprite
{
    private readonly Lazy<RgbaImage> _image;

    public Sprite(string name, RgbaImage image, Vector4 border = default)
        : this(name, image, 0, 0, image.Width, image.Height, border) { }

    public Sprite(string name, RgbaImage image, int x, int y, int width, int height, Vector4 border = default)
        : this(name, width, height, new Lazy<RgbaImage>(image), border)
    {
        X = x;
        Y = y;
    }

    /// <summary>A whole picture of a known size, made by <paramref name="make"/> on first use (from any thread, once).</summary>
    public Sprite(string name, int width, int height, Func<RgbaImage> make, Vector4 border = default)
        : this(name, width, height, new Lazy<RgbaImage>(make, LazyThreadSafetyMode.ExecutionAndPublication), border) { }

    private Sprite(string name, int width, int height, Lazy<RgbaImage> image, Vector4 border)
    {
        Name = name;
        Width = width;
        Height = height;
        Border = border;
        _image = image;
    }

    public string Name { get; }
    public RgbaImage Image => _image.Value;
    public bool IsImageReady => _image.IsValueCreated;
    public int X { get; }
    public int Y { get; }
    public int Width { get; }
    public int Height { get; }
    public Vector4 Border { get; }

    /// <summary>World units per pixel width, for sprites drawn in the 2D world.</summary>
    public float PixelsPerUnit { get; init; } = 100f;

    public float Aspect => Width / (float)Height;

    public override string ToString() => Name;
}
