using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace DinoDeck.Bench;

/// <summary>
/// One run of a built program (the game or the bare window) and the figures it printed: its first-frame line
/// ("first frame drawn after N ms …, cpu N ms, peak N MiB") and its exit lines ("p99 N ms", "longest N ms",
/// "peak N MiB"). Parsing is loose on purpose: a figure a line does not carry is simply missing.
/// </summary>
internal sealed partial class ChildRun
{
    private ChildRun(string output) => Output = output;

    public string Output { get; }
    public double? FirstFrameMs => Number(FirstFrameLine, FirstFrame());
    public double? StartCpuMs => Number(FirstFrameLine, Cpu());
    public double? StartPeakMiB => Number(FirstFrameLine, Peak());
    public double? P99Ms => Number(Output, P99());
    public double? LongestMs => Number(Output, Longest());

    private string FirstFrameLine => Output.Split('\n').FirstOrDefault(l => FirstFrame().IsMatch(l)) ?? "";

    /// <summary>The highest peak any line reports (the exit line's is the run's).</summary>
    public double? PeakMiB => Peak().Matches(Output).Select(m => (double?)Parse(m.Groups[1].Value)).Max();

    public static ChildRun Start(string exe, string arguments, TimeSpan limit)
    {
        var info = new ProcessStartInfo(exe, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var process = Process.Start(info)!;
        var stderr = process.StandardError.ReadToEndAsync();
        string stdout = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(limit)) process.Kill(entireProcessTree: true);
        return new ChildRun(stdout + stderr.Result);
    }

    private static double? Number(string text, Regex regex)
    {
        var match = regex.Match(text);
        return match.Success ? Parse(match.Groups[1].Value) : null;
    }

    private static double Parse(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"first frame drawn after (\d+) ms")]
    private static partial Regex FirstFrame();

    [GeneratedRegex(@"\bcpu (\d+) ms")]
    private static partial Regex Cpu();

    [GeneratedRegex(@"\bp99 ([\d.]+) ms")]
    private static partial Regex P99();

    [GeneratedRegex(@"\blongest(?: [a-z ]+?)? ([\d.]+) ms")]
    private static partial Regex Longest();

    [GeneratedRegex(@"\bpeak ([\d.]+) MiB")]
    private static partial Regex Peak();
}
