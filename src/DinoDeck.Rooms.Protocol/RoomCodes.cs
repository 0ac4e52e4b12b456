namespace DinoDeck.Rooms;

/// <summary>Room codes: four characters from an alphabet without the lower-case "l", which reads as "I" or "1".</summary>
public static class RoomCodes
{
    public const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijkmnopqrstuvwxyz0123456789";
    public const int Length = 4;

    public static string Generate(Random random)
    {
        Span<char> code = stackalloc char[Length];
        for (int i = 0; i < Length; i++) code[i] = Alphabet[random.Next(Alphabet.Length)];
        return new string(code);
    }

    public static bool IsWellFormed(string? code)
    {
        if (code == null || code.Length != Length) return false;
        foreach (char c in code)
        {
            if (!Alphabet.Contains(c)) return false;
        }
        return true;
    }
}
