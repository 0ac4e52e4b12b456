/*
 * Records three frames around forced garbage collections, writes the trace to a temporary
 * tab-separated file and reads it back to check the rows.
 */
using Engine.Raylib;

namespace Engine.Tests.Host;

public class FrameTraceTests
{
    [Fact]
    public void Each_line_counts_the_collections_of_its_own_frame_only()
    {
        // Taken before the trace exists, so the final difference covers every collection its rows
        // could count.
        int before = GC.CollectionCount(2);
        var trace = new FrameTrace();
        trace.Add(1, 0.016, 0.016, 0.001, 0.008, 0.007, painted: 0, uploads: 0, atlases: 0);
        // Both collections fall between the first and second Add, so they belong to the second
        // row.
        GC.Collect(2);
        GC.Collect(2);
        trace.Add(2, 0.033, 0.030, 0.001, 0.025, 0, painted: 3, uploads: 2, atlases: 1);
        trace.Add(3, 0.050, 0.017, 0.001, 0.008, 0.007, painted: 0, uploads: 0, atlases: 0);
        int during = GC.CollectionCount(2) - before;

        var path = Path.Combine(Path.GetTempPath(), $"frame-trace-{Guid.NewGuid():N}.tsv");
        try
        {
            trace.Write(path);
            var lines = File.ReadAllLines(path);
            var header = lines[0].Split('\t');
            var rows = lines.Skip(1).Select(l => l.Split('\t')).ToList();
            // Columns are found by header name, so their order may change; a missing name gives -1
            // and the row lookup throws.
            int Column(string name) => Array.IndexOf(header, name);
            int Value(int row, string name) => int.Parse(rows[row][Column(name)]);

            Assert.Equal(3, rows.Count);
            Assert.All(rows, r => Assert.Equal(header.Length, r.Length));
            Assert.True(Value(1, "gen2") >= 2);
            // Deltas, not running totals: together they are never more than the collections that happened.
            Assert.InRange(Enumerable.Range(0, rows.Count).Sum(i => Value(i, "gen2")), 2, during);
            Assert.Equal((3, 2, 1), (Value(1, "painted"), Value(1, "uploads"), Value(1, "atlases")));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
