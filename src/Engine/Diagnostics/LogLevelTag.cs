namespace Engine.Diagnostics;

/// <summary>The bracketed tag every sink puts before a line, so console and file read alike.</summary>
public static class LogLevelTag
{
    public static string Of(LogLevel level) => level switch
    {
        LogLevel.Debug => "[DEBUG]",
        LogLevel.Info => "[INFO]",
        LogLevel.Warning => "[WARN]",
        LogLevel.Error => "[ERROR]",
        _ => $"[{level}]",
    };
}
