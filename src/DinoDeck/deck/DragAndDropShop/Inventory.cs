namespace DinoDeck.Deck.DragAndDropShop;

/// <summary>One side of the demo shop: the shop's shelves or the player's bag, with the gold that pays for them.</summary>
public sealed class Inventory
{
    public int gold = 1000;

    /// <summary>The player's side pays for what comes in and is paid for what goes out.</summary>
    public bool isPlayer;

    public Item?[] items = [];
}
