using System.Text.Json.Serialization;

namespace Brackwater;

/// <summary>
/// The kit's one settings object. The program hands in what it found in its configuration; exactly one object
/// must be found, otherwise every reader gets none and skips its work.
/// </summary>
public sealed class LumoraSettings
{
    private static IReadOnlyList<LumoraSettings> _found = [];
    private static LumoraSettings? _loaded;

    public bool initializeOnLaunch { get; set; } = true;
    public float initializationDelay { get; set; } = 2f;
    public LogLevel logLevel { get; set; } = LogLevel.Warning;
    public bool isTestMode { get; set; }
    public AdSettings adSettings { get; set; } = new();
    public string gameId { get; set; } = "";
    public string userTrackingUsageDescription { get; set; } = "This uses device info for more personalized ads and content";
    public string gameSceneName { get; set; } = "";
    public BuildKeys keys { get; set; } = new();

    /// <summary>The company logo of the splash screen, painted by the game and handed in at wiring.</summary>
    [JsonIgnore]
    public Sprite? companyLogo { get; set; }

    public static LumoraSettings? Instance
    {
        get
        {
            if (_loaded != null) return _loaded;
            if (_found.Count == 1) return _loaded = _found[0];
            LumoraLogger.Error("Found 0 or multiple " + nameof(LumoraSettings) + "s in Resources folder. There should only be one.");
            return null;
        }
    }

    public static AdSettings? AdSettings => Instance?.adSettings;

    /// <summary>The settings in force without the error line, for the logger, which must not log while it decides.</summary>
    internal static LumoraSettings? Current => _loaded ?? (_found.Count == 1 ? _found[0] : null);

    public static LogLevel GetLogLevel() => Current?.logLevel ?? LogLevel.Error;

    public static void SetLogLevel(LogLevel level)
    {
        if (Instance is { } settings) settings.logLevel = level;
    }

    /// <summary>Settings from an optional JSON file (keys and ids included); missing or malformed, the defaults with one line.</summary>
    public static LumoraSettings Read(string? path) => JsonFile.ReadOrDefault<LumoraSettings>(path, "The kit settings file");

    /// <summary>What the program found in its configuration; replaces whatever an earlier wiring handed in.</summary>
    public static void Install(params LumoraSettings[] found)
    {
        _found = found;
        _loaded = null;
    }
}
