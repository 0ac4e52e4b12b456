using System.Globalization;
using System.Text;

namespace Engine.Raylib;

/// <summary>
/// One line per window frame, for finding out why the slow ones were slow: its time, the game's steps and the
/// drawing, the collections that ran in it (and their pause), and the pictures painted, textures uploaded and
/// glyph atlases taken in. Kept in memory and written once when the run ends, so tracing costs no file writes
/// in the frames it measures.
/// </summary>
public sealed class FrameTrace
{
    public const string Header = "frame\tseconds\tms\tsteps_ms\tdraw_ms\twait_ms\tgen0\tgen1\tgen2\tgc_pause_ms\tpainted\tuploads\tatlases";

    private readonly StringBuilder _lines = new(Header + "\n");
    private readonly int[] _collections = new int[3];
    private TimeSpan _pause;

    public FrameTrace() => Snapshot(out _, out _, out _, out _);

    public void Add(long frame, double seconds, double frameSeconds, double stepsSeconds, double drawingSeconds, double waitSeconds,
        int painted, int uploads, int atlases)
    {
        Snapshot(out int gen0, out int gen1, out int gen2, out double pauseMs);
        _lines.Append(CultureInfo.InvariantCulture,
            $"{frame}\t{seconds:0.000}\t{frameSeconds * 1000:0.00}\t{stepsSeconds * 1000:0.00}\t{drawingSeconds * 1000:0.00}\t{waitSeconds * 1000:0.00}\t" +
            $"{gen0}\t{gen1}\t{gen2}\t{pauseMs:0.00}\t{painted}\t{uploads}\t{atlases}\n");
    }

    public void Write(string path) => File.WriteAllText(path, _lines.ToString());

    // Collections and pause time since the last snapshot.
    private void Snapshot(out int gen0, out int gen1, out int gen2, out double pauseMs)
    {
        int c0 = GC.CollectionCount(0), c1 = GC.CollectionCount(1), c2 = GC.CollectionCount(2);
        gen0 = c0 - _collections[0];
        gen1 = c1 - _collections[1];
        gen2 = c2 - _collections[2];
        (_collections[0], _collections[1], _collections[2]) = (c0, c1, c2);
        var pause = GC.GetTotalPauseDuration();
        pauseMs = (pause - _pause).TotalMilliseconds;
        _pause = pause;
    }
}
