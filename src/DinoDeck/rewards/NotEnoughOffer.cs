namespace DinoDeck.Rewards;

/// <summary>What the not-enough-coins dialog offers instead: the values are the dialog's kinds.</summary>
public enum NotEnoughOffer
{
    FreeCard = 1,
    FreeCoins = 2,
}
