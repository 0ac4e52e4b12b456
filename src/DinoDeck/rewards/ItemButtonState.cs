namespace DinoDeck.Rewards;

/// <summary>One button of the battle's item row: items left, the count a refill restores, the refill
/// price, whether the refill is offered for a video, whether the button is empty and shows its offer,
/// and whether the current press bought a refill (so its release places nothing).</summary>
public sealed record ItemButtonState(int ObjId, int TotalItem, int GenItem, int BuyPrice, bool WatchVideo, bool BuyRequired, bool BoughtThisPress)
{
    /// <summary>The count badge shows while there are items; the offer while the button is empty.</summary>
    public bool BadgeShown => !BuyRequired;
    public bool VideoOfferShown => BuyRequired && WatchVideo;
}
