/*
 * Builds one slot view per entry of a list held by reference, and writes each drop back at the
 * slot's index; CreateSlots must run first, as Drop does nothing while no list is bound.
 */
namespace DinoDeck.Deck.DragAndDrop;

/// <summary>A container over an owner's list; a dropped object that is not a <typeparamref name="T"/> leaves an empty entry.</summary>
public abstract class ObjectContainerList<T> : ObjectContainer where T : class
{
    public List<T?>? objects;
    public List<Slot> slots = new();

    public virtual void CreateSlots(List<T?> list)
    {
        objects = list;
        Cancel_Own_Drag();
        if (preMadeSlots.Count == 0) SlotViews.RemoveChildren(GameObject);
        slots = new List<Slot>(list.Count);
        for (int j = 0; j < list.Count; j++)
        {
            // With 2 pre-made slots and 3 entries, only index 2 gets null and the name Slot[2].
            var preMade = j < preMadeSlots.Count ? preMadeSlots[j] : null;
            var slot = MakeSlot(list[j], preMade);
            slot.index = j;
            if (preMade == null) slot.GameObject.Name = $"Slot[{j}]";
            slots.Add(slot);
        }
    }

    public override void Drop(Slot slot, ObjectContainer? fromContainer)
    {
        // Count is read at drop time, so a slot beyond a since-shortened list writes nothing.
        if (objects == null || slot.index < 0 || slot.index >= objects.Count) return;
        objects[slot.index] = slot.item?.obj as T;
    }

    public void HighlightSlots(bool on) => Highlight(slots, on);
}
