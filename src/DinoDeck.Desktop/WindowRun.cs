using DinoDeck.Content;
using DinoDeck.Desktop.Scripting;
using Engine.Raylib;

namespace DinoDeck.Desktop;

/// <summary>Runs the game in a window, with the script (if any) fed one frame at a time.</summary>
public static class WindowRun
{
    public static RaylibHostOptions HostOptions(CommandLineOptions options) => new()
    {
        MaxFrames = options.FrameLimit,
        FontDirectory = Path.Combine(AppContext.BaseDirectory, "assets", "fonts"),
        FrameTracePath = Environment.GetEnvironmentVariable("DINODECK_FRAME_TRACE") is { Length: > 0 } trace ? trace : null,
    };

    /// <summary>Called on the start-up thread; the loop runs on the main thread, in the window it opened.</summary>
    public static int Run(DinoDeckGame game, ScriptRunner? runner, CommandLineOptions options, MainThreadHandOff mainThread)
    {
        // A window keeps drawing (and its spinner turning) while a player's picture is decoded.
        DinoDeck.Puzzle.Upload.UploadImage.DecodeOnWorker = true;
        int? limit = options.FrameLimit;
        using var host = new RaylibHost(game.World, HostOptions(options));
        bool scriptDone = runner == null;
        if (runner != null) runner.Screenshot = host.TakeScreenshot;
        host.Presented = () =>
        {
            if (host.FramesRun != 0) return;
            StartupClock.ReportFirstFrame("window");
            // What the game's scene needs is made once the splash shows, not before it.
            if (options.OpensOnSplash) ContentWarmUp.StartBehindSplash();
        };
        host.AfterFrame = _ =>
        {
            bool lastFrame = limit != null && host.FramesRun >= limit.Value - 1;
            if (!scriptDone && !runner!.Advance())
            {
                scriptDone = true;
                if (limit == null || runner.ExitCode != 0 || runner.QuitRequested)
                {
                    lastFrame = true;
                    host.Close();
                }
            }
            if (lastFrame && options.ScreenshotPath != null) host.TakeScreenshot(options.ScreenshotPath);
        };
        host.PrepareText();
        var reason = mainThread.RunOnMain(() => host.Run());
        var frames = host.Frames;
        if (frames.Count > 0)
            Engine.Diagnostics.Log.Info($"window: {host.FramesRun} frames; after the first second {frames.Summary()}");
        Engine.Diagnostics.Log.Info($"memory: peak {ProcessFigures.PeakMiB():0} MiB");
        if (reason == HostExitReason.WindowUnavailable)
        {
            Console.Error.WriteLine("no window can be opened here; run with --headless, or under a display (xvfb-run)");
            return 2;
        }
        return runner?.ExitCode ?? 0;
    }
}
