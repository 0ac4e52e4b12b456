/*
 * Registers itself with the process-wide log from construction until Dispose. Lines can arrive
 * from any thread, so the list is locked and Lines returns a copy.
 */
using Engine.Diagnostics;

namespace Brackwater.Tests.Fakes;

/// <summary>Collects the process log's lines while a test runs.</summary>
internal sealed class LogCapture : ILogSink, IDisposable
{
    private readonly List<string> _lines = new();

    public LogCapture() => Log.AddSink(this);

    public IReadOnlyList<string> Lines
    {
        get { lock (_lines) return _lines.ToArray(); }
    }

    public void Write(Engine.Diagnostics.LogLevel level, string line)
    {
        lock (_lines) _lines.Add(line);
    }

    public void Clear()
    {
        lock (_lines) _lines.Clear();
    }

    public void Dispose() => Log.RemoveSink(this);
}
