using System.Collections.Concurrent;
using System.Text.Json;
using Engine.Diagnostics;

namespace Brackwater.Sandbox;

/// <summary>
/// Appends records as JSON lines from a thread of its own, so the game never waits on the disk. <see cref="Flush"/>
/// waits until every record handed in so far is on disk; the sandbox flushes at pause and at quit. Once disposed,
/// the file is closed and its thread gone, so its folder may be moved or deleted at once.
/// </summary>
public sealed class JsonLinesFile : IDisposable
{
    private readonly BlockingCollection<object> _records = new();
    private readonly Thread _writer;
    private readonly object _gate = new();
    private long _handedIn;
    private long _written;
    private bool _broken;

    public JsonLinesFile(string path)
    {
        Path = path;
        _writer = new Thread(Write) { IsBackground = true, Name = "Service file " + System.IO.Path.GetFileName(path) };
        _writer.Start();
    }

    public string Path { get; }

    /// <summary>A record handed in after the file was closed at quit, or once the disk refused it, is dropped.</summary>
    public void Append(IReadOnlyDictionary<string, object?> record)
    {
        if (_records.IsAddingCompleted || _broken) return;
        lock (_gate) _handedIn++;
        _records.Add(record);
    }

    public void Flush()
    {
        lock (_gate)
        {
            while (_written < _handedIn && !_broken) Monitor.Wait(_gate);
        }
    }

    private void Write()
    {
        StreamWriter? writer = null;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            writer = new StreamWriter(new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read));
            foreach (var record in _records.GetConsumingEnumerable())
            {
                writer.WriteLine(JsonSerializer.Serialize(record));
                if (_records.Count == 0) writer.Flush();
                lock (_gate)
                {
                    _written++;
                    Monitor.PulseAll(_gate);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[LUMORA][WARN] service file {Path} cannot be written ({e.Message}); its records are dropped");
            lock (_gate)
            {
                _broken = true;
                Monitor.PulseAll(_gate);
            }
        }
        finally
        {
            // On a full disk the last buffered lines fail again as the file closes; that loss was already told.
            try { writer?.Dispose(); }
            catch (IOException) { }
        }
    }

    public void Dispose()
    {
        _records.CompleteAdding();
        // The thread makes the folder and opens the file when it first runs, which may be after the last record:
        // waiting only for the records would leave it to recreate a folder its owner is deleting.
        _writer.Join();
    }
}
