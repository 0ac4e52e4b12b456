namespace DinoDeck.Deck;

/// <summary>Selects one of the deck model's record arrays.</summary>
public enum CharmList
{
    Belt = 0,
    BackPack = 1,
    Card = 2,
    deck_card = 3,
}
