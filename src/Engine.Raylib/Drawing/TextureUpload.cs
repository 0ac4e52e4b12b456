using System.Runtime.InteropServices;
using Engine.Images;

namespace Engine.Raylib;

/// <summary>
/// The pixels of one texture upload, premultiplied and, when asked, followed by their smaller levels, held in
/// native memory and freed once the GL has copied them. Kept off the managed heap on purpose: every upload of a
/// large picture there was a large-object allocation that lived for one call, and enough of them in a battle
/// made the collector stop the game for a full collection every second or so.
/// </summary>
internal sealed unsafe class TextureUpload : IDisposable
{
    private byte* _data;

    private TextureUpload(int version, long length, int levels)
    {
        Version = version;
        Length = length;
        Levels = levels;
        _data = (byte*)NativeMemory.Alloc((nuint)Math.Max(1, length));
    }

    /// <summary>The image's version the pixels were taken from.</summary>
    public int Version { get; }

    public long Length { get; }

    /// <summary>The levels held, the full size first (1 without the smaller ones).</summary>
    public int Levels { get; }

    public byte* Data => _data != null ? _data : throw new ObjectDisposedException(nameof(TextureUpload));

    public Span<byte> Pixels => new(Data, checked((int)Length));

    /// <summary>Premultiplies the image's pixels (so filtering does not bleed dark fringes from transparent ones) into a new upload.</summary>
    public static TextureUpload Of(RgbaImage image, bool withSmallerLevels)
    {
        int version = image.Version;
        int levels = 1;
        long length = withSmallerLevels ? MipChain.Length(image.Width, image.Height, out levels) : (long)image.Width * image.Height * 4;
        var upload = new TextureUpload(version, length, levels);
        var pixels = upload.Pixels;
        // Pixels the image let go are read from their file straight into the upload, with no managed copy.
        var top = pixels[..(image.Width * image.Height * 4)];
        image.CopyPixelsTo(top);
        Premultiply(top);
        if (withSmallerLevels) MipChain.FillSmallerLevels(pixels, image.Width, image.Height);
        return upload;
    }

    private static void Premultiply(Span<byte> pixels)
    {
        for (int i = 0; i < pixels.Length; i += 4)
        {
            int a = pixels[i + 3];
            pixels[i] = (byte)((pixels[i] * a + 127) / 255);
            pixels[i + 1] = (byte)((pixels[i + 1] * a + 127) / 255);
            pixels[i + 2] = (byte)((pixels[i + 2] * a + 127) / 255);
        }
    }

    public void Dispose()
    {
        if (_data == null) return;
        NativeMemory.Free(_data);
        _data = null;
    }
}
