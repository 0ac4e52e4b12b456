using System.Text.Json;

namespace Brackwater.Sandbox;

/// <summary>
/// The desktop's shared preferences: a small JSON object in the data folder where a consent tool leaves the TCF
/// answers. Read anew at every use; a missing file is an untouched device, a malformed one is logged once.
/// </summary>
public sealed class PreferencesFile : IConsentStorage
{
    public const string FileName = "preferences.json";

    private readonly string _path;
    private string? _reportedBroken;

    public PreferencesFile(string path) => _path = path;

    public int? ReadInt(string key) =>
        Read(key) is { ValueKind: JsonValueKind.Number } value && value.TryGetInt32(out var number) ? number : null;

    public string? ReadString(string key) => Read(key) is { ValueKind: JsonValueKind.String } value ? value.GetString() : null;

    private JsonElement? Read(string key)
    {
        if (!File.Exists(_path)) return null;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(_path));
            if (document.RootElement.ValueKind == JsonValueKind.Object && document.RootElement.TryGetProperty(key, out var value))
                return value.Clone();
            return null;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            if (_reportedBroken != e.Message) LumoraLogger.WarnAlways($"The preferences file {_path} cannot be read ({e.Message.Split('\n')[0]}); no consent answers are known");
            _reportedBroken = e.Message;
            return null;
        }
    }
}
