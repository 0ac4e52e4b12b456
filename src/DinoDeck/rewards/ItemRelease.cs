namespace DinoDeck.Rewards;

/// <summary>What the release after a press on an item button did.</summary>
public enum ItemRelease
{
    Nothing,
    AfterPurchase,
    Cancelled,
    Placed,
}
