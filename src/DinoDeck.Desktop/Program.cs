using DinoDeck.Content;
using DinoDeck.Core;
using DinoDeck.Desktop.Scripting;
using Engine.Diagnostics;

namespace DinoDeck.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // The display's check (a tenth of a second, on a worker) is the window's first step: it starts before anything else.
        if (CommandLineOptions.MayOpenWindow(args)) Engine.Raylib.RaylibHost.PrepareDisplay();
        AdKitWiring.PrepareSettingsReader();
        var console = new LevelFilterSink(new ConsoleLogSink(), LogLevel.Info);
        Log.AddSink(console);
        try
        {
            return Run(args);
        }
        catch (Exception e)
        {
            // Whatever went wrong, the player reads one line, not a stack trace; the log file has the details.
            Log.Debug(e.ToString());
            Console.Error.WriteLine($"DinoDeck stopped: {e.Message}");
            return 3;
        }
        finally
        {
            Log.RemoveSink(console);
        }
    }

    private static int Run(string[] args)
    {
        if (!CommandLineOptions.TryParse(args, out var options, out var error))
            return BadInput($"{error}\n{CommandLineOptions.Usage}");
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLineOptions.Usage);
            return 0;
        }
        if (options.Headless) return Start(options, mainThread: null);
        try
        {
            // The window opens here while the game is made beside it; it is the thread that will draw.
            return MainThreadHandOff.Run(mainThread => Start(options, mainThread), () => Engine.Raylib.RaylibWindow.Open(WindowRun.HostOptions(options)));
        }
        finally
        {
            // A start refused before its loop ran (bad input, an unreadable store) leaves the window to close here.
            Engine.Raylib.RaylibWindow.Close();
        }
    }

    /// <param name="mainThread">In a window run, where the game loop is handed to the thread that opened the window.</param>
    private static int Start(CommandLineOptions options, MainThreadHandOff? mainThread)
    {
        // Pictures and sounds are the same on every run of a build: read from the last run's files, or made and kept.
        ContentCache.Shared = ContentCache.InFolder(DataFolder.ResolveCache(options.CacheDir, options.DataDir));
        // What the first screen shows is read or made beside the start-up, on workers that are idle meanwhile.
        ContentWarmUp.Start(splashFirst: options.OpensOnSplash);

        List<ScriptCommand>? script = null;
        string? error;
        if (options.ScriptPath != null)
        {
            if (!ScriptFile.TryRead(options.ScriptPath, out string text, out error)) return BadInput(error);
            try { script = ScriptParser.Parse(text); }
            catch (ScriptParseException e) { return BadInput($"{options.ScriptPath}: {e.Message}"); }
        }

        string dataDir = DataFolder.Resolve(options.DataDir);
        if (!DataFolder.TryPrepare(dataDir, out error)) return BadInput(error);

        using var fileLog = new FileLogSink(Path.Combine(dataDir, "dinodeck.log"), () => DateTime.Now);
        Log.AddSink(fileLog);
        try
        {
            // The kit's settings are read beside the store's opening.
            var kitSettings = AdKitWiring.ReadSettings(dataDir);
            ProgressStore store;
            try { store = ProgressStore.OpenFile(Path.Combine(dataDir, "progress.db"), () => DateTime.Now); }
            catch (StoreUnavailableException e) { return BadInput($"DinoDeck cannot start: {e.Message}"); }
            using (store)
            {
                var launcher = new GameLauncher(options, store, dataDir, script, kitSettings, mainThread);
                return launcher.Run();
            }
        }
        finally
        {
            Log.RemoveSink(fileLog);
        }
    }

    private static int BadInput(string message)
    {
        Console.Error.WriteLine(message);
        return 2;
    }
}
