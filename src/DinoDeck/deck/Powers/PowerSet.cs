namespace DinoDeck.Deck.Powers;

/// <summary>The fixed choice of powers the picker offers.</summary>
public sealed class PowerSet
{
    public Power[] powers = [];
}
