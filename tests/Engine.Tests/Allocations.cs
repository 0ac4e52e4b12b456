namespace Engine.Tests;

/// <summary>Measures what a piece of code allocates on the managed heap of the calling thread.</summary>
internal static class Allocations
{
    /// <summary>
    /// The fewest bytes <paramref name="body"/> allocated in any of <paramref name="windows"/> runs. The runtime may
    /// allocate once on this thread while it swaps in optimised code under a loaded machine; an allocation of the
    /// code's own shows in every run, so the quietest run is the code's figure.
    /// </summary>
    public static long Fewest(int windows, Action body)
    {
        long fewest = long.MaxValue;
        for (int window = 0; window < windows; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            body();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}
