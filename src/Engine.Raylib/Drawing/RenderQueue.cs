using System.Runtime.InteropServices;

namespace Engine.Raylib;

using Raylib_cs;

/// <summary>The GL's queue of drawing commands, for a renderer that rasterises on the CPU (found through GLX, so libGL is there).</summary>
internal static partial class RenderQueue
{
    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void GlFlush();

    /// <summary>
    /// Hands what is batched so far to the renderer's threads now instead of at the frame's end, so they rasterise
    /// it while this thread goes on preparing the rest of the frame.
    /// </summary>
    public static void Submit()
    {
        Rlgl.DrawRenderBatchActive();
        GlFlush();
    }
}
