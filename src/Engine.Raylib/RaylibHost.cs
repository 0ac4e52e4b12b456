using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.UI;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Engine.Raylib;

using Raylib_cs;

/// <summary>
/// The window of the game. Each frame: input from the mouse and keyboard → <see cref="World.RunFrame"/> (steps 1–7)
/// → drawing (cameras with the 3D and 2D worlds, then the UI canvases, letterboxed into the window) →
/// <see cref="World.EndFrame"/> → <see cref="AfterFrame"/> → present → <see cref="Presented"/>. Focus loss or minimising sends the app pause
/// notification and focus regained the resume; closing the window, a quit asked by the game or the end of the
/// run limit sends the quit notification and ends <see cref="Run"/>.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    /// <summary>Frames of the first second carry start-up work (the scene, its first pictures); they are not timed.</summary>
    private const double SecondsBeforeTiming = 1.0;

    private readonly FontLibrary _fonts;
    private readonly TextRenderer _text;
    private readonly InputPump _input = new();
    private readonly ScreenShakeHaptics? _shake;
    private readonly RecordingHaptics? _wrappedHaptics;
    private readonly List<string> _pendingScreenshots = new();
    private readonly FramePacer _pacer;
    private TextureCache? _textures;
    private WorldRenderer? _worldRenderer;
    private CanvasRenderer? _canvasRenderer;
    private bool _closeRequested;
    private bool _paused;
    private bool _everFocused;
    private bool _frameDrawn;
    private int _framesUnderCover;
    private readonly FrameTrace? _trace;

    public RaylibHost(World world, RaylibHostOptions? options = null)
    {
        World = world;
        Options = options ?? new RaylibHostOptions();
        _fonts = new FontLibrary(
            FontLocator.Find(Options.RegularFontFile, Options.FontDirectory),
            FontLocator.Find(Options.BoldFontFile, Options.FontDirectory),
            Options.RegularFontFile,
            Options.BoldFontFile);
        Text = new TextMeasurer(_fonts);
        _text = new TextRenderer(_fonts);
        switch (world.Services.Haptics)
        {
            case ScreenShakeHaptics shake:
                _shake = shake;
                break;
            case RecordingHaptics recording:
                // Tests' recording haptics still shake the window, so a windowed script run feels like the game.
                _shake = new ScreenShakeHaptics();
                _wrappedHaptics = recording;
                recording.Pulsed += _shake.Pulse;
                break;
        }
        Viewport = ReferenceViewport.Fit(Options.Width, Options.Height);
        if (Options.FrameTracePath != null) _trace = new FrameTrace();
        var clock = Stopwatch.StartNew();
        _pacer = new FramePacer(Options.TargetFps, () => clock.Elapsed.TotalSeconds, s => Thread.Sleep(TimeSpan.FromSeconds(s)));
    }

    /// <summary>Asks the display, in the background, whether and how a window can open; call it as early as the program can.</summary>
    public static void PrepareDisplay(bool antialiasing = true)
    {
        NativeHeap.Tune();
        GraphicsProbe.Begin(antialiasing);
    }

    public World World { get; }
    public RaylibHostOptions Options { get; }

    /// <summary>Text layout and measuring with the bundled font, the same the window draws with.</summary>
    public TextMeasurer Text { get; }

    /// <summary>
    /// Called once a frame after it was drawn and ended, before it is shown: scripts drive the run from here
    /// (queue input for the next frame, take a screenshot of this one, close the window).
    /// </summary>
    public Action<World>? AfterFrame { get; set; }

    /// <summary>Called once a frame right after it was shown; the frame's number is <see cref="FramesRun"/>.</summary>
    public Action? Presented { get; set; }

    /// <summary>The current mapping from the reference layout into the window.</summary>
    public ReferenceViewport Viewport { get; private set; }

    public long FramesRun { get; private set; }

    /// <summary>Real seconds the loop has run.</summary>
    public double SecondsRun { get; private set; }

    /// <summary>Frame-to-frame times after the first second (which carries start-up work).</summary>
    public FrameStats Frames { get; } = new();

    /// <summary>Ends <see cref="Run"/> after the current frame.</summary>
    public void Close() => _closeRequested = true;

    /// <summary>
    /// Saves the window's picture as a PNG at the window's size. From <see cref="AfterFrame"/> it saves the frame
    /// just drawn; at any other time, the next frame drawn.
    /// </summary>
    public void TakeScreenshot(string path)
    {
        if (_frameDrawn) Capture(path);
        else _pendingScreenshots.Add(path);
    }

    /// <summary>
    /// Asks for the glyph atlases of every label of the world at the window's size, from any thread before
    /// <see cref="Run"/> (the world is then its caller's): they are made on workers while the window opens.
    /// </summary>
    public void PrepareText()
    {
        _fonts.BuildAhead = true;
        _text.PrepareFaces(World, ReferenceViewport.Fit(Options.Width, Options.Height));
    }

    public HostExitReason Run()
    {
        if (!OpenWindow()) return HostExitReason.WindowUnavailable;
        HostExitReason reason;
        try
        {
            _textures = new TextureCache { BlendMipLevels = !RaylibWindow.SoftwareRenderer };
            _worldRenderer = new WorldRenderer(_textures);
            _canvasRenderer = new CanvasRenderer(_textures, _text);
            World.Scenes.OldSceneRemoved += CollectTheOldScene;
            while (true)
            {
                if (Raylib.WindowShouldClose()) { reason = HostExitReason.WindowClosed; break; }
                if (_closeRequested || QuitAsked()) { reason = HostExitReason.QuitRequested; break; }
                if (LimitReached()) { reason = HostExitReason.RunLimitReached; break; }
                RunFrame();
            }
            World.NotifyQuit();
        }
        finally
        {
            _trace?.Write(Options.FrameTracePath!);
            World.Scenes.OldSceneRemoved -= CollectTheOldScene;
            ReleaseGpu();
            RaylibWindow.Close();
        }
        return reason;
    }

    private bool OpenWindow()
    {
        if (!RaylibWindow.Open(Options)) return false;
        _fonts.WindowOpen = true;
        _fonts.BuildAhead = true;
        return true;
    }

    private void RunFrame()
    {
        float raw = Raylib.GetFrameTime();
        float dt = Math.Clamp(raw, 0f, Options.MaxFrameSeconds);
        TrackPause();
        var viewport = ReferenceViewport.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Viewport = viewport;
        if (_input.Pump(World.Input, viewport)) ToggleFullscreen();

        int painted = _canvasRenderer!.PicturesPainted, uploads = _textures!.Uploads, atlases = _fonts.Version;
        long stepsStart = Stopwatch.GetTimestamp();
        World.RunFrame(dt);
        _shake?.Advance(dt);
        long drawStart = Stopwatch.GetTimestamp();

        _canvasRenderer!.PrepareText(World, viewport);
        // The first frame shows its text: it waits for the atlases its labels need (asked for ahead, at best).
        if (FramesRun == 0) _fonts.WaitForBuilds();
        _fonts.AdoptBuiltFaces();
        Raylib.BeginDrawing();
        Draw(viewport);
        long drawn = Stopwatch.GetTimestamp();
        World.EndFrame();
        _frameDrawn = true;
        try
        {
            AfterFrame?.Invoke(World);
            foreach (var path in _pendingScreenshots) Capture(path);
            _pendingScreenshots.Clear();
        }
        finally
        {
            _frameDrawn = false;
        }
        // The frame waits for its turn before it is shown, not after: frames then appear at even intervals however
        // long each took to draw, where waiting after the present let every change in drawing time move the
        // moment its frame appeared. A CPU renderer rasterises the frame meanwhile; the first frame shows at once.
        if (RaylibWindow.SoftwareRenderer) RenderQueue.Submit();
        long waitStart = Stopwatch.GetTimestamp();
        if (FramesRun > 0) _pacer.Wait();
        long presentStart = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        Presented?.Invoke();
        // The script and screenshots between drawing and presenting are neither the game's steps nor drawing.
        double drawing = (Stopwatch.GetElapsedTime(drawStart, drawn) + Stopwatch.GetElapsedTime(presentStart)).TotalSeconds;
        double steps = Stopwatch.GetElapsedTime(stepsStart, drawStart).TotalSeconds;
        double waited = Stopwatch.GetElapsedTime(waitStart, presentStart).TotalSeconds;

        FramesRun++;
        SecondsRun += raw;
        if (SecondsRun > SecondsBeforeTiming) Frames.Add(raw, steps, drawing);
        _trace?.Add(FramesRun, SecondsRun, raw, steps, drawing, waited,
            _canvasRenderer.PicturesPainted - painted, _textures.Uploads - uploads, _fonts.Version - atlases);
    }

    private void Draw(ReferenceViewport viewport)
    {
        var shaken = _shake is { Shaking: true } ? viewport.Shifted(_shake.Offset * viewport.Scale) : viewport;
        Raylib.ClearBackground(Colors.Opaque(Options.LetterboxColor));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        var layers = UiLayers.Collect(World);
        // A full-screen picture on top (the loading cover) hides the world and the UI under it. Once, on the
        // second frame behind it, everything is drawn anyway: the pictures, meshes and shaders of the scene
        // under it are then made while the cover still shows, not on the frame that lifts it.
        var cover = CanvasCover.Find(layers);
        _framesUnderCover = cover == null ? 0 : _framesUnderCover + 1;
        bool everything = _framesUnderCover == 2;
        if (everything) cover = null;
        if (cover == null) _worldRenderer!.Draw(World, shaken);
        // The world is rasterised on the renderer's threads while this one walks and batches the UI.
        if (RaylibWindow.SoftwareRenderer) RenderQueue.Submit();
        _canvasRenderer!.Draw(layers, shaken, cover);
        DrawLetterbox(viewport);
        Raylib.EndBlendMode();
        if (everything) LetGoOfWhatIsNoLongerShown();
        _textures!.EndFrame();
        _worldRenderer!.EndFrame();
    }

    /// <summary>
    /// The frame that drew everything under a new cover drew all the world now shows. A picture it did not draw
    /// belongs to a screen that is gone (a battle's, under the cover of the reload after it), and the scene that
    /// was replaced is garbage: both go now, while the cover hides the pause, rather than staying beside the new
    /// scene's pictures and objects. The collection also hands back the memory the collector kept free.
    /// </summary>
    private void LetGoOfWhatIsNoLongerShown()
    {
        _textures!.ReleaseNotDrawnThisFrame();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.HandBackFreePages();
    }

    /// <summary>
    /// The scene just removed is garbage, and the one about to be built would otherwise be made beside it: a
    /// reload after a battle held both at once, the run's highest memory. The C heap's free pages go back too, so
    /// the new scene's pictures are not stacked on what the battle left free. The frame that pays already pays the build.
    /// </summary>
    private static void CollectTheOldScene()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);
        NativeHeap.HandBackFreePages();
    }

    /// <summary>Bars over whatever spilled outside the layout (a background bleeding past its edges, the shake).</summary>
    private void DrawLetterbox(ReferenceViewport viewport)
    {
        var c = viewport.ContentPixels;
        var color = Colors.Opaque(Options.LetterboxColor);
        int w = viewport.WindowWidth, h = viewport.WindowHeight;
        if (c.X > 0) Raylib.DrawRectangle(0, 0, c.X, h, color);
        if (c.X + c.Width < w) Raylib.DrawRectangle(c.X + c.Width, 0, w - c.X - c.Width, h, color);
        if (c.Y > 0) Raylib.DrawRectangle(0, 0, w, c.Y, color);
        if (c.Y + c.Height < h) Raylib.DrawRectangle(0, c.Y + c.Height, w, h - c.Y - c.Height, color);
    }

    private void TrackPause()
    {
        bool focused = Raylib.IsWindowFocused();
        if (focused) _everFocused = true;
        // A window that never had focus (a display without a window manager) has not lost it.
        bool paused = Raylib.IsWindowMinimized() || (_everFocused && !focused);
        if (paused == _paused) return;
        _paused = paused;
        if (paused) _input.Release(World.Input);
        World.NotifyPause(paused);
    }

    private static void ToggleFullscreen()
    {
        Raylib.ToggleBorderlessWindowed();
        Log.Debug(Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? "Window: fullscreen." : "Window: windowed.");
    }

    private bool QuitAsked() => World.Services.Quit switch
    {
        WindowQuitHandler window => window.QuitRequested,
        RecordingQuitHandler recording => recording.QuitRequested,
        _ => false,
    };

    private bool LimitReached() =>
        (Options.MaxFrames is long frames && FramesRun >= frames) ||
        (Options.MaxSeconds is double seconds && SecondsRun >= seconds);

    private static void Capture(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"Screenshot {path} could not be saved: {e.Message}");
            return;
        }
        // Whatever is still batched belongs in the picture.
        Rlgl.DrawRenderBatchActive();
        var image = ScreenCapture.Grab();
        bool saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (saved) Log.Info($"Screenshot saved: {path}");
        else Log.Error($"Screenshot {path} could not be saved (the name must end in .png and the folder be writable).");
    }

    private void ReleaseGpu()
    {
        _worldRenderer?.Dispose();
        _textures?.Dispose();
        _worldRenderer = null;
        _canvasRenderer = null;
        _textures = null;
        // Faces hold textures of this window; they are made again (CPU side) when text is measured later.
        _fonts.Dispose();
        _fonts.WindowOpen = false;
        _fonts.BuildAhead = false;
    }

    public void Dispose()
    {
        if (_wrappedHaptics != null && _shake != null) _wrappedHaptics.Pulsed -= _shake.Pulse;
        _fonts.Dispose();
    }
}
