using DinoDeck.Desktop.Scripting;
using Engine.Platform;

namespace DinoDeck.Desktop;

/// <summary>Runs the game in a window.</summary>
public static class WindowRun
{
    public static int Run(DinoDeckGame game, ScriptRunner? runner, RecordingQuitHandler quit, CommandLineOptions options)
    {
        _ = game; _ = runner; _ = quit; _ = options;
        Console.Error.WriteLine("the window host is not wired yet; run with --headless");
        return 2;
    }
}
