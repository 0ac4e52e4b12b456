using System.Diagnostics;
using System.Globalization;

namespace DinoDeck.Desktop;

/// <summary>What the process has cost so far: processor time and the most memory it has held (the benchmark reads both).</summary>
public static class ProcessFigures
{
    public static double CpuMilliseconds()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime.TotalMilliseconds;
    }

    /// <summary>The peak resident memory (VmHWM) in MiB; 0 where the system does not say.</summary>
    public static double PeakMiB()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return double.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture) / 1024;
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return 0;
    }
}
