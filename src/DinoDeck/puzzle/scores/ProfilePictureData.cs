using System.Text.Json.Serialization;

namespace DinoDeck.Puzzle.Scores;

/// <summary>The player's profile picture as kept on disk: the PNG file's bytes, written as an array of numbers.</summary>
public sealed record ProfilePictureData([property: JsonConverter(typeof(ByteNumbersConverter))] byte[] bytes);
