using DinoDeck.Deck.DragAndDrop;

namespace DinoDeck.Deck.DragAndDropShop;

/// <summary>
/// The slots of one inventory. Buying and selling are plain drags: an item dropped into the player's
/// inventory is paid for, an item taken out of it is paid back, and moves inside one side cost nothing.
/// </summary>
public sealed class InventoryUI : ObjectContainerArray
{
    public Inventory? inventory;

    protected override void Start()
    {
        if (inventory != null) CreateSlots(inventory.items);
    }

    public override bool CanDrop(Draggable? dragged, Slot slot)
    {
        if (dragged != null && dragged is not ItemUI) return false;
        if (dragged?.slot?.container == this || inventory is not { isPlayer: true } own) return true;
        // An exchange pays the difference: the player's item in the target slot goes back to the other side.
        return own.gold >= CostOf(dragged) - CostOf(slot.item);
    }

    public override void Drop(Slot slot, ObjectContainer? fromContainer)
    {
        if (slot.item?.obj is Item item)
        {
            if (inventory is { isPlayer: true } own) own.gold -= item.cost;
            if (fromContainer is InventoryUI { inventory: { isPlayer: true } seller }) seller.gold += item.cost;
        }
        base.Drop(slot, fromContainer);
    }

    private static int CostOf(Draggable? view) => (view?.obj as Item)?.cost ?? 0;
}
