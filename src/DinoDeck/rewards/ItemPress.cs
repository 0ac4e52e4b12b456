namespace DinoDeck.Rewards;

/// <summary>What a press on an item button did.</summary>
public enum ItemPress
{
    NotEnoughCoins,
    Bought,
    VideoOffer,
    Picked,
}
