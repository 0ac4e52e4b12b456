/*
 * Adds itself to the process-wide logger when constructed and leaves on Dispose, so hold it in a
 * using or it goes on collecting lines from later tests.
 */
using Engine.Diagnostics;

namespace DinoDeck.Tests.Core;

/// <summary>Collects what the process logger receives while a test runs.</summary>
internal sealed class LogCapture : ILogSink, IDisposable
{
    private readonly List<(LogLevel Level, string Line)> _lines = new();

    public LogCapture() => Log.AddSink(this);

    public IReadOnlyList<(LogLevel Level, string Line)> Lines => _lines;

    /// <summary>
    /// Evaluated anew at each enumeration, so call ToList for a fixed copy.
    /// </summary>
    public IEnumerable<string> At(LogLevel level) => _lines.Where(l => l.Level == level).Select(l => l.Line);

    public void Write(LogLevel level, string line) => _lines.Add((level, line));

    public void Dispose() => Log.RemoveSink(this);
}
