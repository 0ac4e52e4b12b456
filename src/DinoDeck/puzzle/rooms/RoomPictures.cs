using Engine.Images;

namespace DinoDeck.Puzzle.Rooms;

/// <summary>Pictures to and from a room's PNG bytes. Bytes from a peer are outside input: a picture that does not decode is no picture.</summary>
public static class RoomPictures
{
    public static Sprite? FromPng(object? bytes, string name)
    {
        if (bytes is not byte[] png || !ImageDecoder.TryDecode(png, out var image, out _)) return null;
        return new Sprite(name, image);
    }

    public static byte[] ToPng(Sprite sprite)
    {
        var source = sprite.Image;
        var copy = new RgbaImage(sprite.Width, sprite.Height);
        for (int y = 0; y < sprite.Height; y++)
            Array.Copy(source.Pixels, ((sprite.Y + y) * source.Width + sprite.X) * 4, copy.Pixels, y * sprite.Width * 4, sprite.Width * 4);
        return PngEncoder.Encode(copy);
    }
}
