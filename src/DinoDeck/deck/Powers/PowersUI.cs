using DinoDeck.Deck.DragAndDrop;

namespace DinoDeck.Deck.Powers;

/// <summary>The player's picked powers, one slot per entry of the deck model's power list.</summary>
public sealed class PowersUI : ObjectContainerList<Power>
{
    public Player? player;

    private Player? Owner => player ?? Player.instance;

    protected override void Start()
    {
        var owner = Owner;
        if (owner != null) CreateSlots(owner.powers);
    }

    // The list stores powers only; anything else dropped here would turn into an empty entry.
    public override bool CanDrop(Draggable? dragged, Slot slot) => dragged == null || dragged is PowerUI;
}
