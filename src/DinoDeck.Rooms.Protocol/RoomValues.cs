namespace DinoDeck.Rooms;

/// <summary>
/// Event values as the wire delivers them, made plain: the wire keeps the smallest integer and either float width
/// that holds a number, so every whole number becomes an int (or stays a long when it does not fit), every
/// fractional one a float, and nested arrays are made plain in turn. Receivers can then cast.
/// </summary>
public static class RoomValues
{
    public static object?[] Plain(object?[] values)
    {
        var plain = new object?[values.Length];
        for (int i = 0; i < values.Length; i++) plain[i] = Plain(values[i]);
        return plain;
    }

    public static object? Plain(object? value) => value switch
    {
        byte b => (int)b,
        sbyte b => (int)b,
        short s => (int)s,
        ushort s => (int)s,
        uint u => u <= int.MaxValue ? (int)u : (long)u,
        long l => l is >= int.MinValue and <= int.MaxValue ? (int)l : l,
        ulong u => u <= int.MaxValue ? (int)u : value,
        double d => (float)d,
        object?[] array => Plain(array),
        _ => value,
    };
}
