using System.Text.Json;
using Engine.Diagnostics;

namespace DinoDeck.Puzzle.Scores;

/// <summary>Lists of floats kept in the store as the JSON text <c>{"list":[33.2,47,61.8]}</c> under one key.</summary>
public static class ProgressStoreExtra
{
    private const string EmptyList = "{\"list\":[]}";

    /// <summary>The list under <paramref name="key"/>; empty when the key is absent, and when its text is not such a list (logged).</summary>
    public static List<float> GetList(ProgressStore store, string key)
    {
        string text = store.ReadString(key, EmptyList);
        try
        {
            var wrapper = JsonSerializer.Deserialize<FloatList>(text, PuzzleJson.Compact) ?? throw new JsonException("null instead of an object");
            return wrapper.list;
        }
        catch (JsonException e)
        {
            Log.Warning($"The times kept under \"{key}\" are not a list of numbers ({e.Message}); they read as none.");
            return new List<float>();
        }
    }

    public static void SetList(ProgressStore store, string key, IEnumerable<float> list) =>
        store.WriteString(key, JsonSerializer.Serialize(new FloatList([.. list]), PuzzleJson.Compact));

    private sealed record FloatList(List<float> list);
}
