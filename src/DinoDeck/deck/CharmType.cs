namespace DinoDeck.Deck;

/// <summary>
/// The kind of a card record. The card kinds all share the value 5, so every card passes a container of
/// kind <see cref="All"/>; equipment kinds are single bits.
/// </summary>
public enum CharmType
{
    Potion = 1,
    Helmet = 2,
    Armour = 4,
    Ring = 8,
    Amulet = 16,
    Boots = 32,
    Gloves = 64,
    GREEN_Card = 5,
    RED_Card = 5,
    BLUE_Card = 5,
    Player_Card = 5,
    Common_Card = 5,
    All = 127,
}
