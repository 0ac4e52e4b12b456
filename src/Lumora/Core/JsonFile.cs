using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brackwater;

/// <summary>
/// Reads an optional JSON configuration file. A missing file means the defaults; an unreadable or malformed one
/// means the defaults too, with one line saying which file and why, so the game plays on.
/// </summary>
public static class JsonFile
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>
    /// Makes the reader of <typeparamref name="T"/> (the serializer's first use of a type costs it tens of
    /// milliseconds), so a later <see cref="ReadOrDefault{T}"/> only reads.
    /// </summary>
    public static void Prepare<T>() where T : class => JsonSerializer.Deserialize<T>("{}", Options);

    public static T ReadOrDefault<T>(string? path, string what) where T : class, new()
    {
        if (string.IsNullOrEmpty(path) || !File.Exists(path)) return new T();
        try
        {
            if (JsonSerializer.Deserialize<T>(File.ReadAllText(path), Options) is { } read) return read;
            // A file holding only null reads as nothing, which is no more what was meant than a broken one.
            LumoraLogger.WarnAlways($"{what} {path} holds no settings; using the defaults");
            return new T();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            LumoraLogger.WarnAlways($"{what} {path} cannot be read ({FirstLine(e.Message)}); using the defaults");
            return new T();
        }
    }

    private static string FirstLine(string text)
    {
        var end = text.IndexOf('\n');
        return end < 0 ? text : text[..end].TrimEnd();
    }
}
