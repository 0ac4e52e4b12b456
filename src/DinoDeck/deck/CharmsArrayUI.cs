using DinoDeck.Deck.DragAndDrop;

namespace DinoDeck.Deck;

/// <summary>
/// The deck's or the grid's row of card slots over one of the deck model's arrays, with the card shop's
/// prices and buttons (the other half of this class).
/// </summary>
public sealed partial class CharmsArrayUI : ObjectContainerArray
{
    public Player? player;
    public CharmList charmList = CharmList.Card;
    public CharmType charmType = CharmType.All;

    /// <summary>Optional label showing the description of the card being dragged.</summary>
    public Text? description;

    private Player? Owner => player ?? Player.instance;

    protected override void OnEnable() => Add_VIP_Slot();

    /// <summary>Rebuilds the slot views from the deck model (the grid view refresh).</summary>
    public void Add_VIP_Slot()
    {
        var array = Owner?.GetCharms(charmList);
        if (array != null) CreateSlots(array);
    }

    protected override void OnSlotMade(Slot slot, int index)
    {
        // The arrival index names a grid slot, so only the grid plays it.
        var owner = Owner;
        if (owner == null || charmList != CharmList.Card || index != owner.LAST_SPAWN_CARD_ID) return;
        (slot.item as CharmUI)?.ADD_Card_UI_Effect();
        owner.LAST_SPAWN_CARD_ID = -1;
    }

    public override bool CanDrop(Draggable? dragged, Slot slot)
    {
        if (dragged is not CharmUI card) return false;
        if (card.obj is not Charm charm) return true;
        return (charm.charmType & charmType) != 0;
    }

    public override void OnDragBegin()
    {
        base.OnDragBegin();
        if (description != null && Draggable.current is CharmUI { obj: Charm charm }) description.Content = charm.GetDescription();
    }

    protected override void LateUpdate() => Sync_With_Data();

    /// <summary>
    /// Keeps every card view showing what its array entry holds. The deck model changes the arrays from
    /// timed steps too (the sale of lower cards, removals, the start-up load); a view left showing a card
    /// that went back to the pool would write it back into the grid on the next drop.
    /// </summary>
    private void Sync_With_Data()
    {
        var array = Owner?.GetCharms(charmList);
        if (array == null) return;
        if (!ReferenceEquals(array, objects) || slots.Length != array.Length)
        {
            CreateSlots(array);
            return;
        }
        for (int j = 0; j < slots.Length; j++)
        {
            var item = slots[j]?.item;
            if (item == null || item.IsRemoved || ReferenceEquals(item.obj, array[j])) continue;
            item.Cancel_Drag();
            item.SetObject(array[j]);
        }
    }
}
