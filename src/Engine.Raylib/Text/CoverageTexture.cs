using System.Runtime.InteropServices;

namespace Engine.Raylib;

using Raylib_cs;

/// <summary>
/// A glyph atlas on the GPU as one byte a pixel, read back as premultiplied white (each channel its coverage).
/// The four-channel copy it replaces held the same value four times: a large face's atlas cost 32 MiB of the
/// renderer's memory instead of 8, and a quarter of the upload. Where the channels cannot be told to repeat
/// the one byte, the four-channel copy is made after all.
/// </summary>
internal static unsafe partial class CoverageTexture
{
    private const string Gl = "libGL.so.1";
    private const int Texture2D = 0x0DE1;
    private const int SwizzleA = 0x8E45;
    private const int Red = 0x1903;

    [LibraryImport(Gl, EntryPoint = "glBindTexture")] private static partial void BindTexture(int target, uint texture);
    [LibraryImport(Gl, EntryPoint = "glTexParameteri")] private static partial void TexParameter(int target, int name, int value);

    private static bool _swizzleUnavailable;

    public static Texture2D Load(GlyphCoverage coverage, TextureFilter filter)
    {
        var texture = _swizzleUnavailable ? LoadFourChannels(coverage) : LoadOneChannel(coverage);
        Raylib.SetTextureFilter(texture, filter);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private static Texture2D LoadOneChannel(GlyphCoverage coverage)
    {
        Texture2D texture;
        fixed (byte* alpha = coverage.Alpha)
            texture = Raylib.LoadTextureFromImage(Picture(alpha, coverage, PixelFormat.UncompressedGrayscale));
        if (texture.Id == 0) return texture;
        try
        {
            // The window library gives a one-channel texture opaque alpha; the coverage is the alpha too.
            BindTexture(Texture2D, texture.Id);
            TexParameter(Texture2D, SwizzleA, Red);
            BindTexture(Texture2D, 0);
            return texture;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _swizzleUnavailable = true;
            Raylib.UnloadTexture(texture);
            return LoadFourChannels(coverage);
        }
    }

    private static Texture2D LoadFourChannels(GlyphCoverage coverage)
    {
        fixed (byte* data = FourChannels(coverage.Alpha)) return Raylib.LoadTextureFromImage(Picture(data, coverage, PixelFormat.UncompressedR8G8B8A8));
    }

    /// <summary>Each coverage byte four times: premultiplied white, for a texture whose channels cannot repeat one.</summary>
    public static byte[] FourChannels(byte[] alpha)
    {
        var pixels = new byte[alpha.Length * 4];
        for (int i = 0; i < alpha.Length; i++) pixels[4 * i] = pixels[4 * i + 1] = pixels[4 * i + 2] = pixels[4 * i + 3] = alpha[i];
        return pixels;
    }

    private static Image Picture(byte* data, GlyphCoverage coverage, PixelFormat format) =>
        new() { Data = data, Width = coverage.Width, Height = coverage.Height, Mipmaps = 1, Format = format };
}
