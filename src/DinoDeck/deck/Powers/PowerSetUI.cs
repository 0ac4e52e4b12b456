using DinoDeck.Deck.DragAndDrop;

namespace DinoDeck.Deck.Powers;

/// <summary>
/// The power set on show. It is read-only: dragging a power out copies it into the target slot and the set
/// keeps every power it had.
/// </summary>
public sealed class PowerSetUI : ObjectContainerArray
{
    public PowerSet? set;

    protected override void Start()
    {
        if (set != null) CreateSlots(set.powers);
    }

    public override bool IsReadOnly() => true;

    // Anything but a power view would be lost on the way in: the player's list keeps powers only.
    public override bool CanDrop(Draggable? dragged, Slot slot) => dragged == null || dragged is PowerUI;
}
