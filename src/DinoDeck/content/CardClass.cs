namespace DinoDeck.Content;

/// <summary>The card class that follows from the card id; each has its own card background.</summary>
public enum CardClass
{
    Common = 0,
    Vip = 1,
    Mirror = 2,
    Epic = 3,
}
