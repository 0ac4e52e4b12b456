/*
 * Starts the game and a bare window in turn as child processes, collects a ChildRun from each and
 * turns the lists into a table of medians, ratios and verdicts. Run first checks that a display
 * and the built programs exist, then does one cold start, the paired starts, the paired battles
 * and the headless home frame, in that order. Row does the arithmetic for each compared figure and
 * relies on Median, Format and Verdict, which all accept missing values.
 */
using System.Globalization;
using System.Text;

namespace DinoDeck.Bench;

/// <summary>
/// The speed table: the game's window start (wall time to the first frame, its processor time and peak
/// memory), a battle in the window (peak memory, p99 and longest frame) and the headless home-screen frame,
/// each beside a bare Raylib-cs window measured in the same run. The two programs run alternately, several
/// times, and medians are reported with the machine's load. Needs a display (run under xvfb-run) and both
/// programs built in Release. The content cache is warmed by one start first (that start is reported too).
/// </summary>
internal sealed class SpeedTableBenchmark : IBenchmark
{
    /// <summary>
    /// Fixed seed and time, given to the scripted battles so that each repeat plays under the same
    /// conditions.
    /// </summary>
    private const string Now = "--seed 7 --now 2026-12-23T10:00:00";
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan BattleLimit = TimeSpan.FromSeconds(240);

    public string Name => "speed-table";

    public string Run()
    {
        // A missing need gives back a text instead of an exception, so the other benchmarks of the
        // same run still go ahead.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return "skipped: needs a display; run under xvfb-run -a -s \"-screen 0 1280x1400x24\"";
        if (BuiltPrograms.Game is not { } game || BuiltPrograms.BareWindow is not { } bare || BuiltPrograms.Root is not { } root)
            return "skipped: " + BuiltPrograms.BuildHint;
        int starts = RunsFromEnvironment("DINODECK_BENCH_STARTS", 5);
        int battles = RunsFromEnvironment("DINODECK_BENCH_BATTLES", 3);
        string loadBefore = LoadAverage();

        // One content cache serves all game runs, while each run below gets an empty data folder,
        // so no run sees progress saved by an earlier one.
        using var cache = Timing.Scratch();
        ChildRun Game(string args, TimeSpan limit)
        {
            // Deleted as soon as ChildRun.Start returns, so the child must have finished with the
            // folder by then.
            using var data = Timing.Scratch();
            return ChildRun.Start(game, $"--data-dir {data.Path} --cache-dir {cache.Path} {args}", limit);
        }

        // Has to come before the loops: it fills the shared cache, so the starts measured after it
        // are all warm ones.
        var coldCache = Game("--frames 2", StartLimit);
        var bareStarts = new List<ChildRun>();
        var gameStarts = new List<ChildRun>();
        // Bare and game runs take turns, so a slow change in the machine's load falls on both
        // sides alike and hardly shifts the ratio.
        for (int i = 0; i < starts; i++)
        {
            bareStarts.Add(ChildRun.Start(bare, "--frames 2", StartLimit));
            gameStarts.Add(Game("--frames 2", StartLimit));
        }
        var bareBattles = new List<ChildRun>();
        var gameBattles = new List<ChildRun>();
        string scenario = Path.Combine(root, "tests", "scenarios", "battle-level1-won.txt");
        for (int i = 0; i < battles; i++)
        {
            // The bare window draws a fixed 900 frames, while the game runs with the battle
            // script.
            bareBattles.Add(ChildRun.Start(bare, "--frames 900", BattleLimit));
            gameBattles.Add(Game($"{Now} --script {scenario}", BattleLimit));
        }
        var (homeEarlyMs, homeMs, homeOutput) = HomeFrame.Measure();

        var table = new StringBuilder();
        // The second load average is read here, after all runs, so a reader can tell whether the
        // machine was busy meanwhile.
        table.AppendLine($"load average before {loadBefore}, after {LoadAverage()}; medians of {starts} starts and {battles} battles, alternating with the bare window");
        table.AppendLine($"  {"figure",-44} {"game",10} {"bare",10} {"ratio",7}  budget");
        Row(table, "cold start, wall, to the first frame (ms)", gameStarts, bareStarts, r => r.FirstFrameMs, "≤ 2×", 2);
        Row(table, "CPU time of that start (ms)", gameStarts, bareStarts, r => r.StartCpuMs, "≤ 4×", 4);
        Row(table, "peak memory at start (MiB)", gameStarts, bareStarts, r => r.StartPeakMiB, "≤ 1.5×", 1.5);
        Row(table, "peak memory during a battle (MiB)", gameBattles, bareBattles, r => r.PeakMiB, "≤ 250 MiB", absolute: 250);
        Row(table, "battle frames, p99 (ms)", gameBattles, bareBattles, r => r.P99Ms, "≤ 1.1×", 1.1);
        Row(table, "longest frame (ms)", gameBattles, bareBattles, r => r.LongestMs, "≤ 50 ms", absolute: 50);
        table.AppendLine($"  {"headless home-screen frame (ms)",-44} {Format(homeMs, "0.000"),10} {"",10} {"",7}  ≤ 0.1 ms {Verdict(homeMs, homeMs <= 0.1)}");
        table.AppendLine($"  {"  the same in its first 600 frames (ms)",-44} {Format(homeEarlyMs, "0.000"),10}");
        if (homeMs == null) table.AppendLine("    home screen not reached: " + homeOutput.Trim());
        table.AppendLine($"  first start after a new build (empty content cache): {Format(coldCache.FirstFrameMs, "0")} ms, cpu {Format(coldCache.StartCpuMs, "0")} ms, peak {Format(coldCache.StartPeakMiB, "0")} MiB");
        return table.ToString().TrimEnd();
    }

