using Engine.Core;

namespace DinoDeck.Deck;

/// <summary>The grid's (and the deck's) container of card slots, with the card shop's prices and buttons.</summary>
public sealed class CharmsArrayUI : Behaviour
{
    /// <summary>Rebuilds the slot views from the deck model (the grid view refresh).</summary>
    public void Add_VIP_Slot() { }
}
