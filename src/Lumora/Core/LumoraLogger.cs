using EngineLog = Engine.Diagnostics.Log;
using EngineLevel = Engine.Diagnostics.LogLevel;

namespace Brackwater;

/// <summary>
/// The kit's one way to write a line. The level is read from the settings at every call, so a level changed at
/// run time holds from the next line on; without settings only errors pass.
/// </summary>
public static class LumoraLogger
{
    public const string LUMORA_TAG = "[LUMORA]";
    public const string ERROR_TAG = "[ERROR]";
    public const string WARN_TAG = "[WARN]";
    public const string INFO_TAG = "[INFO]";
    public const string DEBUG_TAG = "[DEBUG]";

    public static void Error(string text) => Write(LogLevel.Error, ERROR_TAG, EngineLevel.Error, text);

    public static void Error(object value) => Error(value?.ToString() ?? "null");

    public static void Warn(string text) => Write(LogLevel.Warning, WARN_TAG, EngineLevel.Warning, text);

    public static void Info(string text) => Write(LogLevel.Info, INFO_TAG, EngineLevel.Info, text);

    public static void Debug(string text) => Write(LogLevel.Debug, DEBUG_TAG, EngineLevel.Debug, text);

    /// <summary>A warning that passes whatever the level: a configuration file that failed may be what set the level.</summary>
    internal static void WarnAlways(string text) => EngineLog.Write(EngineLevel.Warning, LUMORA_TAG + WARN_TAG + " " + text);

    /// <summary>A line outside the kit's levels, as the platform's plain log would take it.</summary>
    internal static void Plain(string text) => EngineLog.Info(text);

    private static void Write(LogLevel level, string tag, EngineLevel engineLevel, string text)
    {
        var configured = LumoraSettings.Current?.logLevel ?? LogLevel.Error;
        if (configured < level) return;
        EngineLog.Write(engineLevel, LUMORA_TAG + tag + " " + text);
    }
}
