using System.Globalization;

namespace Engine.Diagnostics;

/// <summary>
/// Appends "yyyy-MM-dd HH:mm:ss.fff [LEVEL] message" lines to a log file, flushing each line so
/// that the tail survives a crash. It never throws: when the file cannot be opened or written
/// it says so once on the console and goes quiet.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly Func<DateTime> _clock;
    private readonly TextWriter _console;
    private StreamWriter? _writer;

    /// <param name="path">The log file; its folder is created when missing.</param>
    /// <param name="clock">The time stamped on each line (the host's local clock).</param>
    /// <param name="console">Where the one line about a failing file goes; standard error by default.</param>
    public FileLogSink(string path, Func<DateTime> clock, TextWriter? console = null)
    {
        _clock = clock;
        _console = console ?? Console.Error;
        Path = path;
        try
        {
            string? folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            _writer = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception ex)
        {
            Disable(ex);
        }
    }

    public string Path { get; }

    /// <summary>False once the file could not be opened or written.</summary>
    public bool IsEnabled => _writer is not null;

    public void Write(LogLevel level, string line)
    {
        if (_writer is null) return;
        try
        {
            string stamp = _clock().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
            _writer.WriteLine($"{stamp} {LogLevelTag.Of(level)} {line}");
        }
        catch (Exception ex)
        {
            Disable(ex);
        }
    }

    public void Dispose()
    {
        try
        {
            _writer?.Dispose();
        }
        catch (Exception)
        {
            // Nothing more can be done about a log that cannot be closed or reported.
        }

        _writer = null;
    }

    private void Disable(Exception ex)
    {
        try
        {
            _writer?.Dispose();
        }
        catch (Exception)
        {
            // Nothing more can be done about a log that cannot be closed or reported.
        }

        _writer = null;
        try
        {
            _console.WriteLine($"{LogLevelTag.Of(LogLevel.Warning)} Log file {Path} is unavailable ({ex.Message}); logging to the console only.");
        }
        catch (Exception)
        {
            // Nothing more can be done about a log that cannot be closed or reported.
        }
    }
}
