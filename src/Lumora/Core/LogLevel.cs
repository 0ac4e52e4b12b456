namespace Brackwater;

/// <summary>How much the kit writes: each level lets through itself and every level below it.</summary>
public enum LogLevel
{
    None = 0,
    Error = 1,
    Warning = 2,
    Info = 3,
    Debug = 4,
}
