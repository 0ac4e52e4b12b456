/*
 * Writes bytes 1 and 255 as [1,255] and reads the same form back; bad input raises JsonException,
 * the type FileHandler catches to set a damaged file aside.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace DinoDeck.Puzzle.Scores;

/// <summary>Bytes as a JSON array of numbers 0..255 (the serializer's own form is base64 text, which the file does not use).</summary>
internal sealed class ByteNumbersConverter : JsonConverter<byte[]>
{
    public override byte[] Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("expected an array of bytes");
        var bytes = new List<byte>();
        // Ends on the closing bracket, where the serializer expects a converter to leave the
        // reader.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // The token type is tested first because TryGetByte throws InvalidOperationException
            // on a non-number; for 256, -1 or 1.5 it returns false.
            if (reader.TokenType != JsonTokenType.Number || !reader.TryGetByte(out byte b))
                throw new JsonException("a byte must be a whole number from 0 to 255");
            bytes.Add(b);
        }
        return [.. bytes];
    }

    public override void Write(Utf8JsonWriter writer, byte[] value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (byte b in value) writer.WriteNumberValue(b);
        writer.WriteEndArray();
    }
}
