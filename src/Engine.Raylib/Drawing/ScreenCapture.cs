using System.Runtime.InteropServices;
using Engine.Diagnostics;

namespace Engine.Raylib;

using Raylib_cs;

/// <summary>
/// Reads the frame being drawn. With multisampling, some drivers hand back the unresolved first sample when the
/// window's own buffer is read, so the picture is first resolved into a plain framebuffer by a blit; where that
/// is not possible the window's buffer is read directly.
/// </summary>
internal static unsafe class ScreenCapture
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint Framebuffer = 0x8D40;
    private const int ColorBufferBit = 0x4000;

    private static bool _blitFailed;

    // The binding in the wrapper library declares this entry point without its parameters.
    [DllImport("raylib", EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    private static extern void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    /// <summary>An opaque RGB picture of the window at its render size; the caller unloads it.</summary>
    public static Image Grab()
    {
        if (!_blitFailed)
        {
            try
            {
                return GrabResolved();
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                _blitFailed = true;
                Log.Warning($"Screenshots read the window directly ({e.GetType().Name}); anti-aliased edges may look rough in them.");
            }
        }
        return Raylib.LoadImageFromScreen();
    }

    private static Image GrabResolved()
    {
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        var target = Raylib.LoadRenderTexture(width, height);
        if (target.Id == 0) return Raylib.LoadImageFromScreen();
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, target.Id);
        BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        // Framebuffer rows come bottom first; the alpha left by blending is not part of the picture.
        Raylib.ImageFlipVertical(&image);
        Raylib.ImageFormat(&image, PixelFormat.UncompressedR8G8B8);
        return image;
    }
}
