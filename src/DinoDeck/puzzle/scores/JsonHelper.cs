using System.Text.Json;

namespace DinoDeck.Puzzle.Scores;

/// <summary>Arrays as JSON: the text of an object whose one member "Items" holds the elements.</summary>
public static class JsonHelper
{
    public static string ToJson<T>(T[] array) => ToJson(array, prettyPrint: false);

    public static string ToJson<T>(T[] array, bool prettyPrint) =>
        JsonSerializer.Serialize(new Wrapper<T>(array), prettyPrint ? PuzzleJson.Indented : PuzzleJson.Compact);

    /// <exception cref="JsonException">The text is not such an object, or an element is not of the element's shape.</exception>
    public static T[] FromJson<T>(string json)
    {
        var wrapper = JsonSerializer.Deserialize<Wrapper<T>>(json, PuzzleJson.Compact) ?? throw new JsonException("null instead of an object");
        if (wrapper.Items.Any(item => item is null)) throw new JsonException("null instead of an element");
        return wrapper.Items;
    }

    private sealed record Wrapper<T>(T[] Items);
}
