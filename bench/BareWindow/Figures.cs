/*
 * Builds the two report lines as strings for the caller to print, reading the process figures at
 * the moment of each call and formatting with the invariant culture so decimals use a point.
 */
using System.Diagnostics;
using System.Globalization;
using DinoDeck.Desktop;

namespace BareWindow;

/// <summary>The first-frame and exit lines, worded as the game words them.</summary>
internal static class Figures
{
    public static string FirstFrameLine()
    {
        using var self = Process.GetCurrentProcess();
        double ms = (DateTime.Now - self.StartTime).TotalMilliseconds;
        return string.Create(CultureInfo.InvariantCulture,
            $"first frame drawn after {ms:0} ms (bare window), cpu {ProcessFigures.CpuMilliseconds():0} ms, peak {ProcessFigures.PeakMiB():0} MiB");
    }

    public static string ExitLine(List<double> seconds)
    {
        if (seconds.Count == 0) return string.Create(CultureInfo.InvariantCulture, $"window: 0 frames, peak {ProcessFigures.PeakMiB():0} MiB");
        seconds.Sort();
        // Nearest rank on the sorted times: 150 frames give ceil(148.5) - 1 = index 148, while 10
        // frames give index 9, the longest.
        double p99 = seconds[Math.Min(seconds.Count - 1, (int)Math.Ceiling(seconds.Count * 0.99) - 1)];
        return string.Create(CultureInfo.InvariantCulture,
            $"window: {seconds.Count} frames, median {seconds[seconds.Count / 2] * 1000:0.0} ms, p99 {p99 * 1000:0.0} ms, longest {seconds[^1] * 1000:0} ms, peak {ProcessFigures.PeakMiB():0} MiB");
    }
}
