using DinoDeck.Deck.DragAndDrop;

namespace DinoDeck.Deck.Equipment;

/// <summary>
/// The seven typed equipment slots over the deck model's equipment fields. A piece goes only into the slot
/// of its kind (a ring into either ring slot), and never while it requires a higher level than the player's.
/// </summary>
public sealed class EquipScreen : ObjectContainer
{
    public Player? player;
    public Slot? helmet, amulet, ring1, ring2, gloves, boots, armour;

    /// <summary>The seven slots in the order helmet, amulet, ring1, ring2, armour, gloves, boots.</summary>
    public List<Slot> slots = new();

    private bool _made;

    private Player? Owner => player ?? Player.instance;

    protected override void Start()
    {
        slots = new List<Slot>();
        foreach (var slot in new[] { helmet, amulet, ring1, ring2, armour, gloves, boots })
        {
            if (slot == null) continue;
            slots.Add(MakeSlot(Equipped(slot), slot));
        }
        _made = true;
    }

    // The fields may have changed while the screen was closed; views made once would show stale pieces.
    protected override void OnEnable()
    {
        if (!_made) return;
        foreach (var slot in slots)
        {
            var item = slot.item;
            var equipped = Equipped(slot);
            if (item == null || item.IsRemoved || ReferenceEquals(item.obj, equipped)) continue;
            item.Cancel_Drag();
            item.SetObject(equipped);
        }
    }

    public override bool CanDrop(Draggable? dragged, Slot slot)
    {
        if (dragged?.obj is not Charm record) return true;
        var owner = Owner;
        if (owner == null || record.level > owner.level) return false;
        return record.charmType switch
        {
            CharmType.Helmet => slot == helmet,
            CharmType.Amulet => slot == amulet,
            CharmType.Ring => slot == ring1 || slot == ring2,
            CharmType.Gloves => slot == gloves,
            CharmType.Boots => slot == boots,
            CharmType.Armour => slot == armour,
            _ => false,
        };
    }

    public override void Drop(Slot slot, ObjectContainer? fromContainer)
    {
        var owner = Owner;
        if (owner == null) return;
        owner.amulet = Held(amulet);
        owner.helmet = Held(helmet);
        owner.gloves = Held(gloves);
        owner.boots = Held(boots);
        owner.ring1 = Held(ring1);
        owner.ring2 = Held(ring2);
        owner.armour = Held(armour);
    }

    public void HighlightSlots(bool on) => Highlight(slots, on);

    private static Charm? Held(Slot? slot) => slot?.item?.obj as Charm;

    private Charm? Equipped(Slot slot)
    {
        var owner = Owner;
        if (owner == null) return null;
        if (slot == helmet) return owner.helmet;
        if (slot == amulet) return owner.amulet;
        if (slot == ring1) return owner.ring1;
        if (slot == ring2) return owner.ring2;
        if (slot == gloves) return owner.gloves;
        if (slot == boots) return owner.boots;
        if (slot == armour) return owner.armour;
        return null;
    }
}
