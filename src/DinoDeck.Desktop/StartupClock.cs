using System.Diagnostics;
using Engine.Diagnostics;

namespace DinoDeck.Desktop;

/// <summary>How long the program took from its process start to its first frame, and what it cost; the benchmarks read the line.</summary>
public static class StartupClock
{
    public const string Marker = "first frame drawn after";

    public static void ReportFirstFrame(string where)
    {
        double ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Log.Info($"{Marker} {ms:0} ms ({where}), cpu {ProcessFigures.CpuMilliseconds():0} ms, peak {ProcessFigures.PeakMiB():0} MiB");
    }
}
