using System.Text.Json;

namespace DinoDeck.Puzzle.Scores;

/// <summary>
/// The serializer settings of the mode's files and store values: a member missing or null where the format
/// has a value is a fault of the text, not a default, so a damaged file is recognised as damaged.
/// </summary>
internal static class PuzzleJson
{
    public static readonly JsonSerializerOptions Compact = new()
    {
        RespectRequiredConstructorParameters = true,
        RespectNullableAnnotations = true,
    };

    public static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true };
}
