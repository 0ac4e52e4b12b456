using Engine.Images;

namespace DinoDeck.Puzzle.Tiles;

/// <summary>Sprites from rectangles of a picture, and pictures loaded from the shipped content.</summary>
public static class SpriteUtils
{
    /// <summary>
    /// A sprite of the rectangle (x, y, w, h) of a picture, with y counted from the picture's bottom row as the
    /// tile coordinates are, at <paramref name="pixelsPerUnit"/>.
    /// </summary>
    public static Sprite CreateSpriteFromTexture2D(RgbaImage texture, int x, int y, int w, int h, float pixelsPerUnit) =>
        new($"sprite {x},{y} {w}x{h}", texture, x, texture.Height - y - h, w, h) { PixelsPerUnit = pixelsPerUnit };

    /// <summary>The picture stored under <paramref name="resourcePath"/> in the content folder; none when it is missing or no picture.</summary>
    public static RgbaImage? LoadTexture(string contentFolder, string resourcePath)
    {
        string path = Path.Combine(contentFolder, resourcePath);
        try
        {
            return File.Exists(path) && ImageDecoder.TryDecode(File.ReadAllBytes(path), out var image, out _) ? image : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
