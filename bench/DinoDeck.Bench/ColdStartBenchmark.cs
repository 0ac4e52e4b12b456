using System.Diagnostics;
using System.Text.RegularExpressions;

namespace DinoDeck.Bench;

/// <summary>
/// Cold start to the first frame: starts the built desktop program as a new process and reads the time it
/// reports for its first frame (drawn, when a display is there to open a window on; else headless).
/// </summary>
internal sealed partial class ColdStartBenchmark : IBenchmark
{
    public string Name => "cold-start";

    public string Run()
    {
        string? exe = BuiltPrograms.Game;
        if (exe == null) return "skipped: build src/DinoDeck.Desktop in Release first (dotnet build -c Release src/DinoDeck.Desktop)";
        bool window = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var samples = new List<double>();
        for (int i = 0; i < 5; i++)
        {
            using var scratch = Timing.Scratch();
            var args = window ? $"--data-dir {scratch.Path} --frames 2" : $"--headless --data-dir {scratch.Path} --frames 3";
            var info = new ProcessStartInfo(exe, args) { RedirectStandardOutput = true, RedirectStandardError = true };
            using var process = Process.Start(info)!;
            string output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
            process.WaitForExit();
            var match = FirstFrame().Match(output);
            if (match.Success) samples.Add(double.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
        }
        if (samples.Count == 0) return "no first-frame line was reported";
        samples.Sort();
        return $"{samples[samples.Count / 2]:0} ms median of {samples.Count} ({(window ? "window" : "headless")}; budget 1500 ms)";
    }

    [GeneratedRegex(@"first frame drawn after (\d+) ms")]
    private static partial Regex FirstFrame();
}
