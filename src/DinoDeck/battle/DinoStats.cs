namespace DinoDeck.Battle;

/// <summary>Health and power of a card id, the same on the card and for its dinosaur.</summary>
internal static class DinoStats
{
    private const int StartMirrorCardId = 36;

    public static float Health(int id) => Scale(id, 40f * id + 100f);

    public static float Power(int id) => Scale(id, 7f * id + 15f);

    // The product is rounded to single precision before truncating: 1540 × 0.7 is exactly 1078 in floats
    // but just under it in doubles.
    private static float Scale(int id, float value)
    {
        if (id < StartMirrorCardId) return value;
        float scaled = (float)(value * 0.7f);
        return MathF.Truncate(scaled);
    }
}