    /// <summary>
    /// Writes one line comparing the medians of both programs. An absolute limit, if given, decides
    /// alone and the ratio is only shown; otherwise the ratio is held against its budget. For
    /// example, medians of 300 and 200 give 1.50, which meets a budget of 2.
    /// </summary>
    private static void Row(StringBuilder table, string figure, List<ChildRun> game, List<ChildRun> bare, Func<ChildRun, double?> pick,
        string budget, double? ratioBudget = null, double? absolute = null)
    {
        double? g = Median(game.Select(pick)), b = Median(bare.Select(pick));
        // Stays null when the bare median is missing or zero, which avoids a division by zero.
        double? ratio = g != null && b is > 0 ? g / b : null;
        // A comparison with null is false, so a known game figure with no bare figure beside it
        // reads "NOT MET" under a ratio budget.
        bool? met = absolute != null ? g <= absolute : ratio <= ratioBudget;
        table.AppendLine($"  {figure,-44} {Format(g, "0.0"),10} {Format(b, "0.0"),10} {Format(ratio, "0.00") + "×",7}  {budget} {Verdict(g, met)}");
    }

    /// <summary>
    /// The missing value is tested first, so a figure that was never measured is not shown as a
    /// failed budget.
    /// </summary>
    private static string Verdict(double? value, bool? met) => value == null ? "(not reported)" : met == true ? "met" : "NOT MET";

    /// <summary>
    /// Drops the runs that gave no figure and takes the middle of the rest, or null if none is
    /// left. With an even count it takes the upper of the two middle values: of 10, 20, 30 and 40
    /// it returns 30.
    /// </summary>
    private static double? Median(IEnumerable<double?> values)
    {
        var known = values.Where(v => v != null).Select(v => v!.Value).Order().ToList();
        return known.Count == 0 ? null : known[known.Count / 2];
    }

    private static string Format(double? value, string format) => value?.ToString(format, CultureInfo.InvariantCulture) ?? "n/a";

    /// <summary>
    /// Text that is not a number, zero and negative counts all give the fallback, so the loops run
    /// at least once.
    /// </summary>
    private static int RunsFromEnvironment(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out int runs) && runs > 0 ? runs : fallback;

    private static string LoadAverage()
    {
        // Keeps the first three fields, the averages over 1, 5 and 15 minutes. A system without
        // this file gives "unknown".
        try { return string.Join(" ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3)); }
        catch (IOException) { return "unknown"; }
    }
}
