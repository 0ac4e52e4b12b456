using System.Diagnostics;

namespace DinoDeck.Bench;

internal static class Timing
{
    /// <summary>
    /// Runs <paramref name="body"/> once to warm up (JIT, caches), then <paramref name="runs"/>
    /// times, and returns the median time of one run in nanoseconds; the median shrugs off the
    /// odd run disturbed by the OS or a garbage collection.
    /// </summary>
    public static double MedianNanoseconds(int runs, Action body)
    {
        body();
        var samples = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            long start = Stopwatch.GetTimestamp();
            body();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalNanoseconds;
        }

        Array.Sort(samples);
        return samples[runs / 2];
    }

    /// <summary>
    /// Keeps running <paramref name="body"/> for <paramref name="seconds"/>: the quiet spell in which the runtime
    /// recompiles hot code with full optimisation, so what is timed next is the steady state.
    /// </summary>
    public static void RunFor(double seconds, Action body)
    {
        long start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < seconds) body();
    }

    /// <summary>A scratch folder for files a benchmark writes; deleted on dispose.</summary>
    public static ScratchFolder Scratch() => new();

    internal sealed class ScratchFolder : IDisposable
    {
        public ScratchFolder()
        {
            Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "dinodeck-bench-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(Path);
        }

        public string Path { get; }

        public string File(string name) => System.IO.Path.Combine(Path, name);

        public void Dispose()
        {
            try
            {
                Directory.Delete(Path, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
