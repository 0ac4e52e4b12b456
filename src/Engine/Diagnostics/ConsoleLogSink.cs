namespace Engine.Diagnostics;

/// <summary>
/// Writes "[LEVEL] message" to the console. Warnings and errors go to standard error, so they
/// stay visible when standard output is piped (store and scene dumps may be written there).
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly TextWriter? _out;
    private readonly TextWriter? _error;

    /// <summary>Without writers, the process's current console streams are used at each line.</summary>
    public ConsoleLogSink(TextWriter? standardOut = null, TextWriter? standardError = null)
    {
        _out = standardOut;
        _error = standardError;
    }

    public void Write(LogLevel level, string line)
    {
        var writer = level >= LogLevel.Warning ? _error ?? Console.Error : _out ?? Console.Out;
        try
        {
            writer.WriteLine($"{LogLevelTag.Of(level)} {line}");
        }
        catch (IOException)
        {
            // A closed console (a detached or piped-away parent) must not take the game down.
        }
        catch (ObjectDisposedException)
        {
        }
    }
}
