using Engine.Diagnostics;

namespace DinoDeck.Deck.DragAndDrop;

/// <summary>A container over an owner's array, bound by reference: a drop writes straight into the owner's data.</summary>
public abstract class ObjectContainerArray : ObjectContainer
{
    public object?[]? objects;
    public Slot[] slots = [];

    /// <summary>Binds <paramref name="array"/> and makes one slot view per entry, in order.</summary>
    public virtual void CreateSlots(object?[] array)
    {
        objects = array;
        Cancel_Own_Drag();
        if (preMadeSlots.Count == 0) SlotViews.RemoveChildren(GameObject);
        slots = new Slot[array.Length];
        for (int j = 0; j < array.Length; j++)
        {
            var preMade = j < preMadeSlots.Count ? preMadeSlots[j] : null;
            slots[j] = MakeSlot(array[j], preMade);
            slots[j].index = j;
            if (preMade == null) slots[j].GameObject.Name = $"Slot[{j}]";
            OnSlotMade(slots[j], j);
        }
    }

    /// <summary>Called for each slot as it is made, after its index is set.</summary>
    protected virtual void OnSlotMade(Slot slot, int index) { }

    public override void Drop(Slot slot, ObjectContainer? fromContainer)
    {
        if (objects == null || slot.index < 0 || slot.index >= objects.Length) return;
        var value = slot.item?.obj;
        // An array of cards cannot hold anything else (arrays check what they are given); the consent
        // step keeps foreign objects out, so reaching here is a wiring fault, not a player action.
        var elementType = objects.GetType().GetElementType()!;
        if (value != null && !elementType.IsInstanceOfType(value))
        {
            Log.Warning($"{GetType().Name} on '{GameObject.Path}' refused a {value.GetType().Name} for slot {slot.index}");
            return;
        }
        objects[slot.index] = value;
    }

    public void HighlightSlots(bool on) => Highlight(slots, on);
}
