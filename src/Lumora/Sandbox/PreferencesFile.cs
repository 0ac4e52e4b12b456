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
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                ReportBroken($"it holds {root.ValueKind.ToString().ToLowerInvariant()}, not an object of answers");
                return null;
            }
            return root.TryGetProperty(key, out var value) ? value.Clone() : null;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            ReportBroken(e.Message.Split('\n')[0]);
            return null;
        }
    }

    // Read anew at every use, so the same fault is told once, and a different one again.
    private void ReportBroken(string why)
    {
        if (_reportedBroken != why) LumoraLogger.WarnAlways($"The preferences file {_path} cannot be read ({why}); no consent answers are known");
        _reportedBroken = why;
    }
}
