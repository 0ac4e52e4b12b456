
namespace DinoDeck.Rewards;

/// <summary>Item refills: a button holds a few placeable items; once empty it offers a refill for coins
/// (or for a video). A press picks an item up; releasing it over the item row cancels the placement.</summary>
public static class ItemButtonRules
{
    public const int MinPricePerId = 50;
    public const int MaxPricePerIdExclusive = 70;


    public static ItemButtonState Start(int objId, int totalItem)
    {
        int refill = totalItem > 0 ? totalItem : GameRandom.Range(1, 4);
        int price = objId * GameRandom.Range(MinPricePerId, MaxPricePerIdExclusive);
        return new ItemButtonState(objId, totalItem, refill, price, DrawWatchVideo(), totalItem <= 0, false);
    }

    /// <summary>A press with <paramref name="coins"/> in the wallet; a purchase's price is
    /// <see cref="ItemButtonState.BuyPrice"/>, to be taken from the wallet by the caller.</summary>
    public static (ItemButtonState State, ItemPress Press) Press(ItemButtonState button, int coins)
    {
        if (!button.BuyRequired) return (button with { BoughtThisPress = false }, ItemPress.Picked);
        if (button.WatchVideo) return (button, ItemPress.VideoOffer);
        if (coins < button.BuyPrice) return (button, ItemPress.NotEnoughCoins);
        return (Refilled(button) with { BoughtThisPress = true }, ItemPress.Bought);
    }

    /// <summary>The release; <paramref name="overItemRow"/> when the finger is still over the item row.</summary>
    public static (ItemButtonState State, ItemRelease Release) Release(ItemButtonState button, bool overItemRow)
    {
        if (button.BuyRequired) return (button, ItemRelease.Nothing);
        if (button.BoughtThisPress) return (button with { BoughtThisPress = false }, ItemRelease.AfterPurchase);
        if (overItemRow) return (button, ItemRelease.Cancelled);

        int left = button.TotalItem - 1;
        var placed = button with { TotalItem = left };
        return (left <= 0 ? placed with { BuyRequired = true, WatchVideo = DrawWatchVideo() } : placed, ItemRelease.Placed);
    }

    /// <summary>The button after a completed refill video.</summary>
    public static ItemButtonState Refilled(ItemButtonState button) => button with { TotalItem = button.GenItem, BuyRequired = false };

    /// <summary>A video is offered instead of coins for one draw in two (an odd number of 0..5).</summary>
    private static bool DrawWatchVideo() => GameRandom.Range(0, 6) % 2 == 1;
}
