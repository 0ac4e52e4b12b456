using DinoDeck.Deck.Powers;

namespace DinoDeck.Deck;

public sealed partial class Player
{
    /// <summary>The player's level for equipment: a record that requires more cannot be worn.</summary>
    public int level = 1;

    /// <summary>The powers the player picked, one entry per slot of the power list (empty entries are free slots).</summary>
    public List<Power?> powers = [null, null, null, null];

    public Charm? helmet;
    public Charm? amulet;
    public Charm? ring1;
    public Charm? ring2;
    public Charm? gloves;
    public Charm? boots;
    public Charm? armour;
}
