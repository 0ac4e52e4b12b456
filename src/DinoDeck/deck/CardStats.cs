using DinoDeck.Content;

namespace DinoDeck.Deck;

/// <summary>
/// Health and power of a card, from its id alone. The same numbers are printed on the card, in the
/// dialogs and used by the dinosaur in battle.
/// </summary>
public static class CardStats
{
    /// <summary>Mirror and epic cards are scaled down by this factor, in single precision.</summary>
    public const float SpecialScale = 0.7f;

    public static int Health(int id) => Scaled(UnscaledHealthValue(id), id);

    public static int Power(int id) => Scaled(UnscaledPowerValue(id), id);

    /// <summary>40 × id + 100, as the VIP offer and the collection print it.</summary>
    public static int UnscaledHealth(int id) => (int)UnscaledHealthValue(id);

    /// <summary>7 × id + 15, as the VIP offer and the collection print it.</summary>
    public static int UnscaledPower(int id) => (int)UnscaledPowerValue(id);

    private static float UnscaledHealthValue(int id) => 40f * id + 100f;

    private static float UnscaledPowerValue(int id) => 7f * id + 15f;

    private static int Scaled(float value, int id)
    {
        if (id < DinoCatalogue.First_Mirror_Card) return (int)value;
        // The cast rounds the product to 32 bits before truncation: 1540 × 0.7 is exactly 1078 in
        // single precision but 1077.99… in double, and the game's numbers are the single ones.
        return (int)(float)(value * SpecialScale);
    }
}
