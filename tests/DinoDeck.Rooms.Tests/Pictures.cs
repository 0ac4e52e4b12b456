using Engine.Images;

namespace DinoDeck.Rooms.Tests;

internal static class Pictures
{
    /// <summary>A PNG of the size asked for; its pixels are random so it does not compress away.</summary>
    public static byte[] Png(int width, int height, int seed = 1)
    {
        var image = new RgbaImage(width, height);
        new Random(seed).NextBytes(image.Pixels);
        return PngEncoder.Encode(image);
    }
}
