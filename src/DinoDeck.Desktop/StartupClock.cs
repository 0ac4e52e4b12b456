using System.Diagnostics;
using Engine.Diagnostics;

namespace DinoDeck.Desktop;

/// <summary>How long the program took from its process start to its first frame; the cold-start benchmark reads the line.</summary>
public static class StartupClock
{
    public const string Marker = "first frame drawn after";

    public static void ReportFirstFrame(string where)
    {
        double ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Log.Info($"{Marker} {ms:0} ms ({where})");
    }
}
