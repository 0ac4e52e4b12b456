namespace Engine.Diagnostics;

/// <summary>Passes on only the lines at or above a level (the console shows less than the log file).</summary>
public sealed class LevelFilterSink : ILogSink
{
    private readonly ILogSink _inner;
    private readonly LogLevel _minimum;

    public LevelFilterSink(ILogSink inner, LogLevel minimum)
    {
        _inner = inner;
        _minimum = minimum;
    }

    public void Write(LogLevel level, string line)
    {
        if (level >= _minimum) _inner.Write(level, line);
    }
}
