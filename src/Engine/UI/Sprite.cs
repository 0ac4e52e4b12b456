using System.Numerics;
using Engine.Images;

namespace Engine.UI;

/// <summary>
/// A picture (or part of one) to draw. <see cref="Border"/> gives the 9-slice margins in pixels
/// (left, top, right, bottom) for sliced images that stretch without blurring their corners.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, RgbaImage image, Vector4 border = default)
        : this(name, image, 0, 0, image.Width, image.Height, border) { }

    public Sprite(string name, RgbaImage image, int x, int y, int width, int height, Vector4 border = default)
    {
        Name = name;
        Image = image;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        Border = border;
    }

    public string Name { get; }
    public RgbaImage Image { get; }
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
