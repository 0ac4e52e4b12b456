using Engine.Diagnostics;

namespace Engine.Raylib;

using Raylib_cs;

/// <summary>
/// The process's one window (the library keeps a single window and context per process). A program may open it
/// before its host exists, on the thread that will draw, and make its game on another thread meanwhile; the host
/// then draws into the window already open. Opening it costs the display and the driver a tenth of a second.
/// </summary>
public static class RaylibWindow
{
    private static bool _open;

    public static bool IsOpen => _open;

    /// <summary>OpenGL draws on the CPU here: the host then draws without multisampling and with plainer filtering.</summary>
    public static bool SoftwareRenderer { get; private set; }

    /// <summary>Opens the window with the options' size, title and quality, or answers true when it is open already.</summary>
    public static bool Open(RaylibHostOptions options)
    {
        if (_open) return true;
        var probe = GraphicsProbe.Check(options.Antialiasing);
        if (!probe.CanOpen)
        {
            GraphicsProbe.Release();
            Log.Error($"No window can be opened: {probe.Reason}. Run headless, or under a display (xvfb-run).");
            return false;
        }
        bool multisampling = probe.Multisampling;
        if (options.Antialiasing && !probe.Multisampling)
            Log.Warning("This display offers no 4× anti-aliasing; the window opens without it.");
        SoftwareRenderer = GraphicsProbe.IsSoftwareRenderer(probe.Renderer);
        if (SoftwareRenderer)
        {
            multisampling = false;
            Log.Info($"OpenGL renders on the CPU ({probe.Renderer}); the window draws without anti-aliasing and with plainer texture filtering to keep its frame rate.");
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (options.VSync) flags |= ConfigFlags.VSyncHint;
        if (multisampling) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        GraphicsProbe.Release();
        if (!Raylib.IsWindowReady())
        {
            Log.Error("The window could not be opened.");
            return false;
        }
        // Escape is the game's back key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        // The host paces frames itself (see FramePacer): the library's own limiter lets every late wake-up
        // stretch its frame, which cost a window on a busy machine two or three frames a second.
        Raylib.SetTargetFPS(0);
        Raylib.SetWindowMinSize(135, 240);
        _open = true;
        return true;
    }

    public static void Close()
    {
        if (!_open) return;
        _open = false;
        Raylib.CloseWindow();
    }
}
