using DinoDeck.Deck.DragAndDrop;

namespace DinoDeck.Deck.Equipment;

/// <summary>
/// The player's backpack of equipment beside the equipment slots, over the deck model's backpack array.
/// It takes any piece; on first opening an empty backpack is filled with the starter pieces, so the
/// equipment screen always has something to wear.
/// </summary>
public sealed class BackpackUI : ObjectContainerArray
{
    public Player? player;

    /// <summary>Put into an empty backpack the first time the screen opens.</summary>
    public List<Charm> starterRecords = new();

    private bool _stocked;

    private Player? Owner => player ?? Player.instance;

    protected override void OnEnable()
    {
        var owner = Owner;
        if (owner == null) return;
        if (!_stocked) Stock(owner);
        CreateSlots(owner.backpack);
    }

    public override bool CanDrop(Draggable? dragged, Slot slot) => dragged == null || dragged is EquipmentUI;

    private void Stock(Player owner)
    {
        _stocked = true;
        if (owner.backpack.Any(r => r != null)) return;
        // A piece already worn is not handed out a second time.
        var worn = new[] { owner.helmet, owner.amulet, owner.ring1, owner.ring2, owner.gloves, owner.boots, owner.armour };
        int next = 0;
        foreach (var record in starterRecords)
        {
            if (next >= owner.backpack.Length) break;
            if (worn.Contains(record)) continue;
            owner.backpack[next++] = record;
        }
    }
}
