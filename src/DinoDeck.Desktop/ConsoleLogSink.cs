using Engine.Diagnostics;

namespace DinoDeck.Desktop;

/// <summary>Log lines to the terminal: warnings and errors to stderr so scripts can tell them apart.</summary>
internal sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string line)
    {
        var writer = level >= LogLevel.Warning ? Console.Error : Console.Out;
        writer.WriteLine($"[{level.ToString().ToLowerInvariant()}] {line}");
    }
}
