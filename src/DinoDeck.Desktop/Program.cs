using DinoDeck.Core;
using Engine.Diagnostics;

namespace DinoDeck.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Log.AddSink(new ConsoleLogSink());
        string dataDir = DataFolder(args);
        using var fileLog = new FileLogSink(Path.Combine(dataDir, "dinodeck.log"), () => DateTime.Now);
        Log.AddSink(fileLog);
        try
        {
            using var store = ProgressStore.OpenFile(Path.Combine(dataDir, "progress.db"), () => DateTime.Now);
            if (args.Contains("--dump-store"))
                Console.Out.Write(store.DumpJsonLines());
            return 0;
        }
        catch (StoreUnavailableException ex)
        {
            // The player gets the reason, not a stack trace.
            Console.Error.WriteLine($"DinoDeck cannot start: {ex.Message}");
            return 1;
        }
        finally
        {
            Log.RemoveSink(fileLog);
        }
    }

    /// <summary>--data-dir, else $XDG_DATA_HOME/dinodeck, else ~/.local/share/dinodeck.</summary>
    internal static string DataFolder(string[] args)
    {
        int at = Array.IndexOf(args, "--data-dir");
        if (at >= 0 && at + 1 < args.Length) return Path.GetFullPath(args[at + 1]);
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg)) return Path.Combine(xdg, "dinodeck");
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "dinodeck");
    }
}
